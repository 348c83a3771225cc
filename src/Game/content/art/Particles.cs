using FourFronts.Engine;
using FourFronts.Engine.Rendering;

namespace FourFronts.Game.Content.Art;

/// <summary>The game's particle effects, one shared recipe each.</summary>
public static class Particles
{
    /// <summary>Hot sparks off metal or concrete.</summary>
    public static readonly ParticleRecipe Sparks = new(24, 0, 0, 4, 9, 35, false, 9.8f, 0.5f, 0.15f, 0.45f, 0.025f, 0.05f,
        new(1f, 0.9f, 0.5f), new(1f, 0.45f, 0.1f, 0.6f), true);
    /// <summary>A puff of grit off dirt, sand, wood or snow.</summary>
    public static readonly ParticleRecipe Dust = ParticleRecipe.Puff;
    public static readonly ParticleRecipe Blood = new(20, 0, 0, 1.5f, 4f, 40, false, 9.8f, 0.8f, 0.3f, 0.7f, 0.04f, 0.08f,
        new(0.55f, 0.02f, 0.02f), new(0.3f, 0f, 0f, 0.7f), false);
    public static readonly ParticleRecipe Explosion = new(60, 0, 0, 4, 12, 180, false, 2f, 2.5f, 0.4f, 1f, 0.3f, 0.8f,
        new(1f, 0.75f, 0.3f), new(0.25f, 0.2f, 0.18f, 0.2f), true);
    /// <summary>A rising column that keeps emitting for the effect's duration.</summary>
    public static readonly ParticleRecipe Smoke = new(4, 20, 3, 0.5f, 1.5f, 20, true, -0.6f, 0.5f, 2f, 3.5f, 0.4f, 1.2f,
        new(0.4f, 0.4f, 0.4f, 0.45f), new(0.55f, 0.55f, 0.55f, 0f), false);
    /// <summary>A chimney's plume, seen from far off: big slow puffs that rise, lean with the wind and spread.</summary>
    public static readonly ParticleRecipe ChimneySmoke = new(3, 2.2f, 8, 1.2f, 2f, 12, false, -0.35f, 0.12f, 9f, 13f, 4f, 8f,
        new(0.24f, 0.23f, 0.23f, 0.65f), new(0.45f, 0.45f, 0.45f, 0f), false);
    /// <summary>Bright paper bits for a celebration.</summary>
    public static readonly ParticleRecipe Confetti = new(120, 0, 0, 3, 7, 30, true, 3f, 1.2f, 2f, 3f, 0.05f, 0.09f,
        Colour.White, Colour.White.WithAlpha(0.8f), true,
        [new(1f, 0.25f, 0.3f), new(1f, 0.85f, 0.2f), new(0.3f, 0.85f, 0.35f), new(0.25f, 0.55f, 1f), new(0.85f, 0.35f, 1f)]);
}
