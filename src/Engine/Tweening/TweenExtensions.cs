/*
 * Starts tweens straight from a node or graphic: each call finds the runtime through the target's
 * owning object and forwards to its TweenSystem, which reads the start value and begins counting
 * on a later frame.
 */
using System.Numerics;
using FourFronts.Engine.UI;

namespace FourFronts.Engine.Tweening;

/// <summary>Tweens made from their target, on the target's runtime: <c>fillImag.TweenFill(1f, timeToLoad).OnComplete(...)</c>.</summary>
public static class TweenExtensions
{
    public static Tween TweenMoveX(this PositionNode node, float to, float duration, Ease ease = Ease.Default) => RuntimeOf(node.Owner).Tweens.MoveX(node, to, duration, ease);
    public static Tween TweenMoveY(this PositionNode node, float to, float duration, Ease ease = Ease.Default) => RuntimeOf(node.Owner).Tweens.MoveY(node, to, duration, ease);
    public static Tween TweenMoveZ(this PositionNode node, float to, float duration, Ease ease = Ease.Default) => RuntimeOf(node.Owner).Tweens.MoveZ(node, to, duration, ease);
    public static Tween TweenScale(this PositionNode node, Vector3 to, float duration, Ease ease = Ease.Default) => RuntimeOf(node.Owner).Tweens.Scale(node, to, duration, ease);
    /// <summary>
    /// Fill clamps the end value to 0..1, so 1.5 ends at 1; TweenFade passes its alpha on
    /// unclamped.
    /// </summary>
    public static Tween TweenFill(this UiImage image, float to, float duration, Ease ease = Ease.Default) => RuntimeOf(image.Owner).Tweens.Fill(image, to, duration, ease);
    public static Tween TweenFade(this UiGraphic graphic, float alpha, float duration, Ease ease = Ease.Default) => RuntimeOf(graphic.Owner).Tweens.Fade(graphic, alpha, duration, ease);

    /// <summary>
    /// Throws before a tween is made, so a failed call leaves nothing in the tween list.
    /// </summary>
    static GameRuntime RuntimeOf(SceneObject o) => o.Runtime ?? throw new InvalidOperationException($"'{o.Name}' is not in a running scene");
}
