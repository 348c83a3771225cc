using System.Numerics;

namespace FourFronts.Engine.Rendering;

/// <summary>The scene's sun: parallel light plus an ambient term. The latest one enabled lights the scene.</summary>
public sealed class DirectionalLight : Component
{
    /// <summary>The way the light travels, in world space (need not be normalised).</summary>
    public Vector3 Direction = new(-0.35f, -1f, -0.55f);
    public Colour Colour = new(1f, 0.97f, 0.9f);
    public float Intensity = 1f;
    public Colour Ambient = new(0.38f, 0.4f, 0.45f);

    protected internal override void OnEnabled() => Runtime.Rendering.Lights.Add(this);
    protected internal override void OnDisabled() => Runtime.Rendering.Lights.Remove(this);
}
