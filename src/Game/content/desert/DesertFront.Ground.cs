using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using static FourFronts.Game.Content.GroundShape;

namespace FourFronts.Game.Content.Desert;

// The ground: a flat pan of hard sand down the middle, dunes heaped up on either flank, the broken lip of a canyon
// where the ground drops away, and sandstone mesas on the skyline.
public static partial class DesertFront
{
    const int MesaCount = 10;

    /// <summary>Loose sand, packed earth in patches and the hollows of the pan, sandstone where the ground is steep.</summary>
    public static readonly GroundLayers SandLayers = new(
        new GroundLayer("Sand", new Colour(0.8f, 0.66f, 0.46f), Textures.Sand, TakesPrints: true),
        new GroundLayer("Earth", new Colour(0.7f, 0.55f, 0.38f), Textures.Earth), new LayerPlace(Low: 0.5f, Patches: 0.2f, PatchSize: 18f),
        new GroundLayer("Sandstone", Sandstone, Textures.Strata), new LayerPlace(Steep: 1.1f, Patches: 0.03f, PatchSize: 8f), Tiling: 14f);

    static GroundStyle Ground => new()
    {
        Height = (level, x, z) => Shape(level, Relief(x, z), x, z),
        Layers = _ => SandLayers,
        SurfaceTag = _ => "Dirt",
        Dress = Dress,
        KillZoneLook = CanyonLip,
    };

    // Low ripples on the pan; the dunes rise only past 26 m either side of the middle, so the pan stays open.
    static float Relief(float x, float z)
    {
        var ripple = 0.18f * MathF.Sin(x * 0.13f + z * 0.05f) + 0.12f * MathF.Cos(z * 0.11f);
        var flank = Math.Clamp((MathF.Abs(x) - 26f) / 14f, 0f, 1f);
        var dunes = flank * flank * (2.2f + 0.9f * MathF.Sin(z * 0.09f + x * 0.02f));
        return ripple + dunes;
    }

    static void Dress(LevelSite site)
    {
        var mesas = site.Group("Mesas", Vector3.Zero);
        for (var i = 0; i < MesaCount; i++)
        {
            var a = i / (float)MesaCount * MathF.Tau + site.Data.Number * 0.7f;
            var r = 120f + 20f * MathF.Sin(i * 2.7f);
            var h = 14f + 10f * MathF.Abs(MathF.Sin(i * 1.3f));
            var at = new Vector3(MathF.Cos(a) * r, h / 2 - 2f, MathF.Sin(a) * r);
            Models.Part(mesas, "Mesa" + i, Primitives.UnitCylinder, Rockface, at, new Vector3(34f + 8f * (i % 3), h, 26f));
            Models.Part(mesas, "Cap" + i, Primitives.UnitCylinder, Rockface, at + new Vector3(0, h / 2, 0), new Vector3(38f + 8f * (i % 3), 1.5f, 29f));
        }
    }

    // Boulders of sandstone along the lip, so the edge of the drop reads from a distance.
    static void CanyonLip(LevelSite site, SceneObject zone, KillZoneSpot k)
    {
        for (var i = 0; i < 9; i++)
        {
            var along = (i / 8f - 0.5f) * k.SizeZ * 0.9f;
            var lipX = k.X < 0 ? k.SizeX / 2 + 1.2f : -k.SizeX / 2 - 1.2f;
            Models.Part(zone, "Lip" + i, Primitives.UnitSphere, Rockface, new Vector3(lipX, site.Height(k.X + lipX, k.Z + along) + 0.2f, along),
                new Vector3(1.8f, 0.7f + i % 3 * 0.35f, 3.5f), Models.AboutY(i * 37));
        }
    }
}
