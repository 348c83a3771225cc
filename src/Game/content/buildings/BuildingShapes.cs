using System.Numerics;
using FourFronts.Engine.Rendering;

namespace FourFronts.Game.Content.Buildings;

/// <summary>The materials of one front's kind of building: walls, trim round the openings, floors and roofs, steps.</summary>
public sealed record BuildingSkin(Material Walls, string WallTag, Material Trim, Material Floor, Material Steps, string StepTag);

/// <summary>
/// Building shapes the fronts share, each in its own skin: a flat-roofed house with steps up to the roof, and a
/// walled yard with a gate front and back and a platform in each back corner, high enough to shoot over the wall.
/// </summary>
public static class BuildingShapes
{
    /// <summary>
    /// A house of <paramref name="width"/> (x) by <paramref name="depth"/> (z) and <paramref name="height"/> to the
    /// roof, a door in the front and one in the left side, windows in every wall, a flat roof behind a parapet and a
    /// flight of steps up the right side to a landing by a gap in it. The roof is a floor soldiers can be put on.
    /// </summary>
    public static Building FlatRoofed(string name, BuildingSkin skin, float width, float depth, float height)
    {
        float hx = width / 2, hz = depth / 2, t = 0.35f, roof = height + 0.2f;
        var b = new Building(name).Frames(skin.Trim)
            .WallX(skin.Walls, skin.WallTag, -hx, hx, -hz, height, t, Gap.Door(hx - 1.4f), Gap.Window(hx + 1.6f))
            .WallX(skin.Walls, skin.WallTag, -hx, hx, hz, height, t, Gap.Window(hx - 1.6f), Gap.Window(hx + 1.6f))
            .WallZ(skin.Walls, skin.WallTag, -hz, hz, -hx, height, t, Gap.Window(hz - 1.2f), Gap.Door(hz + 1.2f))
            .WallZ(skin.Walls, skin.WallTag, -hz, hz, hx, height, t, Gap.Window(hz))
            .Frames(null)
            .Box(skin.Floor, new Vector3(0, height + 0.1f, 0), new Vector3(width + 0.3f, 0.2f, depth + 0.3f), skin.WallTag);
        // The parapet, open where the steps arrive.
        const float parapet = 0.7f;
        var y = roof + parapet / 2;
        b.Box(skin.Walls, new Vector3(0, y, -hz), new Vector3(width + 0.3f, parapet, 0.25f), skin.WallTag)
         .Box(skin.Walls, new Vector3(0, y, hz), new Vector3(width + 0.3f, parapet, 0.25f), skin.WallTag)
         .Box(skin.Walls, new Vector3(-hx, y, 0), new Vector3(0.25f, parapet, depth), skin.WallTag)
         .Box(skin.Walls, new Vector3(hx, y, -0.9f), new Vector3(0.25f, parapet, depth - 1.8f), skin.WallTag)
         .Box(skin.Walls, new Vector3(hx, y, hz - 0.3f), new Vector3(0.25f, parapet, 0.6f), skin.WallTag);
        // Steps along the right wall from the front corner, up to a landing beside the gap.
        var steps = (int)MathF.Ceiling(roof / 0.25f);
        var run = steps * 0.32f;
        var landingZ = hz - 1.2f;
        b.Stairs(skin.Steps, skin.StepTag, new Vector3(hx + 0.75f, 0, landingZ - 0.6f - run), Vector3.UnitZ, 1.1f, roof, steps)
         .Box(skin.Steps, new Vector3(hx + 0.75f, roof / 2, landingZ), new Vector3(1.1f, roof, 1.2f), skin.StepTag);
        // The roof is a room of its own, come up to by the steps and through the gap.
        var roofWay = new DoorSpot(hx, landingZ, 0.75f) { Approach = (hx + 0.75f, landingZ - 0.6f - run - 0.7f) };
        return b.Room(0, 0, hx, hz, [new DoorSpot(-1.4f, -hz), new DoorSpot(-hx, 1.2f)], height: height)
            .Room(0, 0, hx, hz, [roofWay], floor: roof)
            .Deck(0, 0, hx - 0.3f, hz - 0.3f, roof);
    }

    /// <summary>
    /// A yard of <paramref name="width"/> by <paramref name="depth"/> behind walls <paramref name="height"/> high with
    /// slits to shoot through, a <paramref name="gate"/> metres wide gate in the front (−Z) and a narrower one at the
    /// back, and in each back corner a raised platform with its steps, from which a marksman sees over the wall.
    /// </summary>
    public static Building WalledYard(string name, BuildingSkin skin, float width, float depth, float height, float thick, float gate = 3.2f)
    {
        float hx = width / 2, hz = depth / 2;
        var slits = new[] { Gap.Slit(hx - 5.5f, height - 1.9f), Gap.Slit(hx + 5.5f, height - 1.9f) };
        var b = new Building(name).Frames(skin.Trim)
            .WallX(skin.Walls, skin.WallTag, -hx, hx, -hz, height, thick, [Gap.Door(hx, gate, height - 0.6f), .. slits])
            .WallX(skin.Walls, skin.WallTag, -hx, hx, hz, height, thick, [Gap.Door(hx, gate * 0.75f, height - 0.6f), Gap.Slit(hx - 5.5f, height - 1.9f)])
            .WallZ(skin.Walls, skin.WallTag, -hz, hz, -hx, height, thick, Gap.Slit(hz - 3.5f, height - 1.9f), Gap.Slit(hz + 3.5f, height - 1.9f))
            .WallZ(skin.Walls, skin.WallTag, -hz, hz, hx, height, thick, Gap.Slit(hz - 3.5f, height - 1.9f), Gap.Slit(hz + 3.5f, height - 1.9f))
            .Frames(null);
        // Platforms in the back corners, a little under the wall top: a standing marksman's eyes clear it.
        var deck = height - 1.0f;
        var steps = (int)MathF.Ceiling(deck / 0.24f);
        foreach (var side in new[] { -1f, 1f })
        {
            var cx = side * (hx - thick / 2 - 1.5f);
            var cz = hz - thick / 2 - 1.5f;
            b.Box(skin.Floor, new Vector3(cx, deck / 2, cz), new Vector3(3f, deck, 3f), skin.StepTag)
             .Stairs(skin.Steps, skin.StepTag, new Vector3(cx, 0, cz - 1.5f - steps * 0.32f), Vector3.UnitZ, 1.3f, deck, steps)
             .Deck(cx, cz, 1.4f, 1.4f, deck);
        }
        // Caps along the wall tops, a little wider than the wall.
        b.Box(skin.Trim, new Vector3(-hx / 2 - gate / 4, height + 0.1f, -hz), new Vector3(hx - gate / 2 + thick, 0.2f, thick + 0.15f))
         .Box(skin.Trim, new Vector3(hx / 2 + gate / 4, height + 0.1f, -hz), new Vector3(hx - gate / 2 + thick, 0.2f, thick + 0.15f))
         .Box(skin.Trim, new Vector3(-hx, height + 0.1f, 0), new Vector3(thick + 0.15f, 0.2f, depth))
         .Box(skin.Trim, new Vector3(hx, height + 0.1f, 0), new Vector3(thick + 0.15f, 0.2f, depth));
        return b.Room(0, 0, hx, hz, [new DoorSpot(0, -hz), new DoorSpot(0, hz)]);
    }
}
