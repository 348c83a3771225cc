using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Missions;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Controls;

// Missions: to the marked objective and use it, as its prompt asks; once the bomb is planted, away from it and out
// of the blast. Soldiers in view are still fought first.
public sealed partial class ScriptedPlayer
{
    /// <summary>How far from a planted bomb it runs before it stops: well past the 8 units that are safe.</summary>
    public float bombClearance = 24f;

    readonly List<MissionTarget> targets = new();
    double targetsFoundAt = double.NegativeInfinity;

    /// <summary>Walks the mission of the level, if it has one with somewhere to go; false leaves it to the hunt.</summary>
    bool PursueObjective(float dt)
    {
        if (LevelMission() is not { } mission) return false;
        var at = Flat(player!.Node.Position);
        if (mission.mission == Mission.Mission5 && mission.once) return RunClear(at, dt);
        if (NextTarget() is not { } target) return false;
        if (target.InReach(player.Node.Position))
        {
            hands.Move = Vector2.Zero;
            hands.Hold(PlayerAction.Run, false);
            hands.Tap(PlayerAction.Use);
            return true;
        }
        CheckStuck(dt, at);
        WalkTo(Flat(target.Node.Position), at, dt);
        return true;
    }

    bool RunClear(Vector3 at, float dt)
    {
        if (Runtime.Find(MissionAI.PlacingPointName) is not { } point) return false;
        var bomb = Flat(point.Node.Position);
        var away = at - bomb;
        if (away.Length() >= bombClearance)
        {
            hands.Move = Vector2.Zero;
            hands.Hold(PlayerAction.Run, false);
            return true;
        }
        var dir = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Vector3.UnitZ;
        CheckStuck(dt, at);
        WalkTo(bomb + dir * (bombClearance + 6f), at, dt);
        return true;
    }

    MissionAI? mission;
    double lookingSince = double.NaN;

    // The level's mission and objectives, looked for in the first seconds only (the level may come up after this
    // player starts) and then kept: a search a frame would cost the frame its allocations.
    MissionAI? LevelMission()
    {
        if (double.IsNaN(lookingSince)) lookingSince = Time.Time;
        if (Time.Time - targetsFoundAt > 1.0 && Time.Time - lookingSince < 3.0)
        {
            targetsFoundAt = Time.Time;
            mission = MissionAI.Live(Runtime);
            targets.Clear();
            Runtime.Scenes.Active?.CollectComponents(targets);
        }
        return mission is { IsLive: true } ? mission : null;
    }

    MissionTarget? NextTarget()
    {
        for (var i = 0; i < targets.Count; i++)
            if (targets[i] is { IsDone: false, IsLive: true } t) return t;
        return null;
    }
}
