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
        var destructible = draft.Destructible(plan);
        // The supplies go behind the cover laid out above and add their crates: before the props are taken.
        draft.LaidOut = draft.Props.Count;
        var pickups = Supplies(draft, number, player);
        var items = Kit(draft, number, player);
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
            Destructible = destructible,
            Pickups = pickups,
            Items = items,
            Hints = Hints(plan, draft.KillZone, curve, enemies, player),
        };
    }

    /// <summary>The soldiers in the field together at most: larger waves overwhelm a player however well he plays.</summary>
    public const int MostAtOnce = 8;

    /// <summary>
    /// The difficulty of a level by its number: from three riflemen one at a time in level 1 to 28 of every kind,
    /// eight at a time, by level 29 (the front's last level is its finale and stays as hard).
    /// </summary>
    public readonly record struct Curve(int Count, int AtOnce, int[] Kinds, int Timer, bool Timed)
    {
        public static Curve For(int number)
        {
            var n = Math.Clamp(number, 1, LevelsPerFront);
            var t = (Math.Min(n, LevelsPerFront - 1) - 1) / (float)(LevelsPerFront - 2);
            var count = 3 + (int)MathF.Round(t * 25f);
            var atOnce = Math.Clamp(1 + (int)MathF.Round(t * (MostAtOnce - 1)), 1, MostAtOnce);
            int[] kinds = n switch
            {
                < 3 => [SoldierKind.Rifleman],
                < 6 => [SoldierKind.Rifleman, SoldierKind.Rifleman, SoldierKind.Heavy],
                < 10 => [SoldierKind.Rifleman, SoldierKind.Heavy, SoldierKind.Rifleman, SoldierKind.Marksman],
                < 16 => [SoldierKind.Rifleman, SoldierKind.Heavy, SoldierKind.Marksman, SoldierKind.Grenadier],
                < 24 => [SoldierKind.Rifleman, SoldierKind.Heavy, SoldierKind.Rifleman, SoldierKind.Grenadier, SoldierKind.Rusher],
                _ => [SoldierKind.Rifleman, SoldierKind.Heavy, SoldierKind.Grenadier, SoldierKind.Rusher, SoldierKind.Rifleman, SoldierKind.Grenadier, SoldierKind.Rusher],
            };
            // Every fifth level, from the third, is against the clock, and the clock gets shorter along the front.
            var timed = n % 5 == 3;
            var timer = timed ? 90 + count * (12 - n / 6) : 150 + count * 14;
            return new Curve(count, atOnce, kinds, timer, timed);
        }
    }
}
