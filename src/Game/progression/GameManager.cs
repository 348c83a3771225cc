/*
 * Runs a level's start and its two endings. In a played level LevelComplete only loads the
 * "LevelComplete" scene; the GameManager that starts there calls the same method again, and this
 * second pass shows the backdrop, unlocks the next level and starts the timed panels. GameOver is
 * the losing path, reached through the static instance from kill zones, the player's death and the
 * level timer. The flags isCompleted and isOver let an ending run once and stop a later one from
 * starting its own sequence.
 */
using System.Collections;
using Brightwell;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Content;
using FourFronts.Game.Economy;

namespace FourFronts.Game.Progression;

/// <summary>
/// The controller of a played level and of the "LevelComplete" screen: start, pause, game over, level complete,
/// the end buttons and the in-game menu's small panels.
/// </summary>
public sealed partial class GameManager : Component
{
    static readonly Registry<GameManager> registered = new();
    public static GameManager? instance { get => registered.Value; set => registered.Value = value; }

    public SceneObject? pnLevelComplete, pnGamePlay, pnGameOver, pnPause;
    public bool isCompleted, isOver;
    public SceneObject? ExitPanel, Music, settingPanel, customizationPanel;
    public SceneObject? DiamondPanel, CoinsPanel, GrenadesPanel, HealthPanel;
    public int myscore, mydiamond;
    public UiText? scores, scores1, scores2, scores3;
    public UiText? diamondscore, diamondscore1, diamondscore2, diamondscore3;
    public SceneObject? gameCompeletAnim, victoryPn, celebrationPrtcl;
    public SceneObject? lc_desert, lc_frozen, lc_industrial, lc_jungle;

    /// <summary>
    /// Mutable structs that remember the last number shown: as readonly fields, Show would change a
    /// copy and the texts would be formatted again each frame.
    /// </summary>
    ShownNumber shownScore, shownDiamonds;

    const string CompleteScene = "LevelComplete";

    bool InCompleteScene => Runtime.Scenes.ActiveName == CompleteScene;

    protected override void OnStart()
    {
        instance = this;
        // The player's death and the timer's expiry set the time scale to 0, so a starting scene
        // puts it back to 1.
        Time.TimeScale = 1;
        Runtime.Audio.Paused = false;
        if (InCompleteScene)
        {
            LevelComplete();
            return;
        }
        // A null Ads.Instance also throws here and ends as a log line, so the level starts without
        // an ad.
        try { Ads.Instance!.ShowInterstitial(); }
        catch (Exception) { Log.Info("No Interstitial"); }
    }

    protected override void OnUpdate()
    {
        HurryOnInput();
        // The store is the source: a value written to myscore or mydiamond from elsewhere lasts
        // only until the next frame.
        myscore = Runtime.Settings.Balance(Currency.Coins);
        mydiamond = Runtime.Settings.Balance(Currency.Diamonds);
        shownScore.Show(myscore, scores, scores1, scores2, scores3);
        shownDiamonds.Show(mydiamond, diamondscore, diamondscore1, diamondscore2, diamondscore3);
    }

    public void LevelComplete()
    {
        if (!InCompleteScene)
        {
            Runtime.Scenes.Load(CompleteScene);
            return;
        }
        ShowBackdrop(Preferences.Instance.EnvIndex);
        if (isCompleted) return;
        // Set before the isOver test, so a win that comes after a loss is recorded but starts no
        // sequence.
        isCompleted = true;
        Log.Info("Level Complete Brightwell");
        if (isOver) return;
        // Both routines start now and run side by side: victory after 8 seconds, the final panel
        // after 16, not after 8 + 16.
        StartRoutine(CompleteSequence());
        StartRoutine(FinalPanelAfter(16));
    }

    // The backdrops stand in front order; an index without a front shows the Frozen one.
    void ShowBackdrop(int envIndex)
    {
        SceneObject?[] backdrops = [lc_frozen, lc_desert, lc_jungle, lc_industrial];
        // Index counts from 1: a front with Index 3 takes element 2, lc_jungle.
        backdrops[Fronts.For(envIndex).Index - 1]!.Show();
    }

    IEnumerator CompleteSequence()
    {
        Log.Info("Level Complete");
        UnlockNextLevel();
        gameCompeletAnim!.Show();
        Time.TimeScale = 1;
        yield return Wait.Seconds(8);
        ShowVictory();
    }

    IEnumerator FinalPanelAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ShowFinalPanel();
    }

    // Only finishing the highest unlocked level unlocks one more, and never past the front's last level.
    static void UnlockNextLevel()
    {
        var prefs = Preferences.Instance;
        var env = prefs.EnvIndex;
        // With 10 levels: finishing 4 while 4 is unlocked opens 5, replaying 2 changes nothing,
        // and at 10 the test 10 <= 9 fails. An index without a front gives null and skips the
        // write.
        if (Fronts.Find(env) is { } front && prefs.CurrentLevelOf(env) is { } current && prefs.UnlockedLevelOf(env) is { } unlocked
            && current == unlocked && unlocked <= front.LevelCount - 1)
            prefs.SetUnlockedLevelOf(env, unlocked + 1);
    }

    public void GameOver()
    {
        if (isOver) return;
        // Several causes can report the same loss; the first sets the flag and later calls return
        // above.
        isOver = true;
        Log.Info("Game Over Brightwell");
        if (isCompleted) return;
        StartRoutine(GameOverSequence());
    }

    IEnumerator GameOverSequence()
    {
        pnGameOver!.Show();
        pnGamePlay!.Hide();
        yield return Wait.Seconds(2);
        Ads.Instance?.ShowVideo();
    }
}
