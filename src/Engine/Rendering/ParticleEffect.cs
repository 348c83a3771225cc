using System.Numerics;

namespace FourFronts.Engine.Rendering;

/// <summary>
/// A burst or stream of particles, simulated on the game clock (it stands still at time scale 0) wherever the game
/// runs, so tests can watch it; a window only draws <see cref="Particles"/>. Particles leave from the node's
/// position along its forward (−Z), or straight up when the recipe says so, and then move in world space: moving
/// the effect and calling <see cref="Play"/> again starts a new burst there.
/// </summary>
public sealed class ParticleEffect : Component
{
    static int seeds;
    static readonly Action<ParticleEffect> playAlone = e => e.Play(false);
    static readonly Action<ParticleEffect> stopAlone = e => e.Stop(false);
    static readonly Action<ParticleEffect> stopAndClearAlone = e => e.Stop(false, true);

    /// <summary>How it emits and moves; shared, never changed.</summary>
    public ParticleRecipe Recipe = ParticleRecipe.Puff;
    /// <summary>Plays each time the effect becomes live (a pooled effect plays when shown).</summary>
    public bool PlayOnEnable = true;
    /// <summary>Keeps emitting (bursts and streams start over at the end of each duration) until stopped.</summary>
    public bool Loop;
    /// <summary>Scales the particles' size and speed.</summary>
    public float Scale = 1f;
    /// <summary>When set, particles take this colour instead of their recipe's, keeping the recipe's fade (a snow-white puff of dust).</summary>
    public Colour? OwnColour;

    Particle[] particles = [];
    int alive;
    bool emitting;
    float emitAge;
    float rateDebt;
    uint rng = (uint)Interlocked.Increment(ref seeds) * 2654435761u | 1u;

    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool IsPlaying => emitting || alive > 0;
    public bool IsEmitting => emitting;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, alive);
    public int AliveCount => alive;
    /// <summary>Drawn without light or fog (sparks, fire, confetti).</summary>
    public bool Unlit => Recipe.Unlit;

    /// <summary>Starts emitting from the current pose (this object's effects, and its children's when asked).</summary>
    public void Play(bool withChildren = true)
    {
        var recipe = Recipe;
        if (particles.Length < recipe.Capacity) Array.Resize(ref particles, recipe.Capacity);
        emitting = true;
        emitAge = 0;
        rateDebt = 0;
        Emit(recipe, recipe.Burst);
        if (withChildren) ForChildEffects(playAlone);
    }

    /// <summary>Stops emitting; live particles fade out unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        emitting = false;
        if (clear) alive = 0;
        if (withChildren) ForChildEffects(clear ? stopAndClearAlone : stopAlone);
    }

    void ForChildEffects(Action<ParticleEffect> act)
    {
        foreach (var child in Owner.Children) ForEffectsIn(child, act);
    }

    static void ForEffectsIn(SceneObject o, Action<ParticleEffect> act)
    {
        foreach (var c in o.Components)
            if (c is ParticleEffect e) act(e);
        foreach (var child in o.Children) ForEffectsIn(child, act);
    }

    protected internal override void OnEnabled()
    {
        Runtime.Rendering.Particles.Add(this);
        if (PlayOnEnable) Play(false);
    }

    protected internal override void OnDisabled()
    {
        Runtime.Rendering.Particles.Remove(this);
        emitting = false;
        alive = 0;
    }

    protected internal override void OnUpdate() => Advance(Time.DeltaTime);

    internal void Advance(float dt)
    {
        if (dt <= 0) return;
        var recipe = Recipe;
        if (emitting)
        {
            emitAge += dt;
            if (recipe.Rate > 0)
            {
                rateDebt += recipe.Rate * dt;
                var n = (int)rateDebt;
                rateDebt -= n;
                Emit(recipe, n);
            }
            if (emitAge >= recipe.Duration)
            {
                if (Loop) { emitAge = 0; Emit(recipe, recipe.Burst); }
                else emitting = false;
            }
        }
        var drag = MathF.Max(0, 1 - recipe.Drag * dt);
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i--] = particles[--alive];
                continue;
            }
            p.Velocity = p.Velocity * drag - new Vector3(0, recipe.Gravity * dt, 0);
            p.Position += p.Velocity * dt;
            if (recipe.Palette == null) p.Colour = ColourAt(recipe, p.Age / p.Life);
        }
    }

    Colour ColourAt(ParticleRecipe recipe, float t) => OwnColour is { } own
        ? own.WithAlpha(own.A * (recipe.Start.A + (recipe.End.A - recipe.Start.A) * t))
        : Colour.Lerp(recipe.Start, recipe.End, t);

    void Emit(ParticleRecipe recipe, int count)
    {
        if (count <= 0 || Owner == null) return;
        // A lower quality thins every effect alike; a burst keeps at least one particle so that it still shows.
        var share = Runtime.Rendering.Quality.ParticleShare();
        if (share < 1f) count = Math.Max(1, (int)MathF.Round(count * share));
        var origin = Node.Position;
        var axis = recipe.AlongWorldUp ? Axes.Up : Node.Forward;
        var spread = MathF.Sin(Math.Clamp(recipe.ConeDegrees, 0, 180) * MathF.PI / 360f) * 2;
        var scale = Scale > 0 ? Scale : 1f;
        for (var k = 0; k < count && alive < particles.Length; k++)
        {
            var dir = Vector3.Normalize(axis + RandomInSphere() * spread);
            if (float.IsNaN(dir.X)) dir = axis;
            particles[alive++] = new Particle
            {
                Position = recipe.Area == Vector3.Zero ? origin : origin + RandomInSphere() * recipe.Area,
                Velocity = dir * Lerp(recipe.SpeedMin, recipe.SpeedMax, Next()) * scale,
                Colour = recipe.Palette is { Length: > 0 } palette ? palette[Math.Min((int)(Next() * palette.Length), palette.Length - 1)] : ColourAt(recipe, 0f),
                Size = Lerp(recipe.SizeMin, recipe.SizeMax, Next()) * scale,
                Life = Lerp(recipe.LifeMin, recipe.LifeMax, Next()),
            };
        }
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    Vector3 RandomInSphere() => new(Next() * 2 - 1, Next() * 2 - 1, Next() * 2 - 1);

    float Next()
    {
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        return (rng >> 8) * (1f / 16777216f);
    }
}
