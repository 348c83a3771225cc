/*
 * Opens game scenes through MenuGame and checks which static component references are filled while
 * a scene is open and which are empty once it is left. The theory reads a row of accessors in the
 * row's own scene, opens the main menu and reads the same accessors again. The second test runs a
 * stored reward from the main menu, then checks that Registries.ResetAll clears the advert statics
 * that survive a scene change.
 */
using Brightwell;
using FourFronts.Engine;
using FourFronts.Game.Combat;
using FourFronts.Game.Economy;
using FourFronts.Game.Menus;
using FourFronts.Game.Progression;
using FourFronts.Game.Scenes;
using FourFronts.Game.Tests.Menus;
using FourFronts.Game.Content;

namespace FourFronts.Game.Tests.Scenes;

public class RegistryTests
{
    static readonly (string Scene, Func<Component?>[] Registered)[] scenes =
    [
        (Fronts.Frozen.SceneName, [() => GameManager.instance, () => Statistics.instance, () => Timers.instance,
            () => EnemyLeft.instance, () => Score.instance, () => DeductionMoney.instance, () => PlayerVitals.instance,
            () => WeaponHooks.instance]),
        ("LevelSelection", [() => LevelSelection.levelSelection, () => EnvSelection.Instance, () => DeductionMoney.instance]),
        ("LevelComplete", [() => GameManager.instance, () => Statistics.instance]),
    ];

    /// <summary>
    /// Passes the row index instead of the row, whose accessors are delegates; the test looks the
    /// row up again by index, here 0, 1 or 2.
    /// </summary>
    public static TheoryData<int> Scenes => new(Enumerable.Range(0, scenes.Length));

    [Theory, MemberData(nameof(Scenes))]
    public void A_registry_hands_out_its_scenes_component_and_nothing_once_that_scene_is_gone(int index)
    {
        var (scene, registered) = scenes[index];
        var g = new MenuGame();
        g.Open(scene);
        // The accessors run here, after the scene opened, so each reads the static as this scene
        // left it.
        var live = registered.Select(r => r()).ToArray();
        Assert.All(live, c => Assert.Equal(scene, Assert.IsAssignableFrom<Component>(c).Owner.Scene!.Name));

        g.Open("MainMenu");
        Assert.All(registered, r => Assert.Null(r()));
        Assert.NotNull(Ads.Instance);   // the mediator lives on across scenes
        g.T.AssertNoHookFailures();
    }

    [Fact]
    public void The_level_video_still_grants_after_its_scene_is_gone_and_one_reset_clears_every_registry()
    {
        var g = new MenuGame();
        g.Open(Fronts.Frozen.SceneName);
        g.Settings.SetInt("_rewardCode", RewardCodes.Coins);
        g.Open("MainMenu");
        Ads.Instance!.AddRewardofRewardedVideo();
        Assert.Equal(1000, g.Settings.GetInt("score"));

        Registries.ResetAll();
        Assert.Null(Ads.Instance);
        Assert.Null(Ads.LevelGrant);
        Assert.Null(Ads.ShopGrant);
    }
}
