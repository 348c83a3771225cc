/*
 * Checks how ParticleEffect starts, fades, stops and follows its node, by running small scenes on
 * the headless host of SceneRig. Most tests go through the Rig helper, which builds a scene of one
 * object with play-on-enable off, so the effect waits for the test's own Play call; the test then
 * advances time with RunFrames, RunSeconds or RunUntil. The last test builds its own scenes, since
 * it needs a parent with a child and an effect left at its default play-on-enable.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;

namespace FourFronts.Desktop.Tests.Rendering;

public class ParticleEffectTests
{
    /// <summary>
    /// The build callback runs while SceneRig's constructor loads the scene, so effect is already
    /// set when the tuple is returned.
    /// </summary>
    static (SceneRig Rig, ParticleEffect Effect) Rig(ParticleRecipe recipe, bool playOnEnable = false, bool loop = false)
    {
        ParticleEffect? effect = null;
        var rig = new SceneRig(s =>
        {
            effect = s.CreateObject("Fx").AddComponent<ParticleEffect>(e =>
            {
                e.Recipe = recipe;
                e.PlayOnEnable = playOnEnable;
                e.Loop = loop;
            });
        });
        return (rig, effect!);
    }

    [Fact]
    public void A_burst_plays_on_the_game_clock_and_ends()
    {
        var (rig, fx) = Rig(Particles.Sparks);
        Assert.False(fx.IsPlaying);
        fx.Play();
        Assert.True(fx.IsPlaying);
        Assert.True(fx.AliveCount > 0);
        Assert.Contains(fx, rig.Runtime.Rendering.Particles);

        // Five host seconds are more than the 2 allowed below for the burst to end, so an effect
        // that ignored the time scale would be over by the check.
        rig.Runtime.Clock.TimeScale = 0;
        rig.Host.RunSeconds(5);
        Assert.True(fx.IsPlaying, "a paused game holds its effects still");

        rig.Runtime.Clock.TimeScale = 1;
        Assert.True(rig.Host.RunUntil(() => !fx.IsPlaying, 2f));
        Assert.Equal(0, fx.AliveCount);
        Assert.Empty(rig.Runtime.HookFailures);
    }

    [Fact]
    public void An_own_colour_replaces_the_kinds_colour_and_keeps_its_fade()
    {
        var (rig, fx) = Rig(Particles.Dust);
        var snow = new Colour(0.93f, 0.96f, 1f);
        fx.OwnColour = snow;
        fx.Play();
        rig.Host.RunFrames(3);
        var first = fx.Particles[0].Colour;
        Assert.Equal((snow.R, snow.G, snow.B), (first.R, first.G, first.B));
        rig.Host.RunSeconds(0.5f);
        // The count is tested first, so index 0 is not read once the puff has died out within the
        // half second.
        Assert.True(fx.AliveCount == 0 || fx.Particles[0].Colour.A < first.A, "the puff fades as the kind's does");
    }

    [Fact]
    public void Replaying_after_a_move_emits_from_the_new_place_along_its_forward()
    {
        var (rig, fx) = Rig(Particles.Blood);
        fx.Play();
        rig.Host.RunSeconds(1);
        Assert.False(fx.IsPlaying);

        var hit = new Vector3(10, 2, -4);
        fx.Node.Position = hit;
        // Facing the shooter standing at +X from the hit.
        fx.Node.Rotation = Angles.LookRotation(Vector3.UnitX, Axes.Up);
        fx.Stop();
        fx.Play();
        rig.Host.RunFrames(3);
        Assert.True(fx.AliveCount > 0);
        // Single particles scatter, so their mean stands for the spray. The check that AliveCount
        // is above 0 also keeps the division below valid.
        var mean = Vector3.Zero;
        foreach (var p in fx.Particles) mean += p.Position;
        mean /= fx.AliveCount;
        Assert.True(Vector3.Distance(mean, hit) < 1f, $"particles near {mean}, not at the hit {hit}");
        Assert.True(mean.X > hit.X, "the spray goes towards the shooter");
    }

    [Fact]
    public void Stop_ends_a_stream_and_clear_removes_what_is_left()
    {
        var (rig, fx) = Rig(Particles.Smoke, loop: true);
        fx.Play();
        rig.Host.RunSeconds(4);
        Assert.True(fx.IsEmitting, "a looping stream keeps going past its duration");
        fx.Stop();
        Assert.False(fx.IsEmitting);
        Assert.True(fx.IsPlaying, "smoke already out fades on its own");
        // A plain Stop ends emission only, and IsPlaying stays true while particles live. With
        // clear they go at once, so the next check needs no frame in between.
        fx.Stop(clear: true);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void Showing_a_pooled_effect_plays_it_and_children_play_with_their_parent()
    {
        ParticleEffect? parent = null, child = null;
        var rig = new SceneRig(s =>
        {
            var o = s.CreateObject("Blast");
            parent = o.AddComponent<ParticleEffect>(e => { e.Recipe = Particles.Explosion; e.PlayOnEnable = false; });
            child = s.CreateObject("Smoke", o).AddComponent<ParticleEffect>(e => { e.Recipe = Particles.Smoke; e.PlayOnEnable = false; });
        });
        // Only the parent is told to play. The child has PlayOnEnable off, so its playing can come
        // from nowhere but the parent's call.
        parent!.Play();
        Assert.True(child!.IsPlaying);

        var pooled = new SceneRig(s => s.CreateObject("Confetti").AddComponent<ParticleEffect>(e => e.Recipe = Particles.Confetti));
        var confetti = pooled.Runtime.FindComponent<ParticleEffect>()!;
        Assert.True(confetti.IsPlaying);
        confetti.Owner.Hide();
        Assert.False(confetti.IsPlaying);
        Assert.Empty(pooled.Runtime.Rendering.Particles);
        confetti.Owner.Show();
        Assert.True(confetti.IsPlaying);
        Assert.Empty(rig.Runtime.HookFailures);
    }
}
