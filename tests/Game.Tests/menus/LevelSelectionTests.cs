/*
 * Exercises the level selection screen: choosing a front opens a grid of 30 levels, choosing a
 * level stores it and opens its briefing, and side panels cover shop and settings. Some tests call
 * the screen's methods directly, which works even where no button could be pressed; others go
 * through Click, which demands a shown, uncovered button and runs two frames. Unlocked levels,
 * coins and the chosen front come from the settings store, so tests write them there before the
 * step that reads them. Esc and the close buttons are checked by which panels remain active.
 */
using FourFronts.Game.Content;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus;
using FourFronts.Game.Menus.Art;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests.Menus;

public class LevelSelectionTests
{
    /// <summary>
    /// Starts on a fresh store. Tests that need a stored value in place before the scene loads
    /// build their MenuGame themselves instead.
    /// </summary>
    static (MenuGame Game, LevelSelection List) Open()
    {
        var g = new MenuGame().Open("LevelSelection");
        return (g, g.T.Find<LevelSelection>());
    }

    /// <summary>
    /// The array counts from 0 and levels from 1: level 3 is levels[2], and its lock is a child of
    /// that button's object.
    /// </summary>
    static UiImage LockOf(LevelSelection list, int level) => list.levels[level - 1].Owner.FindChild("lock")!.GetComponent<UiImage>()!;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(12, 12)]
    [InlineData(30, 30)]
    [InlineData(45, 30)]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    public void Levels_up_to_the_unlocked_one_can_be_pressed_and_the_rest_show_their_lock(int unlocked, int playable)
    {
        // With 12 unlocked, levels[11] is enabled without a lock and levels[12] is disabled with
        // one. Values outside the grid are held to it: 45 opens all 30, while 0 and -3 open none.
        var (g, list) = Open();
        list.Levels(unlocked);
        g.RunFrame();
        for (var level = 1; level <= 30; level++)
        {
            Assert.Equal(level <= playable, list.levels[level - 1].Enabled);
            Assert.Equal(level > playable, LockOf(list, level).Owner.ActiveSelf);
        }
    }

    [Fact]
    public void Locked_levels_show_their_own_lock_or_the_shared_one()
    {
        // With two levels unlocked, 3 is the first locked tile and 30 the last. Levels runs again
        // after the flag is flipped, because the sprites are checked as that call leaves them.
        // Assert.Same compares references, so MenuArt.LevelLock has to hand out the same sprite
        // for the same level on repeated calls.
        var (_, list) = Open();
        list.multipleLocks = true;
        list.Levels(2);
        Assert.Same(MenuArt.LevelLock(3), LockOf(list, 3).Sprite);
        Assert.Same(MenuArt.LevelLock(30), LockOf(list, 30).Sprite);
        list.multipleLocks = false;
        list.Levels(2);
        Assert.Same(list.lockSprite, LockOf(list, 3).Sprite);
        Assert.Same(list.lockSprite, LockOf(list, 30).Sprite);
    }

    [Theory]
    [InlineData(1, "levelUnlock", "Level Unlock Frozen")]
    [InlineData(3, "levelUnlockJungle", "Level Unlock Jungle")]
    [InlineData(4, "levelUnlockIndustrial", "Level Unlock Industrial")]
    public void Choosing_a_front_logs_its_index_and_unlocked_level_and_opens_the_grid(int env, string key, string label)
    {
        // The unlocked level is stored under the front's own key before the scene opens. A stored
        // 7 must then show up twice: in the log, matched to the letter with its double space, and
        // in the grid, where 7 can be pressed and 8 can't.
        var g = new MenuGame();
        g.Settings.SetInt(key, 7);
        g.Open("LevelSelection");
        g.Click(nameof(EnvSelection.SelectEnv), env);
        Assert.True(g.T.Captured.Contains("Env Index  --- " + env));
        Assert.True(g.T.Captured.Contains(label + "7"));
        Assert.True(g.CanPress(nameof(LevelSelection.btnSelectLevel), 7));
        Assert.False(g.CanPress(nameof(LevelSelection.btnSelectLevel), 8));
        // The grid says whose missions it holds.
        Assert.Equal(Fronts.Find(env)!.Title + " FRONT  -  SELECT MISSION", GridTitle(g));
    }

    static string GridTitle(MenuGame g) => g.Object("Canvas/Background/allBtns/title").GetComponent<UiText>()!.Text;

    [Fact]
    public void An_unknown_front_is_stored_and_opens_the_grid_with_its_locks_unchanged()
    {
        // Front 2 is chosen first to give the grid a known state: the desert title and, on a fresh
        // store, level 1 alone unlocked. Front 9 then changes the stored index only, so title and
        // locks must still be those of front 2.
        var (g, list) = Open();
        g.T.Find<EnvSelection>().SelectEnv(2);
        g.T.Find<EnvSelection>().SelectEnv(9);
        Assert.Equal(9, Preferences.Instance.EnvIndex);
        Assert.StartsWith("DESERT FRONT", GridTitle(g));
        Assert.True(list.levels[0].Enabled);
        Assert.False(list.levels[1].Enabled);
        Assert.True(g.Object("Canvas/Background/allBtns").ActiveSelf);
    }

    [Theory]
    [InlineData(2, 18, "levelDesert", 2)]
    [InlineData(1, 16, "level", 16)]
    [InlineData(4, 30, "levelIndustrial", 14)]
    [InlineData(3, 17, "levelJungle", 1)]
    public void A_chosen_level_is_stored_for_its_front_and_shows_its_briefing_from_the_next_frame(int env, int level, string key, int briefing)
    {
        // Briefings are numbered 1 to 16, and levels above 16 start over: 18 shows 2, 17 shows 1
        // and 30 shows 14, while 16 keeps its own. The dialog must be open right after the call,
        // but the briefings are compared only after a frame, when exactly one of the sixteen may
        // be active.
        var (g, list) = Open();
        g.Settings.SetInt("_env", env);
        list.btnSelectLevel(level);
        Assert.Equal(level, g.Settings.GetInt(key));
        Assert.True(list.startmission!.ActiveSelf);
        g.RunFrame();
        for (var b = 1; b <= 16; b++)
            Assert.Equal(b == briefing, g.Object("Canvas/startmission/mission" + b).ActiveSelf);
    }

    [Fact]
    public void A_level_without_a_briefing_still_opens_the_dialog_but_switches_none()
    {
        // Level 31 lies past the grid, so only a direct call can choose it. It is stored all the
        // same, and mission1 stays active because no briefing was switched.
        var (g, list) = Open();
        list.btnSelectLevel(31);
        g.RunFrame();
        Assert.True(list.startmission!.ActiveSelf);
        Assert.True(list.mission1!.ActiveSelf);
        Assert.Equal(31, Preferences.Instance.Level);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(11, false)]
    [InlineData(27, false)]
    public void Closing_the_dialog_returns_to_the_fronts_and_the_chosen_briefing_comes_back_except_for_11_and_27(int level, bool comesBack)
    {
        // All 30 levels are unlocked so that the buttons of 11 and 27 can be clicked at all.
        // Closing hides the grid but leaves the level in mylevelselect; Click's two frames give
        // the briefing time to return, as it does for 5.
        var (g, list) = Open();
        g.Settings.SetInt("levelUnlock", 30);
        g.Click(nameof(EnvSelection.SelectEnv), 1);
        g.Click(nameof(LevelSelection.btnSelectLevel), level);
        g.Click(nameof(LevelSelection.DeActiveStartBtn));
        Assert.False(g.Object("Canvas/Background/allBtns").ActiveSelf);
        Assert.Equal(level, list.mylevelselect);
        Assert.Equal(comesBack, list.startmission!.ActiveSelf);
        // The fronts and the bar stay usable beside the briefing.
        Assert.True(g.CanPress(nameof(EnvSelection.SelectEnv), 2));
        Assert.True(g.CanPress(nameof(LevelSelection.btn_back)));
    }

    [Fact]
    public void A_balance_changed_elsewhere_shows_in_all_five_coin_texts_in_the_next_frame()
    {
        // The store is written directly, without telling the screen, so the texts have to be
        // refreshed by the frame itself. A grenade count of -1 is shown as it stands.
        var (g, list) = Open();
        g.Settings.SetInt("score", 1234);
        g.Settings.SetInt("grenade", -1);
        g.RunFrame();
        foreach (var t in new[] { list.scores, list.scores1, list.scores2, list.scores3, list.scores4 }) Assert.Equal("1234", t!.Text);
        Assert.Equal("-1", list.TotalGrenade!.Text);
    }

    [Fact]
    public void Shop_and_settings_panels_switch_as_their_buttons_say()
    {
        // The order of clicks matters: a button can be clicked only while its panel is shown and
        // uncovered. The health panel is therefore reached from the grenade panel, and
        // customization from the settings, which it replaces until it is saved.
        var (g, list) = Open();
        g.Click(nameof(LevelSelection.GrenadePan));
        Assert.False(list.Background!.ActiveSelf);
        Assert.True(list.GrenadesPanel!.ActiveSelf);
        g.Click(nameof(LevelSelection.HealthPan));
        Assert.False(list.GrenadesPanel.ActiveSelf);
        Assert.True(list.HealthPanel!.ActiveSelf);
        g.Click(nameof(LevelSelection.BackToLevels));
        Assert.True(list.Background.ActiveSelf);

        g.Click(nameof(LevelSelection.SettingOn));
        g.Click(nameof(LevelSelection.SoundOff));
        Assert.False(list.Music!.ActiveSelf);
        g.Click(nameof(LevelSelection.SoundOn));
        Assert.True(list.Music.ActiveSelf);
        g.Click(nameof(LevelSelection.CustomizationOn));
        Assert.False(list.settingPanel!.ActiveSelf);
        Assert.True(list.customizationPanel!.ActiveSelf);
        g.Click(nameof(LevelSelection.CustomizationSave));
        Assert.True(list.settingPanel.ActiveSelf);
        g.Click(nameof(LevelSelection.SetingBack));
        Assert.False(list.settingPanel.ActiveSelf || list.customizationPanel.ActiveSelf);
        g.T.AssertNoHookFailures();
    }

    [Fact]
    public void Esc_closes_the_topmost_panel_first_and_then_goes_back_to_the_main_menu()
    {
        // Three layers take three presses: the settings, then the grid, then the scene. The first
        // press must leave the grid open, which shows that one Esc closes one layer only.
        var (g, list) = Open();
        g.Click(nameof(EnvSelection.SelectEnv), 1);
        g.Click(nameof(LevelSelection.SettingOn));
        g.PressKey(Key.Escape);
        Assert.False(list.settingPanel!.ActiveSelf);
        Assert.True(g.Object("Canvas/Background/allBtns").ActiveSelf);
        g.PressKey(Key.Escape);
        Assert.False(g.Object("Canvas/Background/allBtns").ActiveSelf);
        g.PressKey(Key.Escape);
        Assert.True(g.RunUntilScene("MainMenu", 0.1f));
    }

    [Fact]
    public void With_the_grid_and_the_briefing_open_Esc_closes_the_briefing_first_and_the_hint_waits_for_the_grid_to_close()
    {
        // The hint gives way to the grid, not to the briefing, so it is still hidden after the
        // first Esc and returns with the second. A briefing closed by Esc stays closed through the
        // release frame, unlike one closed with DeActiveStartBtn, which can come back.
        var (g, list) = Open();
        Assert.True(g.Object("Canvas/Background/hint").ActiveSelf);
        g.Click(nameof(EnvSelection.SelectEnv), 1);
        Assert.False(g.Object("Canvas/Background/hint").ActiveSelf);
        g.Click(nameof(LevelSelection.btnSelectLevel), 1);
        Assert.True(list.startmission!.ActiveSelf);
        g.PressKey(Key.Escape);
        Assert.False(list.startmission.ActiveSelf);
        Assert.True(g.Object("Canvas/Background/allBtns").ActiveSelf);
        g.PressKey(Key.Escape);
        Assert.False(g.Object("Canvas/Background/allBtns").ActiveSelf);
        Assert.True(g.Object("Canvas/Background/hint").ActiveSelf);
        g.T.AssertNoHookFailures();
    }
}
