using FourFronts.Engine;
using FourFronts.Engine.Physics;

namespace FourFronts.Game.Progression;

/// <summary>A kill zone: the player entering its trigger volume loses the level; the zone then goes.</summary>
public sealed class GameOver : Component
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.Owner.CompareTag("Player")) return;
        GameManager.instance!.GameOver();
        Runtime.Destroy(Owner);
    }
}
