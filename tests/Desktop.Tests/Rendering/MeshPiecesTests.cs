using System.Numerics;
using FourFronts.Desktop.Rendering;
using FourFronts.Engine.Rendering;

namespace FourFronts.Desktop.Tests.Rendering;

public class MeshPiecesTests
{
    static MeshData Ground(int cells) => Primitives.Terrain(128, 128, cells, cells, (x, z) => MathF.Sin(x * 0.1f) + z * 0.02f, "Ground");

    // Each triangle as its three corners, for comparing meshes whatever their vertex order.
    static IEnumerable<(Vector3, Vector3, Vector3)> Triangles(MeshData m) =>
        Enumerable.Range(0, m.TriangleCount).Select(t => (m.Positions[m.Indices[3 * t]], m.Positions[m.Indices[3 * t + 1]], m.Positions[m.Indices[3 * t + 2]]));

    [Fact]
    public void A_large_ground_is_cut_into_pieces_that_hold_every_triangle_once_and_cull_apart()
    {
        var ground = Ground(64);
        var pieces = new MeshPieces().Of(ground)!;

        Assert.Equal(16, pieces.Length);
        var whole = Triangles(ground).ToList();
        var cut = pieces.SelectMany(Triangles).ToList();
        Assert.Equal(whole.Count, cut.Count);
        Assert.Equal(whole.ToHashSet(), cut.ToHashSet());
        // The pieces' normals and texture coordinates come with their corners.
        var piece = pieces[5];
        var at = Array.IndexOf(ground.Positions, piece.Positions[0]);
        Assert.Equal((ground.Normals[at], ground.UVs[at]), (piece.Normals[0], piece.UVs[0]));
        // A piece covers about its own sixteenth of the ground, so the view can leave out the others.
        Assert.All(pieces, p => Assert.True(p.Bounds.Size.X < 128 / 4f + 8.1f && p.Bounds.Size.Z < 128 / 4f + 8.1f, $"{p}: {p.Bounds.Size}"));
    }

    [Fact]
    public void Small_meshes_are_left_whole_and_a_changed_mesh_is_cut_again()
    {
        var cutter = new MeshPieces();
        Assert.Null(cutter.Of(Ground(8)));
        Assert.Null(cutter.Of(Primitives.Cube));

        var ground = Ground(64);
        var first = cutter.Of(ground);
        Assert.Same(first, cutter.Of(ground));
        for (var i = 0; i < ground.Positions.Length; i++) ground.Positions[i].Y += 5;
        ground.MarkChanged();
        var again = cutter.Of(ground)!;
        Assert.NotSame(first, again);
        Assert.All(again, p => Assert.True(p.Bounds.Min.Y > 2.5f));
    }
}
