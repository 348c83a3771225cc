using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Game;
using FourFronts.Game.Economy;
using FourFronts.Game.Menus;

namespace FourFronts.SettingsCrashWriter;

/// <summary>
/// Buys diamonds in the level list's shop, 500 coins for 2 at a time, until it is killed, printing the diamond
/// balance once each purchase has returned (the shop flushes the store itself). Coins and diamonds always agree:
/// coins + 250 x diamonds is the starting balance.
/// </summary>
static class ShopBuyer
{
    public const int StartCoins = 2_000_000_000;

    public static int Run(string dataDir)
    {
        var log = new Log();
        using var settings = SettingsStore.Open(dataDir, log);
        if (!settings.HasKey("score"))
        {
            settings.SetInt("score", StartCoins);
            settings.Flush();
        }
        using var runtime = new GameRuntime(log, settings);
        GameSetup.Install(runtime);
        var host = new HeadlessHost(runtime);
        runtime.Scenes.LoadNow("LevelSelection");
        host.RunFrame();
        runtime.FindComponent<LevelSelection>()!.DiamondPan();
        host.RunFrame();
        var shop = runtime.FindComponent<DeductionMoney>()!;
        var stdout = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
        while (true)
        {
            shop.DeductCoin(500);
            stdout.WriteLine(settings.GetInt("diamond"));
            host.RunFrame();
        }
    }
}
