namespace FourFronts.Engine;

/// <summary>
/// The runtime's clocks. Game time follows <see cref="TimeScale"/>; unscaled time follows the host's frames.
/// During a physics step <see cref="DeltaTime"/> is the step length.
/// </summary>
public sealed class GameClock
{
    float timeScale = 1f;

    /// <summary>Multiplier of game time; 0 stands every game-clock wait, tween and physics step still.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0 ? value : 0f;
    }

    /// <summary>Seconds of game time since launch.</summary>
    public double Time { get; private set; }
    /// <summary>Game seconds of this frame (or of this physics step, inside one).</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStep : FrameDelta;
    /// <summary>Game seconds of this frame, also inside a physics step.</summary>
    public float FrameDelta { get; private set; }
    public double UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>Length of one physics step in game seconds.</summary>
    public float PhysicsStep { get; set; } = 1f / 60f;
    /// <summary>Most physics steps one frame may run; time beyond it is dropped so a slow frame cannot spiral.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 5;
    /// <summary>How far game time has run past the last physics step, as a fraction of a step: for drawing between steps.</summary>
    public float PhysicsInterpolation => PhysicsStep > 0 ? (float)(physicsAccumulator / PhysicsStep) : 0f;
    public bool InPhysicsStep { get; internal set; }
    /// <summary>Game time at the last physics step.</summary>
    public double PhysicsTime { get; private set; }

    double physicsAccumulator;

    internal void Advance(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0) unscaledDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        FrameDelta = unscaledDelta * timeScale;
        Time += FrameDelta;
        physicsAccumulator += FrameDelta;
    }

    /// <summary>How many physics steps this frame runs; consumes them from the accumulator.</summary>
    internal int TakePhysicsSteps()
    {
        if (PhysicsStep <= 0) return 0;
        var steps = (int)(physicsAccumulator / PhysicsStep);
        if (steps > MaxPhysicsStepsPerFrame)
        {
            steps = MaxPhysicsStepsPerFrame;
            physicsAccumulator = 0;
        }
        else physicsAccumulator -= steps * PhysicsStep;
        return steps;
    }

    internal void MarkPhysicsStep() => PhysicsTime += PhysicsStep;
}
