using FourFronts.Engine;
using System.Numerics;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Menus;

/// <summary>The one look of every screen: panel colours, type sizes and button skins, readable at 1280x720.</summary>
public static class MenuStyle
{
    /// <summary>
    /// Each cast keeps the low eight bits after the shift: 0xC9A44C gives 201, 164 and 76. The
    /// alpha is set separately, from 0 for clear to 1 for opaque.
    /// </summary>
    static Colour Hex(uint rgb, float a = 1f) => Colour.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = a };

    public static readonly Colour Shade = Hex(0x05080C, 0.72f);
    public static readonly Colour Panel = Hex(0x1C2631, 0.97f);
    public static readonly Colour PanelEdge = Hex(0xC9A44C);
    public static readonly Colour Bar = Hex(0x111820, 0.9f);
    public static readonly Colour Card = Hex(0x2A3644);
    public static readonly Colour Title = Hex(0xF2D27A);
    public static readonly Colour Body = Hex(0xE8ECF0);
    public static readonly Colour Muted = Hex(0x9AA8B6);
    public static readonly Colour TrackBack = Hex(0x0C1117);
    public static readonly Colour Fill = Hex(0xE0A93A);

    public const int TitleSize = 56, HeadingSize = 38, ButtonSize = 26, BodySize = 24, SmallSize = 20;

    public static readonly ButtonColors Primary = new(Hex(0x3E8A4F), Hex(0x24552F), Hex(0xFFFFFF));
    public static readonly ButtonColors Secondary = new(Hex(0x3B4B5E), Hex(0x232E3B), Body);
    public static readonly ButtonColors Accent = new(PanelEdge, Hex(0x7D6426), Hex(0x1A1A1A));
    public static readonly ButtonColors Danger = new(Hex(0xA5423C), Hex(0x5E231F), Hex(0xFFFFFF));
    public static readonly ButtonColors Level = new(Hex(0x33516E), Hex(0x1D3042), Hex(0xFFFFFF));
    /// <summary>The face of the level to play next.</summary>
    public static readonly Colour NextLevel = Hex(0xD0862C);
    public static readonly Colour Glow = Hex(0xFFE9A8);

    /// <summary>Under panels: a soft shadow a little below them.</summary>
    public static readonly UiShadow PanelShadow = new(new Vector2(0, -10), Hex(0x000000, 0.6f), 18, Art.MenuArt.Shadow);
    /// <summary>Under titles and labels on paintings and bright faces.</summary>
    public static readonly UiShadow TextShadow = new(new Vector2(2, -2), Hex(0x000000, 0.6f));
    public static readonly UiShadow TileShadow = new(new Vector2(0, -5), Hex(0x000000, 0.55f), 8, Art.MenuArt.Shadow);
    public static readonly UiShadow IconShadow = new(new Vector2(1, -2), Hex(0x000000, 0.55f));
    public static readonly UiShadow TitleShadow = new(new Vector2(3, -4), Hex(0x000000, 0.7f));
    public static readonly UiShadow ButtonTextShadow = new(new Vector2(1, -2), Hex(0x000000, 0.4f));

    /// <summary>
    /// These values as the skin the engine's builders apply: bevelled faces in the buttons' colours, dimmed a little
    /// at rest so that hovering can brighten them.
    /// </summary>
    public static readonly UiSkin Look = new()
    {
        PanelColor = Panel,
        TextColor = Body,
        TitleColor = Title,
        AccentColor = PanelEdge,
        PanelSprite = null,
        ButtonSprite = Art.MenuArt.Button,
        TitleSize = TitleSize,
        TextSize = BodySize,
        ButtonTextSize = ButtonSize,
        Button = Secondary,
        ButtonEdge = 0,
        ButtonLabelInset = new Vector2(12, 4),
        ButtonLabelOffset = new Vector2(0, 2),
        ButtonStates = new ButtonLook
        {
            Normal = new Colour(0.88f, 0.88f, 0.88f),
            Highlighted = Colour.White,
            Pressed = new Colour(0.7f, 0.7f, 0.7f),
            Disabled = new Colour(0.45f, 0.45f, 0.45f, 0.85f),
        },
    };
}
