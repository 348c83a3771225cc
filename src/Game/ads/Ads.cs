using FourFronts.Engine;
using FourFronts.Game;
using FourFronts.Game.Economy;

namespace Brightwell;

/// <summary>
/// The advert mediator: the one way the game shows adverts, runs rewarded videos and opens the store links. It
/// lives on a scene object that survives scene loads, beside the three network adapters.
/// </summary>
public sealed partial class Ads : Component
{
    public Admob_Banner admob_Banner;
    public FB_Banner fB_Banner;
    public Show_Interstitial[] show_Interstitial = [];
    public Show_Video[] show_Video = [];
    public GooglePlayAccount googlePlayAccount;
    public string? GP_Admob_App_Id;
    public string? GP_Admob_Banner;
    public string? GP_Admob_Interstitial;
    public string? GP_Admob_Rewarded;
    public string? GP_FB_Banner;
    public string? GP_FB_Interstitial;
    public string? GP_FB_Rewarded;
    public string? GP_Bundle_Id;
    public string? GP_Vistra_Id;

    // The other store's build; this one reads none of them.
    public AppStoreAccount appStoreAccount;
    public string? AS_Admob_App_Id, AS_Admob_Banner, AS_Admob_Interstitial, AS_Admob_Rewarded;
    public string? AS_FB_Banner, AS_FB_Interstitial, AS_FB_Rewarded, AS_App_Id, AS_Vistra_Id;

    public IAdmobAdapter? admob;
    public IFacebookAdapter? fB;
    public IVistraAdapter? vistraAdv;

    static readonly Registry<Ads> registered = new();
    public static Ads? Instance { get => registered.Value; set => registered.Value = value; }
    public int interCount;
    public int videoCount;

    /// <summary>Keeps the screen awake; the runtime's setup hands it in where the platform has one.</summary>
    public static IScreenAwake? ScreenAwake { get; set; }
    static readonly Registry<IRewardGrant> shopGrant = new(outlivesScene: true), levelGrant = new(outlivesScene: true);
    /// <summary>The shop's grant target (codes 4 to 7); the shop registers itself here when it is created.</summary>
    public static IRewardGrant? ShopGrant { get => shopGrant.Value; set => shopGrant.Value = value; }
    /// <summary>The level's grant target (codes 1 to 3); the statistics register themselves here when created.</summary>
    public static IRewardGrant? LevelGrant { get => levelGrant.Value; set => levelGrant.Value = value; }

    /// <summary>Where the adapters post events that their services deliver on other threads.</summary>
    public AdEventPump Events { get; private set; } = null!;

    static bool IsLiveMediator(Ads? ads) =>
        ads != null && ads.Stage != ComponentStage.Destroyed && !ads.Owner.IsDestroyed;

    protected override void OnCreated()
    {
        Runtime.Scenes.KeepAcrossLoads(Owner);
        if (IsLiveMediator(Instance) && Instance != this)
        {
            Runtime.Destroy(Owner);
            return;
        }
        Instance = this;
        Events = AdEventPump.Of(Runtime);
    }

    protected override void OnStart()
    {
        if (Instance != this) return;   // a duplicate that waits for its destruction
        admob = GetComponent<IAdmobAdapter>();
        fB = GetComponent<IFacebookAdapter>();
        vistraAdv = GetComponent<IVistraAdapter>();
        ScreenAwake?.KeepScreenOn();
        if (AdsRemoved()) return;

        if (GP_Admob_App_Id != null) admob?.InitializeAds(GP_Admob_App_Id);
        if (GP_Admob_Interstitial != null) admob?.AdmobInterstitial(GP_Admob_Interstitial);
        if (GP_Admob_Rewarded != null) admob?.AdmobRewarded(GP_Admob_Rewarded);
        if (GP_FB_Interstitial != null && fB != null) fB.interId = GP_FB_Interstitial;
        if (GP_FB_Rewarded != null) fB?.LoadFBRewardedVideo(GP_FB_Rewarded);
        if (GP_Vistra_Id != null) vistraAdv?.InitializeVistraAds(GP_Vistra_Id);
    }

    public bool AdsRemoved() => Runtime.Settings.AdsRemoved();

    /// <summary>Removes adverts for good, then takes the Facebook banner down (an error there reaches the caller).</summary>
    public void RemoveAds()
    {
        Runtime.Settings.RemoveAds();
        Runtime.Settings.Flush();
        fB?.HideBanner();
    }
}
