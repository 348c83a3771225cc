using FourFronts.Engine.Rendering;

namespace FourFronts.Engine;

public sealed partial class GameRuntime
{
    RenderWorld? rendering;

    /// <summary>What the window draws (registered visuals, cameras, lights, effects); headless it is kept all the same.</summary>
    public RenderWorld Rendering => rendering ??= AddSystem(new RenderWorld(this));
}
