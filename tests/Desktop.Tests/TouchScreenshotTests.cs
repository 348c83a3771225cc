using FourFronts.Desktop.Tests.Window;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Tests;

/// <summary>
/// The touch controls in the real program: the rig over a mission, the layout panel, and a control dragged in the
/// panel that is still at its new place when the game is started again. Pictures are kept in the shot folder
/// (TestResults/touch) to look at.
/// </summary>
public class TouchScreenshotTests
{
    const int W = 1280, H = 720;
    static readonly string Shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "TestResults", "touch")).FullName;

    static string Shoot(string dir, string name, string scene, float after, string script = "", params string[] extra)
    {
        var shot = Path.Combine(Shots, name + ".png");
        File.Delete(shot);
        var scriptFile = Path.Combine(dir, name + ".txt");
        File.WriteAllText(scriptFile, "# " + name + "\n" + script + "\n");
        string[] args = ["--scene", scene, "--data-dir", dir, "--input-script", scriptFile, "--width", $"{W}", "--height", $"{H}",
            "--screenshot", shot, "--screenshot-after", $"{after}", "--quit-after", $"{after + 0.4f}", .. extra];
        var run = DesktopProcess.Run(WindowEnvironment.Display, args);
        Assert.True(run.ExitCode == 0, $"{name}: exit {run.ExitCode}: {run.Errors}");
        Assert.True(File.Exists(shot), $"{name}: no screenshot");
        return shot;
    }

    /// <summary>Mean brightness of a square round a canvas point (origin bottom-left).</summary>
    static float Brightness(string shot, int x, int y, int half = 40)
    {
        var image = LoadImage(shot);
        try
        {
            double sum = 0;
            var n = 0;
            for (var py = H - y - half; py < H - y + half; py += 2)
                for (var px = x - half; px < x + half; px += 2)
                {
                    var c = GetImageColor(image, px, py);
                    sum += (c.R + c.G + c.B) / 3.0;
                    n++;
                }
            return (float)(sum / n);
        }
        finally { UnloadImage(image); }
    }

    [WindowFact]
    public void The_rig_shows_over_a_mission_and_a_control_dragged_in_the_panel_is_there_after_a_restart()
    {
        var dir = Directory.CreateTempSubdirectory("fourfronts-touch-").FullName;
        var fresh = Directory.CreateTempSubdirectory("fourfronts-touch-").FullName;
        try
        {
            DesktopProcess.WithoutAdverts(dir);
            DesktopProcess.WithoutAdverts(fresh);
            var plain = Shoot(fresh, "mission-keyboard", "FrozenGamePlay", 2.5f);
            var rig = Shoot(fresh, "mission-touch-rig", "FrozenGamePlay", 2.5f, "", "--touch");
            // The fire button darkens the snow where it stands (bottom right) and nowhere near (300, 400).
            Assert.True(Brightness(plain, 1160, 260) - Brightness(rig, 1160, 260) > 20, "no fire button at its fresh place");

            var editor = Shoot(dir, "layout-panel", "LevelSelection", 2.4f,
                "at 0.4 click-op SettingOn\nat 0.7 click-op CustomizationOn\nat 1.2 drag 1160 260 300 400 0.6");
            Assert.Matches("\"Customized1\":\\s*\"true\"", File.ReadAllText(Path.Combine(dir, "settings.json")));
            Assert.True(Brightness(editor, 300, 400) - Brightness(editor, 1160, 260) > 15, "the dragged copy is not under the pointer");

            var custom = Shoot(dir, "custom-layout-after-restart", "FrozenGamePlay", 2.5f, "", "--touch");
            Assert.True(Brightness(rig, 300, 400) - Brightness(custom, 300, 400) > 20, "the fire button is not at its stored place");
            Assert.True(Brightness(custom, 1160, 260) - Brightness(rig, 1160, 260) > 20, "the fire button is still at its fresh place");
            Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(dir, "game.log")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
            Directory.Delete(fresh, recursive: true);
        }
    }
}
