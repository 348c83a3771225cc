using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Menus;

/// <summary>Frees the mouse while its panel is shown (pause, game over), so a locked look camera never traps the pointer.</summary>
public sealed class FreeCursor : Component
{
    protected override void OnEnabled()
    {
        CursorLock.Locked = false;
        CursorLock.Visible = true;
    }
}
