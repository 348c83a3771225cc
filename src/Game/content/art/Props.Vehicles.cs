/*
 * Builds vehicles from primitives in the caller's object, with the ground at y = 0 and the front
 * towards −Z. Truck hangs its parts straight on that object, while Tank puts its turret parts in a
 * child group, so their positions are relative to the turret's pivot.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Game.Content.Art;

public static partial class Props
{
    /// <summary>A covered army truck, about 7 m long, cab towards −Z.</summary>
    public static SceneObject Truck(SceneObject into, Colour? colour = null)
    {
        var paint = Mat(colour ?? new Colour(0.33f, 0.38f, 0.25f), Textures.MetalPlates);
        // The canvas is halfway between the paint and a tan, so a truck given another colour keeps
        // a matching cover.
        var canvas = Mat(Colour.Lerp(colour ?? new Colour(0.33f, 0.38f, 0.25f), new(0.5f, 0.45f, 0.35f), 0.5f));
        var glass = Mat(new(0.2f, 0.25f, 0.3f));
        var tyre = Mat(new(0.08f, 0.08f, 0.08f));
        var cube = Primitives.Cube;
        Part(into, "Chassis", cube, paint, new(0, 0.75f, 0), new(2.3f, 0.4f, 6.8f));
        Part(into, "Cab", cube, paint, new(0, 1.65f, -2.55f), new(2.3f, 1.5f, 1.7f));
        // The cab's front face is at z = -3.4; the glass reaches -3.43, so it shows in front of
        // the paint.
        Part(into, "Windscreen", cube, glass, new(0, 1.95f, -3.41f), new(2f, 0.6f, 0.04f));
        Part(into, "Cover", cube, canvas, new(0, 2.1f, 0.8f), new(2.35f, 2.2f, 4.6f));
        for (var i = 0; i < 6; i++)
        {
            var x = i % 2 == 0 ? -1.1f : 1.1f;
            // Wheels come in pairs: i / 2 picks the axle and i % 2 the side, so wheel 3 is on the
            // middle axle at x = 1.1.
            var z = (i / 2) switch { 0 => -2.5f, 1 => 1.2f, _ => 2.5f };
            // The cylinder stands along Y, so the quarter turn lays its axle along X.
            Part(into, "Wheel" + i, Primitives.UnitCylinder, tyre, new(x, 0.5f, z), new(1f, 0.35f, 1f), AboutZ(90));
        }
        return into;
    }

    /// <summary>A battle tank, about 7 m long, gun along −Z; the turret is the child "Turret".</summary>
    public static SceneObject Tank(SceneObject into, Colour? colour = null)
    {
        var paint = Mat(colour ?? new Colour(0.4f, 0.42f, 0.3f), Textures.MetalPlates);
        var track = Mat(new(0.12f, 0.12f, 0.11f));
        var cube = Primitives.Cube;
        Part(into, "Hull", cube, paint, new(0, 1.1f, 0), new(3.2f, 1f, 6.6f));
        Part(into, "TrackL", cube, track, new(-1.75f, 0.55f, 0), new(0.7f, 1.1f, 7f));
        Part(into, "TrackR", cube, track, new(1.75f, 0.55f, 0), new(0.7f, 1.1f, 7f));
        // The pivot is on the hull's top, 1.1 + 0.5 = 1.6 m, so turning this group about Y swings
        // dome, gun and hatch together.
        var turret = Group(into, "Turret", new(0, 1.6f, 0.3f));
        Part(turret, "Dome", cube, paint, new(0, 0.4f, 0), new(2.2f, 0.8f, 2.8f));
        // The barrel runs from z = -1.3 to -4.9 in the turret; its rear end sits 0.1 m inside the
        // dome.
        Part(turret, "Gun", Primitives.UnitCylinder, paint, new(0, 0.4f, -3.1f), new(0.22f, 3.6f, 0.22f), AboutX(90));
        Part(turret, "Hatch", Primitives.UnitCylinder, track, new(0.5f, 0.85f, 0.4f), new(0.7f, 0.1f, 0.7f));
        return into;
    }
}
