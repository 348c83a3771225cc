using System.Numerics;
using Jitter2.Collision.Shapes;

namespace FourFronts.Engine.Physics;

/// <summary>A sphere collider; the radius scales with the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Radius before the object's scale.</summary>
    public float Radius = 0.5f;

    float builtRadius;

    internal override bool SettingsChanged => base.SettingsChanged || Radius != builtRadius;

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        builtRadius = Radius;
        var s = Abs(scale);
        return new SpherePiece(this, MathF.Max(1e-4f, Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
    }
}
