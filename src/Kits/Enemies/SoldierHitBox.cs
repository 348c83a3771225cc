using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>A collider's object of a soldier that passes hits on to the soldier's health; the head's box marks head shots.</summary>
public sealed class SoldierHitBox : Component, IDamageable
{
    public bool isHead;

    SoldierHealth? health;

    protected override void OnCreated() => health = GetComponentInParent<SoldierHealth>();

    public void ApplyDamage(float amount, Vector3 sourcePosition) => health?.TakeDamage(amount, sourcePosition, isHead);
}
