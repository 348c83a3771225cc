namespace FourFronts.Engine.Physics;

/// <summary>How <see cref="RigidBody.AddForce"/> turns its vector into a change of velocity.</summary>
public enum ForceMode
{
    /// <summary>A force acting over one physics step: the speed gains F·dt/m.</summary>
    Force,
    /// <summary>An acceleration acting over one physics step, whatever the mass: the speed gains a·dt.</summary>
    Acceleration,
    /// <summary>An instant push: the speed gains J/m.</summary>
    Impulse,
    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
