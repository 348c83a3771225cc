using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Game.Progression;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Combat;

/// <summary>
/// The game's additions to one weapon: every processed hit counts in the statistics, and with auto-fire on
/// (<see cref="istrueee"/>) the weapon fires on its own whenever the camera looks at an enemy within its range.
/// </summary>
public sealed class WeaponHooks : Component
{
    static readonly Registry<WeaponHooks> registered = new();
    public static WeaponHooks? instance { get => registered.Value; set => registered.Value = value; }

    public bool istrueee;
    public Weapon? weapon;

    static readonly int[] enemyLayers =
    [
        Layers.NameToLayer("Enemy"), Layers.NameToLayer("Enemy1"), Layers.NameToLayer("Enemy2"),
        Layers.NameToLayer("Enemy3"), Layers.NameToLayer("Enemy4"),
    ];

    Action<Weapon, RayHit>? countHit;

    protected override void OnStart()
    {
        instance = this;
        weapon ??= GetComponent<Weapon>() ?? throw new InvalidOperationException($"'{Name}' has no weapon");
        countHit = CountHit;
        weapon.HitProcessed += countHit;
    }

    static void CountHit(Weapon _, RayHit __) => Statistics.instance?.BulletsCount();

    protected override void OnAfterUpdate()
    {
        if (!istrueee || weapon == null) return;
        var eye = Runtime.Rendering.MainCamera?.Node;
        if (eye == null) return;
        if (!Runtime.Physics.Raycast(eye.Position, eye.Forward, out var hit, weapon.range, Layers.DefaultRaycastMask, weapon.carrier)) return;
        var layer = hit.Collider.Owner.Layer;
        foreach (var enemy in enemyLayers)
        {
            if (layer != enemy) continue;
            // Each sighted frame is a fresh pull, so single-fire weapons also fire at their rate.
            weapon.ReleaseTrigger();
            weapon.Fire();
        }
    }

    protected override void OnDestroyed()
    {
        if (weapon != null && countHit != null) weapon.HitProcessed -= countHit;
    }
}
