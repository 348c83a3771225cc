using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Game.Content.Buildings;

/// <summary>The Jungle front's buildings: a thatched hut on stilts, and the ruin of a stone temple on its terrace.</summary>
public static class JungleBuildings
{
    static readonly Material Bamboo = Mat(new Colour(0.62f, 0.52f, 0.3f), Textures.Wood, 0.8f);
    static readonly Material Poles = Mat(new Colour(0.36f, 0.27f, 0.17f), Textures.Wood, 0.8f);
    static readonly Material Thatch = Mat(new Colour(0.55f, 0.45f, 0.24f), Textures.Leaves, 0.5f);
    static readonly Material Stone = Mat(new Colour(0.5f, 0.52f, 0.45f), Textures.Rock, 0.4f);
    static readonly Material Moss = Mat(new Colour(0.3f, 0.42f, 0.22f), Textures.Leaves, 0.6f);
    static readonly Material Carved = Mat(new Colour(0.58f, 0.57f, 0.5f), Textures.Brick, 1 / 1.8f);

    const float Floor = 1.6f;

    /// <summary>A 5 × 5 m hut raised 1.6 m on stilts, steps up to its door, a window each side, a steep thatched roof.</summary>
    public static readonly PropLook StiltHut = BuildStiltHut().Look();

    static Building BuildStiltHut()
    {
        const float h = 2.3f;
        var b = new Building("StiltHut")
            .Box(Poles, new Vector3(0, Floor - 0.08f, 0), new Vector3(5.2f, 0.16f, 5.2f), "Wood");
        foreach (var (x, z) in new[] { (-2.4f, -2.4f), (2.4f, -2.4f), (-2.4f, 2.4f), (2.4f, 2.4f), (0f, -2.4f), (0f, 2.4f) })
            b.Box(Poles, new Vector3(x, Floor / 2, z), new Vector3(0.2f, Floor, 0.2f), "Wood");
        b.Frames(Poles).Raised(Floor)
         .WallX(Bamboo, "Wood", -2.5f, 2.5f, -2.5f, h, 0.14f, Gap.Door(2.5f, 1.3f, 2f))
         .WallX(Bamboo, "Wood", -2.5f, 2.5f, 2.5f, h, 0.14f, Gap.Window(2.5f))
         .WallZ(Bamboo, "Wood", -2.5f, 2.5f, -2.5f, h, 0.14f, Gap.Window(2.5f))
         .WallZ(Bamboo, "Wood", -2.5f, 2.5f, 2.5f, h, 0.14f, Gap.Window(2.5f))
         .Frames(null).Raised(0);
        b.Gable(Thatch, "Wood", Floor + h, 5.6f, 5.6f, 2.2f, 0.6f)
         .Stairs(Poles, "Wood", new Vector3(0, 0, -2.6f - 7 * 0.32f), Vector3.UnitZ, 1.3f, Floor, 7);
        return b.Room(0, 0, 2.5f, 2.5f, [new DoorSpot(0, -2.5f, 1.3f + 7 * 0.32f)], floor: Floor, height: h)
                .Deck(0, 0, 2.3f, 2.3f, Floor);
    }

    /// <summary>
    /// A temple ruin on a 16 × 16 m stone terrace 1.2 m high with steps front and back: a sanctuary of broken walls
    /// (a doorway in front, a fallen gap at the back, slits at the sides), a stair-stepped corner tower and rubble.
    /// </summary>
    public static readonly PropLook TempleRuin = BuildRuin().Look();

    static Building BuildRuin()
    {
        const float terrace = 1.2f, wall = 3.4f;
        var b = new Building("TempleRuin")
            .Box(Stone, new Vector3(0, terrace / 2, 0), new Vector3(16, terrace, 16), "Concrete")
            .Box(Moss, new Vector3(0, terrace + 0.01f, 0), new Vector3(15.6f, 0.02f, 15.6f))
            .Stairs(Stone, "Concrete", new Vector3(0, 0, -8 - 6 * 0.32f), Vector3.UnitZ, 3.5f, terrace, 6)
            .Stairs(Stone, "Concrete", new Vector3(0, 0, 8 + 6 * 0.32f), -Vector3.UnitZ, 2.5f, terrace, 6)
            .Frames(Carved, 0.1f).Raised(terrace);
        b.WallX(Carved, "Concrete", -4, 4, -4, wall, 0.6f, Gap.Door(4, 1.6f, 2.4f))
         .WallX(Carved, "Concrete", -4, 4, 4, wall - 0.9f, 0.6f, Gap.Door(5.4f, 1.8f, 3f))
         .WallZ(Carved, "Concrete", -4, 4, -4, wall, 0.6f, Gap.Slit(2.5f), Gap.Slit(5.5f))
         .WallZ(Carved, "Concrete", -4, 4, 4, wall - 1.4f, 0.6f, Gap.Slit(4f))
         .Frames(null).Raised(0);
        // A lintel stone still across the front, half a roof over the back, fallen blocks about.
        b.Box(Stone, new Vector3(0, terrace + wall + 0.2f, -4), new Vector3(8.6f, 0.4f, 1f), "Concrete")
         .Box(Stone, new Vector3(-1.8f, terrace + wall - 0.6f, 2.4f), new Vector3(4.8f, 0.35f, 3.4f), "Concrete")
         .Box(Stone, new Vector3(2.2f, terrace + 0.35f, 5.6f), new Vector3(1.2f, 0.7f, 0.9f), "Concrete", AboutY(20))
         .Box(Stone, new Vector3(-5.8f, terrace + 0.3f, -5.4f), new Vector3(1.1f, 0.6f, 0.8f), "Concrete")
         .Box(Moss, new Vector3(-1.8f, terrace + wall - 0.4f, 2.4f), new Vector3(4.6f, 0.06f, 3.2f));
        // The corner tower: a block of stone 2.4 m over the terrace, a worn stair up its front, a lookout on top.
        const float tower = 2.4f;
        b.Box(Stone, new Vector3(-6, terrace + tower / 2, 6), new Vector3(2.6f, tower, 2.6f), "Concrete")
         .Box(Moss, new Vector3(-6, terrace + tower + 0.02f, 6), new Vector3(2.5f, 0.04f, 2.5f))
         .Stairs(Stone, "Concrete", new Vector3(-6, terrace, 4.7f - 10 * 0.32f), Vector3.UnitZ, 1.1f, tower, 10);
        return b.Room(0, 0, 8, 8, [new DoorSpot(0, -8, 6 * 0.32f + 0.6f), new DoorSpot(0, 8, 6 * 0.32f + 0.6f)])
                .Room(0, 0, 4, 4, [new DoorSpot(0, -4), new DoorSpot(1.4f, 4)], floor: terrace, height: wall)
                .Room(-6, 6, 1.3f, 1.3f, [new DoorSpot(-6, 4.7f, 0.35f) { Approach = (-6, 4.7f - 10 * 0.32f - 0.7f) }], floor: terrace + tower)
                .Deck(0, 0, 7.8f, 7.8f, terrace)
                .Deck(-6, 6, 1.2f, 1.2f, terrace + tower);
    }
}
