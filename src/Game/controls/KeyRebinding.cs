using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Controls;

/// <summary>
/// The player's own keys for the actions of the action layer, kept in the settings store under "Key" and the
/// action's name (the key's name as input scripts write it). A stored key replaces the action's first key and
/// leaves its other ways (the arrows beside WASD, the wheel) alone. A key another action already has is swapped
/// between the two; keys the game keeps for itself (Esc for the pause, 1 to 9 for the weapons) are refused.
/// </summary>
public static class KeyRebinding
{
    /// <summary>The actions the player can give keys of their own, in the menu's order.</summary>
    public static readonly PlayerAction[] Rebindable =
    [
        PlayerAction.MoveForward, PlayerAction.MoveBack, PlayerAction.MoveLeft, PlayerAction.MoveRight,
        PlayerAction.Run, PlayerAction.Jump, PlayerAction.Crouch, PlayerAction.CrouchToggle, PlayerAction.LeanLeft, PlayerAction.LeanRight,
        PlayerAction.Fire, PlayerAction.Aim, PlayerAction.Reload, PlayerAction.FireMode, PlayerAction.ThrowGrenade,
        PlayerAction.Use, PlayerAction.DropWeapon, PlayerAction.HealthPack, PlayerAction.Inventory, PlayerAction.Inspect,
    ];

    public enum Outcome { Bound, Swapped, Refused }

    /// <summary>What a rebinding did: the action whose key was taken over (swapped) or that keeps the key (refused).</summary>
    public readonly record struct Result(Outcome Outcome, PlayerAction? Other = null, Key OtherKey = Key.None);

    public static string StoreKey(PlayerAction action) => "Key" + action;

    /// <summary>The key the menu shows for the action: its first key or mouse button; None when it has none.</summary>
    public static Key PrimaryOf(ActionBindings bindings, PlayerAction action)
    {
        foreach (var b in bindings.Of(action))
            if (b.Key != Key.None) return b.Key;
        return Key.None;
    }

    /// <summary>Puts the stored keys over the table (after the scene set its own).</summary>
    public static void ApplyStored(SettingsStore store, ActionBindings bindings)
    {
        foreach (var action in Rebindable)
            if (KeyNames.TryParse(store.GetString(StoreKey(action)), out var key) && key != Key.None) Replace(bindings, action, key);
    }

    /// <summary>Gives the action that key, swapping with an action that had it, and stores what changed.</summary>
    public static Result Rebind(SettingsStore store, ActionBindings bindings, PlayerAction action, Key key)
    {
        if (KeptBy(bindings, key) is { } kept) return new(Outcome.Refused, kept, key);
        var old = PrimaryOf(bindings, action);
        if (old == key) return new(Outcome.Bound);
        PlayerAction? other = null;
        foreach (var a in Rebindable)
            if (a != action && PrimaryOf(bindings, a) == key) other = a;
        Replace(bindings, action, key);
        store.SetString(StoreKey(action), key.ToString());
        GiveUpSecondWays(bindings, action, key);
        if (other is not { } taken) return new(Outcome.Bound);
        Replace(bindings, taken, old);
        store.SetString(StoreKey(taken), old.ToString());
        return new(Outcome.Swapped, taken, old);
    }

    /// <summary>Forgets the player's keys and puts the game's own back.</summary>
    public static void RestoreDefaults(SettingsStore store, ActionBindings bindings)
    {
        ResetStored(store);
        bindings.ResetToDefaults();
    }

    public static void ResetStored(SettingsStore store)
    {
        foreach (var action in Rebindable) store.DeleteKey(StoreKey(action));
    }

    // An action the menu does not offer that holds the key (the pause, a weapon slot), so the key cannot be taken.
    static PlayerAction? KeptBy(ActionBindings bindings, Key key)
    {
        for (var a = 0; a < ActionBindings.ActionCount; a++)
        {
            var action = (PlayerAction)a;
            if (Array.IndexOf(Rebindable, action) >= 0) continue;
            foreach (var b in bindings.Of(action))
                if (b.Key == key) return action;
        }
        return null;
    }

    static void Replace(ActionBindings bindings, PlayerAction action, Key key)
    {
        var old = PrimaryOf(bindings, action);
        var list = new List<InputBinding> { key };
        foreach (var b in bindings.Of(action))
            if (b.Key != old && b.Key != key) list.Add(b);
        bindings.Set(action, [.. list]);
    }

    // Another action that has the key as a second way (an arrow beside WASD) gives it up, so one key asks for one action.
    static void GiveUpSecondWays(ActionBindings bindings, PlayerAction action, Key key)
    {
        foreach (var a in Rebindable)
        {
            if (a == action || PrimaryOf(bindings, a) == key) continue;
            var list = bindings.Of(a);
            var keep = new List<InputBinding>();
            foreach (var b in list)
                if (b.Key != key || b.Key == Key.None) keep.Add(b);
            if (keep.Count != list.Count) bindings.Set(a, [.. keep]);
        }
    }
}
