using System.Globalization;
using System.Text;
using FourFronts.Engine.Input;

namespace FourFronts.Engine.Hosting;

/// <summary>
/// Writes what the player does, frame by frame, as an input script (<see cref="InputScript"/>): keys and mouse
/// buttons going down and up, the pointer, the look movement and the wheel, after a first line with the run's seed.
/// Played back with <c>--input-script</c> on the same build at the same fixed step, it gives the same run: a bug
/// report or a speed run anyone can replay. It reads this frame's input right after the devices were polled.
/// </summary>
public sealed class InputRecorder : IRuntimeSystem, IDisposable
{
    static readonly Key[] keys = Enum.GetValues<Key>();

    readonly GameRuntime runtime;
    readonly string path;
    readonly StringBuilder text = new();
    System.Numerics.Vector2 pointer = new(float.NaN);
    bool saved;

    public InputRecorder(GameRuntime runtime, string path, string header)
    {
        this.runtime = runtime;
        this.path = path;
        text.Append("# ").Append(header).Append('\n');
        Line(0).Append("seed ").Append(runtime.Seed.ToString(CultureInfo.InvariantCulture)).Append('\n');
    }

    /// <summary>Just after the devices' input (−1000), before anything reads it.</summary>
    public int Order => -999;

    /// <summary>The script so far.</summary>
    public string Text => text.ToString();

    void IRuntimeSystem.FrameBegin()
    {
        var input = runtime.Input;
        var t = runtime.Clock.UnscaledTime;
        if (input.PointerPosition != pointer)
        {
            pointer = input.PointerPosition;
            Line(t).Append("pointer ").Append(F(pointer.X)).Append(' ').Append(F(pointer.Y)).Append('\n');
        }
        foreach (var key in keys)
        {
            if (key == Key.None) continue;
            // A key pressed and let go between two frames went down and up in the same frame: so it is written.
            if (input.GetKeyDown(key)) Line(t).Append("key down ").Append(key.ToString().ToLowerInvariant()).Append('\n');
            if (input.GetKeyUp(key)) Line(t).Append("key up ").Append(key.ToString().ToLowerInvariant()).Append('\n');
        }
        var look = input.LookDelta;
        if (look != System.Numerics.Vector2.Zero) Line(t).Append("look ").Append(F(look.X)).Append(' ').Append(F(look.Y)).Append('\n');
        if (input.ScrollDelta != 0) Line(t).Append("scroll ").Append(F(input.ScrollDelta)).Append('\n');
    }

    StringBuilder Line(double t) => text.Append("at ").Append(t.ToString("R", CultureInfo.InvariantCulture)).Append(' ');

    static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Writes the script to its file (once); a failure is logged, the run is not lost for it.</summary>
    public void Dispose()
    {
        if (saved) return;
        saved = true;
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text.ToString());
            runtime.Log.Info($"input recorded: {full}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            runtime.Log.Error($"the recording could not be written to {path}: {e.Message}");
        }
    }
}
