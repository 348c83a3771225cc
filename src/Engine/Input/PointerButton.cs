namespace FourFronts.Engine.Input;

/// <summary>A button of the pointer (mouse); a touch counts as <see cref="Left"/>.</summary>
public enum PointerButton { Left, Right, Middle }

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen in this frame; positions in canvas pixels, origin bottom-left.</summary>
public readonly record struct TouchPoint(int Id, System.Numerics.Vector2 Position, System.Numerics.Vector2 Delta, TouchPhase Phase);
