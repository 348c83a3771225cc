using System.Collections;
using Brightwell;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Content;
using FourFronts.Game.Economy;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Menus;

/// <summary>
/// The level list: the grid's locks, the level choice and its start-mission dialog, the balances, the shop and
/// settings panels, and the two ways out (play, back to the main menu).
/// </summary>
public sealed partial class LevelSelection : Component
{
    static readonly Registry<LevelSelection> registered = new();
    public static LevelSelection? levelSelection { get => registered.Value; set => registered.Value = value; }

    public UiButton[] levels = [];
    public Sprite? lockSprite;
    public bool multipleLocks;
    public Sprite?[] multipleLockSprite = [];
    public UiText? scores, scores1, scores2, scores3, scores4;
    public UiText? diamondscore, diamondscore1, diamondscore2, diamondscore3, diamondscore4;
    public UiText? TotalGrenade, TotalHealth;
    public int myscore, mydiamond;
    public int mylevelselect;
    public SceneObject? startmission;
    public SceneObject? mission1, mission2, mission3, mission4, mission5, mission6, mission7, mission8;
    public SceneObject? mission9, mission10, mission11, mission12, mission13, mission14, mission15, mission16;
    public SceneObject? Background;
    public SceneObject? DiamondPanel, CoinsPanel, GrenadesPanel, HealthPanel;
    public SceneObject? settingPanel, customizationPanel;
    public SceneObject? Music;

    SceneObject?[] missions = [];

    protected override void OnCreated()
    {
        levelSelection = this;
        missions = [mission1, mission2, mission3, mission4, mission5, mission6, mission7, mission8,
            mission9, mission10, mission11, mission12, mission13, mission14, mission15, mission16];
    }

    protected override void OnStart()
    {
        CursorLock.Locked = false;
        Time.TimeScale = 1;
        try { Ads.Instance!.Hide_FB_Banner(); }
        catch (Exception) { Log.Info("no fb bnner to hide"); }
        OpenBriefingAfterNext();
    }

    /// <summary>
    /// Set by NEXT on the level-complete screen: this visit opens on the briefing of the environment's current level
    /// (already moved on by NEXT), so that one more click plays it. Cleared by the visit that uses it.
    /// </summary>
    public static bool briefCurrentLevelOnArrival;

    void OpenBriefingAfterNext()
    {
        if (!briefCurrentLevelOnArrival) return;
        briefCurrentLevelOnArrival = false;
        var prefs = Preferences.Instance;
        var env = prefs.EnvIndex;
        if (prefs.CurrentLevelOf(env) is not { } current || prefs.UnlockedLevelOf(env) is not { } unlocked || current > unlocked) return;
        EnvSelection.Instance?.SelectEnv(env);
        btnSelectLevel(current);
    }

    /// <summary>Starts the system's busy indicator in its large style.</summary>
    public static void startDialog() => BusyIndicator.Start(BusyStyle.Large);

    public void UnlockLevels(int index)
    {
        Log.Info("Env Index  --- " + index);
        // An index without a front leaves the grid as it is.
        if (Fronts.Find(index) is not { } front || Preferences.Instance.UnlockedLevelOf(index) is not { } unlocked) return;
        Log.Info("Level Unlock " + front.Name + unlocked);
        Levels(unlocked);
    }

    /// <summary>Levels 1 to <paramref name="index"/> can be pressed; every later one shows its lock.</summary>
    public void Levels(int index)
    {
        for (var k = 0; k < levels.Length; k++)
        {
            var button = levels[k];
            var lockImage = button.Owner.FindChild("lock")!;
            if (k > index - 1)
            {
                button.Enabled = false;
                lockImage.Show();
                lockImage.GetComponent<UiImage>()!.Sprite = multipleLocks ? multipleLockSprite[k] : lockSprite;
            }
            else
            {
                button.Enabled = true;
                lockImage.Hide();
            }
        }
    }

    public void btnSelectLevel(int levelNum)
    {
        mylevelselect = levelNum;
        Preferences.Instance.SetCurrentLevelOf(Preferences.Instance.EnvIndex, levelNum);
        startmission!.Show();
    }

    protected override void OnUpdate()
    {
        var settings = Runtime.Settings;
        myscore = settings.Balance(Currency.Coins);
        ShownNumber.Put(myscore, scores, scores1, scores2, scores3);
        ShownNumber.Put(myscore, scores4);
        mydiamond = settings.Balance(Currency.Diamonds);
        ShownNumber.Put(mydiamond, diamondscore, diamondscore1, diamondscore2, diamondscore3);
        ShownNumber.Put(mydiamond, diamondscore4);
        ShownNumber.Put(settings.Balance(Currency.Grenades), TotalGrenade);
        ShownNumber.Put(settings.Balance(Currency.HealthPacks), TotalHealth);
        ShowBriefing();
    }

    void ShowBriefing()
    {
        var briefing = MissionBriefings.ForLevel(mylevelselect);
        if (briefing == 0) return;
        for (var b = 1; b <= missions.Length; b++) missions[b - 1]?.SetActive(b == briefing);
        // The dialog stays as it is for levels 11 and 27, so closing it sticks there as it does for no other level.
        if (mylevelselect is not (11 or 27)) startmission!.Show();
    }

    public void DeActiveStartBtn()
    {
        startmission!.Hide();
        EnvSelection.Instance!.HideAllButtons();
    }

    /// <summary>Esc on the briefing: lets go of the chosen level, so that the briefing stays closed and the grid stays open.</summary>
    public void CloseBriefing()
    {
        mylevelselect = 0;
        startmission!.Hide();
    }

    public void playbutton()
    {
        startDialog();
        StartRoutine(LoadNextFrame("LoadingScene"));
    }

    /// <summary>Plays the chosen level as <see cref="playbutton"/> does, but played by the game itself until the player takes over.</summary>
    public void WatchWinningRun()
    {
        Controls.WinningRun.Request(1);
        playbutton();
    }

    public void btn_back()
    {
        startDialog();
        StartRoutine(LoadNextFrame("MainMenu"));
        Ads.Instance!.ShowInterstitial();
    }

    // A zero wait: the scene loads on the next frame, with the busy indicator up for that frame.
    IEnumerator LoadNextFrame(string scene)
    {
        yield return null;
        Runtime.Scenes.Load(scene);
    }
}
