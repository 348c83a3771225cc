namespace FourFronts.Game.Content;

/// <summary>
/// Makes the levels a front's table does not hand-make, from the front's <see cref="FrontPlan"/>, the level's
/// number and a seed: the same three give the same level on every machine (the dice are the seeded
/// <see cref="Random"/>). The number sets the difficulty (enemies, waves, kinds, timer); the seed and the number
/// pick the layout, so neighbouring levels are laid out differently.
/// </summary>
public static partial class LevelGenerator
{
    public const int LevelsPerFront = 30;

    /// <summary>
    /// The front's whole table: its hand-made levels where it has them (by their numbers) and generated ones for the
    /// other numbers up to <see cref="LevelsPerFront"/>.
    /// </summary>
    public static LevelData[] Fill(FrontPlan plan, int seed, LevelData[] handMade)
    {
        var table = new LevelData[Math.Max(LevelsPerFront, handMade.Length == 0 ? 0 : handMade.Max(l => l.Number))];
        foreach (var level in handMade) table[level.Number - 1] = level;
        for (var i = 0; i < table.Length; i++) table[i] ??= Make(plan, i + 1, seed);
        return table;
    }

    /// <summary>Level <paramref name="number"/> of the front of <paramref name="plan"/>, made with <paramref name="seed"/>.</summary>
    public static LevelData Make(FrontPlan plan, int number, int seed)
    {
        var dice = new Random(unchecked(seed * 7919 + plan.Front * 104729 + number * 613 + plan.Redrawn.GetValueOrDefault(number) * 15485863));
        var curve = Curve.For(number);
        var terrain = plan.Terrains[number % plan.Terrains.Length];
        var draft = new Draft(dice, KillZoneFor(plan, plan.KillZones[number % plan.Terrains.Length], dice));
        var player = new Spot(draft.Mirror * dice.Next(-8, 9), 46);
        draft.Keep(player.X, player.Z, 9f);
        var layout = LayoutFor(plan, number, seed);
        Lay(layout, plan, draft);
        Scatter(plan, draft, 10 + dice.Next(6));
        var enemies = PlaceEnemies(plan, draft, curve, player);
        return new LevelData
        {
            Number = number,
            Terrain = terrain,
            PlayerSpawn = player,
            Enemies = enemies,
            EnemyKinds = curve.Kinds,
            EnemiesAtOnce = curve.AtOnce,
            TimerSeconds = curve.Timer,
            Briefing = Briefing(plan, number, layout, curve, enemies),
            Props = [.. draft.Props],
            Cover = [.. draft.Cover],
            KillZone = draft.KillZone,
            Destructible = draft.Destructible(plan),
            Pickups = Supplies(draft, number, player),
        };
    }

    /// <summary>
    /// Rounds for the long fights: a box for the rifle at the start, and from level 5 a submachine gun beside it;
    /// from level 10 more boxes for both out in the field, where the fight gets to.
    /// </summary>
    static PickupSpot[] Supplies(Draft d, int number, Spot player)
    {
        var supplies = new List<PickupSpot> { new(Arsenal.Rifle, player.X, player.Z - 4, Ammunition: true) };
        if (number >= 5) supplies.Add(new PickupSpot(Arsenal.Smg, player.X + 0.6f, player.Z - 7));
        for (var i = 0; number >= 10 && i < 2 + number / 10; i++)
            for (var t = 0; t < 20; t++)
            {
                var (x, z) = (d.Range(-24, 24), d.Range(-16, 20));
                if (!d.Free(x, z, 1.5f)) continue;
                d.Keep(x, z, 1.5f);
                supplies.Add(new PickupSpot(i % 2 == 0 ? Arsenal.Rifle : Arsenal.Smg, x, z, Ammunition: true));
                break;
            }
        return [.. supplies];
    }

    /// <summary>The weapon numbers the supplies are for.</summary>
    static class Arsenal { public const int Rifle = 2, Smg = 3; }

    /// <summary>The difficulty of a level by its number: from three riflemen one at a time to 25 of every kind in waves of four.</summary>
    public readonly record struct Curve(int Count, int AtOnce, int[] Kinds, int Timer, bool Timed)
    {
        public static Curve For(int number)
        {
            var n = Math.Clamp(number, 1, LevelsPerFront);
            var count = 3 + (int)MathF.Round((n - 1) * 22f / (LevelsPerFront - 1));
            var atOnce = Math.Clamp(1 + n / 9, 1, 4);
            int[] kinds = n switch
            {
                < 3 => [SoldierKind.Rifleman],
                < 6 => [SoldierKind.Rifleman, SoldierKind.Rifleman, SoldierKind.Heavy],
                < 10 => [SoldierKind.Rifleman, SoldierKind.Heavy, SoldierKind.Rifleman, SoldierKind.Marksman],
                < 16 => [SoldierKind.Rifleman, SoldierKind.Heavy, SoldierKind.Marksman, SoldierKind.Grenadier],
                < 24 => [SoldierKind.Rifleman, SoldierKind.Heavy, SoldierKind.Rifleman, SoldierKind.Grenadier, SoldierKind.Rusher],
                _ => [SoldierKind.Rifleman, SoldierKind.Heavy, SoldierKind.Rifleman, SoldierKind.Grenadier, SoldierKind.Rusher, SoldierKind.Rifleman],
            };
            // Every fifth level, from the third, is against the clock, and the clock gets shorter along the front.
            var timed = n % 5 == 3;
            var timer = timed ? 90 + count * (12 - n / 6) : 150 + count * 14;
            return new Curve(count, atOnce, kinds, timer, timed);
        }
    }
}
