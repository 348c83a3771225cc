/*
 * Starts the built game as a child process with a temporary data folder, then measures pixels in
 * the screenshots it leaves. Each test demands exit code 0 before it loads a picture, and frees
 * pictures and folder in finally blocks, so a failed assertion leaves neither behind. Where the
 * settings labels and tab marks should be is not written down here: BuiltScene builds the same
 * scene in the test process, and their rectangles and colours are read from it and handed to
 * Shots.
 */
using FourFronts.Desktop.Tests.Window;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game;
using FourFronts.Game.Menus;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Tests;

/// <summary>The settings menu's pages and a mission at both ends of the field of view, photographed in the real window.</summary>
public class SettingsScreenshotTests
{
    /// <summary>
    /// Rectangles of the built scene are used as pixel positions without scaling, so this size must
    /// match the canvas.
    /// </summary>
    const int W = 1280, H = 720;
    /// <summary>
    /// The order matters: an entry's index is the argument given to ShowPage and the number in the
    /// picture's name.
    /// </summary>
    static readonly string[] Pages = [.. OptionPages.All.Select(p => p.Title), "KEYS"];

    [WindowFact]
    public void Each_page_of_the_settings_menu_shows_its_own_lines()
    {
        var dir = Directory.CreateTempSubdirectory("fourfronts-settings-shot-").FullName;
        try
        {
            var script = new System.Text.StringBuilder("at 0.4 click-op SettingOn\n");
            for (var i = 0; i < Pages.Length; i++)
            {
                // Page i opens at 0.8 + 0.5i seconds and is photographed 0.3 later, before the
                // next one opens: page 2 opens at 1.8 and is taken at 2.1. The quit time below
                // falls 0.6 seconds after the last picture, so a change to this spacing must be
                // carried over there.
                var at = 0.8 + i * 0.5;
                // Invariant formatting writes 1.3 and not 1,3 on a machine whose culture uses a
                // decimal comma.
                script.Append(FormattableString.Invariant($"at {at} click-op ShowPage {i}\nat {at + 0.3} screenshot {Path.Combine(dir, $"page{i}.png")}\n"));
            }
            File.WriteAllText(Path.Combine(dir, "script.txt"), script.ToString());
            DesktopProcess.WithoutAdverts(dir);
            var run = DesktopProcess.Run(WindowEnvironment.Display, "--scene", "LevelSelection", "--data-dir", dir, "--input-script", Path.Combine(dir, "script.txt"),
                "--width", $"{W}", "--height", $"{H}", "--quit-after", $"{1.2 + Pages.Length * 0.5}");
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

            var scene = BuiltScene();
            for (var i = 0; i < Pages.Length; i++)
            {
                var image = LoadImage(Path.Combine(dir, $"page{i}.png"));
                try
                {
                    // The page's first label is drawn in the body colour; the other pages' are not there.
                    var page = scene.FindByPath($"Canvas/settingPanel/panel/Pages/page{Pages[i]}")!;
                    var label = FirstLabel(page);
                    Assert.True(Shots.PixelsNear(image, label.Rect, label.Color, H) > 60, $"page {Pages[i]}: no '{label.Text}' where it should be");
                    // Only the page's own tab is marked.
                    for (var t = 0; t < Pages.Length; t++)
                    {
                        // All tabs are checked for each page, so a mark left on the previous tab
                        // fails as surely as one missing from the open page.
                        var mark = scene.FindByPath($"Canvas/settingPanel/panel/tab{Pages[t]}/mark")!.GetComponent<UiImage>()!;
                        var marked = Shots.PixelsNear(image, mark.Rect, mark.Color, H) > 100;
                        Assert.True(marked == (t == i), $"with page {Pages[i]} open, the tab {Pages[t]} is {(marked ? "" : "not ")}marked");
                    }
                }
                finally { UnloadImage(image); }
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [WindowFact]
    public void A_wider_field_of_view_shows_more_of_the_level_at_once()
    {
        var dir = Directory.CreateTempSubdirectory("fourfronts-fov-shot-").FullName;
        try
        {
            var gun = new Dictionary<int, int>();
            foreach (var fov in new[] { 60, 110 })
            {
                var data = Path.Combine(dir, $"fov{fov}");
                Directory.CreateDirectory(data);
                // With two dollar signs only double braces are filled in, so the single ones stay
                // as JSON.
                File.WriteAllText(Path.Combine(data, "settings.json"), $$"""{ "ints": { "FieldOfView": {{fov}}, "adverts.simulated": 0 }, "floats": {}, "strings": {} }""");
                var shot = Path.Combine(dir, $"fov{fov}.png");
                var run = DesktopProcess.Run(WindowEnvironment.Display, "--scene", "FrozenGamePlay", "--data-dir", data, "--width", $"{W}", "--height", $"{H}",
                    "--screenshot", shot, "--screenshot-after", "3", "--quit-after", "3.3");
                Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
                var image = LoadImage(shot);
                // Counting starts at the middle of the picture, which leaves the lower right
                // quarter.
                try { gun[fov] = Shots.DarkPixels(image, W / 2, H / 2); }
                finally { UnloadImage(image); }
            }
            // The same start, drawn wider: everything comes out smaller, the gun in hand (the darkest thing in the
            // lower right of the snowy view) most plainly.
            Assert.True(gun[60] > gun[110] * 1.5f, $"dark pixels of the gun at 60°: {gun[60]}, at 110°: {gun[110]}");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [WindowFact]
    public void The_window_opens_at_the_stored_size_unless_the_command_line_gives_one()
    {
        var dir = Directory.CreateTempSubdirectory("fourfronts-size-shot-").FullName;
        try
        {
            DesktopProcess.WriteSettings(dir, ("WindowSize", 3), ("adverts.simulated", 0));   // 1024 x 768
            var shot = Path.Combine(dir, "size.png");
            // No width or height is passed, so the stored WindowSize decides how large the picture
            // is.
            var run = DesktopProcess.Run(WindowEnvironment.Display, "--scene", "MainMenu", "--data-dir", dir, "--screenshot", shot,
                "--screenshot-after", "0.5", "--quit-after", "0.8");
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            var image = LoadImage(shot);
            try { Assert.Equal((1024, 768), (image.Width, image.Height)); }
            finally { UnloadImage(image); }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    static UiText FirstLabel(SceneObject page)
    {
        UiText? found = null;
        // The walk goes on after a match, so the null test is what keeps the first label from
        // being replaced by later ones.
        page.ForEachInTree(o => { if (found == null && o.Name == "label" && o.GetComponent<UiText>() is { } t) found = t; });
        return found ?? throw new InvalidOperationException($"no label on {page.Path}");
    }

    static Scene BuiltScene()
    {
        // No host or window is needed, as only the layout is read. The game's setup has to be
        // installed before a scene can be loaded by name.
        var runtime = new GameRuntime();
        GameSetup.Install(runtime);
        return runtime.Scenes.LoadNow("LevelSelection");
    }
}

/// <summary>Pixel checks of screenshots (canvas rectangles have their origin at the bottom-left, images at the top-left).</summary>
static class Shots
{
    public static int PixelsNear(Image image, UiRect rect, Colour colour, int height)
    {
        var n = 0;
        // Canvas y counts upwards and image rows downwards, so the top edge comes first. With a
        // height of 720, a rectangle at Y 100 that is 40 high covers rows 580 to 619.
        for (var y = height - (int)(rect.Y + rect.Height); y < height - (int)rect.Y; y++)
            for (var x = (int)rect.X; x < (int)(rect.X + rect.Width); x++)
            {
                // Clamping keeps a rectangle that hangs over the edge readable; its outside part
                // counts the border pixels again.
                var c = GetImageColor(image, Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1));
                // Canvas colours run from 0 to 1 and image channels from 0 to 255. A channel of
                // 0.5 becomes 127.5 and matches 88 to 167, which leaves room for blended text
                // edges.
                if (Math.Abs(c.R - colour.R * 255) < 40 && Math.Abs(c.G - colour.G * 255) < 40 && Math.Abs(c.B - colour.B * 255) < 40) n++;
            }
        return n;
    }

    /// <summary>Nearly black pixels right of and below (x0, y0): the gun in hand against the snow.</summary>
    public static int DarkPixels(Image image, int x0, int y0)
    {
        var n = 0;
        // Steps of two in both directions read a quarter of the pixels, so results are only
        // comparable between pictures of the same size.
        for (var y = y0; y < image.Height; y += 2)
            for (var x = x0; x < image.Width; x += 2)
            {
                var c = GetImageColor(image, x, y);
                if (c.R < 60 && c.G < 60 && c.B < 60) n++;
            }
        return n;
    }
}
