using FourFronts.Engine.UI;
using FourFronts.Game.Menus.Art;

namespace FourFronts.Game.Controls.Art;

/// <summary>
/// The painted sprites of the touch controls, made once on first use and shared by the mission's rig and the layout
/// panel (safe from a background scene build). Each button finds its icon by its object's name.
/// </summary>
public static class TouchArt
{
    const int IconPixels = 64;

    static readonly Lazy<Sprite> face = Make("touch/face", () => TouchFaces.Button(128, lit: false));
    static readonly Lazy<Sprite> faceLit = Make("touch/face-lit", () => TouchFaces.Button(128, lit: true));
    static readonly Lazy<Sprite> shadow = Make("touch/shadow", () => TouchFaces.Shadow(64));
    static readonly Lazy<Sprite> stickBase = Make("touch/stick", () => TouchFaces.StickBase(256));
    static readonly Lazy<Sprite> knob = Make("touch/knob", () => TouchFaces.Knob(128));
    static readonly Lazy<Sprite> pickedRing = Make("touch/picked", () => TouchFaces.Glow(128));

    // By the control's object name: the eleven movable controls (but the stick) and the rig's four others.
    static readonly Dictionary<string, Lazy<Sprite>> icons = new()
    {
        ["Fire"] = Icon("fire", TouchIcons.Fire),
        ["Zoom"] = Icon("aim", TouchIcons.Aim),
        ["Reload"] = Icon("reload", TouchIcons.Reload),
        ["Jump"] = Icon("jump", TouchIcons.Jump),
        ["Run"] = Icon("run", TouchIcons.Run),
        ["Crouch"] = Icon("crouch", TouchIcons.Crouch),
        ["GunChange"] = Icon("swap", TouchIcons.Swap),
        ["GunPickup"] = Icon("take", TouchIcons.Take),
        ["GunDrop"] = Icon("drop", TouchIcons.Drop),
        ["Gernade"] = Icon("grenade", TouchIcons.Grenade),
        ["UseButton"] = Icon("use", TouchIcons.Use),
        ["InventoryButton"] = Icon("bag", TouchIcons.Bag),
        ["HealthButton"] = Icon("health", TouchIcons.Health),
        ["AutoFireButton"] = Icon("fire-mode", TouchIcons.FireMode),
    };

    static Lazy<Sprite> Icon(string name, Func<IconSketch> sketch) => Make("touch/icon-" + name, () => sketch().Paint(IconPixels));

    static Lazy<Sprite> Make(string name, Func<Picture> paint) => new(() =>
    {
        var p = paint();
        return Sprite.FromImage(name, PngBytes.Encode(p), p.Width, p.Height);
    });

    /// <summary>A button's round face at rest, drawn in the button's colour.</summary>
    public static Sprite Face => face.Value;
    /// <summary>The face while pressed: lit up, the rim bright.</summary>
    public static Sprite FaceLit => faceLit.Value;
    /// <summary>The soft round shadow under a control.</summary>
    public static Sprite Shadow => shadow.Value;
    public static Sprite StickBase => stickBase.Value;
    public static Sprite Knob => knob.Value;
    /// <summary>A soft glowing ring, drawn in the glow's colour round the control picked in the layout panel.</summary>
    public static Sprite PickedRing => pickedRing.Value;

    /// <summary>The icon of the control or button of that name; null for one without (the stick).</summary>
    public static Sprite? IconFor(string name) => icons.TryGetValue(name, out var icon) ? icon.Value : null;
}
