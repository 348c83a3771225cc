using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using static FourFronts.Game.Content.GroundShape;

namespace FourFronts.Game.Content.Industrial;

// The ground: a paved yard, nearly flat, a flooded sump with a kerb round it, and the factory's halls and chimneys
// beyond the arena.
public static partial class IndustrialFront
{
    const int Halls = 9;

    static GroundStyle Ground => new()
    {
        Height = (level, x, z) => Shape(level, 0.06f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f), x, z),
        Surface = _ => Asphalt,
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
            if (i % 3 == 0)
                Models.Part(skyline, "Chimney" + i, Primitives.UnitCylinder, Brick, at + new Vector3(6f, h / 2 + 9f, 0), new Vector3(3f, 22f, 3f));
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
