namespace FourFronts.Engine.Hosting;

/// <summary>
/// Runs the real frame loop with no window, at a fixed step of <see cref="FrameStep"/> seconds a frame, as fast as
/// the machine allows. Tests and benchmarks drive the game through it: run N frames, run until, then assert.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameStep = 1f / 60f;

    public HeadlessHost(GameRuntime runtime)
    {
        Runtime = runtime;
        runtime.Scenes.WaitForBackgroundBuilds = true;
    }

    public GameRuntime Runtime { get; }
    /// <summary>Called before each frame with the unscaled time at which the frame begins (for scripted input).</summary>
    public Action<double>? BeforeFrame { get; set; }
    /// <summary>Scripted input played before each frame (before <see cref="BeforeFrame"/>).</summary>
    public InputScriptPlayer? InputScript { get; set; }
    /// <summary>Called after each frame (a window host draws here).</summary>
    public Action? AfterFrame { get; set; }

    public void RunFrame()
    {
        var time = Runtime.Clock.UnscaledTime + FrameStep;
        InputScript?.Advance(time);
        BeforeFrame?.Invoke(time);
        Runtime.Frame(FrameStep);
        AfterFrame?.Invoke();
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !Runtime.QuitRequested; i++) RunFrame();
    }

    /// <summary>Runs frames covering that many seconds of unscaled time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds / FrameStep));

    /// <summary>Runs until the condition holds (checked after each frame); false when <paramref name="maxSeconds"/> ran out first.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameStep);
        for (var i = 0; i < frames && !Runtime.QuitRequested; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    /// <summary>Runs until quit is asked for or <paramref name="quitAfter"/> seconds of unscaled time have passed.</summary>
    public void Run(float? quitAfter)
    {
        while (!Runtime.QuitRequested && (quitAfter is not { } q || Runtime.Clock.UnscaledTime + 1e-6 < q)) RunFrame();
    }
}
