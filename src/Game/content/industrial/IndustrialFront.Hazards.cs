using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using static FourFronts.Game.Content.GroundShape;

namespace FourFronts.Game.Content.Industrial;

// The yard's two ways to die without a shot: a casting pit of molten metal, and the drop off a loading dock's edge
// into the rail cutting below.
public static partial class IndustrialFront
{
    // The metal glows by itself: unlit, so it reads as hot in the dark as in the day.
    static readonly Material Melt = Material.Shared(new Colour(1f, 0.48f, 0.08f), Textures.Ice, 2f, unlit: true);
    static readonly Material MeltBright = Material.Shared(new Colour(1f, 0.8f, 0.3f), unlit: true);
    static readonly Material Crust = Material.Shared(new Colour(0.16f, 0.12f, 0.1f), Textures.Rock, 2f);
    static readonly Material PitSteel = Material.Shared(new Colour(0.3f, 0.3f, 0.32f), Textures.MetalPlates, 3f);
    static readonly Material Hazard = Material.Shared(new Colour(0.95f, 0.75f, 0.1f));
    static readonly Material Ballast = Material.Shared(new Colour(0.3f, 0.28f, 0.26f), Textures.Rock, 6f);
    static readonly Material RailSteel = Material.Shared(new Colour(0.45f, 0.42f, 0.4f));

    /// <summary>A casting pit: glowing metal with floating crust, a steel rim, a ladle tipped over it and the glow's light.</summary>
    static void CastingPit(LevelSite site, SceneObject zone, KillZoneSpot k)
    {
        Models.Part(zone, "Melt", Primitives.Cube, Melt, Vector3.Zero, new Vector3(k.SizeX + 1.6f, 0.05f, k.SizeZ + 1.6f));
        var dice = new Random(site.Data.Number * 31 + 7);
        for (var i = 0; i < 7; i++)
        {
            var at = new Vector3((float)(dice.NextDouble() - 0.5) * k.SizeX * 0.8f, 0.04f, (float)(dice.NextDouble() - 0.5) * k.SizeZ * 0.8f);
            Models.Part(zone, "Crust" + i, Primitives.UnitSphere, Crust, at, new Vector3(0.8f + (float)dice.NextDouble() * 1.6f, 0.08f, 0.6f + (float)dice.NextDouble()),
                Models.AboutY(dice.Next(360)));
        }
        // A rim of steel plate round the pit, knee high: it shows the edge, it does not stop a careless step.
        var y = -WaterLevel + 0.2f;
        var (hx, hz) = (k.SizeX / 2 + 1.2f, k.SizeZ / 2 + 1.2f);
        Models.Part(zone, "RimN", Primitives.Cube, PitSteel, new Vector3(0, y, -hz), new Vector3(k.SizeX + 2.8f, 0.4f, 0.3f));
        Models.Part(zone, "RimS", Primitives.Cube, PitSteel, new Vector3(0, y, hz), new Vector3(k.SizeX + 2.8f, 0.4f, 0.3f));
        Models.Part(zone, "RimW", Primitives.Cube, PitSteel, new Vector3(-hx, y, 0), new Vector3(0.3f, 0.4f, k.SizeZ + 2.8f));
        Models.Part(zone, "RimE", Primitives.Cube, PitSteel, new Vector3(hx, y, 0), new Vector3(0.3f, 0.4f, k.SizeZ + 2.8f));
        for (var i = 0; i < 4; i++)
            Models.Part(zone, "Stripe" + i, Primitives.Cube, Hazard, new Vector3((i - 1.5f) * k.SizeX * 0.25f, y + 0.21f, -hz), new Vector3(0.5f, 0.02f, 0.32f));
        // The ladle on its stand at the far end, tipped to pour a thin stream of metal in.
        var ladle = Models.Group(zone, "Ladle", new Vector3(0, -WaterLevel, -hz - 1.6f));
        Models.Part(ladle, "StandL", Primitives.Cube, PitSteel, new Vector3(-1.4f, 1.4f, 0), new Vector3(0.3f, 2.8f, 0.3f));
        Models.Part(ladle, "StandR", Primitives.Cube, PitSteel, new Vector3(1.4f, 1.4f, 0), new Vector3(0.3f, 2.8f, 0.3f));
        Models.Part(ladle, "Bucket", Primitives.UnitCylinder, Crust, new Vector3(0, 2.4f, 0.3f), new Vector3(2f, 1.8f, 2f), Models.AboutX(35));
        Models.Part(ladle, "Lip", Primitives.UnitCylinder, MeltBright, new Vector3(0, 3.05f, 0.85f), new Vector3(1.7f, 0.08f, 1.7f), Models.AboutX(35));
        Models.Part(ladle, "Pour", Primitives.Cube, MeltBright, new Vector3(0, 1.6f, 1.5f), new Vector3(0.16f, 2.6f, 0.16f));
        // The glow lights the rim and anyone near it, day or night.
        Models.Group(zone, "Glow", new Vector3(0, 1.8f, 0)).AddComponent<PointLight>(l =>
            (l.Colour, l.Intensity, l.Range) = (new Colour(1f, 0.5f, 0.15f), 2.2f, MathF.Max(k.SizeX, k.SizeZ) + 8f));
    }

    /// <summary>The loading dock's edge: a concrete lip with a yellow stripe and bumpers, and rails on the floor of the cutting.</summary>
    static void DockEdge(LevelSite site, SceneObject zone, KillZoneSpot k)
    {
        // The lip faces the yard (the side of the arena's middle).
        var inward = k.X > 0 ? -1f : 1f;
        var lipX = inward * (k.SizeX / 2 + 0.4f);
        for (var i = 0; i < 10; i++)
        {
            var z = (i / 9f - 0.5f) * k.SizeZ * 0.9f;
            var top = site.Height(k.X + lipX, k.Z + z);
            Models.Part(zone, "Lip" + i, Primitives.Cube, Kerb, new Vector3(lipX, top - 0.6f, z), new Vector3(0.8f, 1.4f, k.SizeZ / 9f));
            Models.Part(zone, "Edge" + i, Primitives.Cube, Hazard, new Vector3(lipX, top + 0.11f, z), new Vector3(0.82f, 0.02f, k.SizeZ / 9f * 0.5f));
            Models.Part(zone, "Bumper" + i, Primitives.Cube, Crust, new Vector3(lipX - inward * 0.5f, top - 0.5f, z), new Vector3(0.25f, 0.5f, 0.6f));
        }
        // Down in the cutting: ballast and a pair of rails.
        var floor = CliffFloor + 0.05f;
        Models.Part(zone, "Ballast", Primitives.Cube, Ballast, new Vector3(0, floor, 0), new Vector3(k.SizeX * 0.7f, 0.3f, k.SizeZ));
        foreach (var x in new[] { -0.75f, 0.75f })
            Models.Part(zone, "Rail" + (x < 0 ? "L" : "R"), Primitives.Cube, RailSteel, new Vector3(x, floor + 0.25f, 0), new Vector3(0.1f, 0.15f, k.SizeZ));
    }
}
