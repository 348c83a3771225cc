/*
 * Holds the arsenal's records to their rules and then fires each weapon in an arena. Numbers feeds
 * the weapon numbers to the theory, which looks the record up again, checks its data, and builds a
 * player who carries that weapon alone in front of a wall. One short press of the left button
 * follows, and the weapon's own counters are compared with the shared Statistics. Thrown weapons
 * leave the test early, since they are counted differently.
 */
using System.Numerics;
using FourFronts.Engine.Input;
using FourFronts.Engine.Physics;
using FourFronts.Engine.UI;
using FourFronts.Game.Combat;
using FourFronts.Game.Content.Weapons;
using FourFronts.Game.Progression;
using FourFronts.Game.Tests.Combat;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Tests.Content;

/// <summary>Every weapon record of the game, a new one included without new test code.</summary>
public class ArsenalTests : IDisposable
{
    public void Dispose() => CursorLock.Reset();

    public static TheoryData<int> Numbers()
    {
        var data = new TheoryData<int>();
        foreach (var w in Arsenal.All) data.Add(w.Number);
        return data;
    }

    [Fact]
    public void Weapon_numbers_are_unique_and_the_starting_set_comes_from_the_arsenal()
    {
        Assert.Equal(Arsenal.All.Count, Arsenal.All.Select(w => w.Number).Distinct().Count());
        // Compares references, so a starting weapon that is a changed copy of an arsenal record
        // fails even if its number matches.
        Assert.All(Arsenal.StartingSet, w => Assert.Same(w, Arsenal.ByNumber(w.Number)));
        // Number 0 must stay unused, so a lookup of it gives null.
        Assert.Null(Arsenal.ByNumber(0));
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Each_weapon_is_complete_and_fires_into_what_the_player_faces(int number)
    {
        var record = Arsenal.ByNumber(number)!;
        Assert.Empty(record.Problems());
        Assert.NotNull(record.Model);
        Assert.NotNull(record.Icon);
        Assert.NotNull(record.Sounds.Fire);

        GamePlayer player = null!;
        var arena = new CombatArena(scene =>
        {
            player = CombatRig.BuildPlayer(scene, Vector3.Zero, weapons: [record]);
            // The wall stands at half the weapon's range but at most 20 units off. A range of 100
            // puts it at 20, a range of 3 at 1.5, so short-reaching weapons can strike it too.
            CombatArena.Box(scene, "Wall", new Vector3(0f, 1.66f, -Math.Min(20f, record.Range * 0.5f)), new Vector3(6f, 6f, 1f));
        });
        arena.RunSeconds(1f);
        var weapon = player.Weapons.ActiveWeapon!;
        Assert.Same(record, weapon.definition);
        Assert.NotNull(weapon.model);

        var feed = arena.Runtime.Input.Feed;
        if (record.Kind == WeaponKind.Thrown)
        {
            // A grenade is thrown from the stock, and its throw counts in the statistics instead of a hit.
            arena.Runtime.Settings.SetInt(FourFronts.Game.Economy.Balances.GrenadesKey, 1);
            feed.ButtonDown(PointerButton.Left);
            arena.RunFrames(2);
            feed.ButtonUp(PointerButton.Left);
            arena.RunSeconds(0.5f);
            Assert.Equal((1, 0, 1f), (weapon.Throws, weapon.ammo, Statistics.instance!.grenade));
            arena.Game.AssertNoHookFailures();
            return;
        }
        // Two frames are enough to fire but too short for a second shot, which the count of
        // exactly 1 below relies on.
        feed.ButtonDown(PointerButton.Left);
        arena.RunFrames(2);
        feed.ButtonUp(PointerButton.Left);
        arena.RunSeconds(0.5f);
        Assert.Equal(1, weapon.ShotsFired);
        // A melee weapon holds no rounds and stays at 0; a gun with a clip of 30 must have 29
        // left.
        Assert.Equal(record.Kind == WeaponKind.Melee ? 0 : record.ClipSize - 1, weapon.bulletsLeft);
        Assert.Equal(weapon.HitsDelivered, Statistics.instance!.BulletsCountss);
        Assert.True(weapon.HitsDelivered >= 1, $"{record.Name} hit nothing");
        arena.Game.AssertNoHookFailures();
    }
}
