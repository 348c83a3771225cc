using System.Numerics;

namespace FourFronts.Engine.Animation;

/// <summary>
/// The named joints of a node hierarchy that poses move. <see cref="Bind"/> finds each joint under a root by name
/// and keeps its rest rotation and position; <see cref="Apply"/> puts a pose on them (rest turned by the pose's
/// rotation, moved by its offset in the parent's space). A joint that is missing is left out, so one rig serves
/// figures built with or without it.
/// </summary>
public sealed class Rig
{
    readonly string[] names;
    readonly PositionNode?[] nodes;
    readonly Quaternion[] restRotations;
    readonly Vector3[] restPositions;

    public Rig(params string[] jointNames)
    {
        names = [.. jointNames];
        for (var i = 0; i < names.Length; i++)
            if (Array.IndexOf(names, names[i]) != i) throw new ArgumentException($"the joint '{names[i]}' is named twice", nameof(jointNames));
        nodes = new PositionNode?[names.Length];
        restRotations = new Quaternion[names.Length];
        restPositions = new Vector3[names.Length];
    }

    public int Count => names.Length;
    public string NameOf(int joint) => names[joint];

    /// <summary>The joint's index, or −1 (or an exception when <paramref name="required"/>) for a name the rig lacks.</summary>
    public int IndexOf(string name, bool required = false)
    {
        var i = Array.IndexOf(names, name);
        if (i < 0 && required) throw new ArgumentException($"the rig has no joint '{name}'", nameof(name));
        return i;
    }

    /// <summary>The node bound to the joint; none when the hierarchy lacks it or before binding.</summary>
    public PositionNode? NodeOf(int joint) => nodes[joint];

    /// <summary>Finds the joints under <paramref name="root"/> (depth first) and keeps their current local pose as rest. Returns how many were found.</summary>
    public int Bind(SceneObject root)
    {
        var found = 0;
        for (var i = 0; i < names.Length; i++)
        {
            var node = FindDeep(root, names[i])?.Node;
            nodes[i] = node;
            restRotations[i] = node?.LocalRotation ?? Quaternion.Identity;
            restPositions[i] = node?.LocalPosition ?? Vector3.Zero;
            if (node != null) found++;
        }
        return found;
    }

    /// <summary>Lets go of a joint's node (a part taken off the figure): poses no longer move it.</summary>
    public void Unbind(int joint) => nodes[joint] = null;

    /// <summary>Puts the pose on the bound joints.</summary>
    public void Apply(Pose pose)
    {
        if (pose.Count != names.Length) throw new ArgumentException($"a pose of {pose.Count} joints does not fit a rig of {names.Length}", nameof(pose));
        for (var i = 0; i < nodes.Length; i++)
        {
            if (nodes[i] is not { } node) continue;
            node.LocalRotation = restRotations[i] * pose.Rotation(i);
            node.LocalPosition = restPositions[i] + pose.Offset(i);
        }
    }

    static SceneObject? FindDeep(SceneObject root, string name)
    {
        var kids = root.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            if (kids[i].Name == name) return kids[i];
            if (FindDeep(kids[i], name) is { } hit) return hit;
        }
        return null;
    }
}
