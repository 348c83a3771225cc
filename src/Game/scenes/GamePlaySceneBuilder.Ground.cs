using System.Numerics;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content;
using FourFronts.Game.World;
using static FourFronts.Game.Content.GroundShape;

namespace FourFronts.Game.Scenes;

// The ground of a level from the front's ground style: the height field with its blended layers and collider, the
// kill zone's trigger, then the front's own dressing and the tracks of the level's vehicles.
public static partial class GamePlaySceneBuilder
{
    static void BuildGround(LevelSite site)
    {
        var (scene, level, data, style) = (site.Scene, site.Level, site.Data, site.Front.Ground);
        var layers = style.Layers(data);
        var mesh = LayeredTerrain(site.Height, layers, MeshCells, data.Number, site.Front.Name + "Ground" + data.Number);
        var ground = scene.CreateObject("Ground", level);
        ground.Tag = style.SurfaceTag(data);
        ground.AddComponent<MeshVisual>(v => { v.Mesh = mesh; v.Material = layers.Material; v.CastsShadow = false; });
        ground.AddComponent<GroundCover>(c => (c.layers, c.weights, c.Size, c.Cells) = (layers, mesh.Colours!, MeshSize, MeshCells));
        AddGroundCollider(ground, mesh);

        if (data.KillZone is { } k)
        {
            var zone = scene.CreateObject("KillZone", level);
            zone.Node.LocalPosition = new Vector3(k.X, k.IsWater ? WaterLevel : 0, k.Z);
            // Water catches a player who wades in; a drop catches the fall from the lip to the floor.
            if (k.IsWater) AddKillTrigger(zone, new Vector3(0, 1f, 0), new Vector3(k.SizeX, 2.6f, k.SizeZ));
            else AddKillTrigger(zone, new Vector3(0, (CliffFloor + 1f) / 2, 0), new Vector3(k.SizeX, -CliffFloor + 1f, k.SizeZ));
            style.KillZoneLook?.Invoke(site, zone, k);
        }
        style.Dress?.Invoke(site);
        BuildTracks(site);
    }

    /// <summary>A height field of the arena's size whose vertex colours blend <paramref name="layers"/>.</summary>
    public static MeshData LayeredTerrain(Func<float, float, float> height, GroundLayers layers, int cells, int seed, string name)
    {
        var plain = Primitives.Terrain(MeshSize, MeshSize, cells, cells, height, name);
        return new MeshData(name, plain.Positions, plain.Normals, plain.UVs, plain.Indices, layers.Blend(plain.Positions, height, seed));
    }
}
