/*
 * Every enabling plays the whole sequence again: OnEnabled shrinks the banner and the stars, then
 * starts the banner's tween and one delayed tween for each star, all timed from that same moment.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Tweening;

namespace FourFronts.Game.Menus;

/// <summary>The level-complete animation: the banner grows into place, then its stars pop in one after another.</summary>
public sealed class CompletionBanner : Component
{
    public SceneObject? banner;
    public SceneObject?[] stars = [];
    public float growSeconds = 0.7f;
    public float starInterval = 0.35f;

    protected override void OnEnabled()
    {
        if (banner != null)
        {
            banner.Node.LocalScale = new Vector3(0.2f);
            banner.Node.TweenScale(Vector3.One, growSeconds, Ease.OutCubic);
        }
        for (var i = 0; i < stars.Length; i++)
        {
            if (stars[i] is not { } star) continue;
            star.Node.LocalScale = Vector3.Zero;
            // With the default timings, stars 0, 1 and 2 start at 0.7, 1.05 and 1.4 seconds. An
            // empty slot still uses up its turn, which leaves a pause there.
            var delay = Runtime.Tweens.Delay(growSeconds + i * starInterval);
            delay.OnComplete(() => star.Node.TweenScale(Vector3.One, 0.3f, Ease.OutCubic));
        }
    }
}
