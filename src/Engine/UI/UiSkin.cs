using System.Numerics;

namespace FourFronts.Engine.UI;

/// <summary>A button's colours: its face, the strip along its lower edge and its label.</summary>
public readonly record struct ButtonColors(Colour Face, Colour Edge, Colour Label);

/// <summary>
/// A look for screens: the palette, text sizes and button looks that <see cref="UiBuilder"/> applies, so that screens
/// built by different hands match and a restyle touches one place. <see cref="Default"/> is a plain look; a game
/// makes its own instance with its values and hands it to the builders. Sprite keys name textures the window makes;
/// without a sprite an image is a plain rectangle.
/// </summary>
public sealed class UiSkin
{
    /// <summary>The plain look of screens built without a skin of their own.</summary>
    public static UiSkin Default { get; } = new();

    public Colour PanelColor { get; init; } = new(0.08f, 0.1f, 0.12f, 0.88f);
    public Colour TextColor { get; init; } = Colour.White;
    public Colour TitleColor { get; init; } = Colour.White;
    /// <summary>The colour that marks things out: frames, highlights, progress.</summary>
    public Colour AccentColor { get; init; } = new(0.35f, 0.8f, 0.35f);
    public Sprite? PanelSprite { get; init; } = new("panel", "ui/panel");
    public Sprite? ButtonSprite { get; init; } = new("button", "ui/button");
    public int TitleSize { get; init; } = 48;
    public int TextSize { get; init; } = 26;
    public int ButtonTextSize { get; init; } = 28;

    /// <summary>The colours of a button made without colours of its own.</summary>
    public ButtonColors Button { get; init; } = new(new(0.85f, 0.55f, 0.12f), Colour.Clear, new(0.1f, 0.08f, 0.05f));
    /// <summary>Height of the strip in the edge colour along a button's lower side; 0 for none.</summary>
    public float ButtonEdge { get; init; }
    /// <summary>What a button's label gives up of the button's width and height, and where its centre sits from the button's.</summary>
    public Vector2 ButtonLabelInset { get; init; }
    public Vector2 ButtonLabelOffset { get; init; }
    /// <summary>The tints of a button or toggle in each state, which every control gets a copy of.</summary>
    public ButtonLook ButtonStates { get; init; } = new();

    /// <summary>A fresh state look for a button or toggle (each control owns its own, so one can be changed alone).</summary>
    public ButtonLook NewButtonLook() => ButtonStates.Copy();

    public UiImage StylePanel(UiImage image)
    {
        image.Sprite = PanelSprite;
        image.Color = PanelColor;
        return image;
    }

    /// <summary>A button face in the skin's sprite and in <paramref name="colors"/>, or the skin's own button colours.</summary>
    public UiImage StyleButton(UiImage image, ButtonColors? colors = null)
    {
        image.Sprite = ButtonSprite;
        image.Color = (colors ?? Button).Face;
        return image;
    }

    public UiText StyleText(UiText text, bool onButton = false)
    {
        text.Color = onButton ? Button.Label : TextColor;
        text.FontSize = onButton ? ButtonTextSize : TextSize;
        text.Bold = onButton;
        return text;
    }
}
