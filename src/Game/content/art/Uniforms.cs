using FourFronts.Engine;

namespace FourFronts.Game.Content.Art;

/// <summary>The player's own uniform on each front: the sleeves seen on the arms holding the guns.</summary>
public static class Uniforms
{
    /// <summary>The sleeve colour for an environment (1 Frozen, 2 Desert, 3 Jungle, 4 Industrial; others Frozen's).</summary>
    public static Colour PlayerSleeve(int envIndex) => envIndex switch
    {
        2 => new(0.72f, 0.62f, 0.45f),
        3 => new(0.3f, 0.38f, 0.22f),
        4 => new(0.3f, 0.32f, 0.35f),
        _ => new(0.8f, 0.83f, 0.86f),
    };
}
