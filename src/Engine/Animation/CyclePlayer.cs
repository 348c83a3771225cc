namespace FourFronts.Engine.Animation;

/// <summary>
/// Plays a cycle of <see cref="KeyPoses"/> at a rate: <see cref="Rate"/> cycles a second, which the owner may
/// change every frame (a stride follows the ground covered). <see cref="Phase"/> stays in [0, 1).
/// </summary>
public sealed class CyclePlayer
{
    public CyclePlayer(KeyPoses cycle) => Cycle = cycle;

    public KeyPoses Cycle { get; }
    /// <summary>Cycles a second; 0 holds the pose, a negative rate plays backwards.</summary>
    public float Rate { get; set; }
    public float Phase { get; private set; }
    /// <summary>Whole cycles completed since the start (or since <see cref="Restart"/>), counting backwards as negative.</summary>
    public int Loops { get; private set; }

    public void Advance(float seconds)
    {
        var p = Phase + Rate * seconds;
        var whole = (int)MathF.Floor(p);
        Loops += whole;
        Phase = p - whole;
        if (Phase >= 1f) Phase = 0f; // a value a rounding step below a whole number
    }

    public void Restart(float phase = 0f)
    {
        Phase = phase - MathF.Floor(phase);
        Loops = 0;
    }

    public void Sample(Pose into) => Cycle.SampleLooped(Phase, into);
}
