using System.Numerics;
using FourFronts.Engine;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Input;
using FourFronts.Kits.Player;

namespace FourFronts.Game.Missions;

/// <summary>
/// What the player does, as the tutorial's steps: read from the action layer (move, look, use, aim, fire, a health
/// pack), from the orders panel (opened, closed) and from the view (turned to a mark on the radar).
/// </summary>
public sealed class TutorialSteps : Component
{
    public Tutorial? tutorial;
    public MissionUI? orders;
    /// <summary>How close, in degrees, the view must come to a mark on the radar.</summary>
    public float radarAngle = 12f;

    PlayerController? player;
    bool wasMoving;
    Action? opened, closed;

    protected override void OnStart()
    {
        player = Runtime.FindWithTag("Player")?.GetComponent<PlayerController>();
        if (orders == null || tutorial == null) return;
        opened = tutorial.MissionHelp;
        closed = tutorial.MissionKey;
        orders.Opened += opened;
        orders.Closed += closed;
    }

    protected override void OnDestroyed()
    {
        if (orders == null) return;
        orders.Opened -= opened;
        orders.Closed -= closed;
    }

    protected override void OnUpdate()
    {
        if (tutorial == null || tutorial.count >= Tutorial.MessageCount || Time.TimeScale <= 0f) return;
        var actions = PlayerActions.Of(Runtime);
        var moving = actions.Move.LengthSquared() > 0.01f;
        // Only the first lesson listens for the first steps: every call writes its line to the log.
        if (moving && !wasMoving && tutorial.count == 0) tutorial.CharacterMove();
        wasMoving = moving;
        if (actions.Look.LengthSquared() > 0f) tutorial.CharacterRotate();
        if (actions.WentDown(PlayerAction.Use)) tutorial.PickUpCar();
        if (actions.WentDown(PlayerAction.Aim)) tutorial.GunAimSet();
        if (actions.WentDown(PlayerAction.Fire)) tutorial.ShootFire();
        if (actions.WentDown(PlayerAction.HealthPack)) tutorial.PlayerHealth();
        if (tutorial.count == Tutorial.MessageCount - 1 && FacesARadarMark()) tutorial.Radar();
    }

    bool FacesARadarMark()
    {
        if (player?.viewCamera is not { } view) return false;
        var f = view.Node.Forward;
        var facing = new Vector2(f.X, f.Z);
        if (facing.LengthSquared() < 1e-6f) return false;
        facing = Vector2.Normalize(facing);
        var cos = MathF.Cos(radarAngle * MathF.PI / 180f);
        var markers = SoldierRoster.Of(Runtime).Markers;
        for (var i = 0; i < markers.Count; i++)
        {
            if (!markers[i].IsLive) continue;
            var d = markers[i].Node.Position - player.Node.Position;
            var flat = new Vector2(d.X, d.Z);
            if (flat.LengthSquared() < 1f) continue;
            if (Vector2.Dot(Vector2.Normalize(flat), facing) >= cos) return true;
        }
        return false;
    }
}
