using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Content;

namespace FourFronts.Game.Hud;

/// <summary>
/// On a level's object: when the level setup activates the level, puts the level's own briefing into the opening
/// banner and shows it (the banner hides itself a few seconds later).
/// </summary>
public sealed class LevelIntro : Component
{
    public SceneObject? banner;
    public UiText? title, orders;
    public LevelBriefing? briefing;

    protected override void OnEnabled()
    {
        if (briefing == null || banner == null) return;
        if (title != null) title.Text = briefing.Title;
        if (orders != null) orders.Text = briefing.Orders;
        banner.Show();
    }
}
