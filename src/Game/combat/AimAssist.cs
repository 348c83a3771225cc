using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.Physics;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Player;

namespace FourFronts.Game.Combat;

/// <summary>
/// Slows the look while the crosshair is on an enemy, for the devices the player chose (touch and gamepad by default:
/// a stick or a thumb cannot stop as sharply as a mouse). Off for the mouse unless asked for.
/// </summary>
public static class AimAssist
{
    /// <summary>Share of the look speed left over an enemy.</summary>
    public const float Slowdown = 0.45f;
    public const float Reach = 80f;

    /// <summary>The look scale for this frame; <paramref name="choice"/> is 0 off, 1 touch and gamepad, 2 always.</summary>
    public static float ScaleFor(GameRuntime runtime, PlayerController player, int choice)
    {
        var device = runtime.Input.LastDevice;
        var on = choice == 2 || (choice == 1 && device != InputDevice.KeyboardMouse);
        if (!on || player.viewCamera is not { } camera) return 1f;
        var node = camera.Node;
        var mask = Layers.DefaultRaycastMask & ~(1 << Layers.Player);
        return runtime.Physics.Raycast(node.Position, node.Forward, out var hit, Reach, mask)
            && hit.SceneObject?.GetComponentInParent<SoldierHealth>() is { IsDead: false } ? Slowdown : 1f;
    }
}
