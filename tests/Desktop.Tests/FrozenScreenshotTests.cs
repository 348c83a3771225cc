using System.Numerics;
using FourFronts.Desktop.Tests.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Physics;
using FourFronts.Engine.Rendering;
using FourFronts.Game;
using FourFronts.Kits.Enemies;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Tests;

/// <summary>Frozen level 1 in play: what the player sees in the window, and who stands in front of them.</summary>
public class FrozenScreenshotTests
{
    const int W = 1280, H = 720;

    [Fact]
    public void At_the_start_of_level_one_an_enemy_stands_in_view_in_the_open()
    {
        var runtime = new GameRuntime();
        GameSetup.Install(runtime);
        var host = new HeadlessHost(runtime);
        runtime.Scenes.LoadNow("FrozenGamePlay");
        host.RunSeconds(1f);

        var camera = runtime.Rendering.MainCamera!;
        var eye = camera.Node.Position;
        var inView = runtime.FindComponents<SoldierHealth>().Count(s =>
        {
            var chest = s.Node.Position + new Vector3(0, 1.3f, 0);
            var v = camera.WorldToViewport(chest, (float)W / H);
            if (v.Z <= 0 || v.X is < 0.05f or > 0.95f || v.Y is < 0.05f or > 0.95f) return false;
            // Nothing but the soldier himself between the eye and his chest.
            return !runtime.Physics.Linecast(eye, chest, out var hit) || hit.SceneObject?.GetComponentInParent<SoldierHealth>() == s;
        });
        Assert.True(inView >= 1, "no enemy in view at the start of level 1");
    }

    [WindowFact]
    public void Level_one_shows_terrain_the_weapon_in_hand_and_the_hud()
    {
        var dir = Directory.CreateTempSubdirectory("fourfronts-frozen-").FullName;
        var shot = Path.Combine(dir, "frozen.png");
        var run = DesktopProcess.Run(WindowEnvironment.Display, "--scene", "FrozenGamePlay", "--data-dir", dir,
            "--width", $"{W}", "--height", $"{H}", "--screenshot", shot, "--screenshot-after", "1.5", "--quit-after", "2");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(dir, "game.log")));

        var image = LoadImage(shot);
        try
        {
            Assert.Equal((W, H), (image.Width, image.Height));
            // Terrain: the lower half is mostly bright snow and ice, the top is sky of another colour.
            Assert.True(Count(image, 0, H / 2, W, H, c => Luma(c) > 170) > W * H / 8, "no snow field in the lower half");
            var sky = GetImageColor(image, W / 2, 8);
            var ground = GetImageColor(image, W / 2, H - 40);
            Assert.NotEqual((sky.R, sky.G, sky.B), (ground.R, ground.G, ground.B));
            // The weapon in hand: a dark shape low and right of the crosshair.
            Assert.True(Count(image, W / 2, H / 2, W - 260, H, c => Luma(c) < 90) > 3000, "no weapon in hand");
            // The HUD: the green health bar at the bottom left and light ammunition digits at the bottom right.
            Assert.True(Count(image, 20, H - 64, 280, H - 20, c => c.G > 150 && c.R < 150 && c.B < 150) > 1500, "no health bar");
            Assert.True(Count(image, W - 240, H - 80, W - 20, H - 20, c => Luma(c) > 200) > 150, "no ammunition count");
        }
        finally
        {
            UnloadImage(image);
            Directory.Delete(dir, recursive: true);
        }
    }

    static int Luma(Color c) => (c.R * 3 + c.G * 6 + c.B) / 10;

    internal static int Count(Image image, int x0, int y0, int x1, int y1, Func<Color, bool> match)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (match(GetImageColor(image, x, y))) n++;
        return n;
    }
}
