using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Content;
using FourFronts.Game.Menus.Art;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Menus;

/// <summary>
/// The main menu's backdrop: the fronts' paintings one after another, each held a while and then cross-faded into
/// the next, starting with the front the player chose last. Two images take turns: the next painting fades in on
/// <see cref="over"/>, then moves to <see cref="under"/>; each closes in a little while it shows. Runs on unscaled
/// time and allocates nothing.
/// </summary>
public sealed class PaintingCarousel : Component
{
    public UiImage? under, over;
    public float holdSeconds = 6f, fadeSeconds = 1.6f;
    /// <summary>How far each painting slowly closes in over its time on screen (0.05: five percent).</summary>
    public float drift = 0.05f;

    int current, first;
    float clock, underAge;

    /// <summary>The environment index of the painting fully shown, 0 before the first has arrived.</summary>
    public int Current => current;

    protected override void OnStart()
    {
        under!.Color = over!.Color = Colour.White with { A = 0 };
        current = 0;
        // Read once: the progress store makes a fresh copy on every read.
        first = Fronts.For(Preferences.Instance.EnvIndex).Index;
    }

    protected override void OnUpdate()
    {
        var shelf = FrontPaintings.Shelf;
        clock += Time.UnscaledDeltaTime;
        underAge += Time.UnscaledDeltaTime;
        if (current == 0)
        {
            // The first painting fades up from the dark backdrop as soon as it is made.
            if (under!.Sprite == null && shelf.Ready(first) is { } s) (under.Sprite, clock, underAge) = (s, 0f, 0f);
            if (under.Sprite == null) return;
            Alpha(under, Smooth(clock / fadeSeconds));
            Zoom(under, underAge);
            if (clock >= fadeSeconds) (current, clock) = (first, 0f);
            return;
        }
        Zoom(under!, underAge);
        if (clock < holdSeconds) return;
        var next = current % Fronts.All.Count + 1;
        if (shelf.Ready(next) is not { } painting)
        {
            clock = holdSeconds;
            return;
        }
        over!.Sprite = painting;
        var k = (clock - holdSeconds) / fadeSeconds;
        Alpha(over, Smooth(k));
        Zoom(over, clock - holdSeconds);
        if (k < 1f) return;
        under!.Sprite = painting;
        underAge = clock - holdSeconds;
        Zoom(under, underAge);
        Alpha(over, 0);
        (current, clock) = (next, 0f);
    }

    static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    // The painting's scale for its age: from its first appearance to the end of its fade out.
    void Zoom(UiImage image, float age) =>
        image.Owner.Node.LocalScale = new System.Numerics.Vector3(1f + drift * Math.Clamp(age / (holdSeconds + 2 * fadeSeconds), 0f, 1f));

    static void Alpha(UiImage image, float a) => image.Color = image.Color with { A = Math.Clamp(a, 0f, 1f) };
}
