namespace FourFronts.Engine.Animation;

/// <summary>
/// How much a layer counts at each joint (0 to 1): an upper-body layer that leaves the legs alone is a mask with
/// the legs at 0. Built once, read every frame.
/// </summary>
public sealed class JointMask
{
    readonly float[] weights;

    public JointMask(int jointCount, float weight = 0f)
    {
        weights = new float[jointCount];
        Array.Fill(weights, Math.Clamp(weight, 0f, 1f));
    }

    /// <summary>A mask of the rig's joints of those names at full weight, the others at none.</summary>
    /// <exception cref="ArgumentException">A name the rig does not have.</exception>
    public static JointMask Of(Rig rig, params string[] joints)
    {
        var mask = new JointMask(rig.Count);
        foreach (var name in joints) mask[rig.IndexOf(name, required: true)] = 1f;
        return mask;
    }

    public int Count => weights.Length;

    public float this[int joint]
    {
        get => weights[joint];
        set => weights[joint] = Math.Clamp(value, 0f, 1f);
    }
}
