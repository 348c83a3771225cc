/*
 * Runs one scene at three quality levels and compares counts instead of pictures. The local Draw
 * function sets the level, collects the visuals inside the camera's view and replays a dust puff,
 * then returns both counts. They are compared with one another and not with fixed numbers, so the
 * levels can be tuned as long as their order holds.
 */
using System.Numerics;
using FourFronts.Desktop.Rendering;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;

namespace FourFronts.Desktop.Tests.Rendering;

/// <summary>The quality level changes what the window draws: how far, and how many particles.</summary>
public class QualityTests
{
    [Fact]
    public void A_lower_quality_draws_less_of_the_distance_and_fewer_particles()
    {
        Camera? cam = null;
        ParticleEffect? puff = null;
        var rig = new SceneRig(s =>
        {
            cam = s.CreateObject("Camera").AddComponent<Camera>();
            // The crates stand ever further along -Z, the forward direction, so that a nearer far
            // plane leaves some of them out.
            foreach (var z in new[] { 20f, 60f, 140f, 400f })
                Props.Crate(s.CreateObject("Crate" + z)).Node.Position = new Vector3(0, 0, -z);
            puff = s.CreateObject("Puff").AddComponent<ParticleEffect>(p => { p.Recipe = Particles.Dust; p.PlayOnEnable = false; });
        });
        var world = rig.Runtime.Rendering;
        var groups = new DrawGroups();
        (int Drawn, int Particles) Draw(RenderQuality q)
        {
            // The level must be set before the far plane is asked for and before the puff plays,
            // or the counts would belong to the previous level.
            world.Quality = q;
            groups.Collect(world.Visuals, cam!.ViewMatrix * cam.ProjectionMatrix(16f / 9f, world.FarPlaneFor(cam)));
            // Clearing removes the previous level's particles, so AliveCount covers this burst
            // alone.
            puff!.Stop(clear: true);
            puff.Play();
            return (groups.DrawnInstances, puff.AliveCount);
        }

        var high = Draw(RenderQuality.High);
        var medium = Draw(RenderQuality.Medium);
        var low = Draw(RenderQuality.Low);
        Assert.True(high.Drawn > medium.Drawn && medium.Drawn > low.Drawn, $"drawn high {high.Drawn}, medium {medium.Drawn}, low {low.Drawn}");
        Assert.True(low.Drawn > 0, "the near crate is drawn at every quality");
        Assert.True(high.Particles > low.Particles && low.Particles >= 1, $"particles high {high.Particles}, low {low.Particles}");
        Assert.True(RenderQuality.High.Shadows() && !RenderQuality.Low.Shadows());
    }
}
