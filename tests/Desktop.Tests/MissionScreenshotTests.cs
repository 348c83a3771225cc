using FourFronts.Desktop.Tests.Window;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Tests;

/// <summary>The missions in the window: a lesson of the tutorial, a countdown running, and the bomb going off.</summary>
public class MissionScreenshotTests
{
    const int W = 1280, H = 720;

    static (string Shot, string Log) Shoot(string name, int level, float after, string script = "")
    {
        var dir = Directory.CreateTempSubdirectory("fourfronts-mission-").FullName;
        File.WriteAllText(Path.Combine(dir, "settings.json"), $$"""{ "ints": { "level": {{level}}, "levelUnlock": {{level}}, "_env": 1 } }""");
        var shot = Path.Combine(dir, name + ".png");
        var args = new List<string> { "--scene", "FrozenGamePlay", "--data-dir", dir, "--width", $"{W}", "--height", $"{H}",
            "--screenshot", shot, "--screenshot-after", $"{after}", "--quit-after", $"{after + 0.5f}" };
        if (script.Length > 0)
        {
            File.WriteAllText(Path.Combine(dir, "input.txt"), script);
            args.AddRange(["--input-script", Path.Combine(dir, "input.txt")]);
        }
        var run = DesktopProcess.Run(WindowEnvironment.Display, [.. args]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        // Kept for a look: the shots land in the test results.
        var kept = Path.Combine(AppContext.BaseDirectory, "mission-shots");
        Directory.CreateDirectory(kept);
        File.Copy(shot, Path.Combine(kept, name + ".png"), overwrite: true);
        return (shot, File.ReadAllText(Path.Combine(dir, "game.log")));
    }

    static int Count(Image image, int x0, int y0, int x1, int y1, Func<Color, bool> match) => FrozenScreenshotTests.Count(image, x0, y0, x1, y1, match);

    static void Look(string shot, Action<Image> check)
    {
        var image = LoadImage(shot);
        try { check(image); }
        finally { UnloadImage(image); }
    }

    [WindowFact]
    public void The_first_lesson_of_the_tutorial_shows_low_in_the_middle()
    {
        var (shot, log) = Shoot("tutorial", 1, 1.5f);
        Assert.DoesNotContain("ERROR", log);
        // The lesson's key picture: a pale box low in the middle, on the dark panel.
        Look(shot, image => Assert.True(Count(image, 340, H - 180, 480, H - 110, c => c.R > 190 && c.G > 190 && c.B > 190) > 3000, "no lesson picture"));
    }

    [WindowFact]
    public void The_truck_run_shows_its_countdown_beside_the_timer()
    {
        var (shot, log) = Shoot("countdown", 6, 3.5f);
        Assert.DoesNotContain("ERROR", log);
        Assert.Contains("car special assigning", log);
        // The countdown's red-orange digits left of the level timer.
        Look(shot, image => Assert.True(Count(image, W / 2 - 320, 16, W / 2 - 160, 72, c => c.R > 200 && c.G < 150 && c.B < 130) > 80, "no countdown"));
    }

    [WindowFact]
    public void The_bomb_planted_at_the_dump_goes_off_in_a_fireball()
    {
        // Straight down the road to the dump, plant, and back off facing it.
        const string script = "at 0.3 key down W\nat 11.9 key up W\nat 12.2 key press F\nat 12.5 key down S\nat 18.5 key up S\n";
        var (shot, log) = Shoot("explosion", 7, 27.45f, script);
        Assert.DoesNotContain("ERROR", log);
        // The blast: a bright fire-coloured mass in the middle of the view.
        Look(shot, image => Assert.True(Count(image, 320, 120, W - 320, H - 160, c => c.R > 200 && c.G > 110 && c.B < 170 && c.R - c.B > 60) > 600, "no fireball"));
    }
}
