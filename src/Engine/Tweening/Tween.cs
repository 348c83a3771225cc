using System.Numerics;
using FourFronts.Engine.UI;

namespace FourFronts.Engine.Tweening;

public enum TweenAxis { X, Y, Z }

/// <summary>
/// One running change of a value over time, made by <see cref="TweenSystem"/>. It takes its start value and starts
/// counting in the frame after it was made, runs on the game clock (standing still at time scale 0) unless made
/// unscaled, and calls its completion callbacks once, in the frame it reaches its end. A routine can yield it to
/// wait for it. A tween whose target is destroyed stops without calling back.
/// </summary>
public sealed class Tween : IWaitable
{
    internal TweenKind Kind;
    internal PositionNode? Node;
    internal UiGraphic? Graphic;
    internal TweenAxis Axis;
    internal Vector3 From, To;
    internal Action<float>? Setter;
    internal long CreatedFrame;
    internal bool Started;
    internal GameRuntime Runtime = null!;
    Action? completed;

    internal Tween() { }

    public float Duration { get; internal set; }
    public Ease Ease { get; private set; } = Ease.Default;
    /// <summary>Seconds counted so far.</summary>
    public float Elapsed { get; internal set; }
    /// <summary>Counts unscaled time, so it runs on while the game is paused.</summary>
    public bool Unscaled { get; private set; }
    public bool IsCompleted { get; internal set; }
    public bool IsKilled { get; internal set; }
    /// <summary>Completed or killed: a routine waiting for it goes on.</summary>
    public bool IsFinished => IsCompleted || IsKilled;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>Adds a callback run once when the tween completes (not when it is killed).</summary>
    public Tween OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and calls back first.</summary>
    public void Kill(bool complete = false)
    {
        if (IsFinished) return;
        if (complete && TargetAlive)
        {
            if (!Started) Begin();
            Apply(1f);
            Complete();
        }
        else IsKilled = true;
    }

    internal bool TargetAlive => Kind switch
    {
        TweenKind.Position or TweenKind.Scale => Node!.Owner is { IsDestroyed: false },
        TweenKind.Fill or TweenKind.Alpha => Graphic!.Stage != ComponentStage.Destroyed && Graphic.Owner is { IsDestroyed: false },
        _ => true,
    };

    internal bool Targets(SceneObject o) => Kind switch
    {
        TweenKind.Position or TweenKind.Scale => Node!.Owner == o,
        TweenKind.Fill or TweenKind.Alpha => Graphic!.Owner == o,
        _ => false,
    };

    internal void Begin()
    {
        Started = true;
        switch (Kind)
        {
            case TweenKind.Position: From = new Vector3(Node!.Position[(int)Axis], 0, 0); break;
            case TweenKind.Scale: From = Node!.LocalScale; break;
            case TweenKind.Fill: From = new Vector3(((UiImage)Graphic!).FillAmount, 0, 0); break;
            case TweenKind.Alpha: From = new Vector3(Graphic!.Color.A, 0, 0); break;
        }
    }

    internal void Apply(float linear)
    {
        var k = Easing.Apply(Ease, linear);
        // The last step lands exactly on the end value, whatever the ease's rounding.
        var v = linear >= 1f ? To : From + (To - From) * k;
        switch (Kind)
        {
            case TweenKind.Position:
                var p = Node!.Position;
                p[(int)Axis] = v.X;
                Node.Position = p;
                break;
            case TweenKind.Scale: Node!.LocalScale = v; break;
            case TweenKind.Fill: ((UiImage)Graphic!).FillAmount = v.X; break;
            case TweenKind.Alpha: Graphic!.Color = Graphic.Color with { A = v.X }; break;
            case TweenKind.Value: Setter?.Invoke(v.X); break;
        }
    }

    internal void Complete()
    {
        IsCompleted = true;
        try { completed?.Invoke(); }
        catch (Exception e)
        {
            Runtime.Log.Error($"tween completion: {e.GetType().Name}: {e.Message}");
            Runtime.ReportHookFailure(e);
        }
    }
}

enum TweenKind { Position, Scale, Fill, Alpha, Value, Delay }
