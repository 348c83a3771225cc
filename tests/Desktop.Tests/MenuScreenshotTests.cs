using FourFronts.Desktop.Tests.Window;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game;
using FourFronts.Game.Menus;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Tests;

/// <summary>
/// The real program in a window, driven to each screen by an input script, photographed and checked: the picture
/// is not blank and the screen's title is drawn where the scene puts it, in the title colour.
/// </summary>
public class MenuScreenshotTests
{
    const int W = 1280, H = 720;

    public static TheoryData<string, string, string, float, string> Screens => new()
    {
        { "main-menu", "MainMenu", "", 1f, "Canvas/title" },
        { "level-grid", "LevelSelection", "at 0.4 click-op SelectEnv 2", 1.2f, "Canvas/Background/allBtns/title" },
        { "start-mission", "LevelSelection", "at 0.4 click-op SelectEnv 1\nat 0.8 click-op btnSelectLevel 1", 1.4f, "Canvas/startmission/mission1/title" },
        { "shop", "LevelSelection", "at 0.4 click-op GrenadePan", 1f, "Canvas/GrenadesPanel/TopBar/title" },
        { "loading", "LoadingScene", "", 0.6f, "Canvas/title" },
        { "level-complete", "LevelComplete", "", 16.5f, "Canvas/pnLevelComplete/title" },
        // What a new player does after starting the game: from the splash to the desert front by mouse.
        { "splash-to-front", "Splash",
            "at 3.4 click-op btn_Play\nat 3.8 click-op SelectEnv 2\nat 4.2 click-op btnSelectLevel 1\nat 4.6 click-op playbutton", 9f,
            "DesertGamePlay:GameplayCanvas/pnGamePlay/front" },
    };

    [WindowTheory]
    [MemberData(nameof(Screens))]
    public void Each_screen_shows_its_title(string name, string scene, string script, float after, string titlePath)
    {
        var dir = Directory.CreateTempSubdirectory("fourfronts-shot-").FullName;
        var shot = Path.Combine(dir, name + ".png");
        var scriptFile = Path.Combine(dir, "script.txt");
        File.WriteAllText(scriptFile, "# drive the screen\n" + script + "\n");
        DesktopProcess.WithoutAdverts(dir);
        var run = DesktopProcess.Run(WindowEnvironment.Display, "--scene", scene, "--data-dir", dir, "--input-script", scriptFile,
            "--width", $"{W}", "--height", $"{H}", "--screenshot", shot, "--screenshot-after", $"{after}", "--quit-after", $"{after + 0.4f}");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(dir, "game.log")));

        var title = titlePath.Split(':') is [var other, var path] ? TitleOf(other, path) : TitleOf(scene, titlePath);
        var image = LoadImage(shot);
        try
        {
            Assert.Equal((W, H), (image.Width, image.Height));
            Assert.True(DistinctColours(image) > 200, "the picture is nearly blank");
            var inTitle = PixelsNear(image, title.Rect, title.Color);
            Assert.True(inTitle > 150, $"only {inTitle} pixels of the title colour where '{title.Text}' should be");
        }
        finally
        {
            UnloadImage(image);
            Directory.Delete(dir, recursive: true);
        }
    }

    // Where the scene puts the title, from the scene itself; the canvas is the window at 1280x720.
    static UiText TitleOf(string scene, string path)
    {
        var runtime = new GameRuntime();
        GameSetup.Install(runtime);
        var built = runtime.Scenes.LoadNow(scene);
        return built.FindByPath(path)?.GetComponent<UiText>() ?? throw new InvalidOperationException($"no text at {path} in {scene}");
    }

    static int DistinctColours(Image image)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < H; y += 4)
            for (var x = 0; x < W; x += 4)
            {
                var c = GetImageColor(image, x, y);
                seen.Add((uint)(c.R << 16 | c.G << 8 | c.B));
            }
        return seen.Count;
    }

    static int PixelsNear(Image image, UiRect rect, Colour colour)
    {
        var n = 0;
        for (var y = H - (int)(rect.Y + rect.Height); y < H - (int)rect.Y; y++)
            for (var x = (int)rect.X; x < (int)(rect.X + rect.Width); x++)
            {
                var c = GetImageColor(image, Math.Clamp(x, 0, W - 1), Math.Clamp(y, 0, H - 1));
                if (Math.Abs(c.R - colour.R * 255) < 40 && Math.Abs(c.G - colour.G * 255) < 40 && Math.Abs(c.B - colour.B * 255) < 40) n++;
            }
        return n;
    }
}

/// <summary>A table of window tests: skipped, with the reason, where no display can be had (but not under CI).</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowEnvironment.OnCi && WindowEnvironment.Problem is { } reason) Skip = reason;
    }
}
