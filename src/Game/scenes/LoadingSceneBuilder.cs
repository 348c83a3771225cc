/*
 * Builds the loading screen: the strip of fronts, the texts, one tip and a progress bar. The bar's
 * fill image is created first and then handed to a Loading component, since nothing in this class
 * moves the bar itself.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus;
using FourFronts.Game.Menus.Art;

namespace FourFronts.Game.Scenes;

/// <summary>"LoadingScene": the progress bar over the four fronts while the chosen gameplay scene loads behind it.</summary>
public static class LoadingSceneBuilder
{
    /// <summary>
    /// Build picks an entry by whole seconds modulo the array's length, so tips can be added or
    /// removed freely as long as one remains. With four, builds one second apart show neighbouring
    /// tips, and builds within the same second show the same one.
    /// </summary>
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
        SplashSceneBuilder.FrontStrip(canvas, 560f);
        UiParts.Text(canvas, "title", "LOADING", UiBuilder.Center, new Vector2(0, -110), new Vector2(800, 80), MenuStyle.TitleSize, MenuStyle.Title, bold: true);
        UiParts.Text(canvas, "subtitle", "Deploying to the front...", UiBuilder.Center, new Vector2(0, -165), new Vector2(800, 36),
            MenuStyle.BodySize, MenuStyle.Muted);

        // The track is 8 larger than the bar in both directions, which leaves a border of 4 all
        // round.
        var track = UiParts.Image(canvas, "ProgressBar", UiBuilder.Center, new Vector2(0, -225), new Vector2(808, 36), MenuStyle.PanelEdge).Owner;
        UiParts.Image(track, "back", UiBuilder.Center, Vector2.Zero, new Vector2(800, 28), MenuStyle.TrackBack);
        // Created after the back and at the same size, so it covers it as FillAmount rises from 0,
        // the empty bar.
        var fill = UiParts.Image(track, "fill", UiBuilder.Center, Vector2.Zero, new Vector2(800, 28), MenuStyle.Fill);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        // The tip changes from one load to the next without any state: the build's time of day picks it.
        var tip = tips[(int)(DateTime.UtcNow.Ticks / TimeSpan.TicksPerSecond % tips.Length)];
        UiParts.Text(canvas, "tip", tip, UiBuilder.Bottom, new Vector2(0, 40), new Vector2(1000, 36), MenuStyle.SmallSize, MenuStyle.Body, pivot: UiBuilder.Bottom);

        scene.CreateObject("Loading").AddComponent<Loading>(l =>
        {
            l.fillImag = fill;
            l.timeToLoad = 1f;
        });
    }
}
