using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;

namespace FourFronts.Kits.Ads;

/// <summary>
/// A full-screen advert over the paused game: an interstitial that can be closed after a countdown, a video that can
/// be skipped after a few seconds, or a rewarded video that earns its reward only when watched to the end. It runs
/// on unscaled time and holds the game's time scale at 0 while it is up.
/// </summary>
public sealed partial class AdOverlay : Component
{
    /// <summary>How long the "no reward" notice stays after a rewarded video was closed early.</summary>
    public const float NoticeSeconds = 2.5f;

    AdOverlayKind kind;
    float length, unlockAt, elapsed, noticeLeft;
    float pausedScale = 1f;
    int shownCountdown = -1;
    Action<AdOverlayEnd>? closed;
    Action? finished, clicked;
    UiImage? progress;
    UiText status = null!;
    UiButton closeButton = null!;
    SceneObject body = null!;
    AdScreens screens = null!;

    public AdOverlayKind Kind => kind;
    /// <summary>True from opening until the player closes or skips it.</summary>
    public bool IsOpen { get; private set; }
    /// <summary>True once a video has played to its end (an interstitial counts as seen at once).</summary>
    public bool Finished { get; private set; }
    /// <summary>Seconds the advert has been up.</summary>
    public float Elapsed => elapsed;
    /// <summary>The line under the advert: the countdown, the reward hint, or the "no reward" notice.</summary>
    public string Status => status.Text;
    /// <summary>True once the close (or skip) button is offered.</summary>
    public bool CanClose => closeButton.Owner.ActiveSelf;

    protected override void OnUpdate()
    {
        if (!IsOpen)
        {
            noticeLeft -= Time.UnscaledDeltaTime;
            if (noticeLeft <= 0) Runtime.Destroy(Owner);
            return;
        }
        // A scene that starts under the advert may set the time scale: keep the game paused, and give it that scale back.
        if (Time.TimeScale > 0)
        {
            pausedScale = Time.TimeScale;
            Time.TimeScale = 0;
        }
        // Esc (or a pad's Start) does what the close or skip button does, once it is offered.
        if (CanClose && (Runtime.Input.GetKeyDown(Key.Escape) || Runtime.Input.GetGamepadButtonDown(GamepadButton.Start)))
        {
            CloseAdvert();
            return;
        }
        elapsed += Time.UnscaledDeltaTime;
        if (kind != AdOverlayKind.Interstitial && !Finished)
        {
            progress!.FillAmount = Math.Clamp(elapsed / length, 0, 1);
            if (elapsed >= length) Finish();
        }
        if (!CanClose) Countdown();
    }

    void Countdown()
    {
        var left = (int)MathF.Ceiling(unlockAt - elapsed);
        if (left <= 0)
        {
            closeButton.Owner.Show();
            if (kind == AdOverlayKind.Interstitial) status.Text = "";
            else if (kind == AdOverlayKind.Video && !Finished) status.Text = "";
            return;
        }
        if (left == shownCountdown) return;
        shownCountdown = left;
        status.Text = kind == AdOverlayKind.Interstitial ? $"You can close this advert in {left}" : $"You can skip this advert in {left}";
    }

    void Finish()
    {
        Finished = true;
        progress!.FillAmount = 1;
        closeButton.Owner.Show();
        SetLabel(closeButton, "CLOSE");
        status.Text = kind == AdOverlayKind.RewardedVideo ? "Reward earned! Close the advert to go on." : "";
        finished?.Invoke();
    }

    /// <summary>The close button: ends the advert; a rewarded video closed before its end earns nothing, and says so.</summary>
    public void CloseAdvert()
    {
        if (!IsOpen) return;
        IsOpen = false;
        screens.Closed();
        Time.TimeScale = pausedScale;
        var end = Finished ? AdOverlayEnd.Finished : AdOverlayEnd.ClosedEarly;
        if (kind == AdOverlayKind.RewardedVideo && end == AdOverlayEnd.ClosedEarly)
        {
            // Only the notice stays, for a moment, and it no longer holds the game or the pointer.
            body.Hide();
            ShowNotice();
            noticeLeft = NoticeSeconds;
        }
        else Runtime.Destroy(Owner);
        closed?.Invoke(end);
    }

    /// <summary>The skip button of a plain video: the same as closing it.</summary>
    public void SkipAdvert() => CloseAdvert();

    /// <summary>A tap on the advert itself: the network counts a click; house adverts lead nowhere.</summary>
    public void ClickAdvert()
    {
        if (IsOpen) clicked?.Invoke();
    }

    static void SetLabel(UiButton button, string text)
    {
        if (button.Owner.FindChild("label")?.GetComponent<UiText>() is { } label) label.Text = text;
    }
}
