using System.Numerics;
using FourFronts.Engine.Rendering;

namespace FourFronts.Engine.Tests.Rendering;

public class PointLightPickTests
{
    // Twelve lamps of 8 m reach along a street at 3 m steps, shuffled, and a dark one and one with no reach right
    // at the eye.
    static (TestRuntime Rig, Dictionary<PointLight, string> Names) Street()
    {
        var names = new Dictionary<PointLight, string>();
        var t = new TestRuntime(("Street", s =>
        {
            PointLight Lamp(string name, Vector3 at, float intensity = 1f, float range = 8f)
            {
                var o = s.CreateObject(name);
                o.Node.Position = at;
                var light = o.AddComponent<PointLight>(l => { l.Intensity = intensity; l.Range = range; });
                names[light] = name;
                return light;
            }
            foreach (var i in new[] { 7, 2, 11, 0, 5, 9, 3, 10, 1, 8, 4, 6 }) Lamp($"lamp{i}", new Vector3(0, 3, 2 + 3 * i));
            Lamp("dark", new Vector3(0, 1, 0.5f), intensity: 0f);
            Lamp("no reach", new Vector3(0.5f, 1, 0), range: 0f);
        }));
        return (t, names);
    }

    [Fact]
    public void The_eight_burning_lights_nearest_the_eye_are_picked_nearest_first()
    {
        var (t, names) = Street();
        var into = new PointLight[RenderWorld.MaxPointLights];
        var n = t.Runtime.Rendering.NearestPointLights(Vector3.Zero, 100f, into);

        Assert.Equal(8, RenderWorld.MaxPointLights);
        Assert.Equal(["lamp0", "lamp1", "lamp2", "lamp3", "lamp4", "lamp5", "lamp6", "lamp7"], into[..n].Select(l => names[l]));

        // Seen from the far end of the street the order turns round; a short list takes the nearest that fit.
        var two = new PointLight[2];
        Assert.Equal(2, t.Runtime.Rendering.NearestPointLights(new Vector3(0, 3, 40), 100f, two));
        Assert.Equal(["lamp11", "lamp10"], two.Select(l => names[l]));
        Assert.Equal(0, t.Runtime.Rendering.NearestPointLights(Vector3.Zero, 100f, Span<PointLight>.Empty));
        // With a 5 m draw distance only the lamps whose light reaches within it count.
        n = t.Runtime.Rendering.NearestPointLights(Vector3.Zero, 5f, into);
        Assert.Equal(["lamp0", "lamp1", "lamp2", "lamp3"], into[..n].Select(l => names[l]));
    }

    [Fact]
    public void Lights_that_go_out_leave_their_place_to_the_next_nearest()
    {
        var (t, names) = Street();
        foreach (var (light, name) in names)
            if (name is "lamp0" or "lamp3") light.Enabled = false;
        var into = new PointLight[RenderWorld.MaxPointLights];
        var n = t.Runtime.Rendering.NearestPointLights(Vector3.Zero, 100f, into);
        Assert.Equal(["lamp1", "lamp2", "lamp4", "lamp5", "lamp6", "lamp7", "lamp8", "lamp9"], into[..n].Select(l => names[l]));
    }
}
