using System.Numerics;

namespace FourFronts.Engine.Rendering;

/// <summary>
/// How a particle effect emits and moves: <see cref="Burst"/> particles at once and <see cref="Rate"/> a second for
/// <see cref="Duration"/> seconds, leaving within a cone of <see cref="ConeDegrees"/> around the node's forward (or
/// world up when <see cref="AlongWorldUp"/>) at a speed between the two given, falling at <see cref="Gravity"/>
/// (negative rises) and slowed by <see cref="Drag"/>, living and sized between the two given, and fading from
/// <see cref="Start"/> to <see cref="End"/>; with a <see cref="Palette"/> each particle keeps one of its colours
/// instead. Particles start at the node, or anywhere in a box of half-size <see cref="Area"/> round it (falling
/// snow, blowing sand). Share one instance per look; don't change it.
/// </summary>
public sealed record ParticleRecipe(
    int Burst, float Rate, float Duration, float SpeedMin, float SpeedMax, float ConeDegrees, bool AlongWorldUp,
    float Gravity, float Drag, float LifeMin, float LifeMax, float SizeMin, float SizeMax,
    Colour Start, Colour End, bool Unlit, Colour[]? Palette = null, Vector3 Area = default)
{
    /// <summary>A short puff of grey-brown grit: what an effect plays unless given another recipe.</summary>
    public static readonly ParticleRecipe Puff = new(16, 0, 0, 0.6f, 2f, 60, false, -0.3f, 2f, 0.6f, 1.2f, 0.12f, 0.3f,
        new(0.62f, 0.56f, 0.46f, 0.85f), new(0.62f, 0.56f, 0.46f, 0f), false);

    public int Capacity => Burst + (int)MathF.Ceiling(Rate * MathF.Min(Duration, LifeMax)) + 1;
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
