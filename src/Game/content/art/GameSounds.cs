using FourFronts.Engine.Audio;
using FourFronts.Kits.Player;
using static FourFronts.Engine.Audio.SoundBank;

namespace FourFronts.Game.Content.Art;

/// <summary>The game's footsteps by ground, and the menus' click, made in code (see <see cref="SoundBank"/>).</summary>
public static class GameSounds
{
    public static AudioClip SnowStep => Get("step_snow", () => Step(0.18f, 0.25f, 24f, 5));
    public static AudioClip SandStep => Get("step_sand", () => Step(0.15f, 0.4f, 30f, 6));
    public static AudioClip GrassStep => Get("step_grass", () => Step(0.14f, 0.55f, 34f, 7));
    public static AudioClip MetalStep => Get("step_metal", () =>
    {
        var s = Step(0.2f, 0.3f, 40f, 8);
        Synth.AddTone(s, 0, 0.2f, 520, 500, 0.25f, 25f);
        Synth.AddTone(s, 0, 0.2f, 1310, 1290, 0.12f, 30f);
        return s;
    });

    /// <summary>The footsteps that override the ground's own wherever the player walks: metal on colliders tagged "Metal".</summary>
    public static FootstepSet[] SurfaceSteps() => [new FootstepSet { tag = "Metal", clips = [MetalStep] }];

    /// <summary>The kill confirmation: two quick rising notes.</summary>
    public static AudioClip KillConfirm => Get("kill_confirm", () =>
    {
        var s = Synth.Buffer(0.22f);
        Synth.AddTone(s, 0, 0.09f, 1250, 1250, 0.45f, 30f, 0.2f);
        Synth.AddTone(s, 0.08f, 0.14f, 1870, 1870, 0.5f, 22f, 0.2f);
        return s;
    });

    public static AudioClip UiClick => Get("ui_click", () =>
    {
        var s = Synth.Buffer(0.06f);
        Synth.AddTone(s, 0, 0.06f, 1400, 900, 0.6f, 60f, 0.4f);
        new Synth(31).AddNoise(s, 0, 0.015f, 0.3f, 200f, 0.9f);
        return s;
    });

    static float[] Step(float length, float brightness, float decay, uint seed)
    {
        var s = Synth.Buffer(length);
        var n = new Synth(seed);
        n.AddNoise(s, 0, length, 1f, decay, brightness, 0.7f);
        Synth.AddTone(s, 0, 0.06f, 110, 70, 0.4f, 50f);
        return s;
    }
}
