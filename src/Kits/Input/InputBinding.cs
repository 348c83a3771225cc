using FourFronts.Engine.Input;

namespace FourFronts.Kits.Input;

/// <summary>One way a device asks for an action: a key or mouse button (<see cref="Key"/>), or a turn of the wheel.</summary>
public readonly record struct InputBinding(Key Key, int Wheel = 0)
{
    /// <summary>The wheel turned away from the player (+1) or towards them (−1) this frame.</summary>
    public static InputBinding WheelUp => new(Key.None, 1);
    public static InputBinding WheelDown => new(Key.None, -1);

    public static implicit operator InputBinding(Key key) => new(key);

    public override string ToString() => Wheel > 0 ? "wheel up" : Wheel < 0 ? "wheel down" : Key.ToString();
}
