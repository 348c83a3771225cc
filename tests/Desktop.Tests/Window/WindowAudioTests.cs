/*
 * Runs the desktop program as a child process with and without a usable sound device, and reads
 * its exit code and output. Each test makes a temporary folder that serves as both HOME and data
 * folder, writes an ALSA configuration there before the launch, and deletes the folder at the end.
 */
using FourFronts.Desktop.RenderTest;

namespace FourFronts.Desktop.Tests.Window;

public class WindowAudioTests
{
    const string Warning = "no audio device: the game runs without sound";

    /// <summary>A null ALSA device makes the audio device open here, so the sound calls really run (aliases included).</summary>
    [WindowFact]
    public void With_an_audio_device_sounds_play_without_warnings_or_crashes()
    {
        if (!OperatingSystem.IsLinux()) return;
        var home = Directory.CreateTempSubdirectory("fourfronts-audio-");
        try
        {
            // ALSA reads .asoundrc from the home folder, so this reaches the child through HOME
            // alone and leaves the user's own sound settings untouched.
            File.WriteAllText(Path.Combine(home.FullName, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
            var run = DesktopProcess.Run(WindowEnvironment.Display, new Dictionary<string, string> { ["HOME"] = home.FullName },
                "--scene", RenderTestScene.Name, "--quit-after", "1.5", "--data-dir", home.FullName);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            Assert.DoesNotContain(Warning, run.Output + run.Errors);
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void Without_an_audio_device_the_game_runs_silently_after_one_warning()
    {
        var home = Directory.CreateTempSubdirectory("fourfronts-silent-");
        try
        {
            // Card 99 stands for hardware that is not there, so opening the default device fails
            // even on a machine with sound.
            File.WriteAllText(Path.Combine(home.FullName, ".asoundrc"), "pcm.!default { type hw card 99 }\n");
            var run = DesktopProcess.Run(WindowEnvironment.Display, new Dictionary<string, string> { ["HOME"] = home.FullName },
                "--scene", RenderTestScene.Name, "--quit-after", "1", "--data-dir", home.FullName);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            var all = run.Output + run.Errors;
            // Counts lines over both streams: a missing warning fails as surely as a repeated one.
            Assert.Equal(1, all.Split('\n').Count(l => l.Contains(Warning)));
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }
}
