/*
 * Checks that RoundDetail swaps round meshes for coarser ones when they cover few pixels, leaves
 * the cube as it is, and returns the same object for repeated requests within a step. Each theory
 * row is resolved by Mesh, picked at its pixel radius and compared by triangle count and bounds.
 */
using FourFronts.Desktop.Rendering;
using FourFronts.Engine.Rendering;

namespace FourFronts.Desktop.Tests.Rendering;

public class RoundDetailTests
{
    public static TheoryData<string, float, int> Sizes => new()
    {
        // Mesh, bounding radius on screen in pixels, triangles drawn.
        { "sphere", 4f, 96 },
        { "sphere", 20f, 192 },
        { "sphere", 200f, 320 },
        { "capsule", 4f, Primitives.Capsule(0.5f, 2f, 8, 6).TriangleCount },
        { "cylinder", 4f, 32 },
        { "cylinder", 500f, 64 },
        { "cube", 1f, 12 },
    };

    /// <summary>
    /// A name not listed here falls through to the cube, so a misspelt row would test the cube's 12
    /// triangles.
    /// </summary>
    static MeshData Mesh(string name) => name switch
    {
        "sphere" => Primitives.UnitSphere,
        "capsule" => Primitives.UnitCapsule,
        "cylinder" => Primitives.UnitCylinder,
        _ => Primitives.Cube,
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Small_round_shapes_are_drawn_coarser_and_others_as_they_are(string name, float pixels, int triangles)
    {
        var mesh = Mesh(name);
        var picked = new RoundDetail().Pick(mesh, pixels);
        Assert.Equal(triangles, picked.TriangleCount);
        // The stand-in fills the same box, so culling and the look's size do not change.
        Assert.Equal(mesh.Bounds.Size.X, picked.Bounds.Size.X, 3);
        Assert.Equal(mesh.Bounds.Size.Y, picked.Bounds.Size.Y, 3);
    }

    [Fact]
    public void A_stand_in_is_made_once_per_mesh_and_step()
    {
        var detail = new RoundDetail();
        // Radii 3 and 4 fall into the same step. Same compares identity, so an equal mesh built a
        // second time would fail.
        Assert.Same(detail.Pick(Primitives.UnitSphere, 3f), detail.Pick(Primitives.UnitSphere, 4f));
    }
}
