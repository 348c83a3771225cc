using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Missions;

/// <summary>Puts the level's objective into the HUD's objective line when the level starts.</summary>
public sealed class ObjectiveLine : Component
{
    public UiText? line;
    public string text = "";

    protected override void OnStart()
    {
        if (line == null) return;
        line.Text = text;
        line.Owner.Show();
    }
}
