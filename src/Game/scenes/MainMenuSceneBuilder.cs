/*
 * Builds the main menu around one MainMenuUI component, which receives the button clicks and holds
 * the panels that open over the menu. The canvas is filled from back to front: paintings and veil,
 * titles, the button column, the promotion banner, then the settings and quit dialogs. The dialog
 * builders return the buttons that dismiss them, and Build passes these to the back key once every
 * panel exists.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.UI;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Menus;
using FourFronts.Game.Menus.Art;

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
        Paintings(canvas);
        // Below the top advert banner (up to 90 pixels), so that the advert never covers the title.
        UiParts.Text(canvas, "title", "FOUR FRONTS", UiBuilder.Top, new Vector2(0, -100), new Vector2(1000, 84), 76, MenuStyle.Title, bold: true,
            pivot: UiBuilder.Top).Shadow = MenuStyle.TitleShadow;
        UiParts.Text(canvas, "subtitle", "Four fronts. Thirty missions each. One soldier.", UiBuilder.Top, new Vector2(0, -184), new Vector2(800, 32),
            MenuStyle.BodySize, MenuStyle.Body, pivot: UiBuilder.Top).Shadow = MenuStyle.TextShadow;

        // The panel is only a backing, a sibling of the column with the same centre. It is 50
        // larger each way, which leaves a margin of 25, so the two must be moved and resized
        // together.
        UiParts.Panel(canvas, "ButtonsPanel", "", UiBuilder.Center, new Vector2(0, -70), new Vector2(470, 388));
        var column = UiParts.Box(canvas, "Buttons", UiBuilder.Center, new Vector2(0, -70), new Vector2(420, 338));
        var play = UiParts.Button(column, "btnPlay", "PLAY", UiBuilder.Top, Vector2.Zero, new Vector2(420, 84), MenuStyle.Primary, 40, UiBuilder.Top);
        play.OnClick.Add(menu, nameof(MainMenuUI.btn_Play));
        // This cursor starts 16 below the 84-high PLAY button. The loop places buttons at -100,
        // -162 and -224 and leaves it at -286 for the last row, which ends at -338, the column's
        // exact height. Each further entry needs 62 more height in both the column and its panel.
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
        // Two buttons share this row: at offsets of 109 either way and 202 wide, they fill the 420
        // width with a gap of 16.
        UiParts.Button(column, "btnSettings", "SETTINGS", UiBuilder.Top, new Vector2(-109, y), new Vector2(202, 52), MenuStyle.Secondary, pivot: UiBuilder.Top)
            .OnClick.Add(menu, nameof(MainMenuUI.SettingOn));
        var quit = UiParts.Button(column, "btnQuit", "QUIT", UiBuilder.Top, new Vector2(109, y), new Vector2(202, 52), MenuStyle.Danger, pivot: UiBuilder.Top);
        quit.OnClick.Add(menu, nameof(MainMenuUI.btn_Quit));

        // Under the dialogs, so that they cover it.
        CrossPromoBannerBuilder.Build(canvas, "fourfronts-cross-promotion");
        var settings = SettingsPanelsBuilder.Build(canvas, menu, music);
        (menu.settingPanel, menu.customizationPanel) = (settings.Settings, settings.Customization);
        var stay = QuitPanel(canvas, menu);
        SceneBasics.FadeUp(scene);
        // The order matters: the customization panel ranks before settings, then the quit
        // question, where Esc presses the stay button. The entry with the null panel comes last,
        // so with no dialog open Esc acts as the QUIT button. menu.quitPanel is read here and must
        // already have been set by QuitPanel.
        canvas.AddComponent<BackKey>()
            .When(settings.Customization, settings.LayoutSave).When(settings.Settings, settings.SettingsBack)
            .When(menu.quitPanel, stay).When(null, quit);
    }

    // The fronts' paintings cross-fading behind a veil that keeps the title and buttons readable.
    static void Paintings(SceneObject canvas)
    {
        // Both images start fully transparent, so the plain backdrop shows until the carousel
        // gives them something to draw. They are created in the order under, over, veil, because
        // later children cover earlier ones.
        var under = UiParts.Image(canvas, "paintingUnder", UiBuilder.Center, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height), Colour.Clear);
        var over = UiParts.Image(canvas, "paintingOver", UiBuilder.Center, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height), Colour.Clear);
        UiParts.Image(canvas, "veil", UiBuilder.Center, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height), Colour.White, MenuArt.Veil);
        canvas.AddComponent<PaintingCarousel>(c => (c.under, c.over) = (under, over));
    }

    static UiButton QuitPanel(SceneObject canvas, MainMenuUI menu)
    {
        var (root, stay) = UiParts.QuitQuestion(canvas, "quitPanel", "QUIT THE GAME?", "Your progress is saved.", menu,
            nameof(MainMenuUI.QuitYes), nameof(MainMenuUI.QuitNo));
        // Stored for the menu component and for the back key that Build sets up afterwards.
        menu.quitPanel = root;
        return stay;
    }
}
