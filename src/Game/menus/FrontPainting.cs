using FourFronts.Engine;
using FourFronts.Engine.Tweening;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus.Art;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Menus;

/// <summary>
/// Puts a front's painting on the image of its object as soon as the painting is made, fading it in; until then the
/// image stays clear, so a screen opens at once and the picture arrives in its place. The check runs each frame
/// until then and allocates nothing.
/// </summary>
public sealed class FrontPainting : Component
{
    /// <summary>The front shown, by environment index; ignored when <see cref="chosenFront"/> is set.</summary>
    public int envIndex = 1;
    /// <summary>Shows the front the player chose (the stored environment), read when the screen starts.</summary>
    public bool chosenFront;
    public float fadeSeconds = 0.3f;

    UiImage? image;
    float alpha = 1f;

    protected override void OnCreated()
    {
        image = GetComponent<UiImage>();
        if (image == null || image.Sprite != null) return;
        alpha = image.Color.A;
        image.Color = image.Color with { A = 0 };
    }

    protected override void OnStart()
    {
        if (chosenFront) envIndex = Preferences.Instance.EnvIndex;
        Poll();
    }

    protected override void OnUpdate() => Poll();

    void Poll()
    {
        if (image == null || image.Sprite != null || FrontPaintings.Shelf.Ready(envIndex) is not { } painting)
            return;
        image.Sprite = painting;
        Runtime.Tweens.Fade(image, alpha, fadeSeconds).SetUnscaled();
        Enabled = false;
    }
}
