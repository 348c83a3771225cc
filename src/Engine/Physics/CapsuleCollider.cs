using System.Numerics;
using Jitter2.Collision.Shapes;

namespace FourFronts.Engine.Physics;

/// <summary>
/// An upright capsule collider along the object's local Y axis. <see cref="Height"/> is the full height, caps
/// included; a height below twice the radius gives a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f, height = 2f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; Rebuild(); } }
    }

    public float Height
    {
        get => height;
        set { if (height != value) { height = value; Rebuild(); } }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var s = Abs(scale);
        var r = MathF.Max(1e-4f, radius * MathF.Max(s.X, s.Z));
        var straight = MathF.Max(0f, height * s.Y - 2f * r);
        return new CapsulePiece(this, r, straight);
    }
}
