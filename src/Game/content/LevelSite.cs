using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Game.Content;

/// <summary>One level being built: what a front's dressing needs to place things on its ground.</summary>
public sealed record LevelSite(Scene Scene, SceneObject Level, LevelData Data, FrontData Front)
{
    public float Height(float x, float z) => Front.Ground.Height(Data, x, z);

    /// <summary>An empty object under <paramref name="parent"/> (the level unless given) at a local position.</summary>
    public SceneObject Group(string name, Vector3 position, SceneObject? parent = null)
    {
        var o = Scene.CreateObject(name, parent ?? Level);
        o.Node.LocalPosition = position;
        return o;
    }
}
