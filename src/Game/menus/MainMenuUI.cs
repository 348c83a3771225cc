using Brightwell;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Game.Economy;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Menus;

/// <summary>The main menu: undoes a pause left over from a level, counts visits, and offers play, remove adverts, more games and rate.</summary>
public sealed partial class MainMenuUI : Component
{
    public AudioClip? BtnClickClip;
    public AudioSource? srcBtnClick;

    protected override void OnStart()
    {
        srcBtnClick = Owner.AddComponent<AudioSource>();
        Runtime.Audio.Paused = false;
        Time.TimeScale = 1;
        var prefs = Preferences.Instance;
        prefs.RateUs = Capped.Add(prefs.RateUs, 1);
        var visits = Preferences.Instance.RateUs;
        Log.Info(ShownNumber.Text(visits));
        if ((visits & 7) == 0) Log.Info("in rateus");
        Ads.Instance!.Show_FB_Banner();
    }

    public void btn_Play()
    {
        PlaySound();
        Runtime.Scenes.Load("LevelSelection");
    }

    // Only clicks: adverts are not removed here.
    public void btn_RemoveAds() => PlaySound();

    public void btn_More_Brightwell()
    {
        PlaySound();
        Ads.Instance!.MoreGames();
    }

    public void btn_rate_Now()
    {
        PlaySound();
        Ads.Instance!.RateUs();
    }

    public void PlaySound()
    {
        if (srcBtnClick == null) return;
        srcBtnClick.Clip = BtnClickClip;
        srcBtnClick.Play();
    }
}
