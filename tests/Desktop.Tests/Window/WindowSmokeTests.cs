/*
 * Launches the desktop program as a child process and judges it by what it leaves behind: exit
 * code, error text and screenshots. The picture tests shoot the render test scene through
 * ShootRenderTest, load the PNG and sample pixels. Sample positions come from Project, which
 * builds the same scene in the test process and uses its camera, so they follow the scene when it
 * changes. Colours are compared within tolerances rather than exactly. The script test drives the
 * window from an input script instead of screenshot options.
 */
using FourFronts.Engine;
using System.Numerics;
using FourFronts.Desktop.RenderTest;
using FourFronts.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Tests.Window;

public class WindowSmokeTests
{
    /// <summary>
    /// The window is launched at this size, and the sampling, projection and clamping all assume
    /// it.
    /// </summary>
    const int W = 1280, H = 720;

    [WindowFact]
    public void The_render_test_scene_shows_sky_lit_and_shaded_faces_fog_and_text()
    {
        var shot = ShootRenderTest("render");

        // LoadImage decodes into unmanaged memory and needs no window in the test process; the
        // finally block must unload it, as the garbage collector will not.
        var image = LoadImage(shot);
        try
        {
            // The size comes first because each later coordinate is worked out for a W×H picture.
            Assert.Equal((W, H), (image.Width, image.Height));
            Color At(Vector2 p) => GetImageColor(image, (int)p.X, (int)p.Y);

            var top = At(new(W / 2f, 3));
            Assert.True(Near(top, RenderTestScene.SkyTop, 0.2f), $"top of the view {top} is not the sky");

            // The +X face looks towards the light and the +Z face does not, so a renderer that
            // ignored normals would give both about the same red and fail the difference check.
            var (lit, shaded) = (At(FaceCentre(Vector3.UnitX)), At(FaceCentre(Vector3.UnitZ)));
            Assert.True(lit.R > 200, $"the face towards the light is dark: {lit}");
            Assert.True(lit.R - shaded.R > 60, $"lit {lit} and shaded {shaded} faces look alike");

            // Far ground fades into the fog colour; near ground keeps its green.
            var far = At(new(60, Project(new(-60, 0, -90)).Y));
            // Ten rows above the bottom edge is the ground closest to the camera, in the same
            // column as the distant sample, where fog should hardly show.
            var near = At(new(60, H - 10));
            Assert.True(Near(far, RenderTestScene.Fog, 0.12f), $"distant ground {far} is not fogged");
            Assert.True(near.G > near.B + 15, $"near ground {near} is not green");

            var caption = RenderTestScene.CaptionRect;
            var textPixels = 0;
            // The caption rectangle is measured from the bottom of the canvas but image rows count
            // from the top, hence the subtraction from H. Stepping by two both ways looks at a
            // quarter of the pixels, so 300 hits stand for roughly 1200.
            for (var y = H - (int)(caption.Y + caption.Height); y < H - (int)caption.Y; y += 2)
            for (var x = (int)caption.X; x < (int)(caption.X + caption.Width); x += 2)
            {
                var c = GetImageColor(image, x, y);
                // High red and green with low blue picks out the caption's yellow and rejects
                // white, grey and sky.
                if (c.R > 200 && c.G > 160 && c.B < 90) textPixels++;
            }
            Assert.True(textPixels > 300, $"only {textPixels} pixels of the caption's colour");
        }
        finally
        {
            UnloadImage(image);
            File.Delete(shot);
        }
    }

    [WindowFact]
    public void The_box_shades_the_ground_on_its_side_away_from_the_sun()
    {
        var shot = ShootRenderTest("shadow");
        var image = LoadImage(shot);
        try
        {
            // The sun comes from +X, low: the box's shadow lies on the ground a few metres towards −X. The open
            // ground in front of the box, towards the camera and the sun, is in full light.
            var behind = Luma(image, Project(new(-2.5f, 0, 0.5f)));
            // The two patches are compared with each other, not with a fixed brightness: if the
            // open ground measures 100, the shadow must come out below 80.
            var open = Luma(image, Project(new(1.5f, 0, 2.5f)));
            Assert.True(behind < open * 0.8f, $"the ground behind the box ({behind:0}) is not darker than the open ground ({open:0})");
        }
        finally
        {
            UnloadImage(image);
            File.Delete(shot);
        }
    }

