using Xunit.Abstractions;

namespace FourFronts.Engine.Tests.Settings;

/// <summary>
/// Kills a child process that buys in the game's own shop, a hundred times at random moments, and checks after every
/// kill that the store opens whole and that coins and diamonds agree: no purchase lost, none paid or granted twice.
/// </summary>
public sealed class ShopCrashTests(ITestOutputHelper output)
{
    const int Lanes = 4;
    const int ShopKillsPerLane = 25;
    const int ShopStartCoins = 2_000_000_000, CoinsPerDiamond = 250;

    [Fact]
    public async Task Killing_the_shop_mid_purchase_at_random_moments_never_loses_or_doubles_a_purchase()
    {
        var writer = CrashWriter.Locate();
        var lanes = Enumerable.Range(0, Lanes).Select(seed => Task.Run(() => RunShopLane(writer, 100 + seed))).ToArray();
        var bought = (await Task.WhenAll(lanes)).Sum();
        output.WriteLine($"{Lanes * ShopKillsPerLane} kills, {bought} diamonds bought in all");
    }

    static int RunShopLane(string writerDll, int seed)
    {
        using var folder = new TempFolder();
        var random = new Random(seed);
        var log = new Log();
        var capture = new CaptureLogSink();
        log.AddSink(capture);
        var diamonds = 0;
        for (var kill = 0; kill < ShopKillsPerLane; kill++)
        {
            var printed = SettingsCrashTests.RunAndKill(writerDll, folder.Path, random, "shop");
            using (var store = SettingsStore.Open(folder.Path, log))
            {
                var now = store.GetInt("diamond");
                Assert.True(now >= diamonds && now >= printed, $"diamonds went back to {now} from {diamonds} (last bought {printed}, kill {kill})");
                if (store.HasKey("score"))
                    Assert.Equal(ShopStartCoins, store.GetInt("score") + CoinsPerDiamond * now);
                diamonds = now;
            }
            Assert.Empty(capture.Messages);
        }
        Assert.True(diamonds > 0, "the shop never sold anything");
        return diamonds;
    }

}
