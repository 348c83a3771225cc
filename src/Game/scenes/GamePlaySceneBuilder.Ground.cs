using System.Numerics;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content;
using static FourFronts.Game.Content.GroundShape;

namespace FourFronts.Game.Scenes;

// The ground of a level from the front's ground style: the height field with its surface and collider, the kill
// zone's trigger, then the front's own dressing.
public static partial class GamePlaySceneBuilder
{
    static void BuildGround(LevelSite site)
    {
        var (scene, level, data, style) = (site.Scene, site.Level, site.Data, site.Front.Ground);
        var mesh = Primitives.Terrain(MeshSize, MeshSize, MeshCells, MeshCells, site.Height, site.Front.Name + "Ground" + data.Number);
        var ground = scene.CreateObject("Ground", level);
        ground.Tag = style.SurfaceTag(data);
        var surface = style.Surface(data);
        ground.AddComponent<MeshVisual>(v => { v.Mesh = mesh; v.Material = surface; v.CastsShadow = false; });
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
    }
}
