using System.Numerics;
using Jitter2.Collision.Shapes;

namespace FourFronts.Engine.Physics;

/// <summary>A box collider; <see cref="Size"/> is the full edge lengths in the object's local frame.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { if (size != value) { size = value; Rebuild(); } }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var s = Vector3.Max(Abs(size * scale), new Vector3(1e-4f));
        return new BoxPiece(this, s);
    }
}
