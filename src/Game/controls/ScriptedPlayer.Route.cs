using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Game.Progression;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Controls;

// Getting about: toward the nearest soldier on the minimap, round whatever stands in the way, clear of the kill
// zones, and out of the way of a grenade.
public sealed partial class ScriptedPlayer
{
    readonly List<Bounds> killZones = new();
    Vector3 heading;
    double headingUntil;
    float sideBias = 1f;
    Vector3 lastPosition;
    float stuckFor;
    double orbitSwapAt;
    double unstickUntil;
    float closeFor;
    DoorRoute route;

    void FindKillZones()
    {
        killZones.Clear();
        foreach (var zone in Runtime.FindComponents<GameOver>())
            if (zone.GetComponent<Collider>() is { } c) killZones.Add(c.WorldBounds);
        sideBias = dice.Next(2) == 0 ? -1f : 1f;
    }

    /// <summary>Away from any grenade that will burst near the player; true while running from one.</summary>
    bool AvoidGrenades()
    {
        var grenades = SoldierRoster.Of(Runtime).Grenades;
        var at = Flat(player!.Node.Position);
        for (var i = 0; i < grenades.Count; i++)
        {
            var g = grenades[i];
            if (!g.Live) continue;
            var away = at - Flat(g.Target);
            if (away.Length() > g.radius + 2f) continue;
            if (away.LengthSquared() < 1e-4f) away = Vector3.UnitX;
            var dir = BestDirection(Vector3.Normalize(away));
            hands.Move = ToLocal(dir);
            hands.Hold(PlayerAction.Run, false);
            return true;
        }
        return false;
    }

    /// <summary>Seconds without a soldier in sight before it goes out after them: those that hunt it come to it first.</summary>
    public float patience = 5f;

    void Advance(float dt)
    {
        hands.Hold(PlayerAction.Crouch, false);
        var at = Flat(player!.Node.Position);
        if (Backtracking(at, out var back))
        {
            WalkTo(back, at, dt);
            return;
        }
        var supply = SuppliesWanted();
        var goal = supply ?? NearestSoldier();
        if (supply == null && goal is { } near && Time.Time - lastSeenSoldierAt < patience)
        {
            // Just after a fight: stay put and watch the way the next one will come.
            ForgetTrail();
            hands.Move = Vector2.Zero;
            hands.Hold(PlayerAction.Run, false);
            TurnToward(Flat(near - at) + Axes.Up * 0.02f * Flat(near - at).Length(), dt);
            return;
        }
        // Walls of a building between: in (or out) by a doorway, as a player who knows the place would.
        if (goal is { } wanted && route.Next(Runtime, Time.Time, player.Node.Position, wanted) is var leg && leg != wanted)
        {
            closeFor = 0;
            // A doorway's way is open by its making (steps included, which the feeler would take for a wall).
            WalkTo(leg, at, dt, straight: true);
            return;
        }
        // Close to one it cannot see (the far side of a wall, round a corner): go round it rather than stand.
        if (supply == null && goal is { } above && Flat(above - at).Length() < 6f && above.Y - player.Node.Position.Y > 2f)
        {
            // One overhead (on a catwalk, a roof) is out of sight from under him: step back until he shows.
            closeFor = 0;
            goal = at - Vector3.Normalize(Flat(above - at) + new Vector3(0.01f, 0, 0)) * 8f;
        }
        else if (supply == null && goal is { } close && Flat(close - at).Length() < 6f)
        {
            if (Time.Time >= orbitSwapAt) { sideBias = -sideBias; orbitSwapAt = Time.Time + 4 + 2 * dice.NextDouble(); }
            // The longer it stays unseen, the wider the way round: a warehouse is wider than a hut.
            closeFor += dt;
            var round = Vector3.Normalize(Vector3.Cross(Flat(close - at) + new Vector3(0.01f, 0, 0), Axes.Up)) * sideBias;
            goal = close + round * MathF.Min(5f + closeFor * 1.5f, 16f);
        }
        else closeFor = 0;
        if (goal is not { } g || Flat(g - at).Length() < 1f)
        {
            // Nobody on the map yet: stand and look round for the next one.
            ForgetTrail();
            hands.Move = Vector2.Zero;
            hands.Hold(PlayerAction.Run, false);
            TurnToward(Vector3.Transform(player.viewCamera!.Node.Forward with { Y = 0 }, Quaternion.CreateFromAxisAngle(Axes.Up, 0.6f)), dt);
            return;
        }
        WalkTo(g, at, dt);
    }

