/*
 * Builds the canvas of panels around a gameplay scene and ties it to one GameManager in both
 * directions: the manager's fields receive the panels and texts, and the buttons call the
 * manager's methods by name. Build calls one helper per panel, and Hud, Pause and Exit also hand
 * back the button that the back key should press there. That key and the cursor handling are wired
 * last, when the panels they refer to exist. The returned Parts let the caller add a front's own
 * displays.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.UI;
using FourFronts.Game.Economy;
using FourFronts.Game.Hud;
using FourFronts.Game.Menus;
using FourFronts.Game.Menus.Art;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Scenes;

/// <summary>
/// The panels every gameplay scene shares: the in-game display (balances, pause), pause, game over, exit
/// confirmation, settings, control layout and the shop, wired to the scene's <see cref="GameManager"/>.
/// A level adds its own displays under <see cref="Parts.GamePlay"/>.
/// </summary>
public static class GameplayUi
{
    public sealed record Parts(SceneObject Canvas, SceneObject GamePlay, SceneObject Pause, SceneObject GameOver, DeductionMoney Shop);

    /// <summary>
    /// Without statistics the game-over panel has neither its result rows nor its two video
    /// buttons; the rest is the same.
    /// </summary>
    public static Parts Build(Scene scene, GameManager manager, AudioClip music, Statistics? statistics = null)
    {
        // Set before the settings panels are built, which take manager.Music.
        manager.Music = SceneBasics.Music(scene, music);
        var shop = scene.CreateObject("Shop").AddComponent<DeductionMoney>();
        var canvas = scene.CreateCanvas("GameplayCanvas", 10);

        // The display is made first and the exit question last: later children of the canvas lie
        // over earlier ones.
        var (hud, pause) = Hud(canvas, manager);
        var (pausePanel, resume) = Pause(canvas, manager);
        var gameOver = GameOver(canvas, manager, statistics);
        var sections = ShopPanelsBuilder.Build(canvas, shop, manager);
        (manager.DiamondPanel, manager.CoinsPanel, manager.GrenadesPanel, manager.HealthPanel) = (sections.Diamond, sections.Coins, sections.Grenades, sections.Health);
        (manager.scores1, manager.scores2, manager.scores3) = (sections.CoinTexts[0], sections.CoinTexts[1], sections.CoinTexts[2]);
        (manager.diamondscore1, manager.diamondscore2, manager.diamondscore3) = (sections.DiamondTexts[0], sections.DiamondTexts[1], sections.DiamondTexts[2]);
        var settings = SettingsPanelsBuilder.Build(canvas, manager, manager.Music);
        (manager.settingPanel, manager.customizationPanel) = (settings.Settings, settings.Customization);
        // Fills manager.ExitPanel, which the cursor list and the back key below both read, so it
        // cannot move beneath them.
        var exitNo = Exit(canvas, manager);

        // The panels that open over play are listed here; the display itself is left out. A new
        // panel has to be added by hand.
        foreach (var panel in new[] { pausePanel, gameOver, settings.Settings, settings.Customization, manager.ExitPanel!,
                     sections.Diamond, sections.Coins, sections.Grenades, sections.Health })
            panel.AddComponent<FreeCursor>();

        canvas.AddComponent<FocusPause>(f => f.manager = manager);
        var keys = canvas.AddComponent<BackKey>();
        // Each pair is a panel and the button that means back on it. They are entered from the top
        // down: the exit question, the control layout before the settings it belongs to, the shop,
        // pause, and last the display, where back presses the pause button. Put a new panel ahead
        // of those it can open over.
        keys.When(manager.ExitPanel, exitNo).When(settings.Customization, settings.LayoutSave).When(settings.Settings, settings.SettingsBack);
        foreach (var (panel, back) in sections.WithBacks()) keys.When(panel, back);
        keys.When(pausePanel, resume).When(hud, pause);
        return new Parts(canvas, hud, pausePanel, gameOver, shop);
    }

    static (SceneObject Hud, UiButton Pause) Hud(SceneObject canvas, GameManager manager)
    {
        // BuildHint finds the screen by this name and throws if it is missing, so the two must
        // change together.
        var hud = UiParts.Layer(canvas, "pnGamePlay");
        hud.AddComponent<HudScale>();
        manager.pnGamePlay = hud;
        // First under the display, so that its counters and pause button lie over the touch controls' look area.
        TouchRigBuilder.Build(hud);
        manager.scores = UiParts.Counter(hud, "Coins", MenuArt.Coin, UiBuilder.TopLeft, new Vector2(16, -16), "scores");
        manager.diamondscore = UiParts.Counter(hud, "Diamonds", MenuArt.Diamond, UiBuilder.TopLeft, new Vector2(176, -16), "diamondscore");
        var pause = UiParts.Button(hud, "btnPause", "II", UiBuilder.TopRight, new Vector2(-16, -16), new Vector2(64, 64), MenuStyle.Secondary, 30, UiBuilder.TopRight);
        pause.OnClick.Add(manager, nameof(GameManager.btn_pause));
        return (hud, pause);
    }

    static (SceneObject Panel, UiButton Resume) Pause(SceneObject canvas, GameManager manager)
    {
        var (root, body) = UiParts.Dialog(canvas, "pnPause", "PAUSED", new Vector2(480, 470));
        manager.pnPause = root;
        UiButton? resume = null;
        // Five rows 68 apart run from 110 down to -162; buttons 56 high leave 12 between them.
        var y = 110f;
        foreach (var (name, label, op, skin) in new[]
                 {
                     ("btnResume", "RESUME", nameof(GameManager.btn_resume), MenuStyle.Primary),
                     ("btnRestart", "RESTART", nameof(GameManager.btn_Replay), MenuStyle.Secondary),
                     ("btnShop", "SHOP", nameof(GameManager.DiamondPan), MenuStyle.Secondary),
                     ("btnSettings", "SETTINGS", nameof(GameManager.SettingOn), MenuStyle.Secondary),
                     ("btnQuit", "QUIT MISSION", nameof(GameManager.ExitTheGame), MenuStyle.Danger),
                 })
        {
            var b = UiParts.Button(body, name, label, UiBuilder.Center, new Vector2(0, y), new Vector2(360, 56), skin);
            b.OnClick.Add(manager, op);
            // Keeps only the first button made, so RESUME must stay at the head of the list: the
            // back key presses this one.
            resume ??= b;
            y -= 68;
        }
        root.Hide();
        return (root, resume!);
    }

    // Tall enough for the time-left row above the four rows here (it is added with the timer's texts) under the band.
    static SceneObject GameOver(SceneObject canvas, GameManager manager, Statistics? stats)
    {
        var (root, body) = UiParts.Dialog(canvas, "pnGameOver", "MISSION FAILED", new Vector2(700, 530));
        manager.pnGameOver = root;
        if (stats != null)
        {
            // Each row carries its own setter, because the text it hands to the statistics is made
            // only in the loop below.
            var rows = new (string Label, Action<UiText> Wire)[]
            {
                ("ENEMIES KILLED", t => stats.KilledEnemies = t),
                ("HITS", t => stats.BulletText = t),
                ("HEALTH", t => stats.HealthText = t),
                ("COINS", t => stats.scores = t),
            };
            for (var i = 0; i < rows.Length; i++)
            {
                // The rows fall at 120, 76, 32 and -12. That leaves the TIME LEFT row of TimeTexts
                // its place at 158, and the video buttons theirs at -70.
                var y = 120 - i * 44f;
                UiParts.Text(body, "label" + i, rows[i].Label, UiBuilder.Center, new Vector2(-110, y), new Vector2(300, 40), MenuStyle.BodySize, MenuStyle.Muted,
                    TextAlign.MiddleLeft, bold: true);
                rows[i].Wire(UiParts.Text(body, "value" + i, "0", UiBuilder.Center, new Vector2(170, y), new Vector2(200, 40), MenuStyle.BodySize, MenuStyle.Body,
                    TextAlign.MiddleRight, bold: true));
            }
            UiParts.Button(body, "btnWatchCoins", "+1000 COINS (VIDEO)", UiBuilder.Center, new Vector2(-160, -70), new Vector2(300, 50), MenuStyle.Accent, MenuStyle.SmallSize)
                .OnClick.Add(stats, nameof(Statistics.WatchAddScore));
            UiParts.Button(body, "btnWatchHealth", "+1 HEALTH KIT (VIDEO)", UiBuilder.Center, new Vector2(160, -70), new Vector2(300, 50), MenuStyle.Accent, MenuStyle.SmallSize)
                .OnClick.Add(stats, nameof(Statistics.WatchAddHealth));
        }
        UiParts.Button(body, "btnRetry", "RETRY", UiBuilder.Bottom, new Vector2(-130, 30), new Vector2(240, 64), MenuStyle.Primary, 30, UiBuilder.Bottom)
            .OnClick.Add(manager, nameof(GameManager.btn_Replay));
        UiParts.Button(body, "btnMainMenu", "MAIN MENU", UiBuilder.Bottom, new Vector2(130, 30), new Vector2(240, 64), MenuStyle.Secondary, 28, UiBuilder.Bottom)
            .OnClick.Add(manager, nameof(GameManager.btn_MainMenu));
        root.Hide();
        return root;
    }

    static UiButton Exit(SceneObject canvas, GameManager manager)
    {
        // The first method name leaves for the main menu, the second closes the question. The stay
        // button is returned, so the back key keeps the player in the mission.
        var (root, stay) = UiParts.QuitQuestion(canvas, "ExitPanel", "QUIT MISSION?", "Your progress in this mission will be lost.", manager,
            nameof(GameManager.btn_MainMenu), nameof(GameManager.ExitNo));
        manager.ExitPanel = root;
        return stay;
    }
}
