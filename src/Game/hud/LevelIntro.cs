using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Content;

namespace FourFronts.Game.Hud;

/// <summary>
/// On a level's object: when the level setup activates the level, puts the level's own briefing into the opening
/// banner and shows it (the banner hides itself a few seconds later). The orders go on two rows of their own, broken
/// between sentences where that fits, else between words, so they never run over the title.
/// </summary>
public sealed class LevelIntro : Component
{
    /// <summary>The orders' letter size, and the most letters of it a row of the banner holds.</summary>
    public const int OrdersSize = 17;
    public const int OrdersLineChars = 92;

    public SceneObject? banner;
    public UiText? title, orders, ordersMore;
    public LevelBriefing? briefing;

    protected override void OnEnabled()
    {
        if (briefing == null || banner == null) return;
        if (title != null) title.Text = briefing.Title;
        var (first, second) = SplitOrders(briefing.Orders);
        if (orders != null) orders.Text = first;
        if (ordersMore != null) ordersMore.Text = second;
        banner.Show();
    }

    /// <summary>
    /// Orders as two lines of at most <paramref name="width"/> letters: whole if they fit on one, else broken at the
    /// sentence end nearest the middle when both halves fit, else at the last space that lets the first fit. What
    /// still does not fit ends in "…" rather than running out of the banner.
    /// </summary>
    public static (string First, string Second) SplitOrders(string text, int width = OrdersLineChars)
    {
        text = text.Trim();
        if (text.Length <= width) return (text, "");
        var best = -1;
        for (var i = text.IndexOf(". ", StringComparison.Ordinal); i >= 0; i = text.IndexOf(". ", i + 1, StringComparison.Ordinal))
            if (i + 1 <= width && text.Length - i - 2 <= width && (best < 0 || Math.Abs(i - text.Length / 2) < Math.Abs(best - text.Length / 2))) best = i + 1;
        if (best < 0) best = text.LastIndexOf(' ', Math.Min(width, text.Length - 1));
        if (best <= 0) best = width;
        var first = text[..best].TrimEnd();
        var second = text[best..].Trim();
        if (second.Length > width) second = second[..(width - 1)].TrimEnd() + "…";
        return (first, second);
    }
}
