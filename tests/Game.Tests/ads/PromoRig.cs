using System.Text.Json;
using Brightwell;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Tests.Web;
using FourFronts.Engine.UI;
using FourFronts.Engine.Web;
using FourFronts.Game.Scenes;

namespace FourFronts.Game.Tests;

/// <summary>
/// The cross-promotion banner of the real builder in a runtime of its own (so that many can run side by side),
/// pointed by its settings at a local web server.
/// </summary>
sealed class PromoRig
{
    public const string Marker = "fourfronts-online";
    public readonly CaptureLogSink Log = new();
    public readonly GameRuntime Runtime;
    public readonly HeadlessHost Host;
    public readonly RecordingLinkOpener Links;
    public readonly CrossPromoGoogleSheet Promo;

    public PromoRig(LocalHttpServer? server, string sheetId, string probePath = "/probe", int columns = 3)
    {
        var log = new Log();
        log.AddSink(Log);
        Runtime = new GameRuntime(log, new SettingsStore());
        Links = new RecordingLinkOpener(log);
        Runtime.Links = Links;
        Host = new HeadlessHost(Runtime);
        if (server != null)
        {
            Runtime.Settings.SetString(CrossPromoSettings.FeedAddressKey, server.Address);
            Runtime.Settings.SetString(CrossPromoSettings.ProbeAddressKey, server.Address + probePath);
            Runtime.Settings.SetString(CrossPromoSettings.ProbeMarkerKey, Marker);
        }
        CrossPromoGoogleSheet? promo = null;
        Runtime.Scenes.Catalog.Add("Menu", scene =>
        {
            promo = CrossPromoBannerBuilder.Build(scene.CreateCanvas("Canvas"), sheetId);
            promo.noOfColumns = columns;
        });
        Runtime.Scenes.LoadNow("Menu");
        Promo = promo!;
    }

    public UiImage Banner => Promo.Web_image!;
    public bool Shown => Banner.Owner.ActiveInHierarchy;
    public bool Done => Promo.Progress is CrossPromoStage.Shown or CrossPromoStage.Hidden;

    /// <summary>Runs frames until the banner is filled or given up; before each frame a request on its way is let finish.</summary>
    public PromoRig RunToEnd()
    {
        for (var i = 0; i < 600 && !Done; i++)
        {
            var pending = Promo.Progress == CrossPromoStage.Probing ? Promo.Probe : Promo.Link;
            if (pending != null) SpinWait.SpinUntil(() => pending.IsDone, 20_000);
            Host.RunFrame();
        }
        Assert.True(Done, "the cross-promotion banner never settled");
        return this;
    }

    public string[] Warnings => Log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message).ToArray();

    public static string FeedPath(string sheetId) => "/feeds/list/" + sheetId + "/od6/public/values?alt=json";

    /// <summary>A list feed: each row's cells become members 6, 7, … of its entry, after six members of the feed's own.</summary>
    public static string Feed(params string[][] rows)
    {
        var entries = rows.Select(cells =>
        {
            var entry = new Dictionary<string, object>
            {
                ["id"] = new { t = "row" }, ["updated"] = new { t = "2020" }, ["category"] = new[] { 1 },
                ["title"] = new { t = "t" }, ["content"] = new { t = "c" }, ["link"] = new[] { 2 },
            };
            for (var c = 0; c < cells.Length; c++) entry["gsx$col" + c] = new Dictionary<string, string> { ["$t"] = cells[c] };
            return entry;
        });
        return JsonSerializer.Serialize(new { feed = new { entry = entries } });
    }

    /// <summary>A small PNG picture in one colour.</summary>
    public static byte[] Picture(int width = 8, int height = 4, byte red = 200)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (red, 60, 40, 255);
        return PngPicture.Encode(width, height, pixels);
    }
}
