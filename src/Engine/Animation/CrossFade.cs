namespace FourFronts.Engine.Animation;

/// <summary>
/// A change from one pose to another spread over a time: <see cref="Begin"/> freezes what is shown now, and each
/// <see cref="Update"/> blends from that toward the (possibly moving) target pose, eased, until the fade is done.
/// A change begun during another one starts from where that one had got to, so nothing jumps.
/// </summary>
public sealed class CrossFade
{
    readonly Pose from;
    float elapsed, duration;

    public CrossFade(int jointCount)
    {
        from = new Pose(jointCount);
        Output = new Pose(jointCount);
    }

    /// <summary>What the fade shows: after <see cref="Update"/>, the blend of the frozen pose and the target.</summary>
    public Pose Output { get; }
    /// <summary>0 when a fade has just begun, 1 when it is done (and when none was begun).</summary>
    public float Progress => duration <= 0f ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);
    public bool Fading => Progress < 1f;

    /// <summary>Starts a fade of <paramref name="seconds"/> from the pose last shown.</summary>
    public void Begin(float seconds)
    {
        from.CopyFrom(Output);
        elapsed = 0f;
        duration = MathF.Max(0f, seconds);
    }

    /// <summary>Moves the fade on by <paramref name="seconds"/> and blends toward <paramref name="target"/>.</summary>
    public Pose Update(float seconds, Pose target)
    {
        elapsed += MathF.Max(0f, seconds);
        var t = Progress;
        if (t >= 1f) Output.CopyFrom(target);
        else Output.Mix(from, target, t * t * (3f - 2f * t));
        return Output;
    }

    /// <summary>Shows <paramref name="pose"/> at once, with no fade (a figure that just appeared).</summary>
    public void Snap(Pose pose)
    {
        Output.CopyFrom(pose);
        duration = 0f;
    }
}
