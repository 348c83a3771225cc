namespace FourFronts.Engine.UI;

/// <summary>The state a button or toggle shows.</summary>
public enum SelectState { Normal, Highlighted, Pressed, Disabled }

/// <summary>
/// How a button or toggle looks in each state: a tint on its target graphic and, optionally, a sprite in place of
/// the target image's own. Kept apart from the control's behaviour so that menus can share one look.
/// </summary>
public sealed class ButtonLook
{
    public Colour Normal = Colour.White;
    public Colour Highlighted = new(0.96f, 0.96f, 0.96f);
    public Colour Pressed = new(0.78f, 0.78f, 0.78f);
    public Colour Disabled = new(0.78f, 0.78f, 0.78f, 0.5f);
    public Sprite? HighlightedSprite, PressedSprite, DisabledSprite;

    /// <summary>The same look as a look of its own, for another control.</summary>
    public ButtonLook Copy() => (ButtonLook)MemberwiseClone();

    public Colour ColorFor(SelectState state) => state switch
    {
        SelectState.Highlighted => Highlighted,
        SelectState.Pressed => Pressed,
        SelectState.Disabled => Disabled,
        _ => Normal,
    };

    /// <summary>The sprite for the state, or null for the image's own.</summary>
    public Sprite? SpriteFor(SelectState state) => state switch
    {
        SelectState.Highlighted => HighlightedSprite,
        SelectState.Pressed => PressedSprite,
        SelectState.Disabled => DisabledSprite,
        _ => null,
    };
}
