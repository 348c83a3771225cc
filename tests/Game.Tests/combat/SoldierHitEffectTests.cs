/*
 * Checks what the player sees when a soldier is hurt: the effect where a bullet lands, and the
 * mark round the crosshair after a kill. Both tests install the game into a new GameTestRuntime,
 * open the play scene by name and let it run before looking up its components. The first test goes
 * through the player's look, the weapon and the bullet's flight, while the second calls TakeDamage
 * directly. Chest supplies both the aim point and the place the effect is measured against.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Combat;
using FourFronts.Game.Menus;
using FourFronts.Game.Progression;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Tests.Combat;

public class SoldierHitEffectTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shot_into_a_soldier_shows_an_effect_where_it_struck_blood_or_sparks_as_the_player_chose(bool blood)
    {
        var game = new GameTestRuntime();
        GameSetup.Install(game.Runtime);
        Options.Blood.Write(game.Settings, blood);
        Preferences.Instance.EnvIndex = 1;
        game.Open("FrozenGamePlay");
        game.RunSeconds(1.5f);

        var player = game.Runtime.FindComponent<PlayerController>()!;
        // Sight lines start at the camera, not at the player's pivot, so the linecast below
        // ignores the player's own object.
        var eye = player.viewCamera!.Node;
        // The soldier in the open at the start of the level: the view turned onto his chest.
        var soldier = game.Runtime.FindComponents<SoldierHealth>().First(s =>
            game.Runtime.Physics.Linecast(eye.Position, Chest(s), out var hit, ignore: player.Owner) && hit.Collider.Owner.GetComponentInParent<SoldierHealth>() == s);
        var chest = Chest(soldier);
        var to = chest - eye.Position;
        // A yaw of 0 looks along -Z and pitch is positive upwards, both in degrees. A target at
        // (0, 0, -10) from the eye gives yaw 0, one at (-10, 0, 0) gives Atan2(10, 0) = 90.
        player.SetLook(MathF.Atan2(-to.X, -to.Z) * 180f / MathF.PI, MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI);
        game.Host.RunFrames(1);

        var weapon = player.weapons!.ActiveWeapon!;
        // A steady hand: this checks where the effect shows, not the weapon's spread.
        weapon.baseSpread = weapon.movingSpread = weapon.maxShotSpread = 0f;
        weapon.ReleaseTrigger();
        // Read before the shot, because the bullet takes frames to arrive and the loop below waits
        // for this value to change.
        var health = soldier.health;
        Assert.True(weapon.Fire());
        // Until the bullet has flown the distance.
        for (var i = 0; i < 30 && soldier.health == health; i++) game.Host.RunFrames(1);
        Assert.True(soldier.health < health, "the shot missed the soldier");

        var fx = game.Runtime.FindComponent<HitFXManager>()!;
        var shown = blood ? fx.objBloodHitFX! : fx.objMetalHitFX!;
        var other = blood ? fx.objMetalHitFX! : fx.objBloodHitFX!;
        Assert.True(shown.IsPlaying, blood ? "no blood on the hit" : "no sparks on the hit");
        Assert.False(other.IsPlaying);
        Assert.True(Vector3.Distance(shown.Node.Position, chest) < 0.8f, $"the effect is at {shown.Node.Position}, the soldier's chest at {chest}");
    }

    [Fact]
    public void A_kill_shows_the_kill_mark_round_the_crosshair_for_a_moment()
    {
        var game = new GameTestRuntime();
        GameSetup.Install(game.Runtime);
        game.Open("FrozenGamePlay");
        game.RunSeconds(1f);
        var mark = game.Runtime.FindComponent<FourFronts.Game.Hud.KillMark>()!;
        Assert.False(mark.mark!.ActiveSelf);

        // Damage of 1000 is meant to kill at one blow, so neither aim nor bullet flight plays a
        // part here.
        game.Runtime.FindComponents<SoldierHealth>()[0].TakeDamage(1000f, Vector3.Zero, headShot: false);
        game.Host.RunFrames(1);
        Assert.True(mark.mark.ActiveSelf, "no kill mark after the kill");
        // The wait is taken from the mark's own showTime plus a tenth of a second, so it follows a
        // change of that time.
        game.RunSeconds(mark.showTime + 0.1f);
        Assert.False(mark.mark.ActiveSelf);
    }

    // The soldier's pivot is the middle of his body capsule: the chest is a little above it.
    static Vector3 Chest(SoldierHealth s) => s.Node.Position + new Vector3(0, 0.35f, 0);
}
