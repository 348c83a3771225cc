using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Inventory;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Inventory;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Missions;

/// <summary>
/// A marked objective of a mission (intel to take, a vehicle to reach, a charge to disarm, the bomb's placing
/// point): on the minimap while it waits, it reports one done step to the level's <see cref="MissionAI"/> when the
/// player is within <see cref="reach"/> and presses use (or simply arrives, where <see cref="needsUse"/> is off).
/// A story item (<see cref="itemId"/>) goes into the player's inventory as it is taken.
/// </summary>
public sealed class MissionTarget : Component
{
    public float reach = 2.6f;
    public bool needsUse = true;
    /// <summary>What the player takes here ("intel", "key card"); empty where nothing is taken.</summary>
    public string item = "";
    /// <summary>The item record that goes into the player's inventory when taken; 0 for none.</summary>
    public int itemId;
    /// <summary>Hidden once the step is done (the intel's folder, the charge's lights).</summary>
    public SceneObject? hideWhenDone;
    /// <summary>Shown while the player is in reach: what to press.</summary>
    public SceneObject? prompt;
    /// <summary>Shown once when the step is done; it hides itself.</summary>
    public SceneObject? doneMessage;

    /// <summary>Raised once when the step is done, with <see cref="item"/>: the seam for the inventory.</summary>
    public static event Action<MissionTarget>? Taken;

    PositionNode? player;
    bool inReach;

    public bool IsDone { get; private set; }

    protected override void OnStart() => player = Runtime.FindWithTag("Player")?.Node;

    /// <summary>The player's feet are close enough, measured flat (the marker may sit on a roof or a truck bed).</summary>
    public bool InReach(Vector3 feet)
    {
        var d = feet - Node.Position;
        return new Vector2(d.X, d.Z).Length() <= reach;
    }

    protected override void OnUpdate()
    {
        if (IsDone || player == null || Time.TimeScale <= 0f) return;
        var near = InReach(player.Position);
        if (near != inReach)
        {
            inReach = near;
            prompt?.SetActive(near);
        }
        if (!near || (needsUse && !PlayerActions.Of(Runtime).WentDown(PlayerAction.Use))) return;
        Complete();
    }

    void Complete()
    {
        IsDone = true;
        prompt?.Hide();
        hideWhenDone?.Hide();
        doneMessage?.Show();
        if (GetComponent<MinimapMarker>() is { } marker) marker.Enabled = false;
        if (itemId > 0 && Runtime.FindComponent<PlayerInventory>() is { } bag && ItemBuilder.Make(Runtime, itemId, 0) is { } taken) bag.GiveItem(taken);
        Taken?.Invoke(this);
        if (MissionAI.Live(Runtime) is { } mission) mission.MissionDone();
        else Log.Error($"objective \"{Owner.Name}\" done, but the level has no mission to report it to");
    }
}
