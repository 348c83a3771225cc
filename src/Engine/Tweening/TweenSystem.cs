using System.Numerics;
using FourFronts.Engine.UI;

namespace FourFronts.Engine.Tweening;

/// <summary>
/// Makes and runs tweens (<c>Runtime.Tweens</c>): a world position axis, a local scale, an image's fill amount, a
/// graphic's alpha, or any float through a setter. Tweens advance after the frame's timed routines.
/// </summary>
public sealed class TweenSystem : IRuntimeSystem
{
    readonly GameRuntime runtime;
    readonly List<Tween> tweens = new();

    internal TweenSystem(GameRuntime runtime) => this.runtime = runtime;

    public int Order => 100;
    /// <summary>Tweens not yet finished.</summary>
    public int Count => tweens.Count;

    /// <summary>Moves the world position along one axis to <paramref name="to"/>.</summary>
    public Tween Move(PositionNode node, TweenAxis axis, float to, float duration, Ease ease = Ease.Default) =>
        Add(new Tween { Kind = TweenKind.Position, Node = node, Axis = axis, To = new Vector3(to, 0, 0) }, duration, ease);

    public Tween MoveX(PositionNode node, float to, float duration, Ease ease = Ease.Default) => Move(node, TweenAxis.X, to, duration, ease);
    public Tween MoveY(PositionNode node, float to, float duration, Ease ease = Ease.Default) => Move(node, TweenAxis.Y, to, duration, ease);
    public Tween MoveZ(PositionNode node, float to, float duration, Ease ease = Ease.Default) => Move(node, TweenAxis.Z, to, duration, ease);

    public Tween Scale(PositionNode node, Vector3 to, float duration, Ease ease = Ease.Default) =>
        Add(new Tween { Kind = TweenKind.Scale, Node = node, To = to }, duration, ease);

    public Tween Fill(UiImage image, float to, float duration, Ease ease = Ease.Default) =>
        Add(new Tween { Kind = TweenKind.Fill, Graphic = image, To = new Vector3(Math.Clamp(to, 0f, 1f), 0, 0) }, duration, ease);

    public Tween Fade(UiGraphic graphic, float alpha, float duration, Ease ease = Ease.Default) =>
        Add(new Tween { Kind = TweenKind.Alpha, Graphic = graphic, To = new Vector3(alpha, 0, 0) }, duration, ease);

    /// <summary>Runs a float from <paramref name="from"/> to <paramref name="to"/> through <paramref name="setter"/>.</summary>
    public Tween Value(float from, float to, Action<float> setter, float duration, Ease ease = Ease.Default) =>
        Add(new Tween { Kind = TweenKind.Value, From = new Vector3(from, 0, 0), To = new Vector3(to, 0, 0), Setter = setter }, duration, ease);

    /// <summary>A tween that changes nothing: a delay with a completion callback.</summary>
    public Tween Delay(float duration) => Add(new Tween { Kind = TweenKind.Delay }, duration, Ease.Linear);

    /// <summary>Kills every tween of the object (optionally jumping each to its end first); returns how many.</summary>
    public int Kill(SceneObject target, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.IsFinished || !t.Targets(target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    Tween Add(Tween t, float duration, Ease ease)
    {
        t.Duration = float.IsFinite(duration) && duration > 0 ? duration : 0f;
        t.SetEase(ease);
        t.CreatedFrame = runtime.Clock.FrameCount;
        t.Runtime = runtime;
        tweens.Add(t);
        return t;
    }

    void IRuntimeSystem.AfterRoutines()
    {
        var clock = runtime.Clock;
        // Tweens made by a completion callback during this pass wait for the next frame.
        var n = tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.IsFinished || t.CreatedFrame >= clock.FrameCount) continue;
            if (!t.TargetAlive)
            {
                t.IsKilled = true;
                continue;
            }
            if (!t.Started) t.Begin();
            t.Elapsed += t.Unscaled ? clock.UnscaledDeltaTime : clock.FrameDelta;
            // A small tolerance keeps a 1 s tween of 1/60 s frames at 60 frames despite rounding.
            var linear = t.Duration <= 0 || t.Elapsed >= t.Duration - 1e-5f ? 1f : t.Elapsed / t.Duration;
            t.Apply(linear);
            if (linear >= 1f) t.Complete();
        }
        tweens.RemoveAll(static t => t.IsFinished);
    }
}
