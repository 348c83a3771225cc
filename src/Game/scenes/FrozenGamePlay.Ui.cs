using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Hud;

namespace FourFronts.Game.Scenes;

// What the level adds to the shared gameplay panels: the kill messages and the time left on the game-over panel.
public static partial class FrozenGamePlay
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
}
