using FourFronts.Game.Economy;

namespace Brightwell;

// A rewarded video stores its reward code; the grant targets read it back when a network reports the reward.
public sealed partial class Ads
{
    public void ShowRewardedVideo(int rewardCode)
    {
        Runtime.Settings.StoreRewardCode(rewardCode);

        if (vistraAdv is { isVistraRewardedAvailable: true } vistra)
        {
            if (vistra.IsReady(vistra.placementId)) vistra.ShowVistraRewarded();
            else vistra.ShowVistraRewarded1();
        }
        else if (admob is { isAdmobRewardedAvailable: true }) admob.ShowAdmobRewarded();
        else if (fB is { isFbRewardedAvailable: true }) fB.ShowFBRewarded();
    }

    /// <summary>The reward dispatch: both grant targets are called, and each grants only its own codes.</summary>
    public void AddRewardofRewardedVideo()
    {
        Grant(LevelGrant, "no stats");
        Grant(ShopGrant, "no deduct money");
    }

    void Grant(IRewardGrant? target, string missing)
    {
        try
        {
            if (target == null) Log.Info(missing);
            else target.Reward();
        }
        catch (Exception)
        {
            Log.Info(missing);
        }
    }
}
