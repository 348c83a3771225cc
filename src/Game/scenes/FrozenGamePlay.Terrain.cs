/*
 * Derives a level's floor from one formula, GroundHeight, which gives a height for an x and z.
 * BuildGround samples it into the mesh that is both drawn and collided with, adds ice patches or a
 * snow shore, calls BuildKillZone for the hole or cliff, and sets hills round the arena. Spawn
 * points and cover take their height from the same formula, so a change to it moves them along
 * with the mesh. Nothing here is random: variation comes from sines of an index and the level
 * number, so a level is laid out alike on each build.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Content;

namespace FourFronts.Game.Scenes;

// The ground of a level: a height field of snow (or ice), the kill zone's water or drop, and the hills that close the arena.
public static partial class FrozenGamePlay
{
    const float CellSize = 2f;
    const int HillCount = 14;
    const float WaterLevel = -0.35f;
    const float CliffFloor = -24f;

    static readonly Material Snow = Material.Shared(new Colour(0.8f, 0.85f, 0.92f), Textures.Snow, 12f);
    static readonly Material Ice = Material.Shared(new Colour(0.72f, 0.84f, 0.93f), Textures.Ice, 10f);
    static readonly Material Water = Material.Shared(new Colour(0.07f, 0.18f, 0.28f, 0.9f), Textures.Ice, 3f);
    static readonly Material FarHills = Material.Shared(new Colour(0.85f, 0.89f, 0.95f), Textures.Snow, 6f);

    /// <summary>The ground's height at (x, z) for a level: gentle drifts, flattened round the kill zone, rising at the arena's edge.</summary>
    public static float GroundHeight(LevelData level, float x, float z)
    {
        var drift = level.Terrain switch
        {
            TerrainKind.FrozenLake => 0.12f * MathF.Sin(x * 0.11f) * MathF.Cos(z * 0.09f),
            TerrainKind.IceRidge => 0.45f * MathF.Sin(x * 0.07f + 1f) * MathF.Cos(z * 0.05f) - x * 0.02f,
            _ => 0.45f * MathF.Sin(x * 0.08f) * MathF.Cos(z * 0.06f) + 0.25f * MathF.Sin(x * 0.21f + z * 0.17f),
        };
        var k = level.KillZone;
        // Signed distance to the kill zone's rectangle along the worse axis: negative within, zero
        // on the border. For a zone 10 by 6 at the origin, the point (7, 0) gives max(7 - 5, 0 -
        // 3) = 2.
        var outside = MathF.Max(MathF.Abs(x - k.X) - k.SizeX / 2, MathF.Abs(z - k.Z) - k.SizeZ / 2);
        if (k.Kind == KillZoneKind.Cliff)
        {
            // Beyond the edge the ground falls away to the floor of the drop.
            if (outside <= 0) return CliffFloor;
            // The square makes the fall steepest at the border and gentle at the top. With no
            // drift, 1 unit out lies at -24 * 0.25 = -6, and at 2 units the slope meets the drift
            // without a step. Both cliff branches return early, so the rise at the arena's edge is
            // not added here.
            if (outside < 2f) return drift + (CliffFloor - drift) * (1 - outside / 2f) * (1 - outside / 2f);
        }
        else
        {
            // The bank climbs over 1.5 units from a bed at -0.65, which is 0.3 under the water, to
            // the open drift; at 0.75 units the two count equally.
            var flat = Math.Clamp(outside / 1.5f, 0f, 1f);
            drift = drift * flat + (WaterLevel - 0.3f) * (1 - flat);
        }
        // The rise begins 8 units inside the arena's border and grows with the square: 4 units
        // further out it adds 1.92, at the border 7.68.
        var edge = MathF.Max(MathF.Abs(x), MathF.Abs(z)) - (LevelTables.ArenaHalfSize - 8f);
        return edge > 0 ? drift + edge * edge * 0.12f : drift;
    }

    static void BuildGround(Scene scene, SceneObject level, LevelData data)
    {
        var size = LevelTables.ArenaHalfSize * 2 + 8f;
        var cells = (int)(size / CellSize);
        var mesh = Primitives.Terrain(size, size, cells, cells, (x, z) => GroundHeight(data, x, z), "Ground" + data.Number);
        var ground = scene.CreateObject("Ground", level);
        ground.Tag = data.Terrain == TerrainKind.FrozenLake ? "Ice" : "Snow";
        ground.AddComponent<MeshVisual>(v => { v.Mesh = mesh; v.Material = data.Terrain == TerrainKind.FrozenLake ? Ice : Snow; v.CastsShadow = false; });
        AddGroundCollider(ground, mesh);

        if (data.Terrain == TerrainKind.FrozenLake)
        {
            // Snow banks round the lake's shore.
            var shore = Primitives.Terrain(size, size, cells / 2, cells / 2, (x, z) => GroundHeight(data, x, z) + ShoreRise(x, z), "Shore" + data.Number);
            scene.CreateObject("Shore", level).AddComponent<MeshVisual>(v => { v.Mesh = shore; v.Material = Snow; v.CastsShadow = false; });
        }
        else
        {
            // Patches of wind-polished ice on the snow.
            for (var i = 0; i < 3; i++)
            {
                var (px, pz) = (MathF.Sin(i * 2.1f + data.Number) * 26f, MathF.Cos(i * 1.7f + data.Number) * 22f);
                var patch = Models.Part(Group(scene, level, "IcePatch" + i, new Vector3(px, GroundHeight(data, px, pz) + 0.04f, pz)),
                    "Ice", Primitives.UnitCylinder, Ice, Vector3.Zero, new Vector3(9f + i * 2, 0.06f, 7f + i));
                patch.Tag = "Ice";
                patch.GetComponent<MeshVisual>()!.CastsShadow = false;
            }
        }

        BuildKillZone(scene, level, data);

        // Distant snowy hills beyond the arena, for the skyline.
        var hills = Group(scene, level, "Hills", Vector3.Zero);
        for (var i = 0; i < HillCount; i++)
        {
            // Fourteen equal steps round the circle, turned by 0.4 radians per level number so
            // that skylines differ between levels. The radius stays within 85 to 135 and the
            // height within 28 to 44.
            var a = i / (float)HillCount * MathF.Tau + data.Number * 0.4f;
            var r = 110f + 25f * MathF.Sin(i * 3.3f);
            var h = 28f + 16f * MathF.Abs(MathF.Sin(i * 1.9f + data.Number));
            Models.Part(hills, "Hill" + i, Primitives.UnitCone, FarHills, new Vector3(MathF.Cos(a) * r, -2f, MathF.Sin(a) * r), new Vector3(70f, h, 60f));
        }
    }

    static float ShoreRise(float x, float z)
    {
        // Distance is measured square, like the arena's edge. The sheet steps from -1 to 0 at 40
        // units, then gains 0.06 a unit: 0.6 at 50.
        var d = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        return d < 40f ? -1f : (d - 40f) * 0.06f;
    }

    static void BuildKillZone(Scene scene, SceneObject level, LevelData data)
    {
        // Water is tested for here, while GroundHeight tests for a cliff, so a new kind of zone
        // needs a branch in both.
        var k = data.KillZone;
        var zone = scene.CreateObject("KillZone", level);
        if (k.Kind == KillZoneKind.IcyWater)
        {
            zone.Node.LocalPosition = new Vector3(k.X, WaterLevel, k.Z);
            // The sheet reaches 0.8 past the hole on each side to run into the bank: with no drift
            // the bank there is at about -0.30, just over the water at -0.35.
            Models.Part(zone, "Water", Primitives.Cube, Water, Vector3.Zero, new Vector3(k.SizeX + 1.6f, 0.05f, k.SizeZ + 1.6f));
            // Broken ice floating at the edge of the hole.
            for (var i = 0; i < 5; i++)
            {
                var along = (i / 4f - 0.5f) * k.SizeX * 0.8f;
                Models.Part(zone, "Floe" + i, Primitives.Cube, Ice, new Vector3(along, 0.06f, (i % 2 == 0 ? 1 : -1) * k.SizeZ * 0.42f),
                    new Vector3(1.2f + i % 3 * 0.5f, 0.12f, 0.9f), Quaternion.CreateFromAxisAngle(Axes.Up, i * 0.7f));
            }
            // Relative to the water this spans -0.3 to 2.3, so it starts at the bed of the hole.
            AddKillTrigger(zone, new Vector3(0, 1f, 0), new Vector3(k.SizeX, 2.6f, k.SizeZ));
        }
        else
        {
            // The origin stays at height 0, so that heights from GroundHeight can be used as local
            // ones below.
            zone.Node.LocalPosition = new Vector3(k.X, 0, k.Z);
            // Ice along the lip of the cliff, and a trigger that catches a fall from the lip to the floor.
            for (var i = 0; i < 8; i++)
            {
                var z = (i / 7f - 0.5f) * k.SizeZ * 0.9f;
                var lipX = -k.SizeX / 2 - 1.2f;
                Models.Part(zone, "Lip" + i, Primitives.Cube, Ice, new Vector3(lipX, GroundHeight(data, k.X + lipX, k.Z + z) + 0.2f, z),
                    new Vector3(1.4f, 0.5f + i % 3 * 0.3f, 5f), Quaternion.CreateFromAxisAngle(Axes.Up, i * 0.3f));
            }
            // The centre at -11.5 and the height of 25 make the trigger run from the floor at -24
            // to 1 above zero.
            AddKillTrigger(zone, new Vector3(0, (CliffFloor + 1f) / 2, 0), new Vector3(k.SizeX, -CliffFloor + 1f, k.SizeZ));
        }
    }

    static SceneObject Group(Scene scene, SceneObject parent, string name, Vector3 position)
    {
        var o = scene.CreateObject(name, parent);
        o.Node.LocalPosition = position;
        return o;
    }
}
