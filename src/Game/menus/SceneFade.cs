using FourFronts.Engine;
using FourFronts.Engine.Tweening;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Menus;

/// <summary>
/// A screen fading up from black as it opens, on unscaled time: a cover over everything that lets the pointer
/// through, so a click in the first moment lands as it would later, and that goes once clear.
/// </summary>
public sealed class SceneFade : Component
{
    public float seconds = 0.3f;

    protected override void OnStart()
    {
        var cover = GetComponent<UiImage>()!;
        Runtime.Tweens.Fade(cover, 0f, seconds, Ease.InOutQuad).SetUnscaled().OnComplete(Owner.Hide);
    }
}
