using System.Numerics;

namespace FourFronts.Kits;

/// <summary>
/// Anything that weapons can hurt: enemies, destructible props, the player. Weapons look for it on the struck
/// collider's object and its parents, so a hit box on a child of an enemy reaches the enemy.
/// </summary>
public interface IDamageable
{
    /// <summary>Takes <paramref name="amount"/> health away; <paramref name="sourcePosition"/> is where the attack came from (the shooter).</summary>
    void ApplyDamage(float amount, Vector3 sourcePosition);
}
