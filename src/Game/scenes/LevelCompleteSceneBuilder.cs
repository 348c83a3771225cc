/*
 * Builds the level-complete scene from a GameManager, a Statistics component and a canvas of
 * layers that start hidden. Build creates the two components first, because the helpers wire score
 * texts and button clicks to them while the panels are being made. Each helper hides the object it
 * returns, and Build stores it in a manager field so that the manager can reach it later. Layers
 * are created from back to front: paintings, shade, banner, numbers, confetti, final bar. The back
 * key is set up after the final bar because it needs both that panel and its MAIN MENU button.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.UI;
using FourFronts.Game.Content;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Menus;
using FourFronts.Game.Menus.Art;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Scenes;

/// <summary>
/// "LevelComplete": the front's backdrop and the completion animation at once, the victory panel with the
/// level's numbers and confetti at 8 seconds, the final panel (next, replay, main menu) at 16 seconds.
/// </summary>
public static class LevelCompleteSceneBuilder
{
    public static void Build(Scene scene)
    {
        SceneBasics.Mediator(scene);
        SceneBasics.Camera(scene);
        var manager = scene.CreateObject("GameManager").AddComponent<GameManager>();
        var stats = scene.CreateObject("Statistics").AddComponent<Statistics>();
        manager.Music = SceneBasics.Music(scene, MusicLoops.Menu);

        var canvas = scene.CreateCanvas("Canvas");
        SceneBasics.Backdrop(canvas);
        // The paintings are matched to the manager's fields by position, so Fronts.All has to keep
        // the order frozen, desert, jungle, industrial. With fewer than four fronts the indexing
        // that follows throws. ToArray runs the lazy Select at once, which creates the paintings
        // before the shade that must lie over them.
        var backdrops = Fronts.All.Select(f => Backdrop(canvas, f)).ToArray();
        (manager.lc_frozen, manager.lc_desert, manager.lc_jungle, manager.lc_industrial) = (backdrops[0], backdrops[1], backdrops[2], backdrops[3]);
        // The shade covers the paintings but ignores the pointer, so it cannot swallow clicks.
        // Everything created after it stays undimmed.
        UiParts.Cover(canvas, "dim", MenuStyle.Shade with { A = 0.35f }).RaycastTarget = false;

        manager.gameCompeletAnim = Animation(canvas);
        manager.victoryPn = Victory(canvas, manager, stats);
        manager.celebrationPrtcl = Confetti(canvas);
        manager.pnLevelComplete = Final(canvas, manager, out var mainMenu);
        // This reads the panel back from the manager, so it must come after the assignment above.
        // A null panel would act as the unconditional entry that the menu scenes register last.
        canvas.AddComponent<BackKey>().When(manager.pnLevelComplete, mainMenu);
        SceneBasics.FadeUp(scene);
    }

    static SceneObject Backdrop(SceneObject canvas, FrontData front)
    {
        var o = UiParts.Painting(canvas, front.BackdropName, front.Index, UiBuilder.Center, Vector2.Zero).Owner;
        o.Hide();
        return o;
    }

    static SceneObject Animation(SceneObject canvas)
    {
        var root = UiParts.Layer(canvas, "gameCompeletAnim");
        var banner = UiParts.Image(root, "banner", UiBuilder.Center, new Vector2(0, 175), new Vector2(900, 130), MenuStyle.Bar).Owner;
        UiParts.Image(banner, "edgeTop", UiBuilder.Top, Vector2.Zero, new Vector2(900, 5), MenuStyle.PanelEdge, pivot: UiBuilder.Top);
        UiParts.Image(banner, "edgeBottom", UiBuilder.Bottom, Vector2.Zero, new Vector2(900, 5), MenuStyle.PanelEdge, pivot: UiBuilder.Bottom);
        UiParts.Text(banner, "title", "MISSION COMPLETE", UiBuilder.Center, Vector2.Zero, new Vector2(860, 100), 72, MenuStyle.Title, bold: true)
            .Shadow = MenuStyle.TitleShadow;
        // The middle star is bigger and higher than its neighbours: the x offsets are -130, 0 and
        // 130, the heights 291, 305 and 291, and the sizes 76, 96 and 76.
        var stars = new SceneObject?[3];
        for (var i = 0; i < 3; i++)
            stars[i] = UiParts.Image(root, "star" + (i + 1), UiBuilder.Center, new Vector2((i - 1) * 130, 305 - (i == 1 ? 0 : 14)), new Vector2(i == 1 ? 96 : 76, i == 1 ? 96 : 76),
                Colour.White, MenuArt.Star).Owner;
        root.AddComponent<CompletionBanner>(c =>
        {
            c.banner = banner;
            c.stars = stars;
        });
        root.Hide();
        return root;
    }

    static SceneObject Victory(SceneObject canvas, GameManager manager, Statistics stats)
    {
        var panel = UiParts.Panel(canvas, "victoryPn", "VICTORY", UiBuilder.Center, new Vector2(0, -35), new Vector2(620, 230));
        // Each row carries a small setter that stores its value text in the component owning that
        // number: coins go to the manager, level score and diamonds to the statistics. A new row
        // needs only an entry here, plus room in the panel.
        var rows = new (string Label, Sprite? Icon, Action<UiText> Wire)[]
        {
            ("LEVEL SCORE", MenuArt.Star, t => stats.LevelScore = t),
            ("COINS", MenuArt.Coin, t => manager.scores = t),
            ("DIAMONDS", MenuArt.Diamond, t => stats.DiamondScore = t),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows step down by 50 from the panel's centre, giving y = 20, -30 and -80.
            var y = 20 - i * 50f;
            UiParts.Image(panel, "icon" + i, UiBuilder.Center, new Vector2(-250, y), new Vector2(40, 40), Colour.White, rows[i].Icon);
            UiParts.Text(panel, "label" + i, rows[i].Label, UiBuilder.Center, new Vector2(-80, y), new Vector2(280, 44), MenuStyle.BodySize, MenuStyle.Muted,
                TextAlign.MiddleLeft, bold: true);
            rows[i].Wire(UiParts.Text(panel, "value" + i, "0", UiBuilder.Center, new Vector2(180, y), new Vector2(200, 44), MenuStyle.HeadingSize, MenuStyle.Body,
                TextAlign.MiddleRight, bold: true));
        }
        panel.Hide();
        return panel;
    }

    static SceneObject Confetti(SceneObject canvas)
    {
        var layer = UiParts.Layer(canvas, "celebrationPrtcl");
        var colours = new[] { MenuStyle.Title, MenuStyle.Primary.Face, MenuStyle.Danger.Face, new Colour(0.35f, 0.7f, 0.95f), Colour.White };
        var pieces = new RectBox[90];
        for (var i = 0; i < pieces.Length; i++)
        {
            // Every third piece is upright and the rest are flat. As there are five colours and
            // the shapes repeat every three pieces, each colour gets both shapes: 6 upright and 12
            // flat out of its 18.
            var size = i % 3 == 0 ? new Vector2(8, 14) : new Vector2(12, 7);
            pieces[i] = UiParts.Image(layer, "bit" + i, UiBuilder.BottomLeft, Vector2.Zero, size, colours[i % colours.Length]).GetComponent<RectBox>()!;
        }
        layer.AddComponent<ConfettiRain>(c => c.pieces = pieces);
        layer.Hide();
        return layer;
    }

    // A bar along the bottom, so the banner and the numbers stay in view above it.
    static SceneObject Final(SceneObject canvas, GameManager manager, out UiButton mainMenu)
    {
        var panel = UiParts.Panel(canvas, "pnLevelComplete", "", UiBuilder.Bottom, new Vector2(0, 20), new Vector2(1160, 130), UiBuilder.Bottom);
        UiParts.Text(panel, "title", "LEVEL COMPLETE", new Vector2(0, 0.5f), new Vector2(36, 14), new Vector2(400, 50), MenuStyle.HeadingSize, MenuStyle.Title,
            TextAlign.MiddleLeft, bold: true, pivot: new Vector2(0, 0.5f));
        UiParts.Text(panel, "prompt", "Well done, soldier. What next?", new Vector2(0, 0.5f), new Vector2(36, -28), new Vector2(400, 34), MenuStyle.SmallSize,
            MenuStyle.Muted, TextAlign.MiddleLeft, pivot: new Vector2(0, 0.5f));
        // The three buttons hang from the right edge, 220 wide and 236 apart, which leaves gaps of
        // 16. NEXT begins 724 from the right of the 1160-wide bar, at 436 from the left, exactly
        // where the 400-wide texts starting at 36 end. Widening either side makes them overlap.
        UiParts.Button(panel, "btnNext", "NEXT", new Vector2(1, 0.5f), new Vector2(-504, 0), new Vector2(220, 72), MenuStyle.Primary, 32, new Vector2(1, 0.5f))
            .OnClick.Add(manager, nameof(GameManager.btn_Next));
        UiParts.Button(panel, "btnReplay", "REPLAY", new Vector2(1, 0.5f), new Vector2(-268, 0), new Vector2(220, 72), MenuStyle.Secondary, 32, new Vector2(1, 0.5f))
            .OnClick.Add(manager, nameof(GameManager.btn_Replay));
        mainMenu = UiParts.Button(panel, "btnMainMenu", "MAIN MENU", new Vector2(1, 0.5f), new Vector2(-32, 0), new Vector2(220, 72), MenuStyle.Secondary, 28, new Vector2(1, 0.5f));
        mainMenu.OnClick.Add(manager, nameof(GameManager.btn_MainMenu));
        panel.Hide();
        return panel;
    }
}
