namespace FourFronts.Engine.Rendering;

/// <summary>
/// Light from a point (a muzzle flash, an explosion, a lamp) that falls off to nothing at <see cref="Range"/>
/// metres. Lights while live: show the object for the frames it should glow. The window lights each surface with
/// the few strongest near the view (<see cref="RenderWorld.MaxPointLights"/>).
/// </summary>
public sealed class PointLight : Component
{
    public Colour Colour = new(1f, 0.8f, 0.5f);
    public float Intensity = 1f;
    public float Range = 8f;

    protected internal override void OnEnabled() => Runtime.Rendering.PointLights.Add(this);
    protected internal override void OnDisabled() => Runtime.Rendering.PointLights.Remove(this);
}
