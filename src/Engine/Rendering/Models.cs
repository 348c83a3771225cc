using System.Numerics;

namespace FourFronts.Engine.Rendering;

/// <summary>
/// The pieces that models are built of: parts made of shared primitives, pivots, and turns. A model builder fills
/// the object it is given (a template made with <c>new SceneObject(..)</c>, or an object of a scene being built)
/// with child parts and returns it; models stand on their origin (y = 0 is the ground) and face −Z. The game's own
/// models are built with these. Safe from scene builders.
/// </summary>
public static class Models
{
    /// <summary>A child with a visual: a shared mesh scaled, turned and placed in its parent.</summary>
    public static SceneObject Part(SceneObject parent, string name, MeshData mesh, Material material, Vector3 position, Vector3 scale, Quaternion? rotation = null)
    {
        var o = Group(parent, name, position, rotation);
        o.Node.LocalScale = scale;
        o.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = mesh;
            v.Material = material;
        });
        return o;
    }

    /// <summary>A child without a visual: a pivot for moving parts.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector3 position, Quaternion? rotation = null)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, keepWorldPose: false);
        o.Node.LocalPosition = position;
        if (rotation is { } r) o.Node.LocalRotation = r;
        return o;
    }

    /// <summary>The first object named <paramref name="name"/> in the tree under <paramref name="root"/> (depth first), or null.</summary>
    public static SceneObject? FindPart(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (FindPart(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>The shared material of a colour, texture and tiling.</summary>
    public static Material Mat(Colour c, TextureData? t = null, float tiling = 1f) => Material.Shared(c, t, tiling);

    public static Quaternion AboutX(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
    public static Quaternion AboutY(float degrees) => Quaternion.CreateFromAxisAngle(Axes.Up, degrees * MathF.PI / 180f);
    public static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
