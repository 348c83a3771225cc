using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Controls;

/// <summary>
/// The keys page: while a line listens, the next key or mouse button pressed becomes the action's (Esc cancels);
/// the status line says what a conflict did, swapped or refused. RESTORE DEFAULTS puts the game's keys back.
/// </summary>
public sealed class KeysPage : Component
{
    public UiText? status;

    static readonly Key[] keys = Enum.GetValues<Key>();

    /// <summary>The line waiting for a key, or null.</summary>
    public KeyBindRow? Listening { get; private set; }

    /// <summary>Set while some keys page listens, so that Esc cancels the listening and closes no panel.</summary>
    public static bool Capturing { get; private set; }

    public void ListenFor(KeyBindRow row)
    {
        // The click that chose the line is still the left button's: only a fresh press binds it.
        Listening = row;
        Capturing = true;
        Say($"PRESS A KEY FOR {Name(row.action)} (ESC CANCELS)");
    }

    public void RestoreDefaults()
    {
        KeyRebinding.RestoreDefaults(Runtime.Settings, PlayerActions.Of(Runtime).Bindings);
        StopListening();
        Say("THE GAME'S OWN KEYS ARE BACK");
    }

    protected override void OnDisabled() => StopListening();

    protected override void OnUpdate()
    {
        if (Listening is not { } row) return;
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            StopListening();
            Say("");
            return;
        }
        foreach (var key in keys)
        {
            if (key == Key.None || !input.GetKeyDown(key)) continue;
            var result = KeyRebinding.Rebind(Runtime.Settings, PlayerActions.Of(Runtime).Bindings, row.action, key);
            StopListening();
            Say(result.Outcome switch
            {
                KeyRebinding.Outcome.Swapped => $"{KeyLabels.Of(key)} WAS {Name(result.Other!.Value)}'S: IT NOW HAS {KeyLabels.Of(result.OtherKey)}",
                KeyRebinding.Outcome.Refused => $"{KeyLabels.Of(key)} IS KEPT FOR {Name(result.Other!.Value)}: CHOOSE ANOTHER",
                _ => $"{Name(row.action)}: {KeyLabels.Of(key)}",
            });
            return;
        }
    }

    void StopListening()
    {
        Listening = null;
        Capturing = false;
    }

    void Say(string text)
    {
        if (status != null) status.Text = text;
    }

    /// <summary>An action as the menu writes it: "MOVE FORWARD", "THROW GRENADE".</summary>
    public static string Name(PlayerAction action)
    {
        var s = action.ToString();
        var b = new System.Text.StringBuilder(s.Length + 4);
        for (var i = 0; i < s.Length; i++)
        {
            if (i > 0 && char.IsUpper(s[i])) b.Append(' ');
            b.Append(char.ToUpperInvariant(s[i]));
        }
        return b.ToString();
    }
}

/// <summary>Keys as the menu and the HUD's prompts write them.</summary>
public static class KeyLabels
{
    public static string Of(Key key) => key switch
    {
        Key.None => "-",
        Key.MouseLeft => "LEFT BUTTON",
        Key.MouseRight => "RIGHT BUTTON",
        Key.MouseMiddle => "MIDDLE BUTTON",
        Key.LeftControl => "LEFT CTRL",
        Key.RightControl => "RIGHT CTRL",
        Key.LeftShift => "LEFT SHIFT",
        Key.RightShift => "RIGHT SHIFT",
        Key.LeftAlt => "LEFT ALT",
        Key.RightAlt => "RIGHT ALT",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString().ToUpperInvariant(),
    };
}
