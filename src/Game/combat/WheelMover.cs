using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Game.Combat;

/// <summary>
/// Spins its object about the chosen local axes by <see cref="turnSpeed"/> × <see cref="direction"/> degrees every
/// frame, in the order x, y, z: the step is per frame, so the wheel turns half as fast at 30 frames a second as at 60.
/// </summary>
public sealed class WheelMover : Component
{
    public float turnSpeed = 10f;
    public bool X, Y, Z;
    public float direction = 1f;

    protected override void OnUpdate()
    {
        var step = turnSpeed * direction * Angles.Deg2Rad;
        if (X) Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, step);
        if (Y) Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Axes.Up, step);
        if (Z) Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, step);
    }
}