    /// <summary>A stretch of the way to <paramref name="goal"/>: round obstacles, clear of kill zones, the view ahead.</summary>
    void WalkTo(Vector3 goal, Vector3 at, float dt, bool straight = false)
    {
        var now = Time.Time;
        if (now >= headingUntil || straight)
        {
            var wanted = Vector3.Normalize(Flat(goal - at));
            heading = straight ? wanted : BestDirection(wanted);
            headingUntil = now + 0.25;
        }
        CheckStuck(dt, at);
        var dir = now < unstickUntil ? Vector3.Normalize(Vector3.Cross(heading, Axes.Up) * sideBias + heading * 0.3f) : heading;
        TurnToward(dir + Axes.Up * -0.05f, dt);
        // Walk the way the view faces, so the view sees what comes.
        hands.Move = ToLocal(dir);
        hands.Hold(PlayerAction.Run, Vector3.Dot(Flat(player!.viewCamera!.Node.Forward), dir) > 0.8f);
    }

    void CheckStuck(float dt, Vector3 at)
    {
        var moved = (at - lastPosition).Length() / dt;
        lastPosition = at;
        stuckFor = moved < 0.6f ? stuckFor + dt : 0f;
        if (stuckFor < 0.7f) return;
        stuckFor = 0;
        hands.Tap(PlayerAction.Jump);
        sideBias = -sideBias;
        unstickUntil = Time.Time + 0.9 + 0.6 * dice.NextDouble();
        headingUntil = unstickUntil;
    }

    Vector3? NearestSoldier()
    {
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        var at = player!.Node.Position;
        var live = SoldierRoster.Of(Runtime).Live;
        for (var i = 0; i < live.Count; i++)
        {
            if (!live[i].IsLive || live[i].State == SoldierState.Dead) continue;
            var d = Vector3.DistanceSquared(live[i].Node.Position, at);
            if (d < bestDistance) { best = StandOff(live[i].Node.Position, at); bestDistance = d; }
        }
        return best;
    }

    /// <summary>How far it keeps from a soldier up high: at the tower's foot the parapet hides him.</summary>
    public float standOff = 20f;

    /// <summary>Where to go for a soldier at <paramref name="soldier"/>: to him, or for one up a tower, to a spot in the open that sees over his parapet.</summary>
    Vector3 StandOff(Vector3 soldier, Vector3 at)
    {
        if (soldier.Y - at.Y < 2.5f) return soldier;
        var away = Flat(at - soldier);
        away = away.LengthSquared() < 1e-4f ? Vector3.UnitZ : Vector3.Normalize(away);
        return soldier with { Y = at.Y } + away * standOff;
    }

    static readonly float[] Turns = [0f, 25f, 50f, 75f, 100f, 130f, 160f];

    /// <summary>The way nearest to <paramref name="wanted"/> that is open for a few metres and keeps off the kill zones.</summary>
    Vector3 BestDirection(Vector3 wanted)
    {
        for (var i = 0; i < Turns.Length; i++)
            for (var s = 0; s < (i == 0 ? 1 : 2); s++)
            {
                var angle = Turns[i] * (s == 0 ? sideBias : -sideBias) * Angles.Deg2Rad;
                var dir = Vector3.Transform(wanted, Quaternion.CreateFromAxisAngle(Axes.Up, angle));
                if (Open(dir)) return dir;
            }
        return wanted;
    }

    bool Open(Vector3 dir)
    {
        var feet = player!.Node.Position;
        for (var ahead = 1.5f; ahead <= 4.5f; ahead += 1.5f)
        {
            var p = feet + dir * ahead;
            for (var z = 0; z < killZones.Count; z++)
            {
                var k = killZones[z];
                if (p.X > k.Min.X - 2.5f && p.X < k.Max.X + 2.5f && p.Z > k.Min.Z - 2.5f && p.Z < k.Max.Z + 2.5f) return false;
            }
        }
        for (var h = 0; h < 2; h++)
        {
            var from = feet + Axes.Up * (h == 0 ? 0.6f : 1.4f);
            if (Runtime.Physics.Raycast(from, dir, out _, 2.2f, SightLine.SolidMask)) return false;
        }
        return true;
    }

    /// <summary>A world direction as the movement axes want it: x to the right of the view, y along it.</summary>
    Vector2 ToLocal(Vector3 dir)
    {
        var forward = Flat(player!.viewCamera!.Node.Forward);
        if (forward.LengthSquared() < 1e-6f) return Vector2.Zero;
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(forward, Axes.Up);
        return new Vector2(Vector3.Dot(dir, right), Vector3.Dot(dir, forward));
    }
}
