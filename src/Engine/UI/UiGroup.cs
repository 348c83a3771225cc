namespace FourFronts.Engine.UI;

/// <summary>Fades a whole subtree, or makes it ignore the pointer or its controls non-interactable (a panel being hidden).</summary>
public sealed class UiGroup : Component
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;

    /// <summary>False when some live group on the object or an ancestor is not interactable.</summary>
    public static bool AllowsInteraction(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (UiLayout.Find<UiGroup>(p) is { Enabled: true, Interactable: false }) return false;
        return true;
    }
}
