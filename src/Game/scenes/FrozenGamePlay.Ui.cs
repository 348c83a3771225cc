using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Hud;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Scenes;

/// <summary>The panels of the gameplay canvas that the level's components show and hide.</summary>
sealed record GameplayPanels(SceneObject Canvas, SceneObject GamePlay, SceneObject GameOver, SceneObject Pause, UiText[] GameOverTimes, SceneObject[] ScoreObjects);

// A plain canvas for play: the HUD's panel, a game-over panel and a pause panel.
public static partial class FrozenGamePlay
{
    static GameplayPanels BuildUi(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();

        var play = scene.CreateObject("pnGamePlay", canvas);
        play.AddComponent<RectBox>().Stretch();
        var praise = new[] { "ENEMY DOWN", "NICE SHOT", "TARGET ELIMINATED" };
        var scoreObjects = new SceneObject[praise.Length];
        for (var i = 0; i < praise.Length; i++)
        {
            var t = HudWidgets.Text(scene, play, "Praise" + i, new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(500, 40), 26, TextAlign.MiddleCenter, praise[i]);
            t.Color = new UiColor(1f, 0.85f, 0.3f);
            t.Owner.AddComponent<ShowBriefly>();
            t.Owner.Hide();
            scoreObjects[i] = t.Owner;
        }

        var over = Panel(scene, canvas, "pnGameOver", new UiColor(0.15f, 0.02f, 0.02f, 0.75f));
        HudWidgets.Text(scene, over, "Title", new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(800, 80), 56, TextAlign.MiddleCenter, "MISSION FAILED");
        HudWidgets.Text(scene, over, "TimeLabel", new Vector2(0.5f, 0.56f), new Vector2(-80, 0), new Vector2(240, 40), 26, TextAlign.MiddleRight, "TIME LEFT");
        var times = new UiText[3];
        times[0] = HudWidgets.Text(scene, over, "TimeText", new Vector2(0.5f, 0.56f), new Vector2(80, 0), new Vector2(120, 40), 26, TextAlign.MiddleLeft, "");
        // The other two places the time goes are the result panels' corners; they share the panel here.
        times[1] = HudWidgets.Text(scene, over, "TimeText1", new Vector2(0, 0), new Vector2(10, 10), new Vector2(100, 24), 14, TextAlign.LowerLeft, "");
        times[2] = HudWidgets.Text(scene, over, "TimeText2", new Vector2(1, 0), new Vector2(-10, 10), new Vector2(100, 24), 14, TextAlign.LowerRight, "");
        over.Hide();

        var pause = Panel(scene, canvas, "pnPause", new UiColor(0.02f, 0.05f, 0.1f, 0.7f));
        HudWidgets.Text(scene, pause, "Title", new Vector2(0.5f, 0.65f), Vector2.Zero, new Vector2(600, 80), 56, TextAlign.MiddleCenter, "PAUSED");
        pause.Hide();

        return new GameplayPanels(canvas, play, over, pause, times, scoreObjects);
    }

    static SceneObject Panel(Scene scene, SceneObject canvas, string name, UiColor shade)
    {
        var panel = scene.CreateObject(name, canvas);
        panel.AddComponent<RectBox>().Stretch();
        panel.AddComponent<UiImage>(i => i.Color = shade);
        return panel;
    }
}
