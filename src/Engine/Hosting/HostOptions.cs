/*
 * Turns the program's argument list into one object of typed settings that callers can only read.
 * Parse walks the arguments once from left to right; its local helpers take an option's value from
 * the next argument and check it, moving the shared index along as they do. An option that is
 * absent leaves its property at the default, and the first argument that cannot be read ends the
 * parse with a UsageException, so no half-filled object is returned. Nothing is acted on here:
 * paths and scene names are stored as text, without a check that they exist.
 */
using System.Globalization;

namespace FourFronts.Engine.Hosting;

/// <summary>The game program's command line. <see cref="Parse"/> throws <see cref="UsageException"/> for anything it cannot read.</summary>
public sealed class HostOptions
{
    public bool Headless { get; private set; }
    /// <summary>
    /// Null means no time limit, which differs from 0, a limit that has already been reached.
    /// </summary>
    public float? QuitAfter { get; private set; }
    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    public string? InputScript { get; private set; }
    public bool Help { get; private set; }
    public bool Version { get; private set; }
    public bool ResetSettings { get; private set; }
    public string? Record { get; private set; }
    public string? WriteIcon { get; private set; }
    public bool Touch { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    /// <summary>Whether --width or --height was given (else the settings menu's window size applies).</summary>
    public bool SizeGiven { get; private set; }
    public bool Fullscreen { get; private set; }
    public bool NoVsync { get; private set; }
    public string? Screenshot { get; private set; }
    public float ScreenshotAfter { get; private set; } = 1f;

    /// <summary>
    /// This text is kept by hand apart from the switch in Parse, so a new option or a changed
    /// default has to be entered in both.
    /// </summary>
    public const string Usage = """
        Usage: FourFronts.Desktop [options]
          --headless                 run the game loop without a window
          --quit-after SECONDS       quit after that many seconds of unscaled time
          --data-dir DIR             keep settings.json and game.log in DIR
          --scene NAME               start in the named scene
          --input-script FILE        replay scripted input (one 'at SECONDS COMMAND' a line)
          --record FILE              write what the player does as an input script, with the run's seed
          --width N, --height N      window size (default: the settings menu's, 1280x720)
          --fullscreen               start in full screen
          --touch                    turn the touch controls on (the settings menu's switch)
          --no-vsync                 do not wait for the display's refresh
          --screenshot FILE          save a PNG of the window ...
          --screenshot-after SECONDS ... after that many seconds (default 1)
          --reset-settings           forget the settings menu's choices (progress and balances stay), then exit
          --write-icon FILE          save the game's icon as a PNG (for a desktop entry), then exit
          --version                  print the version, then exit
          --help                     show this text
        """;

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Advancing i here makes the loop's own i++ land on the option after the value. The
            // next argument is taken as it stands, even if it starts with dashes.
            string Value() => i + 1 < args.Count ? args[++i] : throw new UsageException($"{a} needs a value");
            float Seconds()
            {
                var v = Value();
                // The invariant culture makes "1.5" read the same on every machine. IsFinite is
                // needed because "NaN" parses and is not below 0, and "1e39" parses to infinity; 0
                // is accepted.
                if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !float.IsFinite(s) || s < 0)
                    throw new UsageException($"{a}: '{v}' is not a number of seconds");
                return s;
            }
            int Pixels()
            {
                var v = Value();
                if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 64 || n > 16384)
                    throw new UsageException($"{a}: '{v}' is not a size in pixels (64 to 16384)");
                return n;
            }
            // Names match whole and case-sensitively, so "--width=800" is unknown. When an option
            // is repeated, the last value wins.
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--quit-after": o.QuitAfter = Seconds(); break;
                case "--data-dir": o.DataDir = Value(); break;
                case "--scene": o.Scene = Value(); break;
                case "--input-script": o.InputScript = Value(); break;
                // Either dimension alone sets SizeGiven: "--width 800" gives 800x720, the height
                // coming from the default above.
                case "--width": o.Width = Pixels(); o.SizeGiven = true; break;
                case "--height": o.Height = Pixels(); o.SizeGiven = true; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--no-vsync": o.NoVsync = true; break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--screenshot-after": o.ScreenshotAfter = Seconds(); break;
                // Parsing goes on after this, so a bad argument later in the line still throws
                // instead of showing the help.
                case "--help" or "-h": o.Help = true; break;
                case "--version": o.Version = true; break;
                case "--reset-settings": o.ResetSettings = true; break;
                case "--record": o.Record = Value(); break;
                case "--write-icon": o.WriteIcon = Value(); break;
                case "--touch": o.Touch = true; break;
                default: throw new UsageException($"unknown option '{a}'");
            }
        }
        return o;
    }
}

/// <summary>A command line or input script the program cannot read; the program prints it and exits with status 2.</summary>
public sealed class UsageException(string message) : Exception(message);
