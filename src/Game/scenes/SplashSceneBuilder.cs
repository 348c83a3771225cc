using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Content;
using FourFronts.Game.Menus;
using FourFronts.Game.Menus.Art;

namespace FourFronts.Game.Scenes;

/// <summary>"Splash": the game's name over the four fronts for three seconds, then the main menu.</summary>
public static class SplashSceneBuilder
{
    public static void Build(Scene scene)
    {
        // The fronts' paintings take a moment each: made in the background while the splash shows, they are ready
        // for every screen after it. (A run without menus, such as a headless level, never paints them.)
        FrontPaintings.Start();
        SceneBasics.Mediator(scene);
        SceneBasics.Camera(scene);
        var canvas = scene.CreateCanvas("Canvas");
        SceneBasics.Backdrop(canvas);
        FrontStrip(canvas, 200f);
        UiParts.Text(canvas, "title", "FOUR FRONTS", UiBuilder.Center, new Vector2(0, 160), new Vector2(1000, 110), 92, MenuStyle.Title, bold: true)
            .Shadow = MenuStyle.TitleShadow;
        UiParts.Text(canvas, "subtitle", "FROZEN  ·  DESERT  ·  JUNGLE  ·  INDUSTRIAL", UiBuilder.Center, new Vector2(0, 75), new Vector2(1000, 40),
            MenuStyle.BodySize, MenuStyle.Body);
        UiParts.Text(canvas, "studio", "A Brightwell Games production", UiBuilder.Bottom, new Vector2(0, 40), new Vector2(800, 32),
            MenuStyle.SmallSize, MenuStyle.Muted, pivot: UiBuilder.Bottom);
        scene.CreateObject("Splash").AddComponent<SplashScene>();
        SceneBasics.FadeUp(scene);
    }

    /// <summary>The four fronts' paintings side by side on their shadows, a band across the screen at height <paramref name="y"/> from the bottom.</summary>
    public static void FrontStrip(SceneObject parent, float y)
    {
        const float w = 300, h = 169, gap = 12;
        for (var e = 1; e <= Fronts.All.Count; e++)
        {
            var x = (e - 2.5f) * (w + gap);
            UiParts.Painting(parent, "front" + e, e, UiBuilder.Bottom, new Vector2(x, y - h / 2), new Vector2(w, h), pivot: new Vector2(0.5f, 0))
                .Shadow = MenuStyle.PanelShadow;
        }
    }
}
