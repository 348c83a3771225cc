namespace FourFronts.Engine;

/// <summary>
/// What a timed routine can wait for. A routine yields one of these (or null for the next frame, or another
/// routine's <see cref="RoutineHandle"/>, or anything that is <see cref="IWaitable"/>, such as a tween).
/// </summary>
public abstract class Wait
{
    /// <summary>Seconds of game time: stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, unscaled: false);
    /// <summary>Seconds of unscaled time: runs on while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, unscaled: true);
    /// <summary>Resumes after that many frames (1: the next frame).</summary>
    public static Wait Frames(int frames) => new WaitFrames(frames);
    /// <summary>Resumes on the first frame on which the condition holds (checked once a frame).</summary>
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
    public static Wait While(Func<bool> condition) => new WaitUntil(() => !condition());

    internal abstract void Begin(GameClock clock);
    internal abstract bool IsOver(GameClock clock);
}

/// <summary>Anything a routine can yield to wait for its completion.</summary>
public interface IWaitable
{
    bool IsFinished { get; }
}

sealed class WaitSeconds(float seconds, bool unscaled) : Wait
{
    double until;
    internal override void Begin(GameClock clock) => until = (unscaled ? clock.UnscaledTime : clock.Time) + seconds;
    // A small tolerance keeps 2 s of 1/60 frames at 120 frames, not 121, despite rounding.
    internal override bool IsOver(GameClock clock) => (unscaled ? clock.UnscaledTime : clock.Time) >= until - 1e-5;
}

sealed class WaitFrames(int frames) : Wait
{
    long until;
    internal override void Begin(GameClock clock) => until = clock.FrameCount + Math.Max(1, frames);
    internal override bool IsOver(GameClock clock) => clock.FrameCount >= until;
}

sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override void Begin(GameClock clock) { }
    internal override bool IsOver(GameClock clock) => condition();
}
