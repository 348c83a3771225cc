namespace FourFronts.Engine;

/// <summary>
/// A service of the runtime with work in the frame (input, user interface, physics, tweens, audio). Systems run
/// in ascending <see cref="Order"/> within each phase.
/// </summary>
public interface IRuntimeSystem
{
    int Order { get; }
    /// <summary>After the clock advanced and before any component hook of the frame.</summary>
    void FrameBegin() { }
    /// <summary>Inside each fixed physics step, after the components' physics-step hooks.</summary>
    void PhysicsStep(float step) { }
    /// <summary>After updates, routines and delayed calls, before after-frame updates.</summary>
    void AfterRoutines() { }
    /// <summary>After the after-frame updates, before destructions and scene loads.</summary>
    void FrameEnd() { }
}
