namespace FourFronts.Engine.Rendering;

/// <summary>The surface patterns the window generates at start-up; <see cref="Plain"/> is untextured.</summary>
public enum TextureKind
{
    Plain,
    Snow,
    Ice,
    Sand,
    Rock,
    Grass,
    Leaves,
    Concrete,
    MetalPlates,
    Wood,
}
