/*
 * Polls the weapon in hand and two shop balances after each frame's update and compares them with
 * what was last written. OnStart subscribes to the key bindings, whose change only raises a flag.
 * The next OnAfterUpdate then calls ReadKeys, which renews the key labels and voids the remembered
 * counts, so Show writes both lines again.
 */
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Game.Economy;
using FourFronts.Game.Progression;
using FourFronts.Kits.Input;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Hud;

/// <summary>
/// The weapon in hand by name, picture and fire mode, and what the shop sells for use in play: grenades and health
/// packs with their counts and the keys that use them. Texts are rewritten only when what they show changes.
/// </summary>
public sealed class ArsenalReadout : Component
{
    public UiText? weaponName, fireMode, grenades, healthPacks;
    public UiImage? icon;
    public WeaponManager? weapons;

    Weapon? shownWeapon;
    /// <summary>
    /// -1 means nothing shown yet; balances are clamped to zero or more, so it can never equal a
    /// real count.
    /// </summary>
    int shownMode = -1, shownGrenades = -1, shownPacks = -1;
    bool keysChanged = true;
    string grenadeKey = "", packKey = "";
    Action? onBindingsChanged;

    protected override void OnStart()
    {
        weapons ??= Runtime.FindComponent<WeaponManager>();
        // Kept in a field because OnDestroyed must remove the very same delegate.
        onBindingsChanged = () => keysChanged = true;
        PlayerActions.Of(Runtime).Bindings.Changed += onBindingsChanged;
    }

    protected override void OnAfterUpdate()
    {
        var weapon = weapons?.ActiveWeapon;
        // Folds kind and fire mode into one number, so a switch of mode on the same weapon is
        // noticed too: kind 2 with mode 1 gives 5.
        var mode = weapon == null ? -1 : (int)weapon.kind * 2 + (int)weapon.fireMode;
        if (weapon != shownWeapon || mode != shownMode)
        {
            shownWeapon = weapon;
            shownMode = mode;
            if (weaponName != null) weaponName.Text = weapon?.weaponName.ToUpperInvariant() ?? "";
            if (fireMode != null) fireMode.Text = weapon == null ? "" : ModeName(weapon);
            if (icon != null)
            {
                icon.Sprite = weapon?.definition?.Icon;
                // An image without a sprite is drawn as a plain block of its colour, so it is made
                // clear.
                icon.Color = icon.Sprite == null ? Colour.Clear : Colour.White;
            }
        }
        // Must precede the Show calls, which use the labels and the reset counts.
        if (keysChanged) ReadKeys();
        var settings = Runtime.Settings;
        Show(grenades, Math.Max(0, settings.Balance(Currency.Grenades)), ref shownGrenades, grenadeKey, "GRENADES");
        Show(healthPacks, Math.Max(0, settings.Balance(Currency.HealthPacks)), ref shownPacks, packKey, "HEALTH PACKS");
    }

    /// <summary>How the weapon in hand fires, as the HUD names it.</summary>
    public static string ModeName(Weapon w) => w.kind switch
    {
        WeaponKind.Melee => "MELEE",
        WeaponKind.Thrown => "THROW",
        _ => w.fireMode == FireMode.Automatic ? "AUTO" : w.kind == WeaponKind.Scoped ? "BOLT" : w.kind == WeaponKind.Shotgun ? "PUMP" : "SINGLE",
    };

    void ReadKeys()
    {
        keysChanged = false;
        var b = PlayerActions.Of(Runtime).Bindings;
        grenadeKey = FirstKey(b, PlayerAction.ThrowGrenade);
        packKey = FirstKey(b, PlayerAction.HealthPack);
        shownGrenades = shownPacks = -1;
    }

    static string FirstKey(ActionBindings bindings, PlayerAction action)
    {
        // Bindings without a key are passed over; an action with none shows a dash.
        foreach (var binding in bindings.Of(action))
            if (binding.Key != Engine.Input.Key.None) return KeyLabels.Of(binding.Key);
        return "-";
    }

    static void Show(UiText? text, int count, ref int shown, string key, string what)
    {
        // A missing text returns before the count is remembered.
        if (text == null || count == shown) return;
        shown = count;
        text.Text = $"[{key}] {what} {ShownNumber.Text(count)}";
    }

    protected override void OnDestroyed()
    {
        if (onBindingsChanged != null && Owner.Runtime is { } r) PlayerActions.Of(r).Bindings.Changed -= onBindingsChanged;
    }
}
