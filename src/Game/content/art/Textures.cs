/*
 * Pairs each named surface with a pattern and a seed, and wraps the pair in a texture whose pixels
 * come from TexturePatterns. The fields are static and readonly, so materials that name the same
 * surface share one instance.
 */
using FourFronts.Engine.Rendering;
using static FourFronts.Game.Content.Art.TexturePatterns;

namespace FourFronts.Game.Content.Art;

/// <summary>The game's surface textures, one shared instance each; materials without one are plain.</summary>
public static class Textures
{
    // The seed numbers keep each surface's grain as it has always looked.
    public static readonly TextureData Snow = Make("Snow", Pattern.Snow, 1);
    public static readonly TextureData Ice = Make("Ice", Pattern.Ice, 2);
    public static readonly TextureData Sand = Make("Sand", Pattern.Sand, 3);
    public static readonly TextureData Rock = Make("Rock", Pattern.Rock, 4);
    public static readonly TextureData Grass = Make("Grass", Pattern.Grass, 5);
    public static readonly TextureData Leaves = Make("Leaves", Pattern.Leaves, 6);
    public static readonly TextureData Concrete = Make("Concrete", Pattern.Concrete, 7);
    public static readonly TextureData MetalPlates = Make("MetalPlates", Pattern.MetalPlates, 8);
    public static readonly TextureData Wood = Make("Wood", Pattern.Wood, 9);
    /// <summary>
    /// Courses are 16 pixels high, so the 128-pixel tile holds eight; an even count keeps the
    /// half-brick shift alternating where one tile meets the next.
    /// </summary>
    public static readonly TextureData Brick = Make("Brick", Pattern.Brick, 10);
    public static readonly TextureData Logs = Make("Logs", Pattern.Logs, 11);
    // The ground's layers and the marks on it.
    public static readonly TextureData Drift = Make("Drift", Pattern.Drift, 17);
    public static readonly TextureData Earth = Make("Earth", Pattern.Earth, 18);
    public static readonly TextureData Strata = Make("Strata", Pattern.Strata, 19);
    /// <summary>
    /// Seeds follow no field order, so moving a line is harmless but renumbering it redraws the
    /// surface.
    /// </summary>
    public static readonly TextureData Mud = Make("Mud", Pattern.Mud, 12);
    public static readonly TextureData Moss = Make("Moss", Pattern.Moss, 13);
    public static readonly TextureData Asphalt = Make("Asphalt", Pattern.Asphalt, 14);
    public static readonly TextureData Gravel = Make("Gravel", Pattern.Gravel, 15);
    public static readonly TextureData Tread = Make("Tread", Pattern.Tread, 16);

    /// <summary>
    /// Passes the pixel maker as a function, not a finished array. The class name is needed in that
    /// call, because a plain Make would mean this method.
    /// </summary>
    static TextureData Make(string name, Pattern pattern, int seed) =>
        new(name, TexturePatterns.Size, () => TexturePatterns.Make(pattern, seed));
}
