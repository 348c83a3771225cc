/*
 * Feeds damaged and random text to the input script reader and plays whatever it accepts. Four
 * lanes run side by side, each with its own folder, mutator and seed, so they share only constant
 * data and a failing script can be reproduced. RunLane loads each script, skips those refused in
 * the proper way and steps a fresh runtime with the rest.
 */
using System.Text;
using FourFronts.Engine.Hosting;

namespace FourFronts.Engine.Tests.Fuzz;

/// <summary>
/// A thousand damaged input scripts: each is either read or refused with a line-numbered error (never another
/// exception), and each one read plays into a running game without a crash, a hang or a view that is not a number.
/// </summary>
public sealed class InputScriptFuzzTests
{
    const int Lanes = 4, ScriptsPerLane = 250;

    /// <summary>
    /// Mixes valid commands with awkward tokens. The numbers sit around the limits of float: 3.4e38
    /// still fits but overflows when doubled, and 1e39 is already too large.
    /// </summary>
    static readonly string[] Words =
    [
        "at", "key", "down", "up", "press", "W", "space", "mouseleft", "escape", "pointer", "click", "right", "drag", "look",
        "scroll", "click-op", "SetLevel", "\"a b\"", "screenshot", "shot.png", "quit", "0", "0.5", "-1", "1e38", "3.4e38",
        "-3.4e38", "1e39", "NaN", "Infinity", "1e-45", "0x10", "٣", "99999999999999999999", "#", "\t", "\0", "é", "🎯",
    ];

    static readonly byte[] Good = Encoding.UTF8.GetBytes("""
        # a short run
        at 0.1 key down W
        at 0.2 pointer 640 360
        at 0.3 click 100 200 right
        at 0.3 look 12.5 -4
        at 0.4 drag 10 10 300 300 0.2
        at 0.5 scroll -2
        at 0.6 click-op SetLevel "level two"
        at 0.7 key up W
        at 0.8 screenshot shot.png
        at 0.9 quit
        """);

    [Fact]
    public async Task Damaged_input_scripts_are_read_or_refused_and_play_without_harm()
    {
        var lanes = Enumerable.Range(0, Lanes).Select(seed => Task.Run(() => RunLane(seed))).ToArray();
        var all = Task.WhenAll(lanes);
        // WhenAny does not throw when a lane fails; it only tells whether the lanes or the
        // 90-second delay finished first.
        Assert.True(await Task.WhenAny(all, Task.Delay(TimeSpan.FromSeconds(90))) == all, "reading or playing a script hangs");
        // Rethrows the failure of a lane, which would otherwise go unnoticed.
        await all;
    }

    static void RunLane(int seed)
    {
        using var folder = new TempFolder();
        var mutator = new Mutator(100 + seed);
        var path = folder["script.txt"];
        for (var i = 0; i < ScriptsPerLane; i++)
        {
            // Even rounds damage a valid script, which stays close to the grammar; odd rounds
            // string together random words.
            File.WriteAllBytes(path, i % 2 == 0 ? mutator.Damage(Good) : Encoding.UTF8.GetBytes(RandomLines(mutator)));
            InputScript script;
            try { script = InputScript.Load(path); }
            catch (UsageException e)
            {
                // Only UsageException is caught, so any other exception type ends the lane and
                // fails the test.
                Assert.StartsWith("input script line ", e.Message);
                continue;
            }
            var t = new TestRuntime();
            t.Host.InputScript = new InputScriptPlayer(t.Runtime, script);
            for (var frame = 0; frame < 90 && !t.Runtime.QuitRequested; frame++)
            {
                t.Host.RunFrame();
                // Checked after each frame, because large look values can overflow to infinity and
                // a later frame might hide it.
                var look = t.Runtime.Input.LookDelta;
                Assert.True(float.IsFinite(look.X) && float.IsFinite(look.Y), $"look {look}");
            }
            Assert.Empty(t.Runtime.HookFailures);
        }
    }

    static string RandomLines(Mutator m)
    {
        var text = new StringBuilder();
        // Counts down to zero inclusive, so there is at least one line, whereas the inner loop may
        // add no further words.
        for (var line = m.Next(6); line >= 0; line--)
        {
            text.Append(m.Next(4) == 0 ? "" : "at ").Append(m.Pick(Words));
            for (var w = m.Next(6); w > 0; w--) text.Append(m.Next(8) == 0 ? "  " : " ").Append(m.Pick(Words));
            text.Append(m.Next(5) == 0 ? "\r\n" : "\n");
        }
        return text.ToString();
    }
}
