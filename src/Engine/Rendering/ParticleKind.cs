using System.Numerics;

namespace FourFronts.Engine.Rendering;

public enum ParticleKind
{
    /// <summary>Hot sparks off metal or concrete.</summary>
    Sparks,
    /// <summary>A puff of grit off dirt, sand, wood or snow.</summary>
    Dust,
    Blood,
    Explosion,
    /// <summary>A rising column that keeps emitting for the effect's duration.</summary>
    Smoke,
    /// <summary>Bright paper bits for a celebration.</summary>
    Confetti,
}

/// <summary>How one kind of particle effect emits and moves.</summary>
readonly record struct ParticleRecipe(
    int Burst, float Rate, float Duration, float SpeedMin, float SpeedMax, float ConeDegrees, bool AlongWorldUp,
    float Gravity, float Drag, float LifeMin, float LifeMax, float SizeMin, float SizeMax,
    Colour Start, Colour End, bool Unlit, bool RandomColours)
{
    public int Capacity => Burst + (int)MathF.Ceiling(Rate * MathF.Min(Duration, LifeMax)) + 1;

    public static ParticleRecipe Of(ParticleKind kind) => kind switch
    {
        ParticleKind.Sparks => new(24, 0, 0, 4, 9, 35, false, 9.8f, 0.5f, 0.15f, 0.45f, 0.025f, 0.05f,
            new(1f, 0.9f, 0.5f), new(1f, 0.45f, 0.1f, 0.6f), true, false),
        ParticleKind.Dust => new(16, 0, 0, 0.6f, 2f, 60, false, -0.3f, 2f, 0.6f, 1.2f, 0.12f, 0.3f,
            new(0.62f, 0.56f, 0.46f, 0.85f), new(0.62f, 0.56f, 0.46f, 0f), false, false),
        ParticleKind.Blood => new(20, 0, 0, 1.5f, 4f, 40, false, 9.8f, 0.8f, 0.3f, 0.7f, 0.04f, 0.08f,
            new(0.55f, 0.02f, 0.02f), new(0.3f, 0f, 0f, 0.7f), false, false),
        ParticleKind.Explosion => new(60, 0, 0, 4, 12, 180, false, 2f, 2.5f, 0.4f, 1f, 0.3f, 0.8f,
            new(1f, 0.75f, 0.3f), new(0.25f, 0.2f, 0.18f, 0.2f), true, false),
        ParticleKind.Smoke => new(4, 20, 3, 0.5f, 1.5f, 20, true, -0.6f, 0.5f, 2f, 3.5f, 0.4f, 1.2f,
            new(0.4f, 0.4f, 0.4f, 0.45f), new(0.55f, 0.55f, 0.55f, 0f), false, false),
        ParticleKind.Confetti => new(120, 0, 0, 3, 7, 30, true, 3f, 1.2f, 2f, 3f, 0.05f, 0.09f,
            Colour.White, Colour.White.WithAlpha(0.8f), true, true),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Colour Colour;
    public float Size;
    public float Age;
    public float Life;
}
