using FourFronts.Engine;
using FourFronts.Engine.Tweening;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Menus;

/// <summary>
/// Fades a panel up each time it is shown, through the group on its object, on unscaled time (the pause stands the
/// game clock still). It only fades: the panel stays where its clicks land and takes input from its first frame.
/// </summary>
public sealed class PanelFade : Component
{
    public float seconds = 0.22f;

    UiGroup? group;
    Action<float>? setAlpha;
    Tween? running;

    protected override void OnCreated()
    {
        group = GetComponent<UiGroup>();
        setAlpha = a => group!.Alpha = a;
    }

    protected override void OnEnabled()
    {
        if (group == null) return;
        running?.Kill();
        group.Alpha = 0f;
        running = Runtime.Tweens.Value(0f, 1f, setAlpha!, seconds, Ease.OutQuad).SetUnscaled();
    }

    protected override void OnDisabled()
    {
        running?.Kill();
        running = null;
        if (group != null) group.Alpha = 1f;
    }
}
