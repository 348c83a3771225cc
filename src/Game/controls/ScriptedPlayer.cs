using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Economy;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Input;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Controls;

/// <summary>
/// A player played by the game itself: it has only what a player has, and asks for it through the action layer
/// like any device (move, look, fire, aim, reload, run, jump). It knows what the player's screen shows: the soldiers
/// in view, the minimap's markers, the grenades on the ground, the kill zones it can see. Its hand is human: it
/// turns at a limited rate, waits a reaction time on a new target and aims with a small error, all from its
/// <see cref="seed"/>, so that the same seed plays the same way. Runs after the frame's updates, so the look it
/// asks for is applied in the next frame.
/// </summary>
public sealed partial class ScriptedPlayer : Component
{
    public int seed = 1;
    /// <summary>Degrees a second the view turns at most.</summary>
    public float turnRate = 360f;
    public float reactionTime = 0.3f;
    /// <summary>How close, in degrees, the aim must be before the trigger is pulled.</summary>
    public float aimTolerance = 1.3f;
    /// <summary>The largest aim error, in metres at the target.</summary>
    public float aimError = 0.18f;
    public float sightRange = 95f;
    /// <summary>The range it opens fire from unless shot at: further off it closes in, as rounds spent at that range mostly miss.</summary>
    public float engageRange = 45f;
    /// <summary>Half the angle round its facing in which it notices a soldier (the view and the corner of the eye).</summary>
    public float noticeAngle = 100f;

    readonly ScriptedActions hands = new();
    PlayerController? player;
    WeaponManager? weapons;
    Random dice = new(1);

    /// <summary>The source this player feeds; the watch mode lets go of it when the player takes over.</summary>
    public ScriptedActions Hands => hands;

    protected override void OnEnabled() => PlayerActions.Of(Runtime).AddSource(hands);

    protected override void OnDisabled()
    {
        hands.Clear();
        PlayerActions.Of(Runtime).RemoveSource(hands);
    }

    protected override void OnStart()
    {
        player = GetComponent<PlayerController>() ?? Runtime.FindWithTag("Player")?.GetComponent<PlayerController>();
        weapons = player?.weapons ?? player?.Owner.GetComponentInChildren<WeaponManager>();
        dice = new Random(seed);
        reactionTime *= 0.8f + 0.4f * (float)dice.NextDouble();
        FindKillZones();
    }

    protected override void OnAfterUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0 || player == null || player.IsDead || player.viewCamera == null)
        {
            hands.Clear();
            return;
        }
        TakeBestWeapon();
        UseHealthPack();
        var weapon = weapons?.ActiveWeapon;
        var target = Noticed();
        var fleeing = AvoidGrenades();
        if (target != null && !OutOfRounds)
        {
            // Standing to fight is not being stuck.
            ForgetTrail();
            Fight(target, weapon, dt, fleeing);
        }
        else
        {
            hands.Hold(PlayerAction.Fire, false);
            hands.Hold(PlayerAction.Aim, false);
            if (weapon is { IsReloading: false } && weapon.bulletsLeft < weapon.bulletsPerClip * 0.5f && weapon.ammo > 0) hands.Tap(PlayerAction.Reload);
            if (!fleeing && !PursueObjective(dt)) Advance(dt);
        }
    }

    /// <summary>The gun in the set that puts out the most damage and still has rounds, taken with its number key.</summary>
    void TakeBestWeapon()
    {
        if (weapons == null || weapons.ActiveWeapon is { IsReloading: true }) return;
        var best = -1;
        var bestRate = 0f;
        var slots = weapons.Slots;
        for (var i = 0; i < slots.Count && i < 9; i++)
        {
            if (slots[i].StoredWeapon is not { } w || w.bulletsLeft + w.ammo <= 0) continue;
            var rate = w.damage * w.roundsPerMinute;
            if (rate > bestRate) { best = i; bestRate = rate; }
        }
        if (best >= 0 && best != weapons.ActiveSlotIndex) hands.Tap(PlayerAction.Weapon1 + best);
    }

    double nextPackAt;

    /// <summary>Badly hurt, it uses one of the stored health packs, if the player has any.</summary>
    void UseHealthPack()
    {
        var p = player!;
        if (p.health >= p.maxHealth * 0.35f || Time.Time < nextPackAt || Runtime.Settings.Balance(Currency.HealthPacks) < 1) return;
        nextPackAt = Time.Time + 1.0;
        hands.Tap(PlayerAction.HealthPack);
    }

    Vector3 Eye => player!.viewCamera!.Node.Position;

    /// <summary>The nearest living soldier the player can see now: in front of him, or anywhere just after a hit (he turns to it).</summary>
    SoldierBrain? Noticed()
    {
        SoldierBrain? best = null;
        var bestDistance = sightRange;
        var eye = Eye;
        var facing = Flat(player!.viewCamera!.Node.Forward);
        var hurtLately = Time.Time - player.LastDamageTime < 3.0;
        var live = SoldierRoster.Of(Runtime).Live;
        for (var i = 0; i < live.Count; i++)
        {
            var s = live[i];
            if (!s.IsLive || s.State == SoldierState.Dead) continue;
            var chest = Chest(s);
            var d = Vector3.Distance(eye, chest);
            if (d >= bestDistance || (!hurtLately && d > engageRange)) continue;
            if (!hurtLately && AngleBetween(facing, Flat(chest - eye)) > noticeAngle) continue;
            if (!InSight(s, chest)) continue;
            best = s;
            bestDistance = d;
        }
        return best;
    }

    bool InSight(SoldierBrain s, Vector3 point)
    {
        const int mask = Layers.DefaultRaycastMask & ~(1 << Layers.Player);
        return Runtime.Physics.Linecast(Eye, point, out var hit, mask) && hit.SceneObject.GetComponentInParent<SoldierBrain>() == s;
    }

    static Vector3 Chest(SoldierBrain s) => s.Node.Position + new Vector3(0, 0.35f, 0);
    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    static float AngleBetween(Vector3 a, Vector3 b)
    {
        var len = a.Length() * b.Length();
        return len < 1e-6f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / len, -1f, 1f)) * Angles.Rad2Deg;
    }
}
