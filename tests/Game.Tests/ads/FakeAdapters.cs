/*
 * Stands in for the three network adapters so that tests can read which calls the mediator made,
 * and in what order, without any network. Each fake turns a call into one line of text in an
 * AdJournal, and its public fields set what it reports as ready or whether it throws.
 * MediatorFixture puts the fakes and the mediator on one object and hands them the same journal,
 * which keeps the order of calls across networks.
 */
using Brightwell;
using FourFronts.Engine;

namespace FourFronts.Game.Tests;

/// <summary>Records every call the mediator makes of the network adapters, in order, into one journal.</summary>
sealed class AdJournal
{
    public readonly List<string> Calls = new();
}

sealed class FakeAdmob : Component, IAdmobAdapter
{
    /// <summary>
    /// A journal of its own lets the fake work alone; the fixture swaps in the shared one.
    /// </summary>
    public AdJournal Journal = new();
    public bool RewardedReady;
    public bool HasInterstitial = true;
    public bool isAdmobRewardedAvailable => RewardedReady;
    public void InitializeAds(string id) => Journal.Calls.Add("admob.init " + id);
    public void AdmobInterstitial(string id) => Journal.Calls.Add("admob.inter " + id);
    public void AdmobRewarded(string id) => Journal.Calls.Add("admob.rewarded " + id);
    public void AdmobBanner(string id, string size) => Journal.Calls.Add($"admob.banner {id} {size}");
    public void HideBanner() => Journal.Calls.Add("admob.hide");
    public void ShowAdmobInterstitial()
    {
        // Throws before writing, so a failed show leaves no line in the journal.
        if (!HasInterstitial) throw new InvalidOperationException("no interstitial");
        Journal.Calls.Add("admob.showInter");
    }
    public bool FailShows;
    public void ShowAdmobRewarded()
    {
        if (FailShows) throw new InvalidOperationException("service failed");
        Journal.Calls.Add("admob.showRewarded");
    }
}

sealed class FakeVistra : Component, IVistraAdapter
{
    public AdJournal Journal = new();
    public bool FirstReady, SecondReady;
    public bool isVistraRewardedAvailable => FirstReady || SecondReady;
    public string placementId => "rewardedVideo";
    /// <summary>
    /// Answers per placement, and false for unknown names. With only SecondReady set,
    /// isVistraRewardedAvailable is true while IsReady("rewardedVideo") is false.
    /// </summary>
    public bool IsReady(string placement) => placement == "rewardedVideo" ? FirstReady : placement == "rewardedVideo1" && SecondReady;
    public void InitializeVistraAds(string id) => Journal.Calls.Add("vistra.init " + id);
    public void ShowVistraInterstitial() => Journal.Calls.Add("vistra.video");
    public void ShowVistraInterstitial_Failover() => Journal.Calls.Add("vistra.video1");
    public void ShowVistraRewarded() => Journal.Calls.Add("vistra.rewarded");
    public void ShowVistraRewarded1() => Journal.Calls.Add("vistra.rewarded1");
}

sealed class FakeFacebook : Component, IFacebookAdapter
{
    public AdJournal Journal = new();
    public bool RewardedReady;
    public bool HasBanner;
    public bool isFbRewardedAvailable => RewardedReady;
    /// <summary>
    /// Plain storage: setting the id leaves no line in the journal, unlike the load calls.
    /// </summary>
    public string? interId { get; set; }
    public void LoadFBRewardedVideo(string id) => Journal.Calls.Add("fb.rewarded " + id);
    public void LoadFBBanner(string id, string size) { Journal.Calls.Add($"fb.banner {id} {size}"); HasBanner = true; }
    public void HideBanner()
    {
        // Hiding works only after LoadFBBanner has been called once. HasBanner is not cleared
        // here, so a repeated hide is recorded again.
        if (!HasBanner) throw new NullReferenceException("no banner view");
        Journal.Calls.Add("fb.hide");
    }
    public void ShowFBInterstitial() => Journal.Calls.Add("fb.showInter");
    public void ShowFBRewarded() => Journal.Calls.Add("fb.showRewarded");
}

/// <summary>Builds the mediator's object with its three fake adapters sharing one journal.</summary>
static class MediatorFixture
{
    public static SceneObject Create(Scene scene, AdJournal journal, Action<Ads>? setup = null,
        bool vistraFirstReady = false)
    {
        var o = scene.CreateObject("Ads");
        // The adapters go on before Ads, so they are already on the object when the mediator is
        // added.
        o.AddComponent<FakeAdmob>(a => a.Journal = journal);
        o.AddComponent<FakeFacebook>(f => f.Journal = journal);
        o.AddComponent<FakeVistra>(v => { v.Journal = journal; v.FirstReady = vistraFirstReady; });
        o.AddComponent<Ads>(a =>
        {
            // Both lists start with the Empty choice, set before the caller's setup so that a test
            // can replace them.
            a.show_Interstitial = [Show_Interstitial.Empty];
            a.show_Video = [Show_Video.Empty];
            setup?.Invoke(a);
        });
        return o;
    }
}
