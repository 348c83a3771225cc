using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Game.Content.Art;

/// <summary>
/// The game's props, buildings and vehicles, built of the engine's model pieces. Each fills the object it is given
/// and returns it; they stand on their origin and face −Z. Safe from scene builders.
/// </summary>
public static partial class Props
{
    /// <summary>A wooden crate, <paramref name="size"/> metres a side, standing on the origin.</summary>
    public static SceneObject Crate(SceneObject into, float size = 1f)
    {
        Part(into, "Box", Primitives.Cube, Mat(new(0.72f, 0.55f, 0.34f), Textures.Wood), new(0, size / 2, 0), new(size));
        var band = Mat(new(0.45f, 0.32f, 0.18f), Textures.Wood);
        Part(into, "BandTop", Primitives.Cube, band, new(0, size * 0.85f, 0), new Vector3(1.02f, 0.08f, 1.02f) * size);
        Part(into, "BandBottom", Primitives.Cube, band, new(0, size * 0.15f, 0), new Vector3(1.02f, 0.08f, 1.02f) * size);
        return into;
    }

    /// <summary>A 0.9 m oil drum.</summary>
    public static SceneObject Barrel(SceneObject into, Colour? colour = null)
    {
        var body = Mat(colour ?? new Colour(0.55f, 0.16f, 0.12f), Textures.MetalPlates);
        Part(into, "Drum", Primitives.UnitCylinder, body, new(0, 0.45f, 0), new(0.6f, 0.9f, 0.6f));
        var rim = Mat(new(0.3f, 0.3f, 0.3f));
        Part(into, "RimTop", Primitives.UnitCylinder, rim, new(0, 0.88f, 0), new(0.62f, 0.04f, 0.62f));
        Part(into, "RimMiddle", Primitives.UnitCylinder, rim, new(0, 0.45f, 0), new(0.62f, 0.04f, 0.62f));
        return into;
    }

    /// <summary>
    /// A conifer <paramref name="height"/> metres tall: a tapering trunk with a root flare under five tiers of
    /// branches, each turned a little from the one below; <paramref name="snowy"/> lays snow on every tier.
    /// </summary>
    public static SceneObject PineTree(SceneObject into, float height = 6f, bool snowy = false)
    {
        var trunk = Mat(new(0.36f, 0.25f, 0.16f), Textures.Wood);
        Part(into, "Trunk", Primitives.UnitCylinder, trunk, new(0, height * 0.25f, 0), new(height * 0.045f, height * 0.5f, height * 0.045f));
        Part(into, "Roots", Primitives.UnitCone, trunk, new(0, height * 0.04f, 0), new(height * 0.11f, height * 0.1f, height * 0.11f));
        var leaves = Mat(new Colour(0.15f, 0.32f, 0.19f), Textures.Leaves);
        var snow = Mat(new Colour(0.9f, 0.93f, 0.96f), Textures.Snow);
        for (var i = 0; i < 5; i++)
        {
            var w = height * (0.5f - i * 0.085f);
            var y = height * (0.28f + i * 0.14f);
            var turn = AboutY(i * 37f);
            Part(into, "Tier" + i, Primitives.UnitCone, leaves, new(0, y, 0), new(w, height * 0.24f, w), turn);
            if (snowy) Part(into, "Snow" + i, Primitives.UnitCone, snow, new(0, y + height * 0.05f, 0), new(w * 0.78f, height * 0.16f, w * 0.78f), turn);
        }
        return into;
    }

    /// <summary>A broad-leaved tropical tree.</summary>
    public static SceneObject JungleTree(SceneObject into, float height = 8f)
    {
        var trunk = Mat(new(0.4f, 0.3f, 0.2f), Textures.Wood);
        Part(into, "Trunk", Primitives.UnitCylinder, trunk, new(0, height * 0.4f, 0), new(height * 0.06f, height * 0.8f, height * 0.06f));
        var leaves = Mat(new(0.22f, 0.45f, 0.18f), Textures.Leaves);
        Part(into, "Canopy", Primitives.UnitSphere, leaves, new(0, height * 0.85f, 0), new(height * 0.55f, height * 0.3f, height * 0.55f));
        for (var i = 0; i < 4; i++)
        {
            var yaw = AboutY(i * 90 + 20);
            var offset = Vector3.Transform(new Vector3(height * 0.3f, height * 0.72f, 0), yaw);
            Part(into, "Frond" + i, Primitives.UnitSphere, leaves, offset, new(height * 0.4f, height * 0.08f, height * 0.2f), yaw * AboutZ(-20));
        }
        return into;
    }

    /// <summary>
    /// A boulder about <paramref name="size"/> metres across: angular blocks tilted against one another, so that it
    /// shows broken faces; <paramref name="seed"/> varies its shape.
    /// </summary>
    public static SceneObject Rock(SceneObject into, float size = 1.5f, int seed = 0, Colour? colour = null)
    {
        var mat = Mat(colour ?? new Colour(0.52f, 0.5f, 0.47f), Textures.Rock, 2f);
        var k = (seed * 37 % 11) / 11f;
        var tilt = AboutY(seed * 47) * AboutX(12 + 10 * k) * AboutZ(-8 - 6 * k);
        Part(into, "Stone", Primitives.Cube, mat, new(0, size * 0.28f, 0), new Vector3(0.95f, 0.6f + 0.15f * k, 0.75f + 0.2f * k) * size, tilt);
        Part(into, "Shoulder", Primitives.Cube, mat, new(size * 0.2f, size * 0.45f, -size * 0.05f), new Vector3(0.55f, 0.45f, 0.6f) * size,
            AboutY(seed * 29 + 35) * AboutX(-25) * AboutZ(20));
        Part(into, "Chip", Primitives.UnitSphere, mat, new(-size * 0.35f, size * 0.12f, size * 0.15f), new Vector3(0.45f, 0.3f, 0.4f) * size, AboutY(seed * 23 + 40));
        return into;
    }
}
