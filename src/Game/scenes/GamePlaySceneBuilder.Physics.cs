using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Scenes;

// What is solid in a level, and the kill zone's trigger.
public static partial class GamePlaySceneBuilder
{
    static void AddGroundCollider(SceneObject ground, MeshData mesh)
    {
        var indices = new int[mesh.Indices.Length];
        for (var i = 0; i < indices.Length; i++) indices[i] = mesh.Indices[i];
        ground.AddComponent<MeshCollider>().SetMesh(mesh.Positions, indices);
    }

    /// <summary>A solid box on a prop, on a child tagged with the surface it shows bullets (hit effects and decals go by tag).</summary>
    static void Solid(SceneObject prop, string surfaceTag, Vector3 center, Vector3 size)
    {
        var solid = new SceneObject("Solid");
        solid.SetParent(prop, keepWorldPose: false);
        solid.Tag = surfaceTag;
        solid.Node.LocalPosition = center;
        solid.AddComponent<BoxCollider>(b => b.Size = size);
    }

    static void AddKillTrigger(SceneObject zone, Vector3 center, Vector3 size)
    {
        // The trigger goes on a child: the kill zone removes its own object after the report, and the water stays.
        var trigger = new SceneObject("GameOver") { Layer = Layers.IgnoreRaycast };
        trigger.SetParent(zone, keepWorldPose: false);
        trigger.Node.LocalPosition = center;
        trigger.AddComponent<BoxCollider>(b => { b.Size = size; b.IsTrigger = true; });
        trigger.AddComponent<GameOver>();
    }
}
