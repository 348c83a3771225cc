using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Game.Content.Buildings;

/// <summary>The Desert front's buildings: a flat-roofed mud-brick house with steps to its roof, and a walled compound.</summary>
public static class DesertBuildings
{
    static readonly Material Mud = Mat(new Colour(0.78f, 0.6f, 0.42f), Textures.Sand, 0.5f);
    static readonly Material MudBrick = Mat(new Colour(0.74f, 0.56f, 0.38f), Textures.Brick, 1 / 1.4f);
    static readonly Material Lintel = Mat(new Colour(0.4f, 0.28f, 0.17f), Textures.Wood, 0.8f);
    static readonly Material Whitewash = Mat(new Colour(0.86f, 0.78f, 0.64f), Textures.Sand, 0.5f);
    static readonly Material Rug = Mat(new Colour(0.62f, 0.2f, 0.16f), Textures.Sand, 1f);

    /// <summary>A 7 × 6 m house, its flat roof behind a parapet, steps up the right side, beams poking out under the roof.</summary>
    public static readonly PropLook House = BuildHouse().Look();

    static Building BuildHouse()
    {
        var b = BuildingShapes.FlatRoofed("MudHouse", new BuildingSkin(MudBrick, "Dirt", Lintel, Whitewash, Mud, "Dirt"), 7, 6, 2.8f);
        // The roof beams run through the walls and show at the front and the back.
        for (var i = 0; i < 5; i++)
            foreach (var z in new[] { -3.35f, 3.35f })
                b.Box(Lintel, new Vector3(-2.8f + i * 1.4f, 2.6f, z), new Vector3(0.16f, 0.16f, 0.5f));
        b.Box(Rug, new Vector3(0.6f, 0.02f, 0.2f), new Vector3(2.4f, 0.03f, 1.6f))
         .Box(Whitewash, new Vector3(-2.9f, 0.3f, -0.5f), new Vector3(0.9f, 0.6f, 2.4f), "Dirt");
        return b;
    }

    /// <summary>An 18 × 16 m compound behind mud-brick walls: a front gate, a back gate, platforms in the back corners.</summary>
    public static readonly PropLook Compound = BuildingShapes.WalledYard("MudCompound",
        new BuildingSkin(MudBrick, "Dirt", Lintel, Mud, Mud, "Dirt"), 18, 16, 3.2f, 0.6f, 3.4f).Look();
}
