using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Game.Content;

/// <summary>One level being built: what a front's dressing needs to place things on its ground.</summary>
public sealed record LevelSite(Scene Scene, SceneObject Level, LevelData Data, FrontData Front)
{
    public float Height(float x, float z) => Front.Ground.Height(Data, x, z);

    /// <summary>
    /// Where someone placed at (x, z) stands: on the highest floor of a building over that point (a roof, a raised
    /// hut, a platform), else on the ground.
    /// </summary>
    public float Standing(float x, float z) => LevelFloors.Standing(Front, Data, x, z);

    /// <summary>The height a prop stands at (see <see cref="LevelFloors.Base"/>).</summary>
    public float Base(PropSpot spot) => LevelFloors.Base(Front, Data, spot);

    /// <summary>An empty object under <paramref name="parent"/> (the level unless given) at a local position.</summary>
    public SceneObject Group(string name, Vector3 position, SceneObject? parent = null)
    {
        var o = Scene.CreateObject(name, parent ?? Level);
        o.Node.LocalPosition = position;
        return o;
    }
}
