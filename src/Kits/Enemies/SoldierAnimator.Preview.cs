using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

// Posing by hand: the picture tools (and a figure without a brain) show an action or the kneel at will.
public sealed partial class SoldierAnimator
{
    SoldierAction? shown;
    bool shownKneeling;
    float shownSince;

    /// <summary>Shows <paramref name="action"/> (played from its start) and, when asked, the kneel, whatever the brain does.</summary>
    public void Show(SoldierAction action, bool kneeling = false)
    {
        shown = action;
        shownKneeling = kneeling;
        shownSince = (float)Time.Time;
    }

    /// <summary>Back to following the brain.</summary>
    public void StopShowing() => shown = null;

    bool Kneeling => shown != null ? shownKneeling : brain is { InCover: true };

    /// <summary>Seconds since the action shown by hand began, as a share of <paramref name="length"/>.</summary>
    float ShownProgress(float now, float length) => Math.Clamp((now - shownSince) / MathF.Max(length, 0.01f), 0f, 1f);
}
