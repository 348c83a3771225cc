using System.Numerics;
using Jitter2.Collision.Shapes;

namespace FourFronts.Engine.Physics;

/// <summary>A box collider; <see cref="Size"/> is the full edge lengths in the object's local frame.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full edge lengths, scaled with the object.</summary>
    public Vector3 Size = Vector3.One;

    Vector3 builtSize;

    internal override bool SettingsChanged => base.SettingsChanged || Size != builtSize;

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        builtSize = Size;
        var s = Vector3.Max(Abs(Size * scale), new Vector3(1e-4f));
        return new BoxPiece(this, s);
    }
}
