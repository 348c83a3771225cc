using System.Numerics;
using FourFronts.Engine;
using FourFronts.Kits.Weapons;

namespace FourFronts.Kits.Enemies;

// How soldiers fight together: the first to see the player calls the others, a soldier that loses the player goes
// round to a side, and a player caught reloading is rushed. None of it lets a soldier see more than its own eyes do:
// a call or a comrade's death gives a place to go and look, never a line to shoot along.
public sealed partial class SoldierBrain
{
    /// <summary>Soldiers within this distance of one that first sees the player come to where it saw him.</summary>
    public float callRadius = 30f;
    /// <summary>Soldiers this close to a comrade who falls stop holding their post and go to look.</summary>
    public float comradeAlertRadius = 25f;
    /// <summary>Goes round to the player's side instead of walking straight at where he was last seen.</summary>
    public bool flanks;
    /// <summary>How far round the player a flanking soldier goes, in degrees from where it stood.</summary>
    public float flankAngle = 70f;
    /// <summary>A player seen (or lost for under <see cref="rushMemory"/> s) reloading within <see cref="rushRange"/> is charged.</summary>
    public bool rushesReload;
    public float rushRange = 26f;
    public float rushMemory = 2.5f;
    /// <summary>A charge stops this close to the player and the soldier fights from there.</summary>
    public float rushStopDistance = 6f;

    Weapon? PlayerWeapon => heardPlayerSet?.ActiveWeapon;
    WeaponManager? heardPlayerSet;
    float fightingInOpenFor;
    float notReloadingFor;

    void FindPlayerWeapons() => heardPlayerSet = player?.Owner.GetComponentInChildren<WeaponManager>();

    /// <summary>A comrade saw the player at <paramref name="position"/>: a soldier not already fighting heads there.</summary>
    public void HearCall(Vector3 position)
    {
        if (State == SoldierState.Dead || Fighting) return;
        interest = position;
        Enter(SoldierState.Search);
        goal = position;
    }

    /// <summary>A comrade fell nearby, shot from <paramref name="from"/>'s side: look that way, then go and see.</summary>
    public void ComradeFell(Vector3 from)
    {
        if (State == SoldierState.Dead || Fighting) return;
        interest = from;
        Enter(SoldierState.Alert);
        // No waiting for an order: a short look, then off.
        stateTime = alertTime * 0.5f;
    }

    void CallOthers(Vector3 seenAt)
    {
        if (callRadius <= 0) return;
        var live = SoldierRoster.Of(Runtime).Live;
        var r2 = callRadius * callRadius;
        for (var i = 0; i < live.Count; i++)
        {
            var other = live[i];
            if (other != this && other.IsLive && Vector3.DistanceSquared(other.Node.Position, Node.Position) <= r2) other.HearCall(seenAt);
        }
    }

    /// <summary>Losing the player in the open or behind cover, a flanker goes round to one side of where he was.</summary>
    bool TryFlank()
    {
        if (!flanks || keepsPost || player == null) return false;
        var lastSeen = sight?.LastSeenPlayerPosition ?? interest;
        var away = Flat(Node.Position - lastSeen);
        var distance = away.Length();
        if (distance < 3f) return false;
        var reach = Math.Clamp(distance, 8f, firingRange * 0.8f);
        var first = dice.Next(2) == 0 ? 1f : -1f;
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? first : -first;
            var turn = Quaternion.CreateFromAxisAngle(Axes.Up, side * flankAngle * Angles.Deg2Rad);
            var spot = lastSeen + Vector3.Transform(away / distance, turn) * reach;
            spot.Y = Node.Position.Y;
            if (SightLine.Blocked(Runtime, Node.Position + Axes.Up * 0.5f, spot + Axes.Up * 0.5f)) continue;
            Enter(SoldierState.Flank);
            goal = spot;
            interest = lastSeen;
            return true;
        }
        return false;
    }

    void UpdateFlank(bool sees, float dt)
    {
        if (sees && stateTime > 0.3f) { Engage(); return; }
        if (Flat(goal - Node.Position).Length() < 1f || stateTime > 10f)
        {
            Enter(SoldierState.Search);
            goal = interest;
            return;
        }
        MoveToward(goal, runSpeed, dt);
    }

    bool ShouldRush(bool sees)
    {
        if (!rushesReload || player == null || State == SoldierState.Rush || !Fighting) return false;
        if (PlayerWeapon is not { IsReloading: true }) return false;
        if (!sees && unseenFor > rushMemory) return false;
        var d = Distance(player.Position);
        return d < rushRange && d > rushStopDistance * 1.5f;
    }

    /// <summary>Straight at the player while his gun is empty, firing on the run; stops close, or when he is ready again.</summary>
    void UpdateRush(bool sees, float dt)
    {
        if (player == null) return;
        notReloadingFor = PlayerWeapon is { IsReloading: true } ? 0f : notReloadingFor + dt;
        var target = sees ? player.Position : sight?.LastSeenPlayerPosition ?? interest;
        if (Distance(target) <= rushStopDistance || notReloadingFor > 0.8f || stateTime > 6f || (!sees && unseenFor > rushMemory))
        {
            notReloadingFor = 0f;
            if (sees) Enter(SoldierState.Fight);
            else { Enter(SoldierState.Search); goal = target; }
            return;
        }
        MoveToward(target, runSpeed * 1.15f, dt);
        if (sees) TryShoot(dt, walking: true);
    }

    /// <summary>Standing in the open trading shots for long, a flanker moves round rather than stay put.</summary>
    void KeepMovingInTheOpen(bool sees, float dt)
    {
        if (State != SoldierState.Fight || cover != null || !flanks) { fightingInOpenFor = 0; return; }
        fightingInOpenFor += dt;
        if (fightingInOpenFor < 7f) return;
        fightingInOpenFor = 0;
        if (sees) TryFlank();
    }
}
