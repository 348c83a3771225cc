using System.Collections;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Engine.Rendering;

namespace FourFronts.Game.Combat;

// Taking a pickup out of the world: what is stuck in it goes back to its pool or falls, and a dead enemy's gun
// waits its time first.
public sealed partial class WeaponPickups
{
    /// <summary>
    /// Before the pickup goes: bullet holes on it go back under the impact store's pool and hide; arrows stuck in it
    /// come loose, fall, and can be picked up ("Usable").
    /// </summary>
    public void FreePooledObjects()
    {
        var pool = Runtime.FindComponent<HitFXManager>()?.Owner;
        foreach (var decal in Owner.GetComponentsInChildren<Decal>(includeInactive: true))
        {
            decal.Owner.SetParent(pool, keepWorldPose: true);
            decal.Owner.Hide();
        }
        foreach (var arrow in Owner.GetComponentsInChildren<StuckArrow>(includeInactive: true))
        {
            arrow.Owner.SetParent(null, keepWorldPose: true);
            if (arrow.body != null) arrow.body.IsKinematic = false;
            if (arrow.box != null) arrow.box.IsTrigger = false;
            arrow.Owner.Tag = "Usable";
            arrow.falling = true;
        }
    }

    /// <summary>A dead enemy's gun: removed <paramref name="waitTime"/> seconds of game time from now, unless taken first.</summary>
    public IEnumerator DestroyWeapon(float waitTime)
    {
        startTime = (float)Time.Time;
        while (true)
        {
            if (Time.Time > startTime + waitTime)
            {
                FreePooledObjects();
                Runtime.Destroy(Owner);
                yield break;
            }
            yield return null;
        }
    }
}

/// <summary>An arrow stuck in something: its body and box, and whether it has come loose and falls.</summary>
public sealed class StuckArrow : Component
{
    public RigidBody? body;
    public BoxCollider? box;
    public bool falling;
}
