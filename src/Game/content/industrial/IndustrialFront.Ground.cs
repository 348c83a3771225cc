using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using static FourFronts.Game.Content.GroundShape;

namespace FourFronts.Game.Content.Industrial;

// The ground: a paved yard, nearly flat, a flooded sump with a kerb round it, and the factory's halls and chimneys
// beyond the arena.
public static partial class IndustrialFront
{
    const int Halls = 9;
    /// <summary>Which way the skyline's smoke leans as it rises.</summary>
    static readonly Vector3 Wind = Vector3.Normalize(new Vector3(0.7f, 1f, 0.25f));

    /// <summary>Concrete slabs, asphalt stained with oil in broad patches, gravel on the banks and in the low spots.</summary>
    public static readonly GroundLayers YardLayers = new(
        new GroundLayer("Concrete", new Colour(0.56f, 0.56f, 0.55f), Textures.Concrete),
        new GroundLayer("Asphalt", new Colour(0.33f, 0.33f, 0.35f), Textures.Asphalt), new LayerPlace(Patches: 0.5f, PatchSize: 20f),
        new GroundLayer("Gravel", new Colour(0.52f, 0.49f, 0.45f), Textures.Gravel), new LayerPlace(Steep: 1f, Low: 0.6f, Patches: 0.08f, PatchSize: 10f), Tiling: 16f);

    static GroundStyle Ground => new()
    {
        Height = (level, x, z) => Shape(level, 0.06f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f), x, z),
        Layers = _ => YardLayers,
        SurfaceTag = _ => "Concrete",
        Dress = Dress,
        KillZoneLook = HazardLook,
    };

    static void Dress(LevelSite site)
    {
        var skyline = site.Group("Factory", Vector3.Zero);
        for (var i = 0; i < Halls; i++)
        {
            var a = i / (float)Halls * MathF.Tau + site.Data.Number * 0.5f;
            var r = 95f + 15f * MathF.Sin(i * 2.1f);
            var h = 12f + 8f * MathF.Abs(MathF.Sin(i * 1.6f));
            var at = new Vector3(MathF.Cos(a) * r, h / 2 - 1f, MathF.Sin(a) * r);
            Models.Part(skyline, "Hall" + i, Primitives.Cube, i % 2 == 0 ? Cladding : Brick, at, new Vector3(30f, h, 18f), Models.AboutY(-a * 180 / MathF.PI));
            if (i % 3 != 0) continue;
            Models.Part(skyline, "Chimney" + i, Primitives.UnitCylinder, Brick, at + new Vector3(6f, h / 2 + 9f, 0), new Vector3(3f, 22f, 3f));
            // Smoke from the top, leaning away with the wind.
            var plume = Models.Group(skyline, "Smoke" + i, at + new Vector3(6f, h / 2 + 20.5f, 0));
            plume.Node.LookAt(plume.Node.Position + Wind);
            plume.AddComponent<ParticleEffect>(e => { e.Recipe = Particles.ChimneySmoke; e.Loop = true; });
        }
    }

    static void HazardLook(LevelSite site, SceneObject zone, KillZoneSpot k)
    {
        switch (k.Kind)
        {
            case KillZoneKind.MoltenMetal: CastingPit(site, zone, k); break;
            case KillZoneKind.DockDrop: DockEdge(site, zone, k); break;
            default: SumpLook(zone, k); break;
        }
    }

    static void SumpLook(SceneObject zone, KillZoneSpot k)
    {
        Models.Part(zone, "Water", Primitives.Cube, Sump, Vector3.Zero, new Vector3(k.SizeX + 1.6f, 0.05f, k.SizeZ + 1.6f));
        // A low kerb round the edge, broken where the player could walk in.
        var y = -WaterLevel + 0.1f;
        Models.Part(zone, "KerbN", Primitives.Cube, Kerb, new Vector3(0, y, k.SizeZ / 2 + 1.2f), new Vector3(k.SizeX + 3f, 0.25f, 0.4f));
        Models.Part(zone, "KerbS", Primitives.Cube, Kerb, new Vector3(0, y, -k.SizeZ / 2 - 1.2f), new Vector3(k.SizeX + 3f, 0.25f, 0.4f));
        Models.Part(zone, "KerbE", Primitives.Cube, Kerb, new Vector3(k.SizeX / 2 + 1.2f, y, 0), new Vector3(0.4f, 0.25f, k.SizeZ * 0.6f));
    }
}
