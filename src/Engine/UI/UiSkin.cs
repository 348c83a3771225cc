namespace FourFronts.Engine.UI;

/// <summary>
/// The game's look in one place: the colours, sprites and text sizes that menus and the HUD use, so that screens
/// built by different hands match and a restyle touches one file. The sprite keys name textures the window makes.
/// </summary>
public sealed class UiSkin
{
    /// <summary>The look the game ships with.</summary>
    public static UiSkin Default { get; } = new();

    public UiColor PanelColor { get; init; } = new(0.08f, 0.1f, 0.12f, 0.88f);
    public UiColor ButtonColor { get; init; } = new(0.85f, 0.55f, 0.12f);
    public UiColor TextColor { get; init; } = UiColor.White;
    public UiColor ButtonTextColor { get; init; } = new(0.1f, 0.08f, 0.05f);
    public UiColor AccentColor { get; init; } = new(0.35f, 0.8f, 0.35f);
    public Sprite PanelSprite { get; init; } = new("panel", "ui/panel");
    public Sprite ButtonSprite { get; init; } = new("button", "ui/button");
    public int TitleSize { get; init; } = 48;
    public int TextSize { get; init; } = 26;
    public int ButtonTextSize { get; init; } = 28;

    /// <summary>A fresh state look for a button or toggle (each control owns its own, so one can be changed alone).</summary>
    public ButtonLook NewButtonLook() => new();

    public UiImage StylePanel(UiImage image)
    {
        image.Sprite = PanelSprite;
        image.Color = PanelColor;
        return image;
    }

    public UiImage StyleButton(UiImage image)
    {
        image.Sprite = ButtonSprite;
        image.Color = ButtonColor;
        return image;
    }

    public UiText StyleText(UiText text, bool onButton = false)
    {
        text.Color = onButton ? ButtonTextColor : TextColor;
        text.FontSize = onButton ? ButtonTextSize : TextSize;
        text.Bold = onButton;
        return text;
    }
}
