using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Content;
using FourFronts.Game.Hud;
using FourFronts.Game.Menus;

namespace FourFronts.Game.Scenes;

// What a front's scene adds to the shared gameplay panels: the opening banner, the kill messages and the time left
// on the game-over panel.
public static partial class GamePlaySceneBuilder
{
    /// <summary>Short messages under the crosshair, one shown at each kill by the score counter.</summary>
    static SceneObject[] KillMessages(Scene scene, SceneObject gamePlay)
    {
        var praise = new[] { "ENEMY DOWN", "NICE SHOT", "TARGET ELIMINATED" };
        var objects = new SceneObject[praise.Length];
        for (var i = 0; i < praise.Length; i++)
        {
            var t = HudWidgets.Text(scene, gamePlay, "Praise" + i, new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(500, 40), 26, TextAlign.MiddleCenter, praise[i]);
            t.Color = new Colour(1f, 0.85f, 0.3f);
            t.Owner.AddComponent<ShowBriefly>();
            t.Owner.Hide();
            objects[i] = t.Owner;
        }
        return objects;
    }

    /// <summary>
    /// The three places that receive the seconds left when the level ends: the game-over panel's row, and two
    /// corner texts of the same panel that are kept hidden, since unlabelled numbers in the corners only puzzle.
    /// </summary>
    static UiText[] TimeTexts(Scene scene, SceneObject gameOver)
    {
        var panel = gameOver.FindChild("panel") ?? gameOver;
        var label = HudWidgets.Text(scene, panel, "TimeLabel", new Vector2(0.5f, 0.5f), new Vector2(-110, 158), new Vector2(300, 36), 22, TextAlign.MiddleLeft, "TIME LEFT");
        label.Color = new Colour(1f, 0.85f, 0.45f);
        var texts = new[]
        {
            HudWidgets.Text(scene, panel, "TimeText", new Vector2(0.5f, 0.5f), new Vector2(170, 158), new Vector2(200, 36), 22, TextAlign.MiddleRight, ""),
            HudWidgets.Text(scene, panel, "TimeText1", new Vector2(0, 0), new Vector2(12, 8), new Vector2(100, 22), 14, TextAlign.LowerLeft, ""),
            HudWidgets.Text(scene, panel, "TimeText2", new Vector2(1, 0), new Vector2(-12, 8), new Vector2(100, 22), 14, TextAlign.LowerRight, ""),
        };
        texts[0].Color = label.Color;
        texts[1].Owner.Hide();
        texts[2].Owner.Hide();
        return texts;
    }

    public sealed record BannerParts(SceneObject Root, UiText Title, UiText Orders, UiText OrdersMore);

    /// <summary>The banner's width; each row of orders holds up to <see cref="LevelIntro.OrdersLineChars"/> letters of its size.</summary>
    public const float BannerWidth = 820;

    /// <summary>
    /// The banner under the timer that opens a level, four rows from the top: the front's name, the level's title and
    /// its orders on two lines of their own (put in by the level's <see cref="LevelIntro"/> when it is activated).
    /// It hides itself a few seconds later.
    /// </summary>
    static BannerParts Banner(Scene scene, SceneObject gamePlay, FrontData front)
    {
        var root = HudWidgets.Box(scene, gamePlay, "front", new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(BannerWidth, 122), new Vector2(0.5f, 1));
        root.AddComponent<UiImage>(i => { i.Color = new Colour(0.05f, 0.08f, 0.12f, 0.6f); i.RaycastTarget = false; });
        root.AddComponent<UiText>(t =>
        {
            (t.Text, t.FontSize, t.Alignment, t.Bold, t.Color, t.RaycastTarget) = (front.Title + " FRONT", 30, TextAlign.UpperCenter, true, MenuStyle.Title, false);
        });
        var row = new Vector2(BannerWidth - 20, 0);
        var title = HudWidgets.Text(scene, root, "briefing", new Vector2(0.5f, 1), new Vector2(0, -49), row with { Y = 28 }, 24, TextAlign.MiddleCenter);
        title.Color = MenuStyle.Body;
        var orders = OrdersRow(scene, root, "orders", -77, row);
        var more = OrdersRow(scene, root, "orders2", -100, row);
        root.AddComponent<ShowBriefly>(b => b.seconds = 6f);
        root.Hide();
        return new BannerParts(root, title, orders, more);
    }

    static UiText OrdersRow(Scene scene, SceneObject root, string name, float y, Vector2 row)
    {
        var text = HudWidgets.Text(scene, root, name, new Vector2(0.5f, 1), new Vector2(0, y), row with { Y = 22 }, LevelIntro.OrdersSize, TextAlign.MiddleCenter);
        text.Bold = false;
        text.Color = MenuStyle.Muted;
        return text;
    }
}
