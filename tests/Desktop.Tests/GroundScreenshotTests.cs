using FourFronts.Desktop.Tests.Window;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Tests;

/// <summary>The layered ground in the window: textured, in the front's colours, never dark (the lake once drew black).</summary>
public class GroundScreenshotTests
{
    const int W = 1280, H = 720;

    [WindowTheory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_frozen_ground_looking_down_is_bright_bluish_snow_or_ice_with_grain(int level)
    {
        var dir = Directory.CreateTempSubdirectory("fourfronts-ground-").FullName;
        File.WriteAllText(Path.Combine(dir, "settings.json"), $$"""{ "ints": { "level": {{level}}, "levelUnlock": {{level}}, "_env": 1 } }""");
        File.WriteAllText(Path.Combine(dir, "input.txt"), "at 0.3 look 0 -14\n");
        var shot = Path.Combine(dir, "ground.png");
        var run = DesktopProcess.Run(WindowEnvironment.Display, "--scene", "FrozenGamePlay", "--data-dir", dir, "--width", $"{W}", "--height", $"{H}",
            "--input-script", Path.Combine(dir, "input.txt"), "--screenshot", shot, "--screenshot-after", "1.5", "--quit-after", "2");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

        var image = LoadImage(shot);
        try
        {
            // Left of the middle, clear of the HUD, the weapon and the lesson's panel: only the ground.
            var pixels = new List<Color>();
            for (var y = 300; y < 520; y += 2)
                for (var x = 60; x < 300; x += 2)
                    pixels.Add(GetImageColor(image, x, y));
            var luma = pixels.Select(c => (c.R * 3 + c.G * 6 + c.B) / 10.0).ToList();
            var mean = luma.Average();
            Assert.True(mean > 150, $"the ground is dark (mean brightness {mean:0})");
            // The blend's colours, not the packed texture's channels drawn as they are: snow and ice are bluish.
            Assert.True(pixels.Average(c => c.B - c.R) > 5, "the ground is not bluish");
            var spread = Math.Sqrt(luma.Average(l => (l - mean) * (l - mean)));
            Assert.True(spread > 1.5, $"the ground is one flat colour (spread {spread:0.0})");
        }
        finally { UnloadImage(image); }
    }
}
