namespace FourFronts.Engine.Input;

/// <summary>
/// A key of the keyboard, by its meaning on a US layout; <see cref="None"/> is never pressed. The three mouse
/// entries mirror the pointer buttons, so a key binding can name a mouse button (fire on the left button).
/// </summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Up, Down, Left, Right,
    Space, Enter, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Minus, Equals, LeftBracket, RightBracket, Backslash, Semicolon, Apostrophe, Comma, Period, Slash, Backquote,
    MouseLeft, MouseRight, MouseMiddle,
}

/// <summary>Names of keys as input scripts and key bindings write them ("w", "space", "f1", "leftshift", "1").</summary>
public static class KeyNames
{
    static readonly Dictionary<string, Key> byName = Build();

    static Dictionary<string, Key> Build()
    {
        var d = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var k in Enum.GetValues<Key>())
        {
            if (k == Key.None) continue;
            d[k.ToString()] = k;
        }
        for (var i = 0; i <= 9; i++) d[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Key.Digit0 + i;
        d["return"] = Key.Enter;
        d["esc"] = Key.Escape;
        d["shift"] = Key.LeftShift;
        d["ctrl"] = Key.LeftControl;
        d["control"] = Key.LeftControl;
        d["alt"] = Key.LeftAlt;
        d["uparrow"] = Key.Up;
        d["downarrow"] = Key.Down;
        d["leftarrow"] = Key.Left;
        d["rightarrow"] = Key.Right;
        return d;
    }

    /// <summary>Reads a key name, case-insensitively; false for a name that is no key.</summary>
    public static bool TryParse(string name, out Key key) => byName.TryGetValue(name, out key);
}
