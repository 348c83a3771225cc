namespace FourFronts.Engine.Rendering;

/// <summary>
/// A flat mark on a surface: a square of <see cref="Size"/> metres in the node's XY plane (stretched along the
/// node's up by <see cref="Aspect"/>), seen from the side the node's forward (−Z) points to, so turn the node so
/// that forward is the surface normal. A mark darkens what it lies on by its colour (by as much as its alpha
/// says), so it takes the light of the surface under it and never shows brighter than that. Games pool decals
/// (show, move, hide) rather than spawn them.
/// </summary>
public sealed class Decal : Component
{
    public float Size = 0.12f;
    /// <summary>Length along the node's up over the width: 1 round, more for a long mark (a footprint).</summary>
    public float Aspect = 1f;
    public Colour Colour = new(0.08f, 0.07f, 0.06f, 0.9f);

    protected internal override void OnEnabled() => Runtime.Rendering.Decals.Add(this);
    protected internal override void OnDisabled() => Runtime.Rendering.Decals.Remove(this);
}
