/*
 * Checks what the menus draw over time: fades, level tiles and the front paintings, which are made
 * in the background. Most tests run frames for a fraction of a fade and then read an alpha or a
 * sprite. Paintings come from the static FrontPaintings.Shelf; two tests swap in a shelf of tasks
 * they control, set before the scene opens and restored in a finally block. Clicks go through
 * MenuGame, so a fade that caught the pointer would fail them.
 */
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus;
using FourFronts.Game.Menus.Art;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Menus;

public class MenuLookTests
{
    [Fact]
    public void The_pause_fades_up_while_the_game_stands_still_and_takes_a_click_in_its_first_frames()
    {
        // The pause sets TimeScale to 0, yet the fade must be complete after 0.25 seconds, so it
        // can't run on scaled time. PressKey has already run two frames when the alpha is first
        // read, hence a range up to 0.5 instead of exactly 0.
        var g = new MenuGame();
        g.Open("FrozenGamePlay");
        var gm = GameManager.instance!;
        var fade = gm.pnPause!.GetComponent<UiGroup>()!;

        g.PressKey(Key.Escape);
        Assert.Equal(0f, g.Runtime.Clock.TimeScale);
        Assert.InRange(fade.Alpha, 0f, 0.5f);
        g.RunSeconds(0.25f);
        Assert.Equal(1f, fade.Alpha);

        // Shown again, it fades again, and RESUME answers before the fade is through.
        g.Click(nameof(GameManager.btn_resume));
        // An alpha below 1 here proves that showing the panel starts the fade afresh; it had
        // reached 1 before the resume.
        g.PressKey(Key.Escape);
        Assert.True(fade.Alpha < 1f);
        g.Click(nameof(GameManager.btn_resume));
        Assert.False(gm.pnPause.ActiveSelf);
        Assert.Equal(1f, g.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void A_screen_fades_up_from_black_and_takes_a_click_at_once()
    {
        // The black image is still at least half opaque when QUIT is clicked. Click checks that
        // the pointer really reaches the button, so the fade must let it through.
        var g = new MenuGame().Open("MainMenu");
        var fade = g.Object("FadeCanvas/fade");
        Assert.InRange(fade.GetComponent<UiImage>()!.Color.A, 0.5f, 1f);

        g.Click(nameof(MainMenuUI.btn_Quit));
        Assert.True(g.Object("Canvas/quitPanel").ActiveSelf);
        g.RunSeconds(0.3f);
        Assert.False(fade.ActiveSelf);
    }

    [Theory]
    [InlineData(1, new[] { TileState.Next, TileState.Locked })]
    [InlineData(4, new[] { TileState.Starred, TileState.Starred, TileState.Starred, TileState.Next, TileState.Locked })]
    [InlineData(30, new[] { TileState.Starred, TileState.Starred })]
    public void Level_tiles_show_won_next_and_locked_levels(int unlocked, TileState[] firstTiles)
    {
        // With 4 unlocked, levels 1 to 3 are starred, 4 is next and 5 is locked. With 30 unlocked
        // nothing is locked, and since that row lists only the first two tiles, the later check on
        // the unlocked level covers tile 30.
        var g = new MenuGame();
        g.Settings.SetInt("levelUnlockJungle", unlocked);
        g.Open("LevelSelection");
        g.Click(nameof(EnvSelection.SelectEnv), 3);
        var tiles = g.Object("Canvas/Background/allBtns").GetComponent<LevelTiles>()!;

        for (var level = 1; level <= firstTiles.Length; level++)
        {
            var state = tiles.StateOf(level);
            Assert.Equal(firstTiles[level - 1], state);
            var tile = g.Object("Canvas/Background/allBtns/Level" + level);
            Assert.Equal(state == TileState.Starred, tile.FindChild("stars")!.ActiveSelf);
            Assert.Equal(state == TileState.Next, tile.FindChild("ring")!.ActiveSelf);
            Assert.Equal(state == TileState.Locked, tile.FindChild("lock")!.ActiveSelf);
        }
        Assert.Equal(TileState.Next, tiles.StateOf(unlocked));

        // The tile's look never changes what it does: the next level opens its briefing.
        g.Click(nameof(LevelSelection.btnSelectLevel), unlocked);
        Assert.True(g.Object("Canvas/startmission").ActiveSelf);
    }

    [Fact]
    public void The_loading_screen_shows_the_chosen_fronts_painting_once_it_is_made()
    {
        var real = FrontPaintings.Shelf;
        var jobs = Enumerable.Range(0, 4).Select(_ => new TaskCompletionSource<Sprite>()).ToArray();
        FrontPaintings.Shelf = new FrontPaintings([.. jobs.Select(j => j.Task)]);
        try
        {
            var g = new MenuGame();
            g.Settings.SetInt("_env", 3);
            g.Open("LoadingScene");
            var painting = g.Object("Canvas/painting").GetComponent<UiImage>()!;
            g.RunSeconds(0.2f);
            Assert.Null(painting.Sprite);
            // While there is no sprite the image stays fully transparent, so no blank rectangle
            // shows.
            Assert.Equal(0f, painting.Color.A);

            var jungle = new Sprite("jungle");
            // Another front's painting is finished first, to show that the screen waits for the
            // chosen front's and doesn't take whichever is ready.
            jobs[0].SetResult(new Sprite("frozen"));
            jobs[2].SetResult(jungle);
            g.RunSeconds(0.4f);
            Assert.Same(jungle, painting.Sprite);
            Assert.Equal(1f, painting.Color.A);
        }
        finally { FrontPaintings.Shelf = real; }
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("LevelSelection")]
    public void Waiting_for_a_painting_allocates_nothing_from_frame_to_frame(string scene)
    {
        // These tasks are never completed, so the screen keeps waiting for the whole measurement.
        var real = FrontPaintings.Shelf;
        FrontPaintings.Shelf = new FrontPaintings([.. Enumerable.Range(0, 4).Select(_ => new TaskCompletionSource<Sprite>().Task)]);
        try
        {
            var g = new MenuGame().Open(scene);
            // The first second absorbs start-up allocations; only the two seconds after it have to
            // come to exactly zero. The counter covers this thread alone, the one that runs the
            // frames.
            g.RunSeconds(1);

            var before = GC.GetAllocatedBytesForCurrentThread();
            g.RunSeconds(2);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            var waiting = g.Object(scene == "MainMenu" ? "Canvas/paintingUnder" : "Canvas/Background/Environments/btnFROZEN/art");
            // A sprite still missing at the end confirms that the frames measured were waiting
            // ones.
            Assert.Null(waiting.GetComponent<UiImage>()!.Sprite);
        }
        finally { FrontPaintings.Shelf = real; }
    }

    [Fact]
    public void The_main_menu_starts_on_the_chosen_front_and_cross_fades_to_the_next()
    {
        // All four paintings are finished beforehand, so the timing below depends on the carousel
        // alone.
        for (var e = 1; e <= 4; e++) FrontPaintings.Shelf.Wait(e);
        var g = new MenuGame();
        g.Settings.SetInt("_env", 4);
        g.Open("MainMenu");
        var carousel = g.Object("Canvas").GetComponent<PaintingCarousel>()!;

        g.RunSeconds(carousel.fadeSeconds + 0.1f);
        Assert.Equal(4, carousel.Current);
        // This lands about halfway through the cross-fade, so the upper image already holds the
        // next painting at partial alpha. After front 4 the carousel wraps to 1.
        g.RunSeconds(carousel.holdSeconds + carousel.fadeSeconds * 0.5f);
        var over = g.Object("Canvas/paintingOver").GetComponent<UiImage>()!;
        Assert.Same(FrontPaintings.Shelf.Ready(1), over.Sprite);
        Assert.InRange(over.Color.A, 0.2f, 0.8f);
        g.RunSeconds(carousel.fadeSeconds);
        Assert.Equal(1, carousel.Current);
    }

    [Fact]
    public void Every_fronts_painting_is_made_and_differs_from_the_others()
    {
        var sprites = Enumerable.Range(1, 4).Select(FrontPaintings.Shelf.Wait).ToArray();
        Assert.All(sprites, s => Assert.Equal((FrontPaintings.Width, FrontPaintings.Height), (s.Width, s.Height)));
        // Byte arrays compare by reference, so the hashes are turned into text for Distinct; four
        // different texts mean no two images are equal.
        Assert.Equal(4, sprites.Select(s => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(s.EncodedImage!))).Distinct().Count());
    }
}
