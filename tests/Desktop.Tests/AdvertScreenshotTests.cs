/*
 * Runs the real desktop program as a separate process and judges its adverts by what it leaves
 * behind: exit code, log, stored settings and screenshots. Each test makes a temporary folder,
 * fills it through Settings, and then Run starts the program there with a timed input script.
 * Settings must come before Run, because that folder is the program's data directory. WithImage
 * checks single pixels of the screenshots, and the finally blocks keep copies on request before
 * deleting the folder.
 */
using System.Text.Json;
using FourFronts.Desktop.Tests.Window;
using FourFronts.Engine.Tests.Web;
using FourFronts.Engine.Web;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Tests;

/// <summary>
/// A scripted player in the real program's window, with the simulated advert networks on and the cross-promotion
/// feed served from a local web server: what they see of the adverts, photographed, and what they earn.
/// </summary>
public class AdvertScreenshotTests
{
    const int W = 1280, H = 720;
    // The cross-promotion picture: a flat colour no other screen uses.
    static readonly (byte R, byte G, byte B) PromoColour = (230, 30, 200);

    /// <summary>
    /// A new, uniquely named folder on each call, so tests never share settings, logs or
    /// screenshots.
    /// </summary>
    static string TempDir() => Directory.CreateTempSubdirectory("fourfronts-adverts-").FullName;

    /// <summary>Fast, always-filled networks, and the cross-promotion feed on <paramref name="server"/> when given.</summary>
    static void Settings(string dir, LocalHttpServer? server)
    {
        // A fill rate of 1 and a failure rate of 0 take chance out of the run. The short times
        // matter too, since the input scripts click at fixed seconds.
        var floats = new Dictionary<string, float>
        {
            ["adverts.latencyMin"] = 0.1f, ["adverts.latencyMax"] = 0.3f, ["adverts.fillRate"] = 1, ["adverts.failureRate"] = 0,
            ["adverts.videoSeconds"] = 3, ["adverts.closeAfter"] = 1,
        };
        var strings = server == null ? new Dictionary<string, string>() : new Dictionary<string, string>
        {
            ["crossPromo.feedAddress"] = server.Address, ["crossPromo.probeAddress"] = server.Address + "/probe", ["crossPromo.probeMarker"] = "online",
        };
        // The ints start out empty, so a number StoredInt finds there later was put there by the
        // run.
        File.WriteAllText(Path.Combine(dir, "settings.json"),
            JsonSerializer.Serialize(new { ints = new Dictionary<string, int>(), floats, strings }));
    }

    static DesktopProcess.Result Run(string dir, string scene, string script, float quitAfter)
    {
        // Each DIR in the script becomes the temporary folder, so the letters DIR in capitals
        // can't be used for anything else in a script.
        var scriptFile = Path.Combine(dir, "script.txt");
        File.WriteAllText(scriptFile, script.Replace("DIR", dir));
        // The window size is passed explicitly because the pixel checks work out their positions
        // from W and H.
        return DesktopProcess.Run(WindowEnvironment.Display, "--scene", scene, "--data-dir", dir, "--input-script", scriptFile,
            "--width", $"{W}", "--height", $"{H}", "--quit-after", $"{quitAfter}");
    }

