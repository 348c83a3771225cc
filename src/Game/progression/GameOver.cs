using FourFronts.Engine;

namespace FourFronts.Game.Progression;

/// <summary>A kill zone: the player entering its trigger volume loses the level; the zone then goes.</summary>
public sealed class GameOver : Component
{
    protected override void OnTriggerEntered(object otherCollider)
    {
        if (ColliderOwner(otherCollider) is not { } other || !other.CompareTag("Player")) return;
        GameManager.instance!.GameOver();
        Runtime.Destroy(Owner);
    }

    static SceneObject? ColliderOwner(object collider) => collider switch
    {
        SceneObject o => o,
        Component c => c.Owner,
        _ => null,
    };
}
