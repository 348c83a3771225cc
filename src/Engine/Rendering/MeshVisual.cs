namespace FourFronts.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world pose while live.</summary>
public sealed class MeshVisual : Component
{
    public MeshData? Mesh;
    public Material? Material;
    /// <summary>
    /// Whether it blocks the sun. Turn it off for what only receives shadows (the ground, far scenery): every
    /// caster is drawn a second time, from the sun, each frame.
    /// </summary>
    public bool CastsShadow = true;

    protected internal override void OnEnabled() => Runtime.Rendering.Visuals.Add(this);
    protected internal override void OnDisabled() => Runtime.Rendering.Visuals.Remove(this);
}
