using FourFronts.Engine.UI;

namespace FourFronts.Engine;

public sealed partial class GameRuntime
{
    UiSystem? ui;

    /// <summary>The canvases, the pointer event system and the draw walk of the user interface.</summary>
    public UiSystem Ui => ui ??= AddSystem(new UiSystem(this));

    /// <summary>The canvas size without making the user interface (safe from a scene builder's thread).</summary>
    internal System.Numerics.Vector2? CanvasSizeIfShown => ui?.CanvasSize;
}
