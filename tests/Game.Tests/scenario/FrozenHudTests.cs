/*
 * Plays Frozen level 1 headless and reads the HUD back as a player would see it: positions,
 * colours, texts and visibility of its images. Each test starts its own level, changes the state
 * through the player or the weapon, then runs at least one frame before reading, since the HUD
 * follows the game state as frames run. Positions are in screen units with the centre at (640,
 * 360) and Y growing upward.
 */
using FourFronts.Game.Content.Weapons;
using System.Numerics;
using FourFronts.Engine.UI;
using FourFronts.Game.Hud;

namespace FourFronts.Game.Tests.Scenario;

/// <summary>The HUD of Frozen level 1 while the first soldier comes in.</summary>
public class FrozenHudTests
{
    /// <summary>
    /// The path must lead to an object that carries a UiImage, otherwise this throws rather than
    /// returning a default.
    /// </summary>
    static Vector2 Centre(FrontPlay play, string path) => play.Runtime.Scenes.Active!.FindByPath(path)!.GetComponent<UiImage>()!.Rect.Center;

    [Fact]
    public void The_minimap_shows_the_soldier_ahead_and_a_hit_from_the_right_marks_the_right()
    {
        var play = new FrontPlay(level: 1);
        play.Game.RunSeconds(0.5f);
        var map = play.Game.Find<Minimap>();
        // Just one dot may be active, since a single soldier has come in by now. The inactive dots
        // in the array are ignored.
        var dot = Assert.Single(map.dots, d => d.Owner.ActiveSelf);
        var middle = Centre(play, "GameplayCanvas/pnGamePlay/Minimap/You");
        Assert.True(dot.Rect.Center.Y > middle.Y + 20, $"dot at {dot.Rect.Center}, player at {middle}");

        var player = play.Player;
        // The second argument is where the hit came from, here 10 units to the player's right.
        player.ApplyDamage(5, player.Node.Position + player.Node.Right * 10);
        play.Game.Host.RunFrame();
        var mark = Centre(play, "GameplayCanvas/pnGamePlay/DamageDirection");
        Assert.True(mark.X > 640 + 100 && MathF.Abs(mark.Y - 360) < 30, $"mark at {mark}");
        // An arc up and down the right of the ring, not a lone dot.
        var arc = Enumerable.Range(0, DamageIndicator.ArcSteps.Length).Select(i => Centre(play, "GameplayCanvas/pnGamePlay/DamageDirection/Arc" + i)).ToList();
        // The dots lie on a ring of radius about 150 round the screen centre. At that radius, X
        // beyond 780 still allows a dot to sit up to about 54 above or below the middle, which
        // leaves room for the spread of over 40 demanded below. A lone dot would have a spread of
        // 0.
        Assert.All(arc, d => Assert.InRange(Vector2.Distance(d, new Vector2(640, 360)), 140, 160));
        Assert.All(arc, d => Assert.True(d.X > 640 + 140, $"arc dot at {d}"));
        Assert.True(arc.Max(d => d.Y) - arc.Min(d => d.Y) > 40, "the arc is too short to read");
        play.Game.RunSeconds(1.5f);
        // After 1.5 seconds the mark is gone, but the 5 points stay lost: 100 less 5 reads 95 %.
        Assert.False(play.Shown("DamageDirection"));
        Assert.Equal("95 %", play.Text("GameplayCanvas/pnGamePlay/Health/HealthText"));
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void With_the_knife_in_hand_the_ammunition_box_is_hidden_and_it_comes_back_with_a_gun()
    {
        var play = new FrontPlay(level: 1);
        play.Weapons.Select(2);
        play.Game.RunSeconds(0.5f);
        Assert.Equal(Arsenal.Knife.Number, play.Weapons.ActiveWeapon!.weaponNumber);
        // Looked up while the box is hidden, then the same object is checked again once a gun is
        // back in hand.
        var box = play.Runtime.Scenes.Active!.FindByPath("GameplayCanvas/pnGamePlay/Ammo")!;
        Assert.False(box.ActiveInHierarchy);
        play.Weapons.Select(1);
        play.Game.RunSeconds(0.5f);
        Assert.True(box.ActiveInHierarchy);
        Assert.Equal($"{play.Weapons.ActiveWeapon!.bulletsLeft} / {play.Weapons.ActiveWeapon.ammo}", Ammo(play));
    }

    /// <summary>
    /// Joins the three separate texts with spaces, giving a form like "30 / 90" that compares
    /// directly with the weapon's bulletsLeft and ammo.
    /// </summary>
    static string Ammo(FrontPlay play) =>
        $"{play.Text("GameplayCanvas/pnGamePlay/Ammo/AmmoText")} {play.Text("GameplayCanvas/pnGamePlay/Ammo/AmmoSlash")} {play.Text("GameplayCanvas/pnGamePlay/Ammo/ReserveText")}";

    [Fact]
    public void A_shot_that_hurts_flashes_the_hit_marker_and_the_ammunition_counts_down()
    {
        var play = new FrontPlay(level: 1);
        play.Game.Host.RunFrame();
        var weapon = play.Weapons.ActiveWeapon!;
        var clip = weapon.bulletsLeft;
        Assert.Equal($"{clip} / {weapon.ammo}", Ammo(play));
        Assert.False(play.Shown("HitMarker"));
        // Aims and fires before each frame until the marker shows, as a single shot might miss.
        // The wait gives up after 10 seconds.
        play.Game.Host.BeforeFrame = _ => play.AimAndFire();
        Assert.True(play.Game.RunUntil(() => play.Shown("HitMarker"), 10));
        Assert.NotEqual($"{clip} / {weapon.ammo}", Ammo(play));
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void The_crosshair_fades_out_down_the_sights_and_the_health_bar_turns_amber_then_red()
    {
        var play = new FrontPlay(level: 1);
        play.Game.Host.RunFrame();
        UiImage Image(string path) => play.Runtime.Scenes.Active!.FindByPath("GameplayCanvas/pnGamePlay/" + path)!.GetComponent<UiImage>()!;
        Assert.Equal(1f, Image("Crosshair/Up").Color.A);
        play.Weapons.ActiveWeapon!.SetAim(true);
        play.Game.RunSeconds(1f);
        // Both the line and its edge must fade, or an outline would remain over the sights.
        Assert.True(Image("Crosshair/Up").Color.A < 0.05f && Image("Crosshair/UpEdge").Color.A < 0.05f, "crosshair still shown down the sights");
        play.Weapons.ActiveWeapon!.SetAim(false);
        play.Game.RunSeconds(1f);
        Assert.Equal(1f, Image("Crosshair/Up").Color.A);

        var bar = Image("Health/Bar");
        var green = bar.Color;
        var player = play.Player;
        // 60 points off 100 leave 40, which must show amber. The 24 points below leave 16, which
        // must show red. Each blow needs a frame before the bar is read.
        player.ApplyDamage(60, player.Node.Position + player.Node.Forward * 10);
        play.Game.Host.RunFrame();
        var amber = bar.Color;
        Assert.True(amber.R > 0.8f && amber.G > 0.5f && amber.B < 0.3f, $"40 % shows {amber}");
        player.ApplyDamage(24, player.Node.Position + player.Node.Forward * 10);
        play.Game.Host.RunFrame();
        var red = bar.Color;
        Assert.True(red.R > 0.8f && red.G < 0.3f, $"16 % shows {red}");
        Assert.NotEqual(green, amber);
        play.Game.AssertNoHookFailures();
    }
}
