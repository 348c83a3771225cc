using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Progression;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Missions;

/// <summary>
/// The mission's orders panel: shown when the level starts, with the orders of the level being played (entry
/// <c>level − 1</c> of <see cref="missions"/>, by the played front's current level). The briefing key opens and
/// closes it again; its buttons do the same.
/// </summary>
public sealed class MissionUI : Component
{
    public UiText? txtMission;
    public SceneObject? panelMission;
    /// <summary>The orders of each level number: entry i for level i + 1.</summary>
    public string[] missions = [];
    /// <summary>This level's close button on the shared panel; shown with the level.</summary>
    public SceneObject? closeButton;

    /// <summary>Raised when the panel is opened or closed by the player, for the tutorial.</summary>
    public event Action? Opened, Closed;

    protected override void OnStart()
    {
        panelMission?.Show();
        closeButton?.Show();
        // The played front's own level: reading the Frozen front's number instead gave a Desert level Frozen orders.
        var prefs = Preferences.Instance;
        var level = prefs.CurrentLevelOf(prefs.EnvIndex) ?? prefs.Level;
        if (level >= 1 && level <= missions.Length) { if (txtMission != null) txtMission.Text = missions[level - 1]; }
        else Log.Error($"no mission orders for level {level} ({missions.Length} written); the orders panel stays as it is");
    }

    protected override void OnUpdate()
    {
        if (Time.TimeScale <= 0f || !PlayerActions.Of(Runtime).WentDown(PlayerAction.Briefing)) return;
        if (panelMission is { ActiveSelf: true }) btnCloseBriefing();
        else btnOpenBriefing();
    }

    public void btnCloseBriefing()
    {
        panelMission?.Hide();
        Closed?.Invoke();
    }

    public void btnOpenBriefing()
    {
        panelMission?.Show();
        Opened?.Invoke();
    }
}
