/*
 * Turns one PropSpot into a placed prop. BuildProp creates the node on the ground with the spot's
 * yaw and scale, then the switch adds the model for the kind and passes matching boxes to Solid
 * with a surface tag. Box centres are measured from the prop's origin at ground level, so a box
 * standing on the ground has its centre at half its height. Model and box sizes are separate
 * numbers and must be changed together.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Content;

namespace FourFronts.Game.Scenes;

// The props of a level: a model for each kind, on the ground, with a solid box where it blocks.
public static partial class FrozenGamePlay
{
    static readonly Material Sandbag = Material.Shared(new Colour(0.62f, 0.58f, 0.48f), Textures.Sand, 2f);
    static readonly Material DriftSnow = Material.Shared(new Colour(0.95f, 0.97f, 1f), Textures.Snow, 3f);

    /// <summary>
    /// The index goes into the name ("Crate_0") and also varies trees and rocks, so renumbering the
    /// props changes how those look.
    /// </summary>
    static SceneObject BuildProp(Scene scene, SceneObject parent, LevelData level, PropSpot spot, int index)
    {
        var prop = scene.CreateObject(spot.Kind + "_" + index, parent);
        prop.Node.LocalPosition = new Vector3(spot.X, GroundHeight(level, spot.X, spot.Z), spot.Z);
        // Yaw is in degrees, while CreateFromAxisAngle takes radians.
        prop.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Axes.Up, spot.Yaw * Angles.Deg2Rad);
        prop.Node.LocalScale = new Vector3(spot.Scale);
        // A kind without a case would come back as the placed node alone, with no model or box.
        switch (spot.Kind)
        {
            case PropKind.Crate:
                Props.Crate(prop, 1.2f);
                Solid(prop, "Wood", new Vector3(0, 0.6f, 0), new Vector3(1.2f));
                break;
            case PropKind.CrateStack:
                Props.Crate(Models.Group(prop, "Low1", new Vector3(-0.65f, 0, 0)), 1.2f);
                Props.Crate(Models.Group(prop, "Low2", new Vector3(0.65f, 0, 0.1f)), 1.2f);
                Props.Crate(Models.Group(prop, "Top", new Vector3(0, 1.2f, 0), Quaternion.CreateFromAxisAngle(Axes.Up, 0.3f)), 1.2f);
                // One box covers both low crates: x from -0.65 - 0.6 to 0.65 + 0.6 is 2.5 wide,
                // and the second crate's 0.1 offset makes the depth 1.3 and the centre 0.05.
                Solid(prop, "Wood", new Vector3(0, 0.6f, 0.05f), new Vector3(2.5f, 1.2f, 1.3f));
                // The top crate is turned by 0.3 radians, so its straight box must be wider: 1.2 *
                // (cos 0.3 + sin 0.3) is about 1.5. Its centre is 1.2 + 0.6 = 1.8.
                Solid(prop, "Wood", new Vector3(0, 1.8f, 0), new Vector3(1.5f, 1.2f, 1.5f));
                break;
            case PropKind.Barrel:
                Props.Barrel(prop, new Colour(0.2f, 0.35f, 0.5f));
                Solid(prop, "Metal", new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.9f, 0.6f));
                break;
            case PropKind.Tree:
                // index % 3 gives 7, 8 or 9, while the box below stays the same for all three.
                Props.PineTree(prop, 7f + index % 3, snowy: true);
                Solid(prop, "Wood", new Vector3(0, 2f, 0), new Vector3(0.5f, 4f, 0.5f));
                break;
            case PropKind.Rock:
                Props.Rock(prop, 2f, index, new Colour(0.55f, 0.57f, 0.6f));
                Solid(prop, "Concrete", new Vector3(0.2f, 0.6f, 0), new Vector3(2.2f, 1.3f, 1.8f));
                break;
            case PropKind.Hut:
                Props.Hut(prop, new Colour(0.9f, 0.93f, 0.97f));
                Solid(prop, "Wood", new Vector3(0, 1.25f, 1.9f), new Vector3(4f, 2.5f, 0.2f));
                Solid(prop, "Wood", new Vector3(-1.9f, 1.25f, 0), new Vector3(0.2f, 2.5f, 4f));
                Solid(prop, "Wood", new Vector3(1.9f, 1.25f, 0), new Vector3(0.2f, 2.5f, 4f));
                // The two front pieces span x -2 to -0.5 and 0.5 to 2, which leaves a doorway 1
                // wide; a single box would close the hut.
                Solid(prop, "Wood", new Vector3(-1.25f, 1.25f, -1.9f), new Vector3(1.5f, 2.5f, 0.2f));
                Solid(prop, "Wood", new Vector3(1.25f, 1.25f, -1.9f), new Vector3(1.5f, 2.5f, 0.2f));
                break;
            case PropKind.Barracks:
                Props.Bunker(prop);
                Solid(prop, "Concrete", new Vector3(0, 1.1f, 2.3f), new Vector3(6f, 2.2f, 0.5f));
                Solid(prop, "Concrete", new Vector3(-2.8f, 1.1f, 0), new Vector3(0.5f, 2.2f, 5f));
                Solid(prop, "Concrete", new Vector3(2.8f, 1.1f, 0), new Vector3(0.5f, 2.2f, 5f));
                // This wall ends at 1.2 and the others at 2.2, where the roof box begins (2.45 -
                // 0.25), so an opening 1 high stays above it.
                Solid(prop, "Concrete", new Vector3(0, 0.6f, -2.3f), new Vector3(6f, 1.2f, 0.5f));
                Solid(prop, "Concrete", new Vector3(0, 2.45f, 0), new Vector3(6.6f, 0.5f, 5.6f));
                break;
            case PropKind.Truck:
                Props.Truck(prop, new Colour(0.8f, 0.82f, 0.85f));
                Solid(prop, "Metal", new Vector3(0, 1.5f, 0), new Vector3(2.3f, 2.6f, 6.8f));
                break;
            case PropKind.Sandbags:
                // Two rows of three: i % 3 picks the column and the integer division i / 3 the
                // row, so bag 4 lies at x 0, y 0.65.
                for (var i = 0; i < 6; i++)
                    Models.Part(prop, "Bag" + i, Primitives.UnitSphere, Sandbag, new Vector3((i % 3 - 1) * 0.9f, 0.25f + i / 3 * 0.4f, 0), new Vector3(0.95f, 0.42f, 0.55f));
                Solid(prop, "Dirt", new Vector3(0, 0.55f, 0), new Vector3(2.8f, 1.1f, 0.6f));
                break;
            case PropKind.SnowBank:
                Models.Part(prop, "Drift", Primitives.UnitSphere, DriftSnow, new Vector3(0, 0.2f, 0), new Vector3(6f, 2.2f, 2.4f));
                Solid(prop, "Dirt", new Vector3(0, 0.5f, 0), new Vector3(5f, 1.1f, 1.8f));
                break;
            case PropKind.Fence:
                Props.Fence(prop, 8f);
                // The fence runs from the origin along +X, so its box is centred at half of 8, and
                // yaw swings it about its end, not its middle.
                Solid(prop, "Wood", new Vector3(4f, 0.6f, 0), new Vector3(8f, 1.2f, 0.15f));
                break;
        }
        return prop;
    }
}
