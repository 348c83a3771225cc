/*
 * Builds structures by filling the caller's object with scaled primitives and handing the same
 * object back. Each method makes its materials, then adds parts given by centre and full size, so
 * a box on the ground has its centre at half its height. Openings are not cut but left as gaps
 * between neighbouring boxes. Bunker, Hut and Warehouse are centred on the origin, while Fence and
 * Wall start there. A PropLook lists its solids apart from the model, so a size changed here must
 * be matched there.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Game.Content.Art;

public static partial class Props
{
    /// <summary>A low concrete bunker, 6 × 5 m, with a firing slit facing −Z.</summary>
    public static SceneObject Bunker(SceneObject into)
    {
        var concrete = Mat(new(0.62f, 0.6f, 0.56f), Textures.Concrete, 2f);
        Part(into, "Back", Primitives.Cube, concrete, new(0, 1.1f, 2.3f), new(6f, 2.2f, 0.5f));
        Part(into, "SideL", Primitives.Cube, concrete, new(-2.8f, 1.1f, 0), new(0.5f, 2.2f, 5f));
        Part(into, "SideR", Primitives.Cube, concrete, new(2.8f, 1.1f, 0), new(0.5f, 2.2f, 5f));
        Part(into, "FrontLow", Primitives.Cube, concrete, new(0, 0.6f, -2.3f), new(6f, 1.2f, 0.5f));
        // FrontLow ends at 0.6 + 0.6 = 1.2 m and this piece starts at 1.95 - 0.25 = 1.7 m, leaving
        // a slit 0.5 m high.
        Part(into, "FrontHigh", Primitives.Cube, concrete, new(0, 1.95f, -2.3f), new(6f, 0.5f, 0.5f));
        Part(into, "Roof", Primitives.Cube, concrete, new(0, 2.45f, 0), new(6.6f, 0.5f, 5.6f));
        return into;
    }

    /// <summary>A wooden hut, 4 × 4 m, door facing −Z, with a pyramid roof.</summary>
    public static SceneObject Hut(SceneObject into, Colour? roof = null)
    {
        var wood = Mat(new(0.6f, 0.45f, 0.3f), Textures.Wood, 2f);
        Part(into, "Back", Primitives.Cube, wood, new(0, 1.25f, 1.9f), new(4f, 2.5f, 0.2f));
        Part(into, "SideL", Primitives.Cube, wood, new(-1.9f, 1.25f, 0), new(0.2f, 2.5f, 4f));
        Part(into, "SideR", Primitives.Cube, wood, new(1.9f, 1.25f, 0), new(0.2f, 2.5f, 4f));
        // The two front pieces stop at x = -0.5 and 0.5, and the lintel starts at 2.1 m, so the
        // doorway is 1 m wide and 2.1 m high.
        Part(into, "FrontL", Primitives.Cube, wood, new(-1.25f, 1.25f, -1.9f), new(1.5f, 2.5f, 0.2f));
        Part(into, "FrontR", Primitives.Cube, wood, new(1.25f, 1.25f, -1.9f), new(1.5f, 2.5f, 0.2f));
        Part(into, "Lintel", Primitives.Cube, wood, new(0, 2.3f, -1.9f), new(1f, 0.4f, 0.2f));
        var roofMat = Mat(roof ?? new Colour(0.5f, 0.38f, 0.22f), Textures.Leaves);
        // The turn sets the pyramid's edges parallel to the walls. Its corners lie 6.2 / 2 = 3.1 m
        // from the centre, so each side is about 4.4 m and overhangs the 4 m walls slightly.
        Part(into, "Roof", RoofMesh, roofMat, new(0, 3.25f, 0), new(6.2f, 1.5f, 6.2f), AboutY(45));
        return into;
    }

    /// <summary>A large shed, 16 × 10 m, 6 m tall, with a door gap facing −Z.</summary>
    public static SceneObject Warehouse(SceneObject into)
    {
        var metal = Mat(new(0.55f, 0.58f, 0.6f), Textures.MetalPlates, 4f);
        var base_ = Mat(new(0.5f, 0.5f, 0.48f), Textures.Concrete, 4f);
        Part(into, "Back", Primitives.Cube, metal, new(0, 3f, 4.9f), new(16f, 6f, 0.2f));
        Part(into, "SideL", Primitives.Cube, metal, new(-7.9f, 3f, 0), new(0.2f, 6f, 10f));
        Part(into, "SideR", Primitives.Cube, metal, new(7.9f, 3f, 0), new(0.2f, 6f, 10f));
        // The front pieces end at x = -2 and 2 and FrontTop starts at 4.5 m, which leaves a door 4
        // m wide and 4.5 m high.
        Part(into, "FrontL", Primitives.Cube, metal, new(-5f, 3f, -4.9f), new(6f, 6f, 0.2f));
        Part(into, "FrontR", Primitives.Cube, metal, new(5f, 3f, -4.9f), new(6f, 6f, 0.2f));
        Part(into, "FrontTop", Primitives.Cube, metal, new(0, 5.25f, -4.9f), new(4f, 1.5f, 0.2f));
        Part(into, "Roof", Primitives.Cube, metal, new(0, 6.1f, 0), new(16.6f, 0.2f, 10.6f));
        Part(into, "Floor", Primitives.Cube, base_, new(0, 0.05f, 0), new(16f, 0.1f, 10f));
        return into;
    }

    /// <summary>A post-and-rail fence <paramref name="length"/> metres long along +X from the origin.</summary>
    public static SceneObject Fence(SceneObject into, float length = 6f)
    {
        var wood = Mat(new(0.5f, 0.38f, 0.25f), Textures.Wood);
        // Posts stand at most 2 m apart with one at each end: 6 m gives 4 posts 2 m apart, 5 m
        // gives 4 posts about 1.67 m apart. The minimum of 2 keeps the division by posts - 1 below
        // from dividing by zero.
        var posts = Math.Max(2, (int)MathF.Ceiling(length / 2f) + 1);
        for (var i = 0; i < posts; i++)
            Part(into, "Post" + i, Primitives.Cube, wood, new(length * i / (posts - 1), 0.6f, 0), new(0.12f, 1.2f, 0.12f));
        Part(into, "RailTop", Primitives.Cube, wood, new(length / 2, 1f, 0), new(length, 0.1f, 0.05f));
        Part(into, "RailLow", Primitives.Cube, wood, new(length / 2, 0.5f, 0), new(length, 0.1f, 0.05f));
        return into;
    }

    /// <summary>A straight wall along +X from the origin, of concrete unless another <paramref name="texture"/> is given.</summary>
    public static SceneObject Wall(SceneObject into, float length = 6f, float height = 2.5f, TextureData? texture = null, Colour? colour = null)
    {
        // The last argument grows by one for about every 3 m of length, so 6 m gives 2; short
        // walls are held at 1, since 1 m would round to 0.
        var mat = Mat(colour ?? new Colour(0.65f, 0.63f, 0.6f), texture ?? Textures.Concrete, MathF.Max(1, MathF.Round(length / 3f)));
        Part(into, "Wall", Primitives.Cube, mat, new(length / 2, height / 2, 0), new(length, height, 0.3f));
        return into;
    }

    /// <summary>
    /// One mesh shared by the huts; four sides turn the cone into a pyramid.
    /// </summary>
    static readonly MeshData RoofMesh = Primitives.Cone(0.5f, 1f, 4);
}
