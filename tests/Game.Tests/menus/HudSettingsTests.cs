/*
 * Writes a gameplay or accessibility option to a running mission's settings and checks its effect
 * on the HUD, the weapon or the look. FrozenPlay supplies the mission, and the frames run after a
 * write are what let the HUD take the new value, with no reload of the scene. Two smaller classes
 * check the controls hint, whose words follow the device in use, and the notice shown when a link
 * cannot be opened.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Engine.Web;
using FourFronts.Game.Hud;
using FourFronts.Game.Menus;
using FourFronts.Game.Tests.Scenario;
using FourFronts.Kits;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Tests.Menus;

/// <summary>The gameplay and accessibility choices, each stored and then seen in a mission.</summary>
public class HudSettingsTests : IDisposable
{
    /// <summary>
    /// The missions share the static cursor lock, so it is reset after each test.
    /// </summary>
    public void Dispose() => CursorLock.Reset();

    /// <summary>
    /// Looks up a HUD object by its path under the gameplay panel. The null-forgiving mark means
    /// that a wrong path shows up as a null reference where the result is used.
    /// </summary>
    static SceneObject Hud(FrozenPlay play, string path) => play.Runtime.Scenes.Active!.FindByPath("GameplayCanvas/pnGamePlay/" + path)!;

    [Fact]
    public void The_crosshair_takes_its_shape_and_colour_and_the_palette_recolours_health_and_enemies()
    {
        var play = new FrozenPlay();
        var store = play.Runtime.Settings;
        Options.CrosshairStyle.Write(store, 1);   // a dot alone
        Options.CrosshairColour.Write(store, 1);  // green
        Options.ColourPalette.Write(store, 1);    // red-green safe
        play.Game.Host.RunFrame();
        Assert.False(Hud(play, "Crosshair/Up").ActiveSelf);
        Assert.True(Hud(play, "Crosshair/DotEdge").ActiveSelf);
        // Both sides are set to full alpha, so only the colour is compared and the crosshair's own
        // transparency does not matter.
        Assert.Equal(HudPalette.CrosshairColours[1].WithAlpha(1f), Hud(play, "Crosshair/DotEdge/Dot").GetComponent<UiImage>()!.Color.WithAlpha(1f));
        Assert.Equal(HudPalette.RedGreenSafe.Enemy, Hud(play, "Minimap/Dot0").GetComponent<UiImage>()!.Color);
        Assert.Equal(HudPalette.RedGreenSafe.Healthy, Hud(play, "Health/Bar").GetComponent<UiImage>()!.Color);

        // Back to style 0 with the colour left alone: the lines must return in the green chosen
        // earlier, which shows that the two options are independent.
        Options.CrosshairStyle.Write(store, 0);
        play.Game.Host.RunFrame();
        Assert.True(Hud(play, "Crosshair/Up").ActiveSelf);
        Assert.False(Hud(play, "Crosshair/DotEdge").ActiveSelf);
        Assert.Equal(HudPalette.CrosshairColours[1].WithAlpha(1f), Hud(play, "Crosshair/Up").GetComponent<UiImage>()!.Color.WithAlpha(1f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hit_shows_its_damage_beside_the_crosshair_only_when_asked(bool numbers)
    {
        var play = new FrozenPlay();
        Options.DamageNumbers.Write(play.Runtime.Settings, numbers);
        var shown = false;
        // Fires until the latest hit is more than 0.1 s old, or 20 s have passed. The number may
        // be visible in some frames only, so shown gathers it over the whole run instead of
        // reading it once at the end.
        play.Game.Host.RunUntil(() =>
        {
            play.AimAndFire();
            shown |= Hud(play, "Crosshair/DamageNumber").ActiveSelf;
            return play.Weapons.LastDamageHitTime > 0 && play.Runtime.Clock.Time > play.Weapons.LastDamageHitTime + 0.1;
        }, 20f);
        // Without a hit, the case with numbers off would pass for the wrong reason, so a hit is
        // required first.
        Assert.True(play.Weapons.LastDamageHitTime > 0, "the player never hit anything");
        Assert.Equal(numbers, shown);
    }

    [Fact]
    public void Gunfire_out_of_sight_is_captioned_with_its_side_when_captions_are_on()
    {
        var play = new FrozenPlay();
        var camera = play.Player.viewCamera!.Node;
        // Subtracting Forward times 10 puts the shot ten units behind the camera. With captions
        // still off it must leave no caption.
        play.Runtime.Audio.PlayClipAtPoint(KitSounds.RifleShot, camera.Position - camera.Forward * 10f);
        play.Game.Host.RunFrame();
        Assert.False(Hud(play, "Caption").ActiveSelf);

        Options.Captions.Write(play.Runtime.Settings, true);
        play.Runtime.Audio.PlayClipAtPoint(KitSounds.RifleShot, camera.Position - camera.Forward * 10f);
        play.Game.Host.RunFrame();
        Assert.Equal("[GUNFIRE BEHIND YOU]", Hud(play, "Caption").GetComponent<UiText>()!.Text);
        // Minus Right is the camera's left, so the same sound now has to be captioned with a side
        // instead of as behind.
        play.Runtime.Audio.PlayClipAtPoint(KitSounds.RifleShot, camera.Position - camera.Right * 20f);
        play.Game.Host.RunFrame();
        Assert.Equal("[GUNFIRE, LEFT]", Hud(play, "Caption").GetComponent<UiText>()!.Text);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void Holding_fire_with_a_single_shot_weapon_keeps_firing_only_when_asked(bool hold, int atLeast)
    {
        var play = new FrozenPlay();
        Options.HoldToRepeat.Write(play.Runtime.Settings, hold);
        var weapon = play.Weapons.ActiveWeapon!;
        // Single fire gives one shot for each press, so any further shot in this test comes from
        // the option.
        weapon.SetFireMode(FireMode.Single);
        var before = weapon.ShotsFired;
        // The button is never released, so the 1.5 s that follow are one unbroken hold.
        play.Runtime.Input.Feed.ButtonDown(PointerButton.Left);
        play.Game.Host.RunSeconds(1.5f);
        var shots = weapon.ShotsFired - before;
        // With the option off the count must be exactly 1, as more would mean unwanted repeats;
        // with it on, 3 is only a lower bound, so the exact fire rate is left open.
        Assert.True(hold ? shots >= atLeast : shots == atLeast, $"{shots} shots in 1.5 s of holding fire");
    }

    [Theory]
    [InlineData(1, true, 0.45f)]   // touch and gamepad: the pad slows over an enemy
    [InlineData(1, false, 1f)]     // ... the mouse does not
    [InlineData(0, true, 1f)]      // off
    [InlineData(2, false, 0.45f)]  // always
    public void Aim_assist_slows_the_look_over_an_enemy_for_the_devices_chosen(int choice, bool pad, float scale)
    {
        var play = new FrozenPlay();
        Options.AimAssist.Write(play.Runtime.Settings, choice);
        if (pad)
        {
            // One frame with a button held makes the pad the device in use, and the button is then
            // let go. The other branch does the same for the mouse with a tiny look movement,
            // which the last frame picks up.
            var fake = new FakeGamepad();
            fake.Held.Add(GamepadButton.North);
            play.Runtime.Input.Backend = fake;
            play.Game.Host.RunFrame();
            fake.Held.Clear();
        }
        else play.Runtime.Input.Feed.AddLook(0.01f, 0f);
        // On target: turned straight at the nearest soldier in view.
        var target = play.TargetInView()!;
        // The aim point lies 0.35 above the target's node, seen from the camera and not from the
        // player's node, because the look turns about the camera.
        var to = target.Node.Position + new Vector3(0, 0.35f, 0) - play.Player.viewCamera!.Node.Position;
        // Yaw 0 looks along -Z and grows towards -X: an offset of (0, 0, -10) gives 0 degrees and
        // (-10, 0, 0) gives 90. Pitch is the height over the flat distance, so 5 up at 5 away
        // gives 45.
        play.Player.SetLook(MathF.Atan2(-to.X, -to.Z) * Angles.Rad2Deg, MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Angles.Rad2Deg);
        play.Game.Host.RunFrame();
        Assert.Equal(scale, play.Player.lookScale, 3);
    }
}

public class ControlsHintTests
{
    [Fact]
    public void The_hud_reminds_of_the_controls_in_the_words_of_the_device_in_use()
    {
        var play = new FrozenPlay();
        var hint = play.Runtime.Scenes.Active!.FindByPath("GameplayCanvas/pnGamePlay/ControlsHint")!;
        Assert.True(hint.ActiveSelf);
        Assert.Contains("R RELOAD", hint.GetComponent<UiText>()!.Text);

        var pad = new FakeGamepad();
        // West stays held while the frames run, which makes the pad the device in use; the hint
        // names that button X.
        pad.Held.Add(GamepadButton.West);
        play.Runtime.Input.Backend = pad;
        play.Game.Host.RunFrames(2);
        Assert.Contains("X RELOAD", hint.GetComponent<UiText>()!.Text);

        // Taking the pad away and moving the mouse brings back the keyboard's words, now with the
        // rebound key T in place of R.
        play.Runtime.Input.Backend = null;
        Game.Controls.KeyRebinding.Rebind(play.Runtime.Settings, Kits.Input.PlayerActions.Of(play.Runtime).Bindings, Kits.Input.PlayerAction.Reload, Key.T);
        play.Runtime.Input.Feed.AddLook(1f, 0f);
        play.Game.Host.RunFrames(2);
        Assert.Contains("T RELOAD", hint.GetComponent<UiText>()!.Text);
        // The hint is a reminder for the start of a mission and must be gone after these nine
        // seconds.
        play.Game.Host.RunSeconds(9f);
        Assert.False(hint.ActiveSelf);
    }
}

public class LinkNoticeTests
{
    /// <summary>
    /// Refuses every link, which leads the menu into its failure path without starting a browser.
    /// </summary>
    sealed class NoBrowser : ILinkOpener
    {
        public bool Open(string url) => false;
    }

    [Fact]
    public void A_store_page_that_cannot_be_opened_says_so_on_screen_in_one_line()
    {
        var g = new MenuGame().Open("MainMenu");
        g.Runtime.Links = new NoBrowser();
        g.Click(nameof(MainMenuUI.btn_rate_Now));
        // The notice is looked up among the objects that last across scene loads, not in the menu
        // scene itself.
        var line = g.Runtime.Scenes.Lasting.FindComponent<ScreenNotice>()!.line!;
        Assert.True(line.Owner.ActiveInHierarchy);
        Assert.DoesNotContain("\n", line.Text);
        Assert.Contains("could not be opened", line.Text);
        // The notice needs no dismissing: five seconds later it is hidden again.
        g.RunSeconds(5f);
        Assert.False(line.Owner.ActiveInHierarchy);
        g.T.AssertNoHookFailures();
    }
}
