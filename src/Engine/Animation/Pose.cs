using System.Numerics;

namespace FourFronts.Engine.Animation;

/// <summary>
/// A rotation and an offset for each joint of a <see cref="Rig"/>, relative to the joint's rest pose: the identity
/// pose leaves the hierarchy as it was built. Its arrays are allocated once, so poses can be blended every frame
/// without garbage.
/// </summary>
public sealed class Pose
{
    readonly Quaternion[] rotations;
    readonly Vector3[] offsets;

    public Pose(int jointCount)
    {
        if (jointCount < 0) throw new ArgumentOutOfRangeException(nameof(jointCount));
        rotations = new Quaternion[jointCount];
        offsets = new Vector3[jointCount];
        Reset();
    }

    public int Count => rotations.Length;

    public Quaternion Rotation(int joint) => rotations[joint];
    public Vector3 Offset(int joint) => offsets[joint];

    /// <summary>Every joint back at rest.</summary>
    public void Reset()
    {
        Array.Fill(rotations, Quaternion.Identity);
        Array.Clear(offsets);
    }

    public void Set(int joint, Quaternion rotation, Vector3 offset = default)
    {
        rotations[joint] = Quaternion.Normalize(rotation);
        offsets[joint] = offset;
    }

    /// <summary>Sets a joint from angles in radians: pitch about X, yaw about Y, roll about Z.</summary>
    public Pose Set(int joint, float pitch, float yaw = 0, float roll = 0, Vector3 offset = default)
    {
        Set(joint, Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll), offset);
        return this;
    }

    public void CopyFrom(Pose other)
    {
        CheckSize(other);
        other.rotations.CopyTo(rotations, 0);
        other.offsets.CopyTo(offsets, 0);
    }

    /// <summary>
    /// Moves this pose toward <paramref name="target"/> by <paramref name="weight"/> (0 keeps it, 1 takes the
    /// target), joint by joint, each joint's weight scaled by the <paramref name="mask"/> when one is given.
    /// </summary>
    public void BlendToward(Pose target, float weight, JointMask? mask = null)
    {
        CheckSize(target);
        weight = Math.Clamp(weight, 0f, 1f);
        if (weight <= 0f) return;
        for (var i = 0; i < rotations.Length; i++)
        {
            var w = mask == null ? weight : weight * mask[i];
            if (w <= 0f) continue;
            rotations[i] = w >= 1f ? target.rotations[i] : Quaternion.Slerp(rotations[i], target.rotations[i], w);
            offsets[i] += (target.offsets[i] - offsets[i]) * w;
        }
    }

    /// <summary>
    /// Puts <paramref name="additive"/> on top of this pose: its rotations turn each joint further from where it is
    /// and its offsets add, scaled by <paramref name="weight"/> (and the mask). An identity pose adds nothing.
    /// </summary>
    public void AddOnTop(Pose additive, float weight, JointMask? mask = null)
    {
        CheckSize(additive);
        if (weight == 0f) return;
        for (var i = 0; i < rotations.Length; i++)
        {
            var w = mask == null ? weight : weight * mask[i];
            if (w == 0f) continue;
            var turn = w == 1f ? additive.rotations[i] : Quaternion.Slerp(Quaternion.Identity, additive.rotations[i], w);
            rotations[i] = Quaternion.Normalize(rotations[i] * turn);
            offsets[i] += additive.offsets[i] * w;
        }
    }

    /// <summary>Writes the blend of <paramref name="a"/> and <paramref name="b"/> at <paramref name="t"/> (0 is a, 1 is b) into this pose.</summary>
    public void Mix(Pose a, Pose b, float t)
    {
        CopyFrom(a);
        BlendToward(b, t);
    }

    void CheckSize(Pose other)
    {
        if (other.Count != Count) throw new ArgumentException($"a pose of {other.Count} joints does not fit one of {Count}", nameof(other));
    }
}
