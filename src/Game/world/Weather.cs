using FourFronts.Engine;
using FourFronts.Engine.Rendering;

namespace FourFronts.Game.World;

/// <summary>
/// The weather round the player: one looping particle effect per layer of <see cref="look"/>, kept round the
/// drawn camera. Particles move in the world, so walking through the snow leaves the flakes behind. At a render
/// quality without weather it stops and clears.
/// </summary>
public sealed class Weather : Component
{
    public WeatherLook? look;

    ParticleEffect[] effects = [];
    float[] gustIn = [];
    readonly Random random = new(18);

    /// <summary>Whether any layer is emitting or has particles in the air.</summary>
    public bool IsRunning
    {
        get
        {
            foreach (var e in effects)
                if (e.IsPlaying) return true;
            return false;
        }
    }

    public IReadOnlyList<ParticleEffect> Layers => effects;

    protected override void OnStart()
    {
        var layers = look?.Layers ?? [];
        effects = new ParticleEffect[layers.Length];
        gustIn = new float[layers.Length];
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            var o = new SceneObject($"{look!.Name}{i}");
            o.SetParent(Owner, keepWorldPose: false);
            effects[i] = o.AddComponent<ParticleEffect>(e =>
            {
                e.Recipe = layer.Recipe;
                e.PlayOnEnable = false;
                e.Loop = layer.GustEvery <= 0;
            });
            gustIn[i] = layer.GustEvery * 0.3f;
        }
    }

    protected override void OnUpdate()
    {
        if (look == null || Runtime.Rendering.MainCamera is not { } cam) return;
        var on = Runtime.Rendering.Weather;
        var eye = cam.Node.Position;
        for (var i = 0; i < effects.Length; i++)
        {
            var e = effects[i];
            var layer = look.Layers[i];
            if (!on)
            {
                if (e.IsPlaying) e.Stop(false, clear: true);
                continue;
            }
            e.Node.Position = eye + layer.Offset;
            e.Node.LookAt(e.Node.Position + layer.Direction, MathF.Abs(layer.Direction.Y) > 0.99f ? System.Numerics.Vector3.UnitZ : Axes.Up);
            if (layer.GustEvery <= 0)
            {
                if (!e.IsEmitting) e.Play(false);
                continue;
            }
            gustIn[i] -= Time.DeltaTime;
            if (gustIn[i] > 0) continue;
            e.Play(false);
            gustIn[i] = layer.GustEvery * (0.6f + 0.8f * random.NextSingle());
        }
    }

    /// <summary>Adds a front's weather to a scene being built.</summary>
    public static Weather AddTo(Scene scene, WeatherLook look) =>
        scene.CreateObject("Weather").AddComponent<Weather>(w => w.look = look);
}
