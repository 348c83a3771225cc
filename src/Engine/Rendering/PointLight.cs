namespace FourFronts.Engine.Rendering;

/// <summary>
/// Light from a point (a muzzle flash, an explosion, a lamp) that falls off to nothing at <see cref="Range"/>
/// metres. Lights while live: show the object for the frames it should glow. The window lights each surface with
/// the few nearest to the view (<see cref="RenderWorld.MaxPointLights"/>).
/// </summary>
public sealed class PointLight : Component
{
    public Colour Colour = new(1f, 0.8f, 0.5f);
    public float Intensity = 1f;
    public float Range = 8f;
    /// <summary>Seconds over which the light dies away after it comes on (a blast); 0: steady while live.</summary>
    public float FadeTime;

    float litAt;

    /// <summary>The intensity now: <see cref="Intensity"/>, faded by the time since the light came on when it fades.</summary>
    public float CurrentIntensity
    {
        get
        {
            if (FadeTime <= 0f || Owner?.Runtime is not { } runtime) return Intensity;
            var left = 1f - (float)(runtime.Clock.Time - litAt) / FadeTime;
            return left > 0f ? Intensity * left * left : 0f;
        }
    }

    protected internal override void OnEnabled()
    {
        litAt = (float)Runtime.Clock.Time;
        Runtime.Rendering.PointLights.Add(this);
    }

    protected internal override void OnDisabled() => Runtime.Rendering.PointLights.Remove(this);
}
