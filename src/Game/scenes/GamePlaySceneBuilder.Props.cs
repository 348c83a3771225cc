using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Content;

namespace FourFronts.Game.Scenes;

// The props of a level: the front's model for each kind, on the ground, with its solid boxes.
public static partial class GamePlaySceneBuilder
{
    static SceneObject BuildProp(LevelSite site, SceneObject parent, PropSpot spot, int index)
    {
        var look = site.Front.Props[spot.Kind];
        var prop = site.Scene.CreateObject(spot.Kind + "_" + index, parent);
        prop.Node.LocalPosition = new Vector3(spot.X, site.Height(spot.X, spot.Z), spot.Z);
        prop.Node.LocalRotation = Yaw(spot.Yaw);
        prop.Node.LocalScale = new Vector3(spot.Scale);
        look.Model(prop, index);
        foreach (var solid in look.Solids) Solid(prop, solid.SurfaceTag, solid.Center, solid.Size);
        return prop;
    }
}
