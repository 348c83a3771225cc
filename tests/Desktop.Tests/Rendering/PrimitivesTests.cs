/*
 * Checks generated meshes for what drawing depends on: winding that agrees with the normals,
 * indices in range, normals of unit length, sizes that follow the arguments, and refusal of
 * unusable data. The theories pass a shape's name, which Make turns into a mesh, so a failure
 * names its shape. A new shape needs an entry in both Shapes and Make.
 */
using FourFronts.Engine;
using System.Numerics;
using FourFronts.Engine.Rendering;

namespace FourFronts.Desktop.Tests.Rendering;

public class PrimitivesTests
{
    public static TheoryData<string> Shapes => new() { "box", "plane", "sphere", "cylinder", "capsule", "cone", "terrain", "quad" };

    static MeshData Make(string shape) => shape switch
    {
        "box" => Primitives.Box(new(2, 1, 3)),
        "plane" => Primitives.Plane(4, 2, 3, 5),
        "sphere" => Primitives.Sphere(1.5f, 12, 8),
        "cylinder" => Primitives.Cylinder(0.5f, 2f, 10),
        "capsule" => Primitives.Capsule(0.5f, 2f, 10, 8),
        "cone" => Primitives.Cone(1f, 2f, 9),
        "terrain" => Primitives.Terrain(20, 10, 16, 8, static (x, z) => MathF.Sin(x * 0.5f) + 0.2f * z),
        "quad" => Primitives.Quad,
        _ => throw new ArgumentException(shape),
    };

    /// <summary>The window culls back faces: every triangle must wind counter-clockwise seen from where its normals point.</summary>
    [Theory, MemberData(nameof(Shapes))]
    public void Triangles_face_the_way_their_normals_point(string shape)
    {
        var m = Make(shape);
        Assert.True(m.TriangleCount > 0);
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            int a = m.Indices[t], b = m.Indices[t + 1], c = m.Indices[t + 2];
            Assert.All(new[] { a, b, c }, i => Assert.InRange(i, 0, m.VertexCount - 1));
            // The cross product points to the side from which a, b, c run counter-clockwise:
            // (0,0,0), (1,0,0), (0,1,0) gives (0,0,1).
            var face = Vector3.Cross(m.Positions[b] - m.Positions[a], m.Positions[c] - m.Positions[a]);
            // A triangle with no area faces nowhere, so it is passed over. The length of face is
            // twice the area, which puts the limit at an area of 5e-7.
            if (face.LengthSquared() < 1e-12f) continue;
            // The sum is left unnormalised because only the sign of the dot product counts.
            var shading = m.Normals[a] + m.Normals[b] + m.Normals[c];
            Assert.True(Vector3.Dot(face, shading) > 0, $"{shape}: triangle {t / 3} winds against its normals");
        }
        Assert.All(m.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("cylinder")]
    [InlineData("capsule")]
    [InlineData("cone")]
    public void Closed_shapes_have_normals_pointing_outwards(string shape)
    {
        var m = Make(shape);
        var centre = m.Bounds.Center;
        for (var i = 0; i < m.VertexCount; i++)
        {
            // This works because the listed shapes bulge outwards all round. A box corner at (1,
            // 0.5, 1.5) from the centre with normal (1,0,0) gives 1; turned inwards it would give
            // -1. A shape with a hollow could fail although its normals were right.
            var outward = m.Positions[i] - centre;
            if (outward.LengthSquared() < 1e-6f) continue;
            Assert.True(Vector3.Dot(m.Normals[i], outward) > 0, $"{shape}: vertex {i} normal points inwards");
        }
    }

    [Fact]
    public void Sizes_and_bounds_follow_the_arguments()
    {
        Assert.Equal(new Vector3(2, 1, 3), Primitives.Box(new(2, 1, 3)).Bounds.Size);
        Assert.Equal(new Vector3(1, 2, 1), Primitives.UnitCapsule.Bounds.Size, new Vector3Comparer(1e-4f));
        // A constant height has no slope, so each normal must be exactly up and the lowest point
        // exactly 3.
        var terrain = Primitives.Terrain(10, 10, 4, 4, static (_, _) => 3f);
        Assert.Equal(3f, terrain.Bounds.Min.Y);
        Assert.All(terrain.Normals, n => Assert.Equal(Axes.Up, n));
    }

    [Fact]
    public void Meshes_that_cannot_be_drawn_are_refused()
    {
        // 256 × 256 cells need 66,049 vertices: more than 16-bit indices reach.
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Terrain(10, 10, 256, 256, static (_, _) => 0));
        // Three vertices allow indices 0 to 2. The meshes below break one rule each: an index of
        // 3, a count of indices that is no multiple of three, and vertex arrays of unequal length.
        var p = new Vector3[3];
        var uv = new Vector2[3];
        Assert.Throws<ArgumentException>(() => new MeshData("bad", p, p, uv, [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => new MeshData("bad", p, p, uv, [0, 1]));
        Assert.Throws<ArgumentException>(() => new MeshData("bad", p, new Vector3[2], uv, [0, 1, 2]));
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash; a constant is the
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