    /// <summary>
    /// A key that was not stored reads as 0, but a settings file without an ints object throws.
    /// </summary>
    static int StoredInt(string dir, string key) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "settings.json"))).RootElement.GetProperty("ints").TryGetProperty(key, out var v) ? v.GetInt32() : 0;

    [WindowFact]
    public void A_player_sees_the_banners_then_watches_a_shop_video_for_a_thousand_coins()
    {
        var dir = TempDir();
        // Four bytes a pixel, red, green, blue and alpha, which is why the loop steps by 4 and
        // writes 255 last.
        var picture = new byte[360 * 200 * 4];
        for (var i = 0; i < picture.Length; i += 4) (picture[i], picture[i + 1], picture[i + 2], picture[i + 3]) = (PromoColour.R, PromoColour.G, PromoColour.B, 255);
        using var server = new LocalHttpServer();
        // The probe answers with the same word that Settings gives as its marker. ADDRESS is
        // filled in at run time, as the server's address is known only once it exists.
        server.Route("/probe", 200, "online").Route("/promo.png", 200, PngPicture.Encode(360, 200, picture), "image/png")
            .Route("/feeds/list/fourfronts-cross-promotion/od6/public/values?alt=json", 200,
                """{"feed":{"entry":[{"id":{},"updated":{},"category":[],"title":{},"content":{},"link":[],"gsx$picture":{"$t":"ADDRESS/promo.png"},"gsx$package":{"$t":"com.example.othergame"},"gsx$show":{"$t":"TRUE"}}]}}"""
                    .Replace("ADDRESS", server.Address),
                "application/json");
        Settings(dir, server);
        // The video is asked for at 3.2; with up to 0.3 seconds of latency and 3 of playing it
        // ends by about 6.5. The shot at 4.7 therefore falls in the middle, and the close click at
        // 7.4 comes after the end.
        var run = Run(dir, "MainMenu", """
            at 2.0 screenshot DIR/banners.png
            at 2.2 click-op btn_Play
            at 2.8 click-op CoinPan
            at 3.2 click-op WatchAddforCoin
            at 4.7 screenshot DIR/rewarded.png
            at 7.4 click-op CloseAdvert
            """, 8.4f);
        try
        {
            // Checked first, so a crash is reported with the program's own errors rather than as a
            // missing log or picture.
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            var log = File.ReadAllText(Path.Combine(dir, "game.log"));
            Assert.DoesNotContain("ERROR", log);
            Assert.Contains("<color=green>Connection Found</color>", log);
            Assert.Contains("Reward the player", log);
            Assert.Equal(1000, StoredInt(dir, "score"));
            Assert.Equal(5, StoredInt(dir, "_rewardCode"));

            WithImage(Path.Combine(dir, "banners.png"), image =>
            {
                // The cross-promotion picture in the bottom-right corner; the audience banner across the top centre.
                Assert.True(Near(GetImageColor(image, W - 210, H / 2 - 60), PromoColour), "no cross-promotion picture");
                // Passes when at least one colour channel is 40 or more, meaning something other
                // than near-black is drawn there.
                var top = GetImageColor(image, W / 2, 40);
                Assert.False(Near(top, (0, 0, 0)), "no banner at the top");
            });
            WithImage(Path.Combine(dir, "rewarded.png"), image =>
            {
                // The dark cover around the advert's picture, and the progress bar under it part-way filled.
                Assert.True(Dark(GetImageColor(image, 30, H / 2)), "no cover over the game");
                Assert.True(Near(GetImageColor(image, W / 2 - 470, H / 2 + 236), (0xE0, 0xB0, 0x3A)), "no progress bar");
            });
        }
        finally
        {
            // Copies before the delete, and inside finally, so the pictures of a failed run can be
            // kept too.
            KeepShots(dir, "banners", "rewarded");
            Directory.Delete(dir, recursive: true);
        }
    }

    [WindowFact]
    public void After_a_level_the_player_closes_the_interstitial_of_the_next_one()
    {
        var dir = TempDir();
        // With no server the cross-promotion addresses are left out of the settings.
        Settings(dir, null);
        // An advert is closed at 16.6 before the next-level button is clicked. The level is
        // started at 18.2 and the picture taken at 25.0, a second before the closing click.
        var run = Run(dir, "LevelComplete", """
            at 16.6 click-op CloseAdvert
            at 17.0 click-op btn_Next
            at 17.4 click-op SelectEnv 2
            at 17.8 click-op btnSelectLevel 1
            at 18.2 click-op playbutton
            at 25.0 screenshot DIR/interstitial.png
            at 26.0 click-op CloseAdvert
            """, 27.0f);
        try
        {
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            var log = File.ReadAllText(Path.Combine(dir, "game.log"));
            Assert.DoesNotContain("ERROR", log);
            Assert.Contains("Admob Interstitial", log);
            Assert.Contains("HandleAdClosed event received", log);
            WithImage(Path.Combine(dir, "interstitial.png"), image =>
            {
                // The two checks work as a pair: a dark edge alone would also pass on an all-black
                // screen, which the bright middle rules out.
                Assert.True(Dark(GetImageColor(image, 30, H / 2)), "no cover over the game");
                Assert.False(Dark(GetImageColor(image, W / 2, H / 2)), "no advert picture in the middle");
            });
        }
        finally
        {
            KeepShots(dir, "interstitial");
            Directory.Delete(dir, recursive: true);
        }
    }

    static void WithImage(string path, Action<Image> check)
    {
        Assert.True(File.Exists(path), "no screenshot " + Path.GetFileName(path));
        // The image lives in native memory that the garbage collector does not free, hence the
        // unload in finally even when a check throws.
        var image = LoadImage(path);
        try
        {
            // Another size would shift the sampled points, so it fails here instead of as a
            // puzzling colour mismatch.
            Assert.Equal((W, H), (image.Width, image.Height));
            check(image);
        }
        finally { UnloadImage(image); }
    }

    /// <summary>
    /// Each channel may differ by up to 39: for the promotion colour, red from 191, green up to 69
    /// and blue 161 to 239 pass.
    /// </summary>
    static bool Near(Color c, (int R, int G, int B) want) => Math.Abs(c.R - want.R) < 40 && Math.Abs(c.G - want.G) < 40 && Math.Abs(c.B - want.B) < 40;
    static bool Dark(Color c) => c.R < 30 && c.G < 30 && c.B < 30;

    // For looking at by eye: the shots are copied next to the test's output when ADVERT_SHOTS names a folder.
    static void KeepShots(string dir, params string[] names)
    {
        if (Environment.GetEnvironmentVariable("ADVERT_SHOTS") is not { Length: > 0 } keep) return;
        Directory.CreateDirectory(keep);
        // Shots that were never taken are skipped, since an exception thrown in finally would hide
        // the test's real failure.
        foreach (var n in names)
            if (File.Exists(Path.Combine(dir, n + ".png"))) File.Copy(Path.Combine(dir, n + ".png"), Path.Combine(keep, n + ".png"), true);
    }
}
