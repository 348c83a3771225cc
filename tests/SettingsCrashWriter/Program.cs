// Child process of the settings crash tests: rewrites and flushes the store in a tight loop until it is killed,
// printing each counter once its flush has returned. Every content it writes is self-consistent: "checksum" is
// the wrapping sum of all other integers, "half" is counter / 2 and "tag" starts with the counter.
// With "shop" it buys in the game's own shop instead (see ShopBuyer).
using FourFronts.Engine;
using FourFronts.SettingsCrashWriter;

if (args.Length is not (1 or 2) || (args.Length == 2 && args[1] != "shop"))
{
    Console.Error.WriteLine("usage: SettingsCrashWriter DATA_DIR [shop]");
    return 2;
}
if (args.Length == 2) return ShopBuyer.Run(args[0]);

using var store = SettingsStore.Open(args[0], new Log());
var random = new Random();
var counter = store.GetInt("counter");
var stdout = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
var extraKeys = 0;
while (store.HasKey($"v{extraKeys}")) extraKeys++;
while (true)
{
    counter++;
    store.SetInt("counter", counter);
    var sum = counter;
    // The key count changes from write to write, so the file grows and shrinks under the kills.
    var keys = random.Next(0, 60);
    for (var i = keys; i < extraKeys; i++) store.DeleteKey($"v{i}");
    extraKeys = keys;
    for (var i = 0; i < keys; i++)
    {
        var v = random.Next(int.MinValue, int.MaxValue);
        store.SetInt($"v{i}", v);
        sum = unchecked(sum + v);
    }
    store.SetFloat("half", counter * 0.5f);
    store.SetString("tag", $"{counter}:" + new string('x', random.Next(0, 3000)));
    store.SetInt("checksum", sum);
    store.Flush();
    stdout.WriteLine(counter);
}
