using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Game.Content.Buildings;

/// <summary>The Frozen front's buildings: a log cabin of two rooms, and a fort walled in blocks of ice.</summary>
public static class FrozenBuildings
{
    static readonly Material Logs = Mat(new Colour(0.58f, 0.42f, 0.28f), Textures.Logs, 1 / 1.2f);
    static readonly Material DarkWood = Mat(new Colour(0.3f, 0.21f, 0.14f), Textures.Wood, 0.6f);
    static readonly Material Shingles = Mat(new Colour(0.34f, 0.3f, 0.28f), Textures.Wood, 0.8f);
    static readonly Material Snow = Mat(new Colour(0.93f, 0.95f, 0.99f), Textures.Snow, 0.4f);
    static readonly Material Planks = Mat(new Colour(0.5f, 0.38f, 0.26f), Textures.Wood, 0.6f);
    static readonly Material Iron = Mat(new Colour(0.16f, 0.16f, 0.17f), Textures.MetalPlates, 1f);
    static readonly Material Blanket = Mat(new Colour(0.42f, 0.16f, 0.14f), Textures.Wood, 1f);
    static readonly Material IceBlocks = Mat(new Colour(0.72f, 0.84f, 0.92f), Textures.Ice, 0.4f);
    static readonly Material PackedSnow = Mat(new Colour(0.88f, 0.91f, 0.95f), Textures.Snow, 0.4f);

    const float H = 2.6f, T = 0.3f;

    /// <summary>
    /// An 8 × 6 m cabin of logs under a snowed shingle roof: a front door into the stove room, a back door into the
    /// bunk room, a door between the two and windows all round.
    /// </summary>
    public static readonly PropLook Cabin = BuildCabin().Look();

    static Building BuildCabin()
    {
        var b = new Building("LogCabin").Frames(DarkWood)
            .WallX(Logs, "Wood", -4, 4, -3, H, T, Gap.Door(2), Gap.Window(6))
            .WallX(Logs, "Wood", -4, 4, 3, H, T, Gap.Window(2), Gap.Door(6))
            .WallZ(Logs, "Wood", -3, 3, -4, H, T, Gap.Window(3))
            .WallZ(Logs, "Wood", -3, 3, 4, H, T, Gap.Window(3))
            .WallZ(Planks, "Wood", -2.85f, 2.85f, 0, H, 0.16f, Gap.Door(2.85f, 1.3f))
            .Frames(null)
            .Gable(Shingles, "Wood", H, 8.3f, 6.3f, 1.7f, 0.45f, Snow)
            .Box(Planks, new Vector3(0, 0.04f, 0), new Vector3(7.7f, 0.08f, 5.7f));
        foreach (var (x, z) in new[] { (-4f, -3f), (4f, -3f), (-4f, 3f), (4f, 3f) })
            b.Box(DarkWood, new Vector3(x, H / 2, z), new Vector3(0.42f, H + 0.1f, 0.42f), "Wood");
        // The stove room: an iron stove in the back corner, its pipe out through the roof, and a table.
        b.Box(Iron, new Vector3(-3.2f, 0.45f, 2.25f), new Vector3(0.8f, 0.9f, 0.7f), "Metal")
         .Box(Iron, new Vector3(-3.2f, 2.4f, 2.3f), new Vector3(0.18f, 3.2f, 0.18f))
         .Box(DarkWood, new Vector3(-2f, 0.76f, -0.6f), new Vector3(1.3f, 0.08f, 0.8f), "Wood");
        foreach (var (x, z) in new[] { (-2.55f, -0.95f), (-1.45f, -0.95f), (-2.55f, -0.25f), (-1.45f, -0.25f) })
            b.Box(DarkWood, new Vector3(x, 0.36f, z), new Vector3(0.08f, 0.72f, 0.08f));
        // The bunk room: two bunks of two along the right wall.
        foreach (var z in new[] { -1.6f, 1.2f })
        {
            foreach (var y in new[] { 0.45f, 1.45f })
                b.Box(Planks, new Vector3(3.3f, y, z), new Vector3(0.95f, 0.1f, 2f), "Wood")
                 .Box(Blanket, new Vector3(3.3f, y + 0.1f, z + 0.1f), new Vector3(0.85f, 0.12f, 1.7f));
            foreach (var (dx, dz) in new[] { (-0.45f, -1f), (0.45f, -1f), (-0.45f, 1f), (0.45f, 1f) })
                b.Box(DarkWood, new Vector3(3.3f + dx, 0.95f, z + dz), new Vector3(0.08f, 1.9f, 0.08f));
        }
        return b.Room(-2, 0, 2, 3, [new DoorSpot(-2, -3), new DoorSpot(0, 0)], height: H)
                .Room(2, 0, 2, 3, [new DoorSpot(2, 3), new DoorSpot(0, 0)], height: H);
    }

    /// <summary>An 18 × 16 m fort of ice blocks 3.4 m high, gates front and back, a platform in each back corner.</summary>
    public static readonly PropLook IceFort = BuildingShapes.WalledYard("IceFort",
        new BuildingSkin(IceBlocks, "Concrete", PackedSnow, PackedSnow, PackedSnow, "Dirt"), 18, 16, 3.4f, 0.8f).Look();
}
