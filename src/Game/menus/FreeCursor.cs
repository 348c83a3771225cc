using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Menus;

/// <summary>
/// Frees the mouse while its panel is shown (pause, game over), so a locked look camera never traps the pointer.
/// It keeps it free after every frame: a game over that leaves the game running (a kill zone) also leaves the player
/// controller capturing the mouse each frame, and the panel's buttons would never see a click.
/// </summary>
public sealed class FreeCursor : Component
{
    protected override void OnEnabled() => Free();

    protected override void OnAfterUpdate() => Free();

    static void Free()
    {
        CursorLock.Locked = false;
        CursorLock.Visible = true;
    }
}
