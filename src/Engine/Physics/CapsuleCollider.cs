using System.Numerics;
using Jitter2.Collision.Shapes;

namespace FourFronts.Engine.Physics;

/// <summary>
/// An upright capsule collider along the object's local Y axis. <see cref="Height"/> is the full height, caps
/// included; a height below twice the radius gives a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Radius before the object's scale (its larger horizontal axis).</summary>
    public float Radius = 0.5f;

    /// <summary>Full height, caps included, before the object's vertical scale.</summary>
    public float Height = 2f;

    float builtRadius, builtHeight;

    internal override bool SettingsChanged => base.SettingsChanged || Radius != builtRadius || Height != builtHeight;

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        builtRadius = Radius;
        builtHeight = Height;
        var s = Abs(scale);
        var r = MathF.Max(1e-4f, Radius * MathF.Max(s.X, s.Z));
        var straight = MathF.Max(0f, Height * s.Y - 2f * r);
        return new CapsulePiece(this, r, straight);
    }
}