    /// <summary>Runs the render test scene in the window and returns the path of its screenshot a second in.</summary>
    static string ShootRenderTest(string name)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"fourfronts-{name}-{Environment.ProcessId}.png");
        // Delete does nothing when the file is absent; clearing a leftover makes the existence
        // check below prove that this run wrote the picture.
        File.Delete(shot);
        var run = DesktopProcess.Run(WindowEnvironment.Display, "--scene", RenderTestScene.Name, "--width", $"{W}", "--height", $"{H}",
            "--screenshot", shot, "--screenshot-after", "1", "--quit-after", "1.5");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        return shot;
    }

    /// <summary>Mean brightness of the 9×9 pixels round <paramref name="p"/> (the ground's texture varies from pixel to pixel).</summary>
    static float Luma(Image image, Vector2 p)
    {
        var sum = 0f;
        for (var dy = -4; dy <= 4; dy++)
            for (var dx = -4; dx <= 4; dx++)
            {
                // Clamping repeats edge pixels when the patch overhangs the picture, so there are
                // still 81 samples. The weights add up to 1, which keeps the mean within 0 to 255.
                var c = GetImageColor(image, Math.Clamp((int)p.X + dx, 0, W - 1), Math.Clamp((int)p.Y + dy, 0, H - 1));
                sum += c.R * 0.3f + c.G * 0.6f + c.B * 0.1f;
            }
        return sum / 81f;
    }

    /// <summary>
    /// A plain Fact, since it needs no display and so also runs where the window tests are skipped.
    /// </summary>
    [Fact]
    public void Without_a_display_the_window_path_says_so_in_one_line()
    {
        if (!OperatingSystem.IsLinux()) return;
        var run = DesktopProcess.Run(null, "--scene", RenderTestScene.Name, "--quit-after", "0.1");
        Assert.NotEqual(0, run.ExitCode);
        Assert.Equal("no display: set DISPLAY or run with --headless", run.Errors.Trim());
    }

    /// <summary>
    /// Brings the 0–255 bytes to the 0–1 scale of the wanted colour and checks each channel by
    /// itself; a tolerance of 0.12 allows about 30 byte steps. Alpha is not compared.
    /// </summary>
    static bool Near(Color c, Colour want, float tolerance) =>
        MathF.Abs(c.R / 255f - want.R) <= tolerance && MathF.Abs(c.G / 255f - want.G) <= tolerance && MathF.Abs(c.B / 255f - want.B) <= tolerance;

    /// <summary>Where the middle of the box's face with that normal lands in the screenshot, by the scene's own camera.</summary>
    static Vector2 FaceCentre(Vector3 normal) => Project(RenderTestScene.BoxCentre + normal * RenderTestScene.BoxSize / 2);

    /// <summary>
    /// Viewport coordinates run from 0 to 1 with y upwards, while image rows run downwards, so y is
    /// flipped: (0.25, 0.75) becomes pixel (320, 180). A point outside the view is clamped to the
    /// nearest edge pixel.
    /// </summary>
    static Vector2 Project(Vector3 world)
    {
        var rig = new SceneRig(RenderTestScene.Build);
        var camera = rig.Runtime.Rendering.MainCamera!;
        var v = camera.WorldToViewport(world, W / (float)H);
        return new(Math.Clamp(v.X * W, 0, W - 1), Math.Clamp((1 - v.Y) * H, 0, H - 1));
    }
}

/// <summary>
/// Plays a short input script in a real window and checks that its screenshot is written and the
/// program exits with code 0.
/// </summary>
public class WindowScriptTests
{
    [WindowFact]
    public void An_input_script_takes_screenshots_and_quits_in_the_window()
    {
        var dir = Directory.CreateTempSubdirectory("fourfronts-script-");
        try
        {
            // The test does not create the shots folder, so the program has to make it when it
            // saves the picture.
            var shot = Path.Combine(dir.FullName, "shots", "menu.png");
            var script = Path.Combine(dir.FullName, "look.txt");
            File.WriteAllText(script, $"at 0.5 key press escape\nat 0.6 screenshot {shot}\nat 0.8 quit\n");
            // The script quits at 0.8 seconds; the much later --quit-after only bounds a run in
            // which that never happens.
            var run = DesktopProcess.Run(WindowEnvironment.Display, "--scene", RenderTestScene.Name, "--input-script", script, "--quit-after", "20");
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            Assert.True(File.Exists(shot), "the script's screenshot was not written");
            // A file of some size rules out an empty or cut-off picture; its content is not
            // examined.
            Assert.True(new FileInfo(shot).Length > 10_000);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
