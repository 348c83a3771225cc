using System.Numerics;
using FourFronts.Engine;
using FourFronts.Kits;

namespace FourFronts.Game.Combat;

/// <summary>A destructible prop: weapons take its health away; below 0 it is destroyed, leaving a replacement when set.</summary>
public sealed class ObjectHealth : Component, IDamageable
{
    public float health = 100f;
    public bool instantiateAfterDeath;
    public SceneObject? objToInstantiate;

    bool gone;

    public void ApplyDamage(float amount, Vector3 sourcePosition) => health -= amount;

    protected override void OnUpdate()
    {
        if (gone || !(health < 0f)) return;
        gone = true;
        if (instantiateAfterDeath && objToInstantiate != null) Runtime.Spawn(objToInstantiate, Node.Position, Node.Rotation);
        Runtime.Destroy(Owner);
    }
}
