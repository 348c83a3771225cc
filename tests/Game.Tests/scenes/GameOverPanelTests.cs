/*
 * Builds level 1 and walks the game-over panel's rows from top to bottom, comparing each rectangle
 * with the one before it.
 */
using FourFronts.Engine.UI;
using FourFronts.Game.Tests.Scenario;

namespace FourFronts.Game.Tests.Scenes;

/// <summary>The game-over panel as a level builds it: every row under the title band, none over the next.</summary>
public class GameOverPanelTests
{
    [Fact]
    public void The_rows_and_buttons_stand_under_the_band_one_below_the_other()
    {
        var play = new FrontPlay(1);
        var panel = play.Runtime.Find("GameplayCanvas/pnGameOver/panel")!;
        UiRect At(string name) => panel.FindChild(name)!.GetComponent<RectBox>()!.Rect;
        var band = At("band");
        var rows = new[] { "TimeLabel", "label0", "label1", "label2", "label3", "btnWatchCoins", "btnRetry" };
        var above = band;
        foreach (var name in rows)
        {
            // Y is the lower edge, so Y plus Height is the top. Touching edges pass.
            var r = At(name);
            Assert.True(r.Y + r.Height <= above.Y, $"{name} runs into what is above it");
            above = r;
        }
        // The last row is the lowest, so it alone needs checking against the panel's bottom edge.
        Assert.True(above.Y >= panel.GetComponent<RectBox>()!.Rect.Y, "the buttons leave the panel");
    }
}
