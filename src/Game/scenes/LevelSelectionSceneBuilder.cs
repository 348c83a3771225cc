/*
 * Builds the level selection scene and connects its widgets to three components: LevelSelection
 * for balances, levels and briefing, EnvSelection for the fronts and the grid, and DeductionMoney
 * for the shop. The components are created before the canvas because the helpers fill their fields
 * and register clicks on them by method name. The fronts and the grid live inside the background
 * layer, while the briefing, shop and settings are added to the canvas after it and so lie above
 * it. Helpers return the buttons that close their panels, and Build finally ranks these for the
 * Esc key.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.UI;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Content;
using FourFronts.Game.Economy;
using FourFronts.Game.Menus;
using FourFronts.Game.Menus.Art;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Scenes;

/// <summary>
/// "LevelSelection": the balances bar, the four fronts, the level grid, the briefing, the shop and the settings.
/// The briefing sits below the grid rather than over it, so that the bar, the grid and the fronts stay usable
/// while it shows (the list keeps showing the briefing of the chosen level).
/// </summary>
public static partial class LevelSelectionSceneBuilder
{
    /// <summary>One button for each level number of the front with the most levels.</summary>
    static int LevelCount => Fronts.MostLevels;

    public static void Build(Scene scene)
    {
        SceneBasics.Mediator(scene);
        SceneBasics.Camera(scene);
        var music = SceneBasics.Music(scene, MusicLoops.Menu);
        var list = scene.CreateObject("LevelSelection").AddComponent<LevelSelection>();
        var envs = scene.CreateObject("EnvSelection").AddComponent<EnvSelection>();
        var shop = scene.CreateObject("Shop").AddComponent<DeductionMoney>();
        list.Music = music;

        var canvas = scene.CreateCanvas("Canvas");
        SceneBasics.Backdrop(canvas);
        var background = UiParts.Layer(canvas, "Background");
        list.Background = background;
        var back = TopBar(background, list);
        SceneBasics.ScreenTitle(background, "SELECT YOUR FRONT", -96);
        FrontButtons(background, envs);
        var closeGrid = Grid(background, list, envs);

        Briefing(canvas, list);
        var shopBacks = ShopPanels(canvas, list, shop);
        var (settingsBack, layoutSave) = Settings(canvas, list);

        SceneBasics.FadeUp(scene);
        var keys = canvas.AddComponent<BackKey>();
        // The order sets which panel Esc deals with first, so the entry with the null panel, which
        // leaves the scene, must stay last. The panel fields are read at this point, so the
        // helpers that fill them have to run earlier.
        keys.When(list.customizationPanel, layoutSave).When(list.settingPanel, settingsBack);
        foreach (var (panel, button) in shopBacks) keys.When(panel, button);
        // The briefing shows along with the grid: Esc closes it alone (its CLOSE button takes the grid too), then the grid.
        keys.When(list.startmission, list.CloseBriefing).When(envs.allBtns, closeGrid).When(null, back);
    }

    static UiButton TopBar(SceneObject parent, LevelSelection list)
    {
        var (bar, back) = UiParts.TopBar(parent);
        back.OnClick.Add(list, nameof(LevelSelection.btn_back));

        // Balance moves this cursor along by reference, so the order of the four calls is the
        // order on screen: the counters start at x = 176, 392, 608 and 824.
        var x = 176f;
        list.scores = Balance(bar, "Coins", MenuArt.Coin, ref x, "scores", list, nameof(LevelSelection.CoinPan));
        list.diamondscore = Balance(bar, "Diamonds", MenuArt.Diamond, ref x, "diamondscore", list, nameof(LevelSelection.DiamondPan));
        list.TotalGrenade = Balance(bar, "Grenades", MenuArt.Grenade, ref x, "TotalGrenade", list, nameof(LevelSelection.GrenadePan));
        list.TotalHealth = Balance(bar, "Health", MenuArt.Health, ref x, "TotalHealth", list, nameof(LevelSelection.HealthPan));

        UiParts.Button(bar, "btnSettings", "SETTINGS", new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(150, 52), MenuStyle.Secondary, pivot: new Vector2(1, 0.5f))
            .OnClick.Add(list, nameof(LevelSelection.SettingOn));
        return back;
    }

    // A counter with a "+" that opens its shop panel.
    static UiText Balance(SceneObject bar, string name, Sprite icon, ref float x, string textName, LevelSelection list, string openShop)
    {
        // The counter and its "+" take up 200 pixels together, as the button starts at x + 156 and
        // is 44 wide. The step of 216 then leaves a gap of 16 before the next counter. The
        // returned text is what the caller stores in the list, so that the balance can be updated.
        var text = UiParts.Counter(bar, name, icon, new Vector2(0, 0.5f), new Vector2(x, 0), textName);
        UiParts.Button(bar, "btnAdd" + name, "+", new Vector2(0, 0.5f), new Vector2(x + 156, 0), new Vector2(44, 44), MenuStyle.Accent, 30, new Vector2(0, 0.5f))
            .OnClick.Add(list, openShop);
        x += 216;
        return text;
    }

    static void FrontButtons(SceneObject parent, EnvSelection envs)
    {
        var row = UiParts.Box(parent, "Environments", UiBuilder.Center, new Vector2(0, 40), new Vector2(1200, 250));
        foreach (var front in Fronts.All)
        {
            var e = front.Index;
            // Subtracting 2.5 centres the row for indexes 1 to 4, which land at x = -444, -148,
            // 148 and 444. With buttons 280 wide the gaps are 16. A fifth front would fall outside
            // the 1200-wide row, so both the constant and the spacing depend on there being four.
            var button = UiParts.Button(row, "btn" + front.Title, "", UiBuilder.Center, new Vector2((e - 2.5f) * 296, 0), new Vector2(280, 240), MenuStyle.Secondary);
            ((UiImage)button.TargetGraphic!).Shadow = MenuStyle.PanelShadow;
            UiParts.Image(button.Owner, "artFrame", UiBuilder.Top, new Vector2(0, -8), new Vector2(264, 167), MenuStyle.TrackBack, pivot: UiBuilder.Top);
            UiParts.Painting(button.Owner, "art", e, UiBuilder.Top, new Vector2(0, -10), new Vector2(260, 163), pivot: UiBuilder.Top);
            UiParts.Text(button.Owner, "name", front.Title, UiBuilder.Bottom, new Vector2(0, 16), new Vector2(264, 44), 30, MenuStyle.Body, bold: true, pivot: UiBuilder.Bottom)
                .Shadow = MenuStyle.TextShadow;
            // The front's index travels with the click, so one SelectEnv method serves all the
            // buttons.
            button.OnClick.Add(envs, nameof(EnvSelection.SelectEnv), e);
        }
        envs.hint = UiParts.Text(parent, "hint", "Choose a front, then pick one of its unlocked missions.", UiBuilder.Center, new Vector2(0, -120),
            new Vector2(900, 36), MenuStyle.BodySize, MenuStyle.Muted).Owner;
    }

    static UiButton Grid(SceneObject parent, LevelSelection list, EnvSelection envs)
    {
        const float cell = 84, gap = 16;
        var grid = UiParts.Panel(parent, "allBtns", "SELECT MISSION", UiBuilder.Center, new Vector2(0, 70), new Vector2(1200, 380));
        // Build uses this field for the Esc key, so the grid must be built before the keys are
        // registered.
        envs.allBtns = grid;
        list.levels = new UiButton[LevelCount];
        list.lockSprite = MenuArt.Lock;
        list.multipleLocks = true;
        list.multipleLockSprite = new Sprite?[LevelCount];
        // These arrays run parallel to list.levels: entry k belongs to level k + 1 in all of them.
        var (rings, stars) = (new SceneObject?[LevelCount], new SceneObject?[LevelCount]);
        for (var k = 0; k < LevelCount; k++)
        {
            var col = k % 10;
            var row = k / 10;
            // Ten tiles fill a row, and the grid is centred for three rows, with 36 taken off to
            // clear the panel's title. Level 1 (k = 0) lands at (-450, 64), level 15 (k = 14) at
            // (-50, -36) and level 30 (k = 29) at (450, -136). A fourth row would sit at y = -236,
            // below the panel's bottom edge at -190, so more than 30 levels need a taller panel
            // and a new row offset.
            var pos = new Vector2((col - 4.5f) * (cell + gap), -(row - 1) * (cell + gap) - 36);
            var (b, ring, starRow) = Tile(grid, k + 1, pos, cell, list);
            (list.levels[k], rings[k], stars[k]) = (b, ring, starRow);
            list.multipleLockSprite[k] = MenuArt.LevelLock(k + 1);
        }
        // LevelTiles receives the very array that the list holds, so both work on the same
        // buttons. Locked tiles use the normal face colour multiplied by 0.6.
        grid.AddComponent<LevelTiles>(t => (t.tiles, t.rings, t.stars, t.wonFace, t.nextFace, t.lockedFace) =
            (list.levels, rings, stars, MenuStyle.Level.Face, MenuStyle.NextLevel, MenuStyle.Level.Face * 0.6f));
        var close = UiParts.Button(grid, "btnCloseGrid", "X", UiBuilder.TopRight, new Vector2(-12, -12), new Vector2(48, 48), MenuStyle.Danger, 28, UiBuilder.TopRight);
        close.OnClick.Add(envs, nameof(EnvSelection.HideAllButtons));
        grid.Hide();
        return close;
    }

    // A level's tile: bevelled, lit when hovered, pushed in when pressed; its number, the padlock the list shows on a
    // locked level, the ring of the next level and the stars of a won one.
    static (UiButton Tile, SceneObject Ring, SceneObject Stars) Tile(SceneObject grid, int level, Vector2 pos, float cell, LevelSelection list)
    {
        var b = UiParts.Button(grid, "Level" + level, ShownNumber.Text(level), UiBuilder.Center, pos, new Vector2(cell, cell), MenuStyle.Level, 30);
        // The cast relies on the button's target graphic being an image; any other graphic would
        // throw here.
        var face = (UiImage)b.TargetGraphic!;
        face.Sprite = MenuArt.Tile;
        face.BorderScale = 0.5f;
        face.Shadow = MenuStyle.TileShadow;
        (b.Look.HighlightedSprite, b.Look.PressedSprite) = (MenuArt.TileLit, MenuArt.TilePressed);
        // The label is raised by 8 to make room for the stars. Its 44-high box then starts 28
        // above the bottom of an 84 tile, while the star row covers 9 to 29. The lookup goes by
        // name, so a button without a child called "label" fails here.
        b.Owner.FindChild("label")!.GetComponent<RectBox>()!.Place(UiBuilder.Center, new Vector2(0, 8), new Vector2(cell - 12, 44));
        // The click passes the level number counting from 1, not the array index.
        b.OnClick.Add(list, nameof(LevelSelection.btnSelectLevel), level);
        var starRow = UiParts.Box(b.Owner, "stars", UiBuilder.Bottom, new Vector2(0, 9), new Vector2(66, 20), UiBuilder.Bottom);
        for (var i = 0; i < 3; i++)
            UiParts.Image(starRow, "star" + (i + 1), UiBuilder.Center, new Vector2((i - 1) * 21, i == 1 ? 2 : 0), new Vector2(20, 20), Colour.White, MenuArt.Star)
                .Shadow = MenuStyle.IconShadow;
        starRow.Hide();
        // Unlike the ring and the stars, the padlock is not returned, so code that needs it has to
        // find it under the tile by the name "lock".
        UiParts.Image(b.Owner, "lock", UiBuilder.Center, Vector2.Zero, new Vector2(cell, cell), Colour.White, MenuArt.Lock).Owner.Hide();
        // The glow is 34 larger than the tile and so reaches 17 past each side, just across the
        // 16-pixel gap to the next tile.
        var ring = UiParts.Image(b.Owner, "ring", UiBuilder.Center, Vector2.Zero, new Vector2(cell + 34, cell + 34), MenuStyle.Glow, MenuArt.Glow).Owner;
        ring.GetComponent<UiImage>()!.BorderScale = 0.5f;
        ring.Hide();
        return (b, ring, starRow);
    }

    // The briefing's text leaves room on the right for its three buttons.
    const float BriefingWidth = 640;

    static void Briefing(SceneObject canvas, LevelSelection list)
    {
        var dialog = UiParts.Panel(canvas, "startmission", "", UiBuilder.Bottom, new Vector2(0, 16), new Vector2(1160, 176), UiBuilder.Bottom);
        // Build reads this field when it ranks the panels for Esc.
        list.startmission = dialog;
        UiParts.Text(dialog, "heading", "MISSION BRIEFING", UiBuilder.TopLeft, new Vector2(28, -14), new Vector2(400, 30), MenuStyle.SmallSize, MenuStyle.Muted,
            TextAlign.MiddleLeft, bold: true, pivot: UiBuilder.TopLeft);
        var briefings = new SceneObject[MissionBriefings.Count];
        // Briefings are numbered from 1 but stored from 0, so briefing b goes to entry b - 1. All
        // of them occupy the same spot, which is why only one may be active at a time; the first
        // is active at the start. The assignments after the loop read entries 0 to 15, so
        // MissionBriefings.Count must be at least 16, and any briefing beyond that also needs a
        // field of its own in the list.
        for (var b = 1; b <= MissionBriefings.Count; b++)
        {
            var m = UiParts.Box(dialog, "mission" + b, new Vector2(0, 0.5f), new Vector2(28, -16), new Vector2(BriefingWidth, 120), new Vector2(0, 0.5f));
            UiParts.Text(m, "title", MissionBriefings.Title(b), UiBuilder.TopLeft, Vector2.Zero, new Vector2(BriefingWidth, 44), MenuStyle.HeadingSize, MenuStyle.Title,
                TextAlign.MiddleLeft, bold: true, pivot: UiBuilder.TopLeft);
            UiParts.Text(m, "orders", MissionBriefings.Orders(b), UiBuilder.TopLeft, new Vector2(0, -52), new Vector2(BriefingWidth, 76), MenuStyle.BodySize, MenuStyle.Body,
                TextAlign.UpperLeft, pivot: UiBuilder.TopLeft);
            m.SetActive(b == 1);
            briefings[b - 1] = m;
        }
        (list.mission1, list.mission2, list.mission3, list.mission4, list.mission5, list.mission6, list.mission7, list.mission8) =
            (briefings[0], briefings[1], briefings[2], briefings[3], briefings[4], briefings[5], briefings[6], briefings[7]);
        (list.mission9, list.mission10, list.mission11, list.mission12, list.mission13, list.mission14, list.mission15, list.mission16) =
            (briefings[8], briefings[9], briefings[10], briefings[11], briefings[12], briefings[13], briefings[14], briefings[15]);

        // A player stuck on a level can watch it won, and take over at any moment.
        UiParts.Button(dialog, "btnWatch", "WATCH A WIN", new Vector2(1, 0.5f), new Vector2(-264, 8), new Vector2(200, 84), MenuStyle.Secondary, 24, new Vector2(1, 0.5f))
            .OnClick.Add(list, nameof(LevelSelection.WatchWinningRun));
        // PLAY and CLOSE share the right-hand column: CLOSE covers 14 to 54 above the panel's
        // bottom, and PLAY starts at 54. WATCH A WIN begins 464 from the right edge, at 696 from
        // the left, which clears the briefing text ending at 668.
        UiParts.Button(dialog, "btnPlay", "PLAY", new Vector2(1, 0.5f), new Vector2(-28, 8), new Vector2(220, 84), MenuStyle.Primary, 40, new Vector2(1, 0.5f))
            .OnClick.Add(list, nameof(LevelSelection.playbutton));
        UiParts.Button(dialog, "btnClose", "CLOSE", new Vector2(1, 0), new Vector2(-28, 14), new Vector2(220, 40), MenuStyle.Secondary, MenuStyle.SmallSize, new Vector2(1, 0))
            .OnClick.Add(list, nameof(LevelSelection.DeActiveStartBtn));
        dialog.Hide();
    }
}
