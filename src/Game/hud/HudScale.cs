using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus;

namespace FourFronts.Game.Hud;

/// <summary>
/// Sizes the in-mission display by the player's HUD scale: the layer is laid out on a canvas smaller (or larger) by
/// the scale and then scaled back up to fill the screen, so every piece grows toward its own corner or edge and
/// clicks still land where the pieces are drawn.
/// </summary>
public sealed class HudScale : Component
{
    RectBox box = null!;
    float applied = 1f;
    Vector2 appliedCanvas;

    protected override void OnStart() => box = GetComponent<RectBox>()!;

    protected override void OnUpdate()
    {
        var scale = Options.HudScale.Read(Runtime.Settings) / 100f;
        var canvas = Runtime.Ui.CanvasSize;
        if (scale == applied && canvas == appliedCanvas) return;
        (applied, appliedCanvas) = (scale, canvas);
        box.AnchorMin = Vector2.Zero;
        box.AnchorMax = Vector2.One;
        box.SizeDelta = canvas * (1f / scale - 1f);
        Node.LocalScale = new Vector3(scale, scale, 1f);
    }
}
