using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Game.Content.Buildings;

/// <summary>
/// The Industrial front's buildings: a brick workshop with a stair to its roof, and a clad warehouse with a
/// roller door, side and back doors, windows low and high, a catwalk along the back reached by a stair, and pipes.
/// </summary>
public static class IndustrialBuildings
{
    static readonly Material Brick = Mat(new Colour(0.55f, 0.3f, 0.24f), Textures.Brick, 1 / 1.2f);
    static readonly Material Steel = Mat(new Colour(0.3f, 0.32f, 0.34f), Textures.MetalPlates, 1f);
    static readonly Material Slab = Mat(new Colour(0.55f, 0.54f, 0.5f), Textures.Concrete, 0.4f);
    static readonly Material Grating = Mat(new Colour(0.38f, 0.4f, 0.4f), Textures.MetalPlates, 2f);
    static readonly Material Cladding = Mat(new Colour(0.42f, 0.47f, 0.5f), Textures.MetalPlates, 0.35f);
    static readonly Material Plinth = Mat(new Colour(0.5f, 0.49f, 0.46f), Textures.Concrete, 0.4f);
    static readonly Material Shutter = Mat(new Colour(0.6f, 0.52f, 0.22f), Textures.MetalPlates, 1f);
    static readonly Material Rust = Mat(new Colour(0.45f, 0.28f, 0.18f), Textures.MetalPlates, 1f);
    static readonly Material Paint = Mat(new Colour(0.78f, 0.62f, 0.12f));

    /// <summary>An 8 × 6 m brick workshop, 3.2 m to its flat roof, a steel stair up the side, a bench and a vent.</summary>
    public static readonly PropLook Workshop = BuildWorkshop().Look();

    static Building BuildWorkshop()
    {
        var b = BuildingShapes.FlatRoofed("BrickWorkshop", new BuildingSkin(Brick, "Concrete", Steel, Slab, Grating, "Metal"), 8, 6, 3.2f);
        b.Box(Steel, new Vector3(-1.5f, 3.8f, 1f), new Vector3(1.2f, 0.8f, 1.2f), "Metal")
         .Box(Steel, new Vector3(2.6f, 0.45f, 2.4f), new Vector3(2.2f, 0.9f, 0.8f), "Metal")
         .Box(Rust, new Vector3(-3.2f, 0.6f, 2.2f), new Vector3(1f, 1.2f, 1f), "Metal")
         .Pipe(Steel, new Vector3(3.2f, 3.4f, 2.6f), new Vector3(3.2f, 5.4f, 2.6f), 0.18f);
        return b;
    }

    const float W = 20, D = 12, Wall = 6.5f, Catwalk = 3.6f;

    /// <summary>A 20 × 12 m warehouse 6.5 m to the eaves.</summary>
    public static readonly PropLook Warehouse = BuildWarehouse().Look();

    static Building BuildWarehouse()
    {
        float hx = W / 2, hz = D / 2;
        var b = new Building("Warehouse").Frames(Steel)
            .WallX(Cladding, "Metal", -hx, hx, -hz, Wall, 0.25f, Gap.Door(hx, 4.2f, 3.8f), Gap.Window(hx - 5, 1.6f, 1.1f, 2f), Gap.Window(hx + 5, 1.6f, 1.1f, 2f),
                Gap.Window(hx - 8, 1.2f, 4.6f, 5.4f), Gap.Window(hx + 8, 1.2f, 4.6f, 5.4f))
            .WallX(Cladding, "Metal", -hx, hx, hz, Wall, 0.25f, Gap.Door(hx + 6, 1.4f), Gap.Window(hx - 5, 1.6f, 1.1f, 2f), Gap.Window(hx - 8.5f, 1.2f, 4.6f, 5.4f))
            .WallZ(Cladding, "Metal", -hz, hz, -hx, Wall, 0.25f, Gap.Door(hz - 3, 1.4f), Gap.Window(hz + 3, 1.6f, 1.1f, 2f))
            .WallZ(Cladding, "Metal", -hz, hz, hx, Wall, 0.25f, Gap.Window(hz - 3, 1.6f, 1.1f, 2f), Gap.Window(hz + 3, 1.6f, 1.1f, 2f), Gap.Window(hz, 1.2f, 4.6f, 5.4f))
            .Frames(null)
            .Gable(Cladding, "Metal", Wall, W + 0.3f, D + 0.3f, 1.4f, 0.35f)
            .Box(Plinth, new Vector3(0, 0.04f, 0), new Vector3(W - 0.2f, 0.08f, D - 0.2f));
        // The roller door, rolled up in its drum over the opening, the guides down each side.
        b.Pipe(Shutter, new Vector3(-2.3f, 4.2f, -hz + 0.45f), new Vector3(2.3f, 4.2f, -hz + 0.45f), 0.32f)
         .Box(Shutter, new Vector3(0, 3.95f, -hz + 0.2f), new Vector3(4.4f, 0.3f, 0.12f));
        foreach (var x in new[] { -2.2f, 2.2f }) b.Box(Steel, new Vector3(x, 2f, -hz + 0.2f), new Vector3(0.14f, 4f, 0.16f));
        // The catwalk along the back wall, its stair up from the floor on the left, a rail along its edge.
        var walkZ = hz - 0.2f - 0.7f;
        b.Box(Grating, new Vector3(0, Catwalk - 0.08f, walkZ), new Vector3(W - 0.5f, 0.16f, 1.4f), "Metal")
         .Box(Paint, new Vector3(0.9f, Catwalk + 1f, walkZ - 0.68f), new Vector3(W - 2.3f, 0.06f, 0.06f))
         .Box(Paint, new Vector3(0.9f, Catwalk + 0.5f, walkZ - 0.68f), new Vector3(W - 2.3f, 0.05f, 0.05f));
        for (var x = -hx + 2.8f; x < hx; x += 2f)
        {
            b.Box(Paint, new Vector3(x, Catwalk + 0.5f, walkZ - 0.68f), new Vector3(0.06f, 1f, 0.06f));
            b.Box(Steel, new Vector3(x, (Catwalk - 0.16f) / 2, walkZ - 0.6f), new Vector3(0.16f, Catwalk - 0.16f, 0.16f), "Metal");
        }
        var steps = 15;
        b.Stairs(Grating, "Metal", new Vector3(-hx + 1.3f, 0, walkZ - 0.7f - steps * 0.32f), Vector3.UnitZ, 1.2f, Catwalk, steps);
        // Pipes along the right wall and over the floor, a valve column in the corner.
        foreach (var y in new[] { 2.6f, 3.1f })
            b.Pipe(Rust, new Vector3(hx - 0.45f, y, -hz + 0.6f), new Vector3(hx - 0.45f, y, hz - 0.6f), 0.14f);
        b.Pipe(Steel, new Vector3(-hx + 0.8f, 5.4f, 0), new Vector3(hx - 0.8f, 5.4f, 0), 0.3f)
         .Pipe(Rust, new Vector3(hx - 0.45f, 0, -hz + 0.8f), new Vector3(hx - 0.45f, 3.1f, -hz + 0.8f), 0.14f)
         .Box(Paint, new Vector3(hx - 0.9f, 1.2f, -hz + 0.8f), new Vector3(0.3f, 0.3f, 0.3f));
        return b.Room(0, 0, hx, hz, [new DoorSpot(0, -hz), new DoorSpot(-hx, -3), new DoorSpot(6, hz)])
                .Deck(0, walkZ, hx - 0.4f, 0.6f, Catwalk);
    }
}
