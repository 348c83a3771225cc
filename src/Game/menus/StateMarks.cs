using FourFronts.Engine;

namespace FourFronts.Game.Menus;

/// <summary>Shows which way a switch stands: one mark while the watched object is shown, the other while it is hidden.</summary>
public sealed class StateMarks : Component
{
    public SceneObject? watched, whenShown, whenHidden;

    protected override void OnUpdate()
    {
        if (watched == null) return;
        var on = watched.ActiveSelf;
        if (whenShown != null && whenShown.ActiveSelf != on) whenShown.SetActive(on);
        if (whenHidden != null && whenHidden.ActiveSelf == on) whenHidden.SetActive(!on);
    }
}
