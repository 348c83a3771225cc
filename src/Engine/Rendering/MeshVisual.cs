namespace FourFronts.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world pose while live.</summary>
public sealed class MeshVisual : Component
{
    public MeshData? Mesh;
    public Material? Material;

    protected internal override void OnEnabled() => Runtime.Rendering.Visuals.Add(this);
    protected internal override void OnDisabled() => Runtime.Rendering.Visuals.Remove(this);
}
