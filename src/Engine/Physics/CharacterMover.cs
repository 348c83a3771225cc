using System.Numerics;
using Jitter2.Collision.Shapes;

namespace FourFronts.Engine.Physics;

/// <summary>
/// A character-movement body: an upright capsule moved by <see cref="Move"/>, which slides along walls, climbs
/// steps up to <see cref="StepOffset"/>, walks slopes up to <see cref="SlopeLimit"/> and stops at steeper ones.
/// It is kinematic: it pushes nothing by itself, but dynamic bodies bump into it, ray casts strike it and
/// triggers report it, on its object's layer. The capsule ignores the object's rotation and scale; only
/// <see cref="Collider.Center"/> turns with the object.
/// </summary>
public sealed partial class CharacterMover : Collider
{
    /// <summary>Radius of the capsule.</summary>
    public float Radius = 0.5f;

    /// <summary>Full height, caps included; never less than twice the radius.</summary>
    public float Height = 2f;

    /// <summary>Highest ledge the mover climbs without jumping.</summary>
    public float StepOffset = 0.3f;

    /// <summary>Steepest walkable slope in degrees; steeper surfaces act as walls.</summary>
    public float SlopeLimit = 45f;

    /// <summary>Gap kept between the capsule and what it touches, so that moves start clear of contact.</summary>
    public float SkinWidth = 0.02f;

    /// <summary>Moves shorter than this are skipped.</summary>
    public float MinMoveDistance;

    float builtRadius, builtHeight;

    /// <summary>Whether the last move ended standing on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Velocity of the last move: the distance actually covered over the time step in which it ran.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>World position of the capsule's middle.</summary>
    public Vector3 WorldCenter => Node.Position + Vector3.Transform(Center, Node.Rotation);

    /// <summary>The capsule as built: radius and half the straight part.</summary>
    internal float CapsuleRadius { get; private set; } = 0.5f;
    internal float HalfLength { get; private set; } = 0.5f;

    internal override bool SettingsChanged => base.SettingsChanged || Radius != builtRadius || Height != builtHeight;

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        builtRadius = Radius;
        builtHeight = Height;
        CapsuleRadius = MathF.Max(0.01f, Radius);
        HalfLength = MathF.Max(0f, Height * 0.5f - CapsuleRadius);
        return new CapsulePiece(this, CapsuleRadius, 2f * HalfLength);
    }

    /// <summary>
    /// Fits the built capsule to a new size (and center) where it stands, when nothing else changed: a body that ducks
    /// and stands up again and again then builds no shape (and allocates nothing). False when it must be rebuilt.
    /// </summary>
    internal bool ResizeInPlace()
    {
        if (IsTrigger != BuiltTrigger || Shapes.Count != 1 || Shapes[0] is not CapsulePiece capsule) return false;
        RecordSettings();
        builtRadius = Radius;
        builtHeight = Height;
        CapsuleRadius = MathF.Max(0.01f, Radius);
        HalfLength = MathF.Max(0f, Height * 0.5f - CapsuleRadius);
        capsule.Radius = CapsuleRadius;
        capsule.Length = 2f * HalfLength;
        return true;
    }

    internal override void OwnBodyPose(out Vector3 position, out Quaternion rotation)
    {
        position = WorldCenter;
        rotation = Quaternion.Identity;
    }
}
