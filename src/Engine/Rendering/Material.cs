namespace FourFronts.Engine.Rendering;

/// <summary>
/// How a mesh's surface looks: a colour multiplied with a texture (none: plain), repeated <see cref="Tiling"/> times
/// across the mesh's texture coordinates. Visuals that share a mesh and a material instance are drawn together,
/// so reuse instances (<see cref="Shared"/>) rather than making one per object. A colour alpha below 1 draws the
/// surface blended, after the opaque ones.
/// </summary>
public sealed class Material
{
    static readonly Dictionary<(Colour, TextureData?, float, bool), Material> shared = new();

    public Colour Colour { get; set; } = Colour.White;
    /// <summary>The pattern tinted by <see cref="Colour"/>; null draws the colour alone.</summary>
    public TextureData? Texture { get; set; }
    public float Tiling { get; set; } = 1f;
    /// <summary>Ignores light and fog: for effects, glows and markers.</summary>
    public bool Unlit { get; set; }
    /// <summary>Set by <see cref="Layered"/>: the mesh's vertex colours blend these layers instead of tinting.</summary>
    public SurfaceLayers? Layers { get; private init; }

    public bool IsTransparent => Colour.A < 0.999f;

    public Material() { }

    public Material(Colour colour, TextureData? texture = null, float tiling = 1f, bool unlit = false)
    {
        Colour = colour;
        Texture = texture;
        Tiling = tiling;
        Unlit = unlit;
    }

    /// <summary>
    /// One instance per distinct look, for the whole process (safe from scene builders on worker threads).
    /// Don't change a shared material: <see cref="Clone"/> it first.
    /// </summary>
    public static Material Shared(Colour colour, TextureData? texture = null, float tiling = 1f, bool unlit = false)
    {
        lock (shared)
        {
            var key = (colour, texture, tiling, unlit);
            if (!shared.TryGetValue(key, out var m)) shared[key] = m = new Material(colour, texture, tiling, unlit);
            return m;
        }
    }

    public Material Clone() => new(Colour, Texture, Tiling, Unlit) { Layers = Layers };

    static readonly Dictionary<(SurfaceLayers, float), Material> layered = new();

    /// <summary>
    /// The shared material that blends <paramref name="layers"/> by the mesh's vertex colours, the packed texture
    /// repeated <paramref name="tiling"/> times across the mesh.
    /// </summary>
    public static Material Layered(SurfaceLayers layers, float tiling = 1f)
    {
        lock (layered)
        {
            if (!layered.TryGetValue((layers, tiling), out var m))
                layered[(layers, tiling)] = m = new Material(Colour.White, layers.Packed, tiling) { Layers = layers };
            return m;
        }
    }

    public override string ToString() => $"{Texture?.Name ?? "Plain"} {Colour}";
}
