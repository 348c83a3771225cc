using FourFronts.Engine;
using FourFronts.Engine.Tweening;

namespace FourFronts.Game.Combat;

/// <summary>
/// A drop under a parachute: when it starts it glides to world z = 0 over 5 seconds (linear), then sinks to world
/// y = 0 over 5 seconds. Nothing happens per frame.
/// </summary>
public sealed class Perachuite : Component
{
    public PositionNode? cameraTransform, newTr;

    protected override void OnStart() =>
        Node.TweenMoveZ(0f, 5f, Ease.Linear).OnComplete(() => Node.TweenMoveY(0f, 5f));
}

/// <summary>A marker for the scenes' own use; it only clears its flag when it starts.</summary>
public sealed class Ponit : Component
{
    public bool Assigned;

    protected override void OnStart() => Assigned = false;
}

/// <summary>Folds the parachute away once the crate under it has come down to the ground (its drop at y = 0).</summary>
public sealed class CanopyFold : Component
{
    public SceneObject? canopy;

    protected override void OnUpdate()
    {
        if (canopy is { ActiveSelf: true } && Owner.Parent is { } drop && drop.Node.Position.Y <= 0.01f) canopy.Hide();
    }
}
