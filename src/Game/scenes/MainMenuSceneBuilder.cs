/*
 * Builds the main menu and binds its buttons to one MainMenuUI component, which is created before
 * them because OnClick needs a target. The buttons are laid out in a single column, followed by
 * the promotion banner, the settings panels and the quit question. Those dialogs are built before
 * the BackKey rules, which need their panels and buttons.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.UI;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Menus;

namespace FourFronts.Game.Scenes;

/// <summary>"MainMenu": the hub with play, remove adverts, more games, rate, settings and quit.</summary>
public static class MainMenuSceneBuilder
{
    public static void Build(Scene scene)
    {
        SceneBasics.Mediator(scene);
        SceneBasics.Camera(scene);
        var music = SceneBasics.Music(scene, MusicLoops.Menu);
        var menu = scene.CreateObject("MainMenu").AddComponent<MainMenuUI>(m => m.BtnClickClip = GameSounds.UiClick);
        menu.Music = music;

        var canvas = scene.CreateCanvas("Canvas");
        SceneBasics.Backdrop(canvas);
        SplashSceneBuilder.FrontStrip(canvas, 110f);
        UiParts.Text(canvas, "title", "FOUR FRONTS", UiBuilder.Top, new Vector2(0, -40), new Vector2(1000, 100), 84, MenuStyle.Title, bold: true, pivot: UiBuilder.Top);
        UiParts.Text(canvas, "subtitle", "Four fronts. Thirty missions each. One soldier.", UiBuilder.Top, new Vector2(0, -136), new Vector2(800, 36),
            MenuStyle.BodySize, MenuStyle.Muted, pivot: UiBuilder.Top);

        var column = UiParts.Box(canvas, "Buttons", UiBuilder.Center, new Vector2(0, 0), new Vector2(420, 380));
        var play = UiParts.Button(column, "btnPlay", "PLAY", UiBuilder.Top, Vector2.Zero, new Vector2(420, 84), MenuStyle.Primary, 40, UiBuilder.Top);
        play.OnClick.Add(menu, nameof(MainMenuUI.btn_Play));
        // The column is filled downwards from here: PLAY is 84 high, plus a gap of 16. The three
        // wide buttons take y = -100, -162 and -224, and the loop leaves y at -286 for the last
        // row, so an entry added to the list pushes that row down by itself.
        var y = -100f;
        foreach (var (name, label, op) in new[]
                 {
                     ("btnRemoveAds", "REMOVE ADS", nameof(MainMenuUI.btn_RemoveAds)),
                     ("btnMoreGames", "MORE GAMES", nameof(MainMenuUI.btn_More_Brightwell)),
                     ("btnRate", "RATE US", nameof(MainMenuUI.btn_rate_Now)),
                 })
        {
            UiParts.Button(column, name, label, UiBuilder.Top, new Vector2(0, y), new Vector2(420, 52), MenuStyle.Secondary, pivot: UiBuilder.Top)
                .OnClick.Add(menu, op);
            y -= 62;
        }
        // SETTINGS and QUIT share one row: two widths of 202 and a gap of 16 make up the column's
        // 420, which puts their centres at -109 and 109.
        UiParts.Button(column, "btnSettings", "SETTINGS", UiBuilder.Top, new Vector2(-109, y), new Vector2(202, 52), MenuStyle.Secondary, pivot: UiBuilder.Top)
            .OnClick.Add(menu, nameof(MainMenuUI.SettingOn));
        var quit = UiParts.Button(column, "btnQuit", "QUIT", UiBuilder.Top, new Vector2(109, y), new Vector2(202, 52), MenuStyle.Danger, pivot: UiBuilder.Top);
        quit.OnClick.Add(menu, nameof(MainMenuUI.btn_Quit));

        // Under the dialogs, so that they cover it.
        CrossPromoBannerBuilder.Build(canvas, "fourfronts-cross-promotion");
        var settings = SettingsPanelsBuilder.Build(canvas, menu, music);
        (menu.settingPanel, menu.customizationPanel) = (settings.Settings, settings.Customization);
        var stay = QuitPanel(canvas, menu);
        // Earlier rules win, so Esc leaves the layout editor before the settings beneath it. While
        // the quit question shows, Esc presses its stay button; with no dialog open, the null rule
        // presses QUIT and brings up the question's handler, btn_Quit.
        canvas.AddComponent<BackKey>()
            .When(settings.Customization, settings.LayoutSave).When(settings.Settings, settings.SettingsBack)
            .When(menu.quitPanel, stay).When(null, quit);
    }

    static UiButton QuitPanel(SceneObject canvas, MainMenuUI menu)
    {
        var (root, stay) = UiParts.QuitQuestion(canvas, "quitPanel", "QUIT THE GAME?", "Your progress is saved.", menu,
            nameof(MainMenuUI.QuitYes), nameof(MainMenuUI.QuitNo));
        // Build reads this field for its Esc rule, so QuitPanel has to run before the BackKey is
        // set up.
        menu.quitPanel = root;
        return stay;
    }
}
