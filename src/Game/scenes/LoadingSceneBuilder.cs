/*
 * Builds the loading screen for the front that the preferences hold when Build runs, so the choice
 * must be stored before this scene is built. The layers go from back to front: the painting, a
 * veil, the titles, the progress bar and one tip. The bar's fill image starts empty and is handed
 * to the Loading component, which is created last because it needs that image.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Content;
using FourFronts.Game.Menus;
using FourFronts.Game.Progression;
using FourFronts.Game.Menus.Art;

namespace FourFronts.Game.Scenes;

/// <summary>"LoadingScene": the progress bar over the four fronts while the chosen gameplay scene loads behind it.</summary>
public static class LoadingSceneBuilder
{
    static readonly string[] tips =
    [
        "Tip: grenades clear a room, but your stock is limited. Buy more in the shop.",
        "Tip: health kits carry over between missions.",
        "Tip: replaying a finished mission still pays coins for every kill.",
        "Tip: press Esc to pause at any time.",
    ];

    public static void Build(Scene scene)
    {
        SceneBasics.Mediator(scene);
        SceneBasics.Camera(scene);
        var canvas = scene.CreateCanvas("Canvas");
        SceneBasics.Backdrop(canvas);
        // The front the player is about to fight on, behind everything.
        UiParts.Painting(canvas, "painting", Preferences.Instance.EnvIndex, UiBuilder.Center, Vector2.Zero, chosen: true);
        UiParts.Image(canvas, "veil", UiBuilder.Center, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height), Colour.White, MenuArt.Veil);
        UiParts.Text(canvas, "front", Fronts.For(Preferences.Instance.EnvIndex).Title + " FRONT", UiBuilder.Top, new Vector2(0, -40), new Vector2(900, 90), 72,
            MenuStyle.Title, bold: true, pivot: UiBuilder.Top).Shadow = MenuStyle.TitleShadow;
        UiParts.Text(canvas, "title", "LOADING", UiBuilder.Center, new Vector2(0, -110), new Vector2(800, 80), MenuStyle.TitleSize, MenuStyle.Title, bold: true)
            .Shadow = MenuStyle.TitleShadow;
        UiParts.Text(canvas, "subtitle", "Deploying to the front...", UiBuilder.Center, new Vector2(0, -165), new Vector2(800, 36),
            MenuStyle.BodySize, MenuStyle.Body).Shadow = MenuStyle.TextShadow;

        // The frame is 8 larger than the track each way, so 4 pixels of it show as a border all
        // round. The back and the fill are its children and have equal size, so a partly filled
        // bar reveals the back.
        var frame = UiParts.Image(canvas, "ProgressBar", UiBuilder.Center, new Vector2(0, -225), new Vector2(808, 36), MenuStyle.PanelEdge);
        frame.Shadow = MenuStyle.PanelShadow;
        var track = frame.Owner;
        UiParts.Image(track, "back", UiBuilder.Center, Vector2.Zero, new Vector2(800, 28), MenuStyle.TrackBack);
        var fill = UiParts.Image(track, "fill", UiBuilder.Center, Vector2.Zero, new Vector2(800, 28), MenuStyle.Fill);
        // The bar grows through FillAmount, from 0 for empty, and not by resizing the image.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        // The tip changes from one load to the next without any state: the build's time of day picks it.
        var tip = tips[(int)(DateTime.UtcNow.Ticks / TimeSpan.TicksPerSecond % tips.Length)];
        UiParts.Text(canvas, "tip", tip, UiBuilder.Bottom, new Vector2(0, 40), new Vector2(1000, 36), MenuStyle.SmallSize, MenuStyle.Body, pivot: UiBuilder.Bottom)
            .Shadow = MenuStyle.TextShadow;

        SceneBasics.FadeUp(scene);
        scene.CreateObject("Loading").AddComponent<Loading>(l =>
        {
            l.fillImag = fill;
            l.timeToLoad = 1f;
        });
    }
}
