using System.Numerics;
using Jitter2.Collision.Shapes;

namespace FourFronts.Engine.Physics;

/// <summary>A sphere collider; the radius scales with the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; Rebuild(); } }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var s = Abs(scale);
        return new SpherePiece(this, MathF.Max(1e-4f, radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
    }
}
