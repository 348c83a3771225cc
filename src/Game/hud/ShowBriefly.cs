using FourFronts.Engine;

namespace FourFronts.Game.Hud;

/// <summary>Hides its object <see cref="seconds"/> after it was shown: for the short messages of a kill.</summary>
public sealed class ShowBriefly : Component
{
    public float seconds = 1.6f;

    protected override void OnEnabled()
    {
        CancelCall(nameof(HideNow));
        CallLater(nameof(HideNow), seconds);
    }

    public void HideNow() => Owner.Hide();
}
