using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Rendering;
using FourFronts.Engine.UI;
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
        manager.Music = SceneBasics.Music(scene, MusicKind.Menu);

        var canvas = UiParts.Canvas(scene, "Canvas");
        SceneBasics.Backdrop(canvas);
        manager.lc_frozen = Backdrop(canvas, "lc_frozen", 1);
        manager.lc_desert = Backdrop(canvas, "lc_desert", 2);
        manager.lc_jungle = Backdrop(canvas, "lc_jungle", 3);
        manager.lc_industrial = Backdrop(canvas, "lc_industrial", 4);
        UiParts.Cover(canvas, "dim", MenuStyle.Shade with { A = 0.35f }).RaycastTarget = false;

        manager.gameCompeletAnim = Animation(canvas);
        manager.victoryPn = Victory(canvas, manager, stats);
        manager.celebrationPrtcl = Confetti(scene);
        manager.pnLevelComplete = Final(canvas, manager, out var mainMenu);
        canvas.AddComponent<BackKey>().When(manager.pnLevelComplete, mainMenu);
    }

    static SceneObject Backdrop(SceneObject canvas, string name, int env)
    {
        var o = UiParts.Cover(canvas, name, UiColor.White, MenuArt.Front(env)).Owner;
        o.Hide();
        return o;
    }

    static SceneObject Animation(SceneObject canvas)
    {
        var root = UiParts.Layer(canvas, "gameCompeletAnim");
        var banner = UiParts.Image(root, "banner", UiParts.Center, new Vector2(0, 150), new Vector2(900, 150), MenuStyle.Bar).Owner;
        UiParts.Image(banner, "edgeTop", UiParts.Top, Vector2.Zero, new Vector2(900, 6), MenuStyle.PanelEdge, pivot: UiParts.Top);
        UiParts.Image(banner, "edgeBottom", UiParts.Bottom, Vector2.Zero, new Vector2(900, 6), MenuStyle.PanelEdge, pivot: UiParts.Bottom);
        UiParts.Text(banner, "title", "MISSION COMPLETE", UiParts.Center, Vector2.Zero, new Vector2(860, 100), 72, MenuStyle.Title, bold: true);
        var stars = new SceneObject?[3];
        for (var i = 0; i < 3; i++)
            stars[i] = UiParts.Image(root, "star" + (i + 1), UiParts.Center, new Vector2((i - 1) * 130, 290 - (i == 1 ? 0 : 20)), new Vector2(i == 1 ? 120 : 96, i == 1 ? 120 : 96),
                UiColor.White, MenuArt.Star).Owner;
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
        var panel = UiParts.Panel(canvas, "victoryPn", "VICTORY", UiParts.Center, new Vector2(0, -150), new Vector2(620, 250));
        var rows = new (string Label, Sprite? Icon, Action<UiText> Wire)[]
        {
            ("LEVEL SCORE", MenuArt.Star, t => stats.LevelScore = t),
            ("COINS", MenuArt.Coin, t => manager.scores = t),
            ("DIAMONDS", MenuArt.Diamond, t => stats.DiamondScore = t),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            var y = 30 - i * 52f;
            UiParts.Image(panel, "icon" + i, UiParts.Center, new Vector2(-250, y), new Vector2(40, 40), UiColor.White, rows[i].Icon);
            UiParts.Text(panel, "label" + i, rows[i].Label, UiParts.Center, new Vector2(-80, y), new Vector2(280, 44), MenuStyle.BodySize, MenuStyle.Muted,
                TextAlign.MiddleLeft, bold: true);
            rows[i].Wire(UiParts.Text(panel, "value" + i, "0", UiParts.Center, new Vector2(180, y), new Vector2(200, 44), MenuStyle.HeadingSize, MenuStyle.Body,
                TextAlign.MiddleRight, bold: true));
        }
        panel.Hide();
        return panel;
    }

    static SceneObject Confetti(Scene scene)
    {
        var o = scene.CreateObject("celebrationPrtcl");
        o.Node.LocalPosition = new Vector3(0, -2.5f, -8);
        o.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Confetti;
            p.Loop = true;
            p.PlayOnEnable = true;
            p.Scale = 1.5f;
        });
        o.Hide();
        return o;
    }

    static SceneObject Final(SceneObject canvas, GameManager manager, out UiButton mainMenu)
    {
        var (root, body) = UiParts.Dialog(canvas, "pnLevelComplete", "LEVEL COMPLETE", new Vector2(760, 380));
        UiParts.Text(body, "prompt", "Well done, soldier. What next?", UiParts.Center, new Vector2(0, 70), new Vector2(700, 40), MenuStyle.BodySize, MenuStyle.Body);
        manager.scores1 = UiParts.Counter(body, "Coins", MenuArt.Coin, UiParts.Center, new Vector2(-90, 10), "coins");
        manager.diamondscore1 = UiParts.Counter(body, "Diamonds", MenuArt.Diamond, UiParts.Center, new Vector2(90, 10), "diamonds");
        UiParts.Button(body, "btnNext", "NEXT", UiParts.Bottom, new Vector2(-240, 34), new Vector2(220, 72), MenuStyle.Primary, 32, UiParts.Bottom)
            .OnClick.Add(manager, nameof(GameManager.btn_Next));
        UiParts.Button(body, "btnReplay", "REPLAY", UiParts.Bottom, new Vector2(0, 34), new Vector2(220, 72), MenuStyle.Secondary, 32, UiParts.Bottom)
            .OnClick.Add(manager, nameof(GameManager.btn_Replay));
        mainMenu = UiParts.Button(body, "btnMainMenu", "MAIN MENU", UiParts.Bottom, new Vector2(240, 34), new Vector2(220, 72), MenuStyle.Secondary, 28, UiParts.Bottom);
        mainMenu.OnClick.Add(manager, nameof(GameManager.btn_MainMenu));
        root.Hide();
        return root;
    }
}
