using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Kits.Ads;

/// <summary>A banner advert at an edge or corner of the screen, over every screen of the game; it does not pause anything.</summary>
public sealed class AdBanner : Component
{
    Action? clicked;
    AdScreens? screens;

    public Vector2 Size { get; private set; }
    /// <summary>The point of the screen the banner is anchored to (fractions, e.g. (0.5, 1) top centre, (1, 0) bottom-right).</summary>
    public Vector2 Anchor { get; private set; }
    public bool IsShown => Owner.ActiveSelf && !Owner.IsDestroyed;
    public string Headline { get; private set; } = "";

    internal void Build(AdScreens owner, string network, AdCreative creative, Vector2 size, Vector2 anchor, Action? onClicked)
    {
        screens = owner;
        clicked = onClicked;
        Size = size;
        Anchor = anchor;
        Headline = creative.Headline;
        var headline = (int)Math.Clamp(size.Y * 0.34f, 18, 48);
        var picture = AdPainting.Paint(Owner, creative with { Tagline = size.Y < 120 ? "" : creative.Tagline }, anchor, Vector2.Zero, size,
            headline, Math.Max(14, headline / 2));
        picture.Owner.AddComponent<UiButton>(b => b.OnClick.Add(this, nameof(ClickAdvert)));
        var tag = Owner.Scene!.CreateImage("tag", picture.Owner, UiBuilder.TopRight, Vector2.Zero, new Vector2(210, 22),
            color: new Colour(0, 0, 0, 0.55f));
        tag.RaycastTarget = false;
        Owner.Scene!.CreateText("text", tag.Owner, "ADVERT · " + network, UiBuilder.Center, Vector2.Zero, new Vector2(206, 20), 13,
            color: Colour.White, bold: true);
    }

    public void Show() => Owner.Show();
    public void Hide() => Owner.Hide();

    /// <summary>Takes the banner away for good.</summary>
    public void Remove()
    {
        screens?.Forget(this);
        screens = null;
        if (!Owner.IsDestroyed) Runtime.Destroy(Owner);
    }

    /// <summary>A tap on the banner: counted as a click by its network; house adverts lead nowhere.</summary>
    public void ClickAdvert() => clicked?.Invoke();
}
