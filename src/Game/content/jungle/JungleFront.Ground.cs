using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using static FourFronts.Game.Content.GroundShape;

namespace FourFronts.Game.Content.Jungle;

// The ground: a grassy clearing over low humps, the river's muddy water with stones on its banks, and the wall of
// the forest all round beyond the arena.
public static partial class JungleFront
{
    const int ForestTrees = 36;

    /// <summary>Grass, mud in the hollows and worn patches, moss on the humps and in the shade.</summary>
    public static readonly GroundLayers ClearingLayers = new(
        new GroundLayer("Grass", new Colour(0.36f, 0.52f, 0.25f), Textures.Grass),
        new GroundLayer("Mud", new Colour(0.38f, 0.3f, 0.2f), Textures.Mud), new LayerPlace(Steep: 0.5f, Low: 1f, Patches: 0.3f, PatchSize: 11f),
        new GroundLayer("Moss", new Colour(0.26f, 0.42f, 0.2f), Textures.Moss), new LayerPlace(High: 0.6f, Patches: 0.22f, PatchSize: 8f), Tiling: 14f);

    static GroundStyle Ground => new()
    {
        Height = (level, x, z) => Shape(level, Relief(x, z), x, z),
        Layers = _ => ClearingLayers,
        SurfaceTag = _ => "Dirt",
        Dress = Dress,
        KillZoneLook = RiverLook,
    };

    static float Relief(float x, float z) => 0.35f * MathF.Sin(x * 0.09f + 0.5f) * MathF.Cos(z * 0.07f) + 0.2f * MathF.Sin(x * 0.23f - z * 0.19f);

    // Trees without colliders: the edge of the arena already stops the player, these only close the view.
    static void Dress(LevelSite site)
    {
        var forest = site.Group("Forest", Vector3.Zero);
        for (var i = 0; i < ForestTrees; i++)
        {
            var a = i / (float)ForestTrees * MathF.Tau + site.Data.Number * 0.3f;
            var r = 66f + 10f * MathF.Abs(MathF.Sin(i * 2.3f));
            var (x, z) = (MathF.Cos(a) * r, MathF.Sin(a) * r);
            var tree = Models.Group(forest, "Tree" + i, new Vector3(x, site.Height(x, z) - 0.5f, z), Models.AboutY(i * 53));
            Props.JungleTree(tree, 14f + 5f * MathF.Abs(MathF.Sin(i * 1.7f)));
        }
        for (var i = 0; i < 8; i++)
        {
            var a = i / 8f * MathF.Tau + 0.4f;
            Models.Part(forest, "Canopy" + i, Primitives.UnitSphere, Canopy, new Vector3(MathF.Cos(a) * 105f, 4f, MathF.Sin(a) * 105f), new Vector3(70f, 26f, 50f));
        }
    }

    static void RiverLook(LevelSite site, SceneObject zone, KillZoneSpot k)
    {
        Models.Part(zone, "Water", Primitives.Cube, River, Vector3.Zero, new Vector3(k.SizeX + 1.6f, 0.05f, k.SizeZ + 1.6f));
        for (var i = 0; i < 10; i++)
        {
            var along = (i / 9f - 0.5f) * k.SizeZ * 0.85f;
            var side = (i % 2 == 0 ? 1 : -1) * (k.SizeX / 2 + 0.6f);
            Models.Part(zone, "Stone" + i, Primitives.UnitSphere, Mud, new Vector3(side, 0.25f, along), new Vector3(1.4f, 0.5f, 1.1f), Models.AboutY(i * 41));
        }
    }
}
