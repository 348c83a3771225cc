/*
 * Runs one theory case for each entry of RewardCodes.All, so a code added to that table is tested
 * without an edit here. A case watches one rewarded video to its end, then closes a second one
 * early, and compares the balances after each.
 */
using FourFronts.Game.Economy;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Tests;

/// <summary>Every reward code, through the mediator and the simulated networks, granted by the level's statistics or the shop.</summary>
public class RewardCodeTests
{
    public static TheoryData<int> Codes => new(RewardCodes.All.Select(g => g.Code));

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_code_is_granted_once_per_watched_video_and_never_for_one_closed_early(int code)
    {
        var g = new NetworkGame(more: scene => scene.CreateObject("Statistics").AddComponent<Statistics>());
        var grant = RewardCodes.All.Single(r => r.Code == code);
        // The balance starts above zero because doubling zero would look the same as granting
        // nothing.
        g.Settings.SetBalance(grant.Currency, 750);
        // A doubling grant turns 750 into 1500; otherwise an Amount of 50, say, gives 800.
        var expected = grant.Doubles ? 1500 : 750 + grant.Amount;
        g.Settle();

        g.Ads.ShowRewardedVideo(code);
        g.WatchToEnd();
        Assert.Equal(expected, g.Settings.Balance(grant.Currency));
        foreach (var other in Enum.GetValues<Currency>().Where(c => c != grant.Currency))
            Assert.Equal(0, g.Settings.Balance(other));

        g.Settle();
        g.Ads.ShowRewardedVideo(code);
        g.CloseEarly();
        Assert.Equal(expected, g.Settings.Balance(grant.Currency));
        g.T.AssertNoHookFailures();
    }
}
