namespace FourFronts.Engine.Animation;

/// <summary>
/// A stack of poses blended in order into <see cref="Result"/>: the rest pose first, then each layer either
/// replacing what is below by its weight (an override: legs, then the upper body over them) or turning it further
/// (an additive layer: a flinch, a lean). A layer's mask limits it to some joints. The owner fills the layers'
/// poses and weights each frame and calls <see cref="Evaluate"/>; nothing is allocated after construction.
/// </summary>
public sealed class PoseLayers
{
    /// <summary>One layer of the stack; its pose is its own, written by the owner.</summary>
    public sealed class Layer
    {
        internal Layer(int joints, bool additive, JointMask? mask)
        {
            Pose = new Pose(joints);
            Additive = additive;
            Mask = mask;
        }

        public Pose Pose { get; }
        public bool Additive { get; }
        public JointMask? Mask { get; }
        /// <summary>0 leaves the layer out, 1 counts it whole.</summary>
        public float Weight { get; set; } = 1f;
    }

    readonly List<Layer> layers = new(4);

    public PoseLayers(int jointCount)
    {
        JointCount = jointCount;
        Result = new Pose(jointCount);
    }

    public int JointCount { get; }
    public Pose Result { get; }
    public int Count => layers.Count;
    public Layer this[int index] => layers[index];

    /// <summary>Adds a layer on top of the others (at set-up, not per frame).</summary>
    public Layer Add(bool additive = false, JointMask? mask = null)
    {
        if (mask != null && mask.Count != JointCount) throw new ArgumentException($"a mask of {mask.Count} joints does not fit {JointCount}", nameof(mask));
        var layer = new Layer(JointCount, additive, mask);
        layers.Add(layer);
        return layer;
    }

    public Pose Evaluate()
    {
        Result.Reset();
        for (var i = 0; i < layers.Count; i++)
        {
            var l = layers[i];
            if (l.Additive) Result.AddOnTop(l.Pose, l.Weight, l.Mask);
            else Result.BlendToward(l.Pose, l.Weight, l.Mask);
        }
        return Result;
    }
}
