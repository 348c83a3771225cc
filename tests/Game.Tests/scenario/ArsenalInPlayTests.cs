/*
 * Drives the weapons and supplies through simulated key and pointer input and checks three places
 * that must agree: the stored balances, the weapon or player they act on, and the texts of the
 * gameplay canvas. Input is fed first and takes effect when the host runs a frame, so each check
 * comes after at least one frame.
 */
using FourFronts.Engine.Input;
using FourFronts.Game.Economy;
using FourFronts.Game.Progression;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Tests.Scenario;

/// <summary>The arsenal in a real Frozen level: the grenade stock and its throws, the health-pack key, and the HUD that names them.</summary>
public class ArsenalInPlayTests
{
    /// <summary>
    /// Gives the key down and the key up a frame each, so the game sees both and a later press of
    /// the same key counts as a new one.
    /// </summary>
    static void Press(FrozenPlay play, Key key)
    {
        play.Runtime.Input.Feed.KeyDown(key);
        play.Game.Host.RunFrame();
        play.Runtime.Input.Feed.KeyUp(key);
        play.Game.Host.RunFrame();
    }

    /// <summary>
    /// The values are the stock before, the stock left and the throws counted. From 2 the first
    /// press leaves 1, and the second press changes nothing because that throw is still under way;
    /// from 0 neither press throws.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(0, 0, 0)]
    public void The_grenade_key_throws_only_from_a_stock_above_zero_and_each_throw_counts_once(int stock, int left, int thrown)
    {
        var play = new FrozenPlay();
        play.Runtime.Settings.SetBalance(Currency.Grenades, stock);
        play.Game.Host.RunFrames(3);
        Assert.Equal($"[G] GRENADES {stock}", play.Text("GameplayCanvas/pnGamePlay/Stocks/Grenades"));
        Press(play, Key.G);
        play.Game.Host.RunFrames(2);
        Press(play, Key.G);   // a second press at once: the first throw is still on its way

        Assert.Equal(left, play.Runtime.Settings.Balance(Currency.Grenades));
        Assert.Equal(thrown, Statistics.instance!.grenade);
        // The weapon's ammo has to follow the stored stock, so a throw lowers both together.
        Assert.Equal(left, play.Weapons.GrenadeWeapon!.ammo);
        Assert.Equal($"[G] GRENADES {left}", play.Text("GameplayCanvas/pnGamePlay/Stocks/Grenades"));

        // In hand, the fire button throws: with an empty stock nothing leaves and the stock stays at 0.
        play.Runtime.Settings.SetBalance(Currency.Grenades, 0);
        Press(play, Key.Digit4);
        // The grenade must be fully in hand before the button goes down; during the switch a
        // missing throw would prove nothing about the empty stock.
        play.Game.RunUntil(() => !play.Weapons.ActiveWeapon!.IsSwitching, 2);
        play.Runtime.Input.Feed.ButtonDown(PointerButton.Left);
        play.Game.Host.RunSeconds(2f);
        play.Runtime.Input.Feed.ButtonUp(PointerButton.Left);
        Assert.Equal(0, play.Runtime.Settings.Balance(Currency.Grenades));
        // The count is still that of the key throws, so two seconds of holding the button added
        // none.
        Assert.Equal(thrown, Statistics.instance!.grenade);
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void The_health_pack_key_heals_to_full_once_and_the_hud_counts_the_packs()
    {
        var play = new FrozenPlay();
        play.Runtime.Settings.SetBalance(Currency.HealthPacks, 2);
        play.Player.health = 40f;
        Press(play, Key.H);
        Assert.Equal(100f, play.Player.health);
        Assert.Equal(1, play.Runtime.Settings.Balance(Currency.HealthPacks));
        // Health is already 100, so this press must not use up a pack: the stock goes from 2 to 1
        // and stays there.
        Press(play, Key.H);
        Assert.Equal(1, play.Runtime.Settings.Balance(Currency.HealthPacks));
        Assert.Equal("[H] HEALTH PACKS 1", play.Text("GameplayCanvas/pnGamePlay/Stocks/HealthPacks"));
    }

    [Fact]
    public void The_hud_names_the_weapon_in_hand_and_its_fire_mode()
    {
        var play = new FrozenPlay();   // the assault rifle in hand
        play.Game.Host.RunFrames(2);
        Assert.Equal("ASSAULT RIFLE", play.Text("GameplayCanvas/pnGamePlay/Weapon/WeaponName"));
        Assert.Equal("AUTO", play.Text("GameplayCanvas/pnGamePlay/Weapon/FireMode"));
        Press(play, Key.B);
        Assert.Equal(FireMode.Single, play.Weapons.ActiveWeapon!.fireMode);
        Assert.Equal("SINGLE", play.Text("GameplayCanvas/pnGamePlay/Weapon/FireMode"));
        Press(play, Key.Digit3);
        // The knife has no firing mode to name, so the text reads MELEE. Both texts change within
        // the two frames of the key press.
        Assert.Equal(("KNIFE", "MELEE"), (play.Text("GameplayCanvas/pnGamePlay/Weapon/WeaponName"), play.Text("GameplayCanvas/pnGamePlay/Weapon/FireMode")));
    }
}
