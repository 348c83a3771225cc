namespace FourFronts.Engine.Rendering;

/// <summary>
/// Up to three surfaces blended across one mesh: each a colour over one channel of a packed texture
/// (<see cref="TextureData.Pack"/>). How much of each shows at a vertex is that vertex's colour: red the first
/// layer, green the second, blue the third. Weights that sum to less than 1 darken the blend, which shades hollows
/// and breaks up a wide surface; a mesh without colours shows the first layer alone. Make one instance per look.
/// </summary>
public sealed record SurfaceLayers(TextureData Packed, Colour First, Colour Second, Colour Third)
{
    /// <summary>The colour of the blend at a vertex of <paramref name="weights"/>, for one brightness of the patterns.</summary>
    public Colour Blend(Colour weights, float pattern = 1f) => new(
        (First.R * weights.R + Second.R * weights.G + Third.R * weights.B) * pattern,
        (First.G * weights.R + Second.G * weights.G + Third.G * weights.B) * pattern,
        (First.B * weights.R + Second.B * weights.G + Third.B * weights.B) * pattern);
}
