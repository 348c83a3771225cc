using System.Numerics;

namespace FourFronts.Engine.Physics;

/// <summary>
/// Where a ray or line cast struck. <see cref="Normal"/> is the struck surface's outward normal, facing the
/// caster (for triangle meshes, whichever side was struck). <see cref="Distance"/> is measured from the ray's origin.
/// </summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The rigid body the struck collider moves with (on its object or an ancestor's), if any.</summary>
    public RigidBody? RigidBody => Collider.Body;

    /// <summary>The struck object: the rigid body's object where the collider has one, else the collider's own.</summary>
    public SceneObject SceneObject => Collider.Body?.Owner ?? Collider.Owner;
}
