using FourFronts.Engine.Tweening;

namespace FourFronts.Engine;

public sealed partial class GameRuntime
{
    TweenSystem? tweens;

    /// <summary>Tweens of positions, scales, fill amounts and alphas, advanced after the frame's routines.</summary>
    public TweenSystem Tweens => tweens ??= AddSystem(new TweenSystem(this));
}
