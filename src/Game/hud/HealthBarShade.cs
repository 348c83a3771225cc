using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Hud;

/// <summary>Shades the health bar by how full it is: green, amber below <see cref="amberBelow"/>, red below <see cref="redBelow"/>.</summary>
public sealed class HealthBarShade : Component
{
    public UiImage? bar;
    public float amberBelow = 0.5f;
    public float redBelow = 0.25f;
    public Colour healthy = new(0.3f, 0.85f, 0.4f);
    public Colour hurt = new(0.95f, 0.65f, 0.15f);
    public Colour critical = new(0.9f, 0.15f, 0.1f);

    // The bar is filled in the update; shading it after keeps colour and fill on the same frame.
    protected override void OnAfterUpdate()
    {
        if (bar == null) return;
        var fill = bar.FillAmount;
        var colour = fill < redBelow ? critical : fill < amberBelow ? hurt : healthy;
        if (bar.Color != colour) bar.Color = colour;
    }
}
