using System.Numerics;
using FourFronts.Desktop.Rendering;

namespace FourFronts.Desktop.Tests.Rendering;

public class PointLightSetTests
{
    [Fact]
    public void A_group_is_lit_only_by_the_lights_whose_reach_touches_its_box()
    {
        // A flash of 8 m beside the box, one 8 m off its corner (just short), a lamp of 30 m far away, and one
        // right inside it.
        Vector4[] positions = [new(12, 1, 0, 1 / 8f), new(15.7f, 1, 15.7f, 1 / 8f), new(-33, 4, 0, 1 / 30f), new(0, 0.5f, 0, 1 / 4f)];
        Vector3[] colours = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 1)];
        var set = new PointLightSet(positions, colours, positions.Length);
        Span<Vector4> p = stackalloc Vector4[8];
        Span<Vector3> c = stackalloc Vector3[8];

        var n = set.Reaching(new Vector3(-5, 0, -5), new Vector3(5, 2, 5), p, c);
        Assert.Equal([colours[0], colours[2], colours[3]], c[..n].ToArray());
        Assert.Equal(positions[2], p[1]);

        // Far from all but the wide lamp; and no lights at all.
        Assert.Equal(1, set.Reaching(new Vector3(-60, 0, 10), new Vector3(-50, 2, 20), p, c));
        Assert.Equal(0, new PointLightSet(positions, colours, 0).Reaching(-Vector3.One, Vector3.One, p, c));
    }
}
