using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using static FourFronts.Game.Content.GroundShape;

namespace FourFronts.Game.Content.Frozen;

// The ground: snow (or lake ice) in gentle drifts with polished ice in its hollows and bare rock on the steep, shore
// banks round the lake, the kill zone's open water or the ice on the lip of a cliff, and snowy hills on the skyline.
public static partial class FrozenFront
{
    /// <summary>
    /// Sets both the number of hills and the angle between them: 14 hills stand about 25.7 degrees
    /// apart, so a smaller count opens wider gaps in the skyline.
    /// </summary>
    const int HillCount = 14;

    static readonly Material Ice = Material.Shared(new Colour(0.72f, 0.84f, 0.93f), Textures.Ice, 10f);
    static readonly Material Water = Material.Shared(new Colour(0.07f, 0.18f, 0.28f, 0.9f), Textures.Ice, 3f);
    static readonly Material FarHills = Material.Shared(new Colour(0.85f, 0.89f, 0.95f), Textures.Snow, 6f);

    // A little below white, so that the sun does not wash out the grain of the snow.
    static readonly GroundLayer SnowCover = new("Snow", new Colour(0.75f, 0.79f, 0.87f), Textures.Drift, TakesPrints: true);
    static readonly GroundLayer IceCover = new("Ice", new Colour(0.62f, 0.75f, 0.87f), Textures.Ice);
    static readonly GroundLayer RockCover = new("Rock", new Colour(0.5f, 0.52f, 0.56f), Textures.Rock);

    /// <summary>Snow, wind-polished ice in the hollows and in patches, bare rock where the ground is steep.</summary>
    public static readonly GroundLayers SnowLayers = new(SnowCover, IceCover, new LayerPlace(Low: 0.7f, Patches: 0.16f, PatchSize: 16f),
        RockCover, new LayerPlace(Steep: 1f, High: 0.2f, Patches: 0.04f, PatchSize: 9f), Tiling: 12f);

    /// <summary>The lake: ice, drifted snow on its rises and in patches, rock on the steep shore.</summary>
    public static readonly GroundLayers LakeLayers = new(IceCover, SnowCover, new LayerPlace(High: 0.8f, Patches: 0.3f, PatchSize: 12f),
        RockCover, new LayerPlace(Steep: 1f), Tiling: 16f);

    static GroundStyle Ground => new()
    {
        Height = (level, x, z) => Shape(level, Drift(level.Terrain, x, z), x, z),
        Layers = level => level.Terrain == TerrainKind.FrozenLake ? LakeLayers : SnowLayers,
        SurfaceTag = level => level.Terrain == TerrainKind.FrozenLake ? "Ice" : "Snow",
        Dress = Dress,
        KillZoneLook = KillZoneLook,
    };

    /// <summary>
    /// Gives the height before `Shape` works on it. A lake stays within 0.12 m of level, and the
    /// default snow within 0.7 m (0.45 + 0.25). The ridge also tilts down towards +X by 2 cm a
    /// metre: the tilt adds 0.8 m at x = -40 and takes off 0.8 m at x = 40, so the land falls
    /// towards the cliff of level 3.
    /// </summary>
    static float Drift(TerrainKind terrain, float x, float z) => terrain switch
    {
        TerrainKind.FrozenLake => 0.12f * MathF.Sin(x * 0.11f) * MathF.Cos(z * 0.09f),
        TerrainKind.IceRidge => 0.45f * MathF.Sin(x * 0.07f + 1f) * MathF.Cos(z * 0.05f) - x * 0.02f,
        _ => 0.45f * MathF.Sin(x * 0.08f) * MathF.Cos(z * 0.06f) + 0.25f * MathF.Sin(x * 0.21f + z * 0.17f),
    };

    static void Dress(LevelSite site)
    {
        var data = site.Data;
        if (data.Terrain == TerrainKind.FrozenLake)
        {
            // Snow banks round the lake's shore.
            var shore = Scenes.GamePlaySceneBuilder.LayeredTerrain((x, z) => site.Height(x, z) + ShoreRise(x, z), SnowLayers, MeshCells / 2, data.Number, "Shore" + data.Number);
            site.Scene.CreateObject("Shore", site.Level).AddComponent<MeshVisual>(v => { v.Mesh = shore; v.Material = SnowLayers.Material; v.CastsShadow = false; });
        }

        // Distant snowy hills beyond the arena, for the skyline.
        var hills = site.Group("Hills", Vector3.Zero);
        for (var i = 0; i < HillCount; i++)
        {
            var a = i / (float)HillCount * MathF.Tau + data.Number * 0.4f;
            var r = 110f + 25f * MathF.Sin(i * 3.3f);
            var h = 28f + 16f * MathF.Abs(MathF.Sin(i * 1.9f + data.Number));
            Models.Part(hills, "Hill" + i, Primitives.UnitCone, FarHills, new Vector3(MathF.Cos(a) * r, -2f, MathF.Sin(a) * r), new Vector3(70f, h, 60f));
        }
    }

    /// <summary>
    /// Takes the larger of |x| and |z|, so the shore is square like the arena. Under 40 m it
    /// returns -1, which sinks the bank out of sight; from there it climbs 6 cm a metre, giving 0
    /// at 40 m and 0.6 m at 50 m.
    /// </summary>
    static float ShoreRise(float x, float z)
    {
        var d = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        return d < 40f ? -1f : (d - 40f) * 0.06f;
    }

    static void KillZoneLook(LevelSite site, SceneObject zone, KillZoneSpot k)
    {
        if (k.IsWater)
        {
            // The slab reaches 0.8 m past the zone on each side, so no gap shows at the rim: level
            // 1's 10 by 8 hole gets water of 11.6 by 9.6.
            Models.Part(zone, "Water", Primitives.Cube, Water, Vector3.Zero, new Vector3(k.SizeX + 1.6f, 0.05f, k.SizeZ + 1.6f));
            // Broken ice floating at the edge of the hole.
            for (var i = 0; i < 5; i++)
            {
                // Five floes spread over the middle 80% of the width and alternate between the two
                // long edges. In a hole 10 wide and 8 deep they stand at x = -4, -2, 0, 2 and 4,
                // with z at 3.36 or -3.36.
                var along = (i / 4f - 0.5f) * k.SizeX * 0.8f;
                Models.Part(zone, "Floe" + i, Primitives.Cube, Ice, new Vector3(along, 0.06f, (i % 2 == 0 ? 1 : -1) * k.SizeZ * 0.42f),
                    new Vector3(1.2f + i % 3 * 0.5f, 0.12f, 0.9f), Quaternion.CreateFromAxisAngle(Axes.Up, i * 0.7f));
            }
            // Leaves before the cliff's ice is laid, so a water hole gets no lip.
            return;
        }
        // Ice along the lip of the cliff.
        for (var i = 0; i < 8; i++)
        {
            var z = (i / 7f - 0.5f) * k.SizeZ * 0.9f;
            // The blocks stand 1.2 m outside the zone, on the ground and not over the drop. `lipX`
            // is relative to the zone's centre, so `k.X` is added for the height lookup, which
            // takes level coordinates: for level 3's cliff, at 44 and 16 wide, lipX is -9.2 and
            // the height is read at x = 34.8.
            var lipX = -k.SizeX / 2 - 1.2f;
            Models.Part(zone, "Lip" + i, Primitives.Cube, Ice, new Vector3(lipX, site.Height(k.X + lipX, k.Z + z) + 0.2f, z),
                new Vector3(1.4f, 0.5f + i % 3 * 0.3f, 5f), Quaternion.CreateFromAxisAngle(Axes.Up, i * 0.3f));
        }
    }
}
