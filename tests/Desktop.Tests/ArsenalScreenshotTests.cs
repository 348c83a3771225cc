using FourFronts.Desktop.Tests.Window;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Tests;

/// <summary>
/// The arsenal in the window: each weapon in hand (the shotgun, the submachine gun and the sniper rifle taken from
/// the ground by walking over them), the sniper's scope, and a grenade going off ahead of the player.
/// </summary>
public class ArsenalScreenshotTests
{
    const int W = 1280, H = 720;

    /// <summary>Plays <paramref name="script"/> in the scene with three grenades in stock; returns the folder of its pictures.</summary>
    static string Play(string scene, string script, float quitAfter)
    {
        var dir = Directory.CreateTempSubdirectory("fourfronts-arsenal-").FullName;
        File.WriteAllText(Path.Combine(dir, "settings.json"), """{ "ints": { "grenade": 3 } }""");
        File.WriteAllText(Path.Combine(dir, "script.txt"), script.Replace("DIR", dir));
        var run = DesktopProcess.Run(WindowEnvironment.Display, "--scene", scene, "--data-dir", dir, "--width", $"{W}", "--height", $"{H}",
            "--input-script", Path.Combine(dir, "script.txt"), "--quit-after", quitAfter.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(dir, "game.log")));
        return dir;
    }

    static int Count(string file, int x0, int y0, int x1, int y1, Func<Color, bool> match)
    {
        var image = LoadImage(file);
        try
        {
            Assert.Equal((W, H), (image.Width, image.Height));
            var n = 0;
            for (var y = y0; y < y1; y += 2)
                for (var x = x0; x < x1; x += 2)
                    if (match(GetImageColor(image, x, y))) n++;
            return n;
        }
        finally { UnloadImage(image); }
    }

    static int Luma(Color c) => (c.R * 3 + c.G * 6 + c.B) / 10;

    /// <summary>A weapon in hand: a dark shape below and right of the crosshair, above the HUD.</summary>
    static void AssertInHand(string file, int least = 300) =>
        Assert.True(Count(file, W / 2, H / 2, W - 330, H - 150, c => Luma(c) < 80) > least, $"no weapon in hand in {Path.GetFileName(file)}");

    [WindowFact]
    public void The_frozen_start_shows_each_carried_weapon_the_shotgun_picked_up_and_a_grenade_going_off()
    {
        var dir = Play("FrozenGamePlay", """
            at 1.2 screenshot DIR/pistol.png
            at 1.4 key press 2
            at 2.2 screenshot DIR/rifle.png
            at 2.4 key press 3
            at 3.0 screenshot DIR/knife.png
            at 3.2 key press 4
            at 3.8 screenshot DIR/grenade.png
            at 4.0 key down w
            at 5.3 key up w
            at 6.2 screenshot DIR/shotgun.png
            at 6.4 key press g
            at 8.95 screenshot DIR/explosion1.png
            at 9.1 screenshot DIR/explosion2.png
            at 9.4 screenshot DIR/explosion3.png
            """, 10f);
        try
        {
            foreach (var w in new[] { "pistol", "rifle", "knife", "shotgun" }) AssertInHand(Path.Combine(dir, w + ".png"), w == "knife" ? 60 : 300);
            Assert.True(Count(Path.Combine(dir, "grenade.png"), W / 2, H / 2, W - 330, H - 150, c => c.G > c.B + 15 && Luma(c) < 120) > 40, "no grenade in hand");
            // The blast: a bright orange flash or fireball in the middle of the view in one of the pictures.
            var fire = new[] { 1, 2, 3 }.Max(i => Count(Path.Combine(dir, $"explosion{i}.png"), W / 4, H / 5, 3 * W / 4, 3 * H / 4,
                c => c.R > 200 && c.G > 90 && c.B < 140 && c.R > c.B + 80));
            Assert.True(fire > 150, $"no blast in view ({fire} fiery pixels)");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [WindowFact]
    public void The_submachine_gun_and_the_sniper_rifle_are_taken_from_the_ground_and_the_scope_fills_the_view()
    {
        var desert = Play("DesertGamePlay", """
            at 1.0 key down w
            at 2.4 key up w
            at 3.3 screenshot DIR/smg.png
            """, 3.8f);
        var jungle = Play("JungleGamePlay", """
            at 1.0 key down w
            at 2.5 key up w
            at 3.4 screenshot DIR/sniper.png
            at 3.6 key down mouseright
            at 4.4 screenshot DIR/scope.png
            at 4.6 key up mouseright
            """, 5f);
        try
        {
            AssertInHand(Path.Combine(desert, "smg.png"));
            AssertInHand(Path.Combine(jungle, "sniper.png"));
            // Through the scope the corners are black and the middle is open.
            var scope = Path.Combine(jungle, "scope.png");
            Assert.True(Count(scope, 0, 0, 160, H, c => Luma(c) < 12) > 160 * H / 4 * 9 / 10, "no scope shade at the sides");
            Assert.True(Count(scope, W / 2 - 120, H / 2 - 120, W / 2 + 120, H / 2 + 120, c => Luma(c) > 40) > 120 * 120 / 2, "the scope shows nothing through it");
        }
        finally
        {
            Directory.Delete(desert, recursive: true);
            Directory.Delete(jungle, recursive: true);
        }
    }
}
