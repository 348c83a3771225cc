using FourFronts.Engine;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Menus;

/// <summary>
/// Pauses a mission when the window loses the focus (another window was clicked, the player switched away): the
/// pause panel opens, which frees the cursor, and the mission waits there until the player resumes it.
/// </summary>
public sealed class FocusPause : Component
{
    public GameManager? manager;

    protected override void OnUpdate()
    {
        if (!Runtime.Input.FocusLost || manager is not { } m) return;
        if (m.isOver || m.isCompleted || m.pnGamePlay is not { ActiveSelf: true }) return;
        m.btn_pause();
    }
}
