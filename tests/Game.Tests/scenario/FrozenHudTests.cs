using System.Numerics;
using FourFronts.Engine.UI;
using FourFronts.Game.Hud;

namespace FourFronts.Game.Tests.Scenario;

/// <summary>The HUD of Frozen level 1 while the first soldier comes in.</summary>
public class FrozenHudTests
{
    static Vector2 Centre(FrozenPlay play, string path) => play.Runtime.Scenes.Active!.FindByPath(path)!.GetComponent<UiImage>()!.Rect.Center;

    [Fact]
    public void The_minimap_shows_the_soldier_ahead_and_a_hit_from_the_right_marks_the_right()
    {
        var play = new FrozenPlay(level: 1);
        play.Game.RunSeconds(0.5f);
        var map = play.Game.Find<Minimap>();
        var dot = Assert.Single(map.dots, d => d.Owner.ActiveSelf);
        var middle = Centre(play, "GameplayCanvas/pnGamePlay/Minimap/You");
        Assert.True(dot.Rect.Center.Y > middle.Y + 20, $"dot at {dot.Rect.Center}, player at {middle}");

        var player = play.Player;
        player.ApplyDamage(5, player.Node.Position + player.Node.Right * 10);
        play.Game.Host.RunFrame();
        var mark = Centre(play, "GameplayCanvas/pnGamePlay/DamageDirection");
        Assert.True(mark.X > 640 + 100 && MathF.Abs(mark.Y - 360) < 30, $"mark at {mark}");
        play.Game.RunSeconds(1.5f);
        Assert.False(play.Shown("DamageDirection"));
        Assert.Equal("95 %", play.Text("GameplayCanvas/pnGamePlay/Health/HealthText"));
        play.Game.AssertNoHookFailures();
    }

    [Fact]
    public void A_shot_that_hurts_flashes_the_hit_marker_and_the_ammunition_counts_down()
    {
        var play = new FrozenPlay(level: 1);
        play.Game.Host.RunFrame();
        var weapon = play.Weapons.ActiveWeapon!;
        var clip = weapon.bulletsLeft;
        Assert.Equal($"{clip} / {weapon.ammo}", play.Text("GameplayCanvas/pnGamePlay/Ammo/AmmoText"));
        Assert.False(play.Shown("HitMarker"));
        play.Game.Host.BeforeFrame = _ => play.AimAndFire();
        Assert.True(play.Game.RunUntil(() => play.Shown("HitMarker"), 10));
        Assert.NotEqual($"{clip} / {weapon.ammo}", play.Text("GameplayCanvas/pnGamePlay/Ammo/AmmoText"));
        play.Game.AssertNoHookFailures();
    }
}
