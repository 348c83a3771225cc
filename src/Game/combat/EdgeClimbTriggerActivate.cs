using FourFronts.Engine;
using FourFronts.Engine.Physics;

namespace FourFronts.Game.Combat;

/// <summary>Switches a climb trigger on when anything enters its own volume; it never switches it off.</summary>
public sealed class EdgeClimbTriggerActivate : Component
{
    public BoxCollider? triggerToActivate;

    protected override void OnTriggerEntered(Collider other)
    {
        if (triggerToActivate != null) triggerToActivate.Enabled = true;
    }
}
