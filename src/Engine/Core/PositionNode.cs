using System.Numerics;

namespace FourFronts.Engine;

/// <summary>
/// Where an object is: a local pose relative to its parent and the world pose derived from it.
/// Right-handed, Y up; an unrotated object looks along −Z (<see cref="Forward"/>), with +X to its right.
/// </summary>
public sealed class PositionNode
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool dirty = true;

    internal PositionNode(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    PositionNode? ParentNode => Owner.Parent?.Node;

    /// <summary>Increases whenever the world pose may have changed; renderers and physics compare it to skip work.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    /// <summary>Local rotation as Euler angles in degrees (pitch about X, yaw about Y, roll about Z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEulerDegrees(localRotation);
        set => LocalRotation = Angles.FromEulerDegrees(value);
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEulerDegrees(Rotation);
        set => Rotation = Angles.FromEulerDegrees(value);
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (dirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                world = ParentNode is { } p ? local * p.WorldMatrix : local;
                dirty = false;
            }
            return world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (ParentNode is { } p && Matrix4x4.Invert(p.WorldMatrix, out var inv))
                LocalPosition = Vector3.Transform(value, inv);
            else
                LocalPosition = value;
        }
    }

    public Quaternion Rotation
    {
        // System.Numerics composes right to left: parent * local applies the local rotation first.
        get => ParentNode is { } p ? Quaternion.Normalize(p.Rotation * localRotation) : localRotation;
        set => LocalRotation = ParentNode is { } p ? Quaternion.Inverse(p.Rotation) * value : value;
    }

    /// <summary>World scale, ignoring skew.</summary>
    public Vector3 LossyScale => ParentNode is { } p ? localScale * p.LossyScale : localScale;

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Axes.Up, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the object so that <see cref="Forward"/> points at the target.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Angles.LookRotation(Vector3.Normalize(dir), up ?? Axes.Up);
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Angles.FromEulerDegrees(eulerDegrees);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inv) ? Vector3.Transform(worldPoint, inv) : worldPoint;
    public Vector3 InverseTransformDirection(Vector3 worldDir) => Vector3.Transform(worldDir, Quaternion.Inverse(Rotation));

    internal void MarkDirty()
    {
        dirty = true;
        Version++;
        var kids = Owner.Children;
        for (var i = 0; i < kids.Count; i++) kids[i].Node.MarkDirty();
    }

    internal void CopyLocalFrom(PositionNode other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        MarkDirty();
    }
}
