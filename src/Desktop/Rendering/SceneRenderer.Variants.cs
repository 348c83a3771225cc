namespace FourFronts.Desktop.Rendering;

sealed partial class SceneRenderer
{
    /// <summary>The lit shader's builds, by <see cref="VariantIndex"/>: with or without sun shadows and point lights.</summary>
    readonly LitShader?[] variants = new LitShader?[4];

    static int VariantIndex(bool shadowed, bool pointLit) => (shadowed ? 1 : 0) + (pointLit ? 2 : 0);

    /// <summary>Builds the variants this window can use: the shadowed ones only where a shadow map could be made.</summary>
    void BuildVariants(bool canShadow)
    {
        foreach (var shadowed in (ReadOnlySpan<bool>)[false, true])
            foreach (var pointLit in (ReadOnlySpan<bool>)[false, true])
                if (!shadowed || canShadow) variants[VariantIndex(shadowed, pointLit)] = new LitShader(shadowed, pointLit);
    }

    LitShader Variant(bool shadowed, bool pointLit) => variants[VariantIndex(shadowed, pointLit)]!;

    void DisposeVariants()
    {
        foreach (var v in variants) v?.Dispose();
    }
}
