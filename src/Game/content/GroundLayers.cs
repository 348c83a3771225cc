using FourFronts.Engine;
using FourFronts.Engine.Rendering;

namespace FourFronts.Game.Content;

/// <summary>One layer of a front's ground: its colour over its grey pattern, and whether feet leave prints in it.</summary>
public sealed record GroundLayer(string Name, Colour Tint, TextureData Pattern, bool TakesPrints = false);

/// <summary>
/// Where a layer shows over the ones below it, each term adding to its share: on slopes (<see cref="Steep"/>, in full
/// from about 25°), in hollows (<see cref="Low"/>) or on rises (<see cref="High"/>) of the ground round it, and in
/// patches of noise covering about <see cref="Patches"/> of the ground, <see cref="PatchSize"/> metres across.
/// </summary>
public readonly record struct LayerPlace(float Steep = 0, float Low = 0, float High = 0, float Patches = 0, float PatchSize = 14f);

/// <summary>
/// A front's ground as three blended layers: the first covers the ground, the second shows where
/// <see cref="SecondAt"/> says and the third over both where <see cref="ThirdAt"/> says. The blend is worked out
/// per vertex when the ground's mesh is built (<see cref="Blend"/>) and drawn as one layered material.
/// </summary>
public sealed partial record GroundLayers(GroundLayer First, GroundLayer Second, LayerPlace SecondAt, GroundLayer Third, LayerPlace ThirdAt, float Tiling = 14f)
{
    SurfaceLayers? layers;

    /// <summary>The three layers' colours over their patterns packed into one texture.</summary>
    public SurfaceLayers Surface => LazyInitializer.EnsureInitialized(ref layers, () => new SurfaceLayers(
        TextureData.Pack($"{First.Name}{Second.Name}{Third.Name}", First.Pattern, Second.Pattern, Third.Pattern),
        First.Tint, Second.Tint, Third.Tint));

    public Material Material => Material.Layered(Surface, Tiling);

    /// <summary>How much of the ground under <paramref name="weights"/> takes footprints, 0 to 1.</summary>
    public float PrintShare(Colour weights)
    {
        var sum = weights.R + weights.G + weights.B;
        if (!(sum > 1e-4f)) return 0f;
        var prints = (First.TakesPrints ? weights.R : 0) + (Second.TakesPrints ? weights.G : 0) + (Third.TakesPrints ? weights.B : 0);
        return prints / sum;
    }
}
