using System.Text.RegularExpressions;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Controls;

/// <summary>
/// Texts that name a key write the action in braces ("{DropWeapon} DROPS THE GUN"), and the player's own key
/// stands there when the text is shown: a hint that named the default key lied to a player who had changed it.
/// </summary>
public static partial class KeyWords
{
    [GeneratedRegex(@"\{([A-Za-z]+)\}")]
    private static partial Regex Token();

    /// <summary><paramref name="text"/> with each {Action} replaced by its first key; an unknown name stays as written.</summary>
    public static string Fill(string text, ActionBindings bindings) =>
        text.Contains('{') ? Token().Replace(text, m => Enum.TryParse<PlayerAction>(m.Groups[1].Value, out var action)
            ? KeyLabels.Of(KeyRebinding.PrimaryOf(bindings, action)) : m.Value) : text;
}
