using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace FourFronts.Engine.Physics;

/// <summary>A shape in the physics world that knows the collider it stands for, so queries map hits back in one cast.</summary>
interface IColliderShape
{
    Collider Collider { get; }
}

sealed class BoxPiece(Collider collider, JVector size) : BoxShape(size), IColliderShape
{
    public Collider Collider { get; } = collider;
    public readonly JVector HalfExtents = size * 0.5f;
}

sealed class SpherePiece(Collider collider, float radius) : SphereShape(radius), IColliderShape
{
    public Collider Collider { get; } = collider;
    public readonly float Size = radius;
}

sealed class CapsulePiece(Collider collider, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public Collider Collider { get; } = collider;
}

/// <summary>A primitive moved off its body's origin: a collider with a center, on a rigid body.</summary>
sealed class OffsetPiece(Collider collider, RigidBodyShape inner, JVector offset) : TransformedShape(inner, offset), IColliderShape
{
    public Collider Collider { get; } = collider;
    public readonly RigidBodyShape Inner = inner;
    public readonly JVector Offset = offset;
}

sealed class TrianglePiece(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Collider { get; } = collider;
}
