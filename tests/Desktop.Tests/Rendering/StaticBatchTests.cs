/*
 * Checks that StaticBatch.Combine merges a group of props into one visual per material without
 * changing what is seen. Visuals, materials and world bounds are recorded before the call, then
 * compared with the enabled visuals after it.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;

namespace FourFronts.Desktop.Tests.Rendering;

public class StaticBatchTests
{
    [Fact]
    public void A_building_becomes_one_visual_per_material_in_the_same_place()
    {
        var root = new SceneObject("Camp");
        // The offset root and the turned hut make a lost or doubled transform show up as moved
        // bounds.
        root.Node.LocalPosition = new(100, 0, 0);
        var hut = Props.Hut(Models.Group(root, "Hut", new(5, 0, 0), Quaternion.CreateFromAxisAngle(Axes.Up, 0.7f)));
        Props.Bunker(Models.Group(root, "Bunker", new(-8, 0, 3)));
        var before = root.GetComponentsInChildren<MeshVisual>();
        var worldBounds = Bounds(before);
        var materials = before.Select(v => v.Material).Distinct().Count();

        Assert.Equal(materials, StaticBatch.Combine(root));

        var live = root.GetComponentsInChildren<MeshVisual>().Where(v => v.Enabled).ToList();
        Assert.Equal(materials, live.Count);
        Assert.All(before, v => Assert.False(v.Enabled));
        Assert.Equal(before.Sum(v => v.Mesh!.TriangleCount), live.Sum(v => v.Mesh!.TriangleCount));
        var after = Bounds(live);
        Assert.True(Vector3.Distance(worldBounds.Min, after.Min) < 1e-3f && Vector3.Distance(worldBounds.Max, after.Max) < 1e-3f);
        Assert.NotNull(hut.FindChild("Roof"));
    }

    /// <summary>
    /// Each vertex is taken to world space, since transforming only the corners of a turned mesh's
    /// box could give bounds larger than the shape.
    /// </summary>
    static MeshBounds Bounds(IEnumerable<MeshVisual> visuals) =>
        MeshBounds.Of(visuals.SelectMany(v => v.Mesh!.Positions.Select(p => Vector3.Transform(p, v.Node.WorldMatrix))).ToArray());
}
