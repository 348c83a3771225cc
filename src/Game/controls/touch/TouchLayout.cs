using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Game.Controls;

/// <summary>
/// One of the eleven movable touch controls: its number and name in the stored layout, its place in a fresh
/// layout (an offset in canvas pixels from a corner of the screen, to the control's centre), its size and label.
/// </summary>
public sealed record LayoutControl(int Number, string Name, string Label, Vector2 Corner, Vector2 Offset, float Size)
{
    // The stored layout's keys, made once so that the every-frame restore builds no strings.
    public string FlagKey { get; } = "Customized" + Number;
    public string XKey { get; } = Name + "X";
    public string YKey { get; } = Name + "Y";
    public string ZKey { get; } = Name + "Z";
    /// <summary>Size and opacity of this control, in percent (missing: 100).</summary>
    public string SizeKey { get; } = "ControlSize" + Number;
    public string OpacityKey { get; } = "ControlOpacity" + Number;

    /// <summary>The centre of a fresh layout's control on a canvas of <paramref name="canvas"/> size.</summary>
    public Vector2 Home(Vector2 canvas) => Corner * canvas + Offset;
}

/// <summary>
/// The touch layout: the eleven movable controls and the keys of their size and opacity. The fresh places keep
/// clear of the display's corners (balances, minimap, weapon readout, slots, health).
/// </summary>
public static class TouchLayout
{
    /// <summary>The value of a flag key that marks a control as moved; exactly this, case and all.</summary>
    public const string Moved = "true";
    public const string SizeAllKey = "ControlSizeAll", OpacityAllKey = "ControlOpacityAll";
    public const float MinPercent = 50f, MaxPercent = 160f, MinOpacityPercent = 20f, MaxOpacityPercent = 100f;

    static readonly Vector2 BottomLeft = Vector2.Zero, BottomRight = new(1, 0);

    public static readonly LayoutControl Fire = new(1, "Fire", "FIRE", BottomRight, new(-120, 260), 120);
    public static readonly LayoutControl Zoom = new(2, "Zoom", "AIM", BottomRight, new(-270, 200), 84);
    public static readonly LayoutControl GunChange = new(3, "GunChange", "SWAP", BottomRight, new(-240, 420), 72);
    public static readonly LayoutControl GunPickup = new(4, "GunPickup", "TAKE", BottomRight, new(-520, 420), 68);
    public static readonly LayoutControl GunDrop = new(5, "GunDrop", "DROP", BottomRight, new(-400, 420), 68);
    public static readonly LayoutControl Jump = new(6, "Jump", "JUMP", BottomRight, new(-270, 320), 84);
    public static readonly LayoutControl Movement = new(7, "Movement", "MOVE", BottomLeft, new(190, 260), 220);
    public static readonly LayoutControl Reload = new(8, "Reload", "RELOAD", BottomRight, new(-400, 310), 80);
    public static readonly LayoutControl Run = new(9, "Run", "RUN", BottomLeft, new(190, 440), 80);
    public static readonly LayoutControl Crouch = new(10, "Crouch", "CROUCH", BottomRight, new(-400, 200), 80);
    public static readonly LayoutControl Gernade = new(11, "Gernade", "GRENADE", BottomRight, new(-120, 400), 76);

    public static readonly LayoutControl[] All = [Fire, Zoom, GunChange, GunPickup, GunDrop, Jump, Movement, Reload, Run, Crouch, Gernade];

    /// <summary>Whether the control has a stored place: its flag is exactly "true".</summary>
    public static bool IsMoved(SettingsStore store, LayoutControl c) => store.GetString(c.FlagKey) == Moved;

    /// <summary>The control's scale: its own size times the size of all, as stored (missing keys: 100 %).</summary>
    public static float Scale(SettingsStore store, LayoutControl c) =>
        Percent(store, c.SizeKey, MinPercent, MaxPercent) * Percent(store, SizeAllKey, MinPercent, MaxPercent);

    public static float Opacity(SettingsStore store, LayoutControl c) =>
        Percent(store, c.OpacityKey, MinOpacityPercent, MaxOpacityPercent) * Percent(store, OpacityAllKey, MinOpacityPercent, MaxOpacityPercent);

    static float Percent(SettingsStore store, string key, float min, float max)
    {
        var v = store.GetFloat(key, 100f);
        return (float.IsFinite(v) ? Math.Clamp(v, min, max) : 100f) / 100f;
    }

    /// <summary>
    /// A stored centre put where the whole control of <paramref name="size"/> is on a canvas of
    /// <paramref name="canvas"/> size: a layout recorded in a wider window stays reachable in a narrower one.
    /// </summary>
    public static Vector2 OnScreen(Vector2 centre, Vector2 size, Vector2 canvas)
    {
        if (!float.IsFinite(centre.X)) centre.X = 0f;
        if (!float.IsFinite(centre.Y)) centre.Y = 0f;
        var half = Vector2.Min(size, canvas) * 0.5f;
        return Vector2.Clamp(centre, half, canvas - half);
    }

    /// <summary>Puts every control back at its fresh place, size and opacity: forgets the moved flags, places, sizes and opacities.</summary>
    public static void ResetAll(SettingsStore store)
    {
        foreach (var c in All)
        {
            store.DeleteKey(c.FlagKey);
            store.DeleteKey(c.XKey);
            store.DeleteKey(c.YKey);
            store.DeleteKey(c.ZKey);
            store.DeleteKey(c.SizeKey);
            store.DeleteKey(c.OpacityKey);
        }
        store.DeleteKey(SizeAllKey);
        store.DeleteKey(OpacityAllKey);
    }
}
