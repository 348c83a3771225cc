/*
 * Sets up an advert's state and builds its picture, texts and buttons. AdScreens.Open calls Build
 * straight after adding the component, and it must run before the first update, which reads the
 * fields filled here. From then on OnUpdate moves the progress bar and the countdown. ShowNotice
 * runs later, from CloseAdvert, when a rewarded video is closed early.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Kits.Ads;

// The look of a full-screen advert: a dark cover that takes the pointer, the picture in the middle with its
// "ADVERT" tag, a progress bar under videos, the line of status text and the close or skip button.
public sealed partial class AdOverlay
{
    static readonly Vector2 PictureSize = new(960, 500);
    static readonly Colour Cover = new(0.02f, 0.03f, 0.05f, 0.94f);
    static readonly Colour Track = new(1, 1, 1, 0.18f);
    static readonly Colour Bar = Colour.FromHex(0xE0B03A);
    static readonly Colour Words = Colour.FromHex(0xE8ECF0);

    internal void Build(AdScreens owner, AdOverlayKind kind, string network, AdCreative creative, AdSimulationSettings settings,
        Action<AdOverlayEnd> onClosed, Action? onFinished, Action? onClicked)
    {
        this.kind = kind;
        screens = owner;
        closed = onClosed;
        finished = onFinished;
        clicked = onClicked;
        length = settings.VideoSeconds;
        // A skip time beyond the video's length is cut to it: 5 seconds on a 3-second video gives
        // 3. A rewarded video gets 0, so its close button is there from the start and closing
        // early is the player's choice.
        unlockAt = kind switch
        {
            AdOverlayKind.Interstitial => settings.CloseAfter,
            AdOverlayKind.Video => Math.Min(settings.SkipAfter, length),
            _ => 0,
        };
        // An interstitial has no end to reach, so it starts as finished and CloseAdvert reports
        // Finished for it.
        Finished = kind == AdOverlayKind.Interstitial;
        IsOpen = true;
        // The scale must be saved before it is set to 0, or closing the advert would restore 0 and
        // leave the game paused.
        pausedScale = Time.TimeScale;
        Time.TimeScale = 0;

        var scene = Owner.Scene!;
        body = scene.CreateImage("cover", Owner, UiBuilder.Center, Vector2.Zero, color: Cover).Owner;
        var picture = AdPainting.Paint(body, creative, UiBuilder.Center, new Vector2(0, 30), PictureSize, 64, 30);
        picture.Owner.AddComponent<UiButton>(b => b.OnClick.Add(this, nameof(ClickAdvert)));

        var tagText = kind == AdOverlayKind.RewardedVideo ? "REWARDED ADVERT" : "ADVERT";
        scene.CreateText("tag", body, $"{tagText} · {network}", UiBuilder.TopLeft, new Vector2(24, -16), new Vector2(700, 36), 24,
            TextAlign.MiddleLeft, color: Words, bold: true, pivot: UiBuilder.TopLeft);
        // OnUpdate and Finish use the progress image without a null check for these same kinds, so
        // the conditions must stay in step.
        if (kind != AdOverlayKind.Interstitial)
        {
            // The picture's lower edge is at 30 - 250 = -220 and the track's upper edge at -236 +
            // 6 = -230, leaving a gap of 10.
            var track = scene.CreateImage("track", body, UiBuilder.Center, new Vector2(0, -236), new Vector2(PictureSize.X, 12), color: Track);
            track.RaycastTarget = false;
            progress = scene.CreateImage("progress", track.Owner, UiBuilder.Center, Vector2.Zero, color: Bar);
            progress.RaycastTarget = false;
            progress.FillMethod = FillMethod.Horizontal;
            progress.FillAmount = 0;
        }
        var hint = kind == AdOverlayKind.RewardedVideo ? "Watch to the end to earn your reward" : "";
        status = scene.CreateText("status", body, hint, UiBuilder.Bottom, new Vector2(0, 40), new Vector2(900, 40), 26,
            color: Words, pivot: UiBuilder.Bottom);
        var label = kind == AdOverlayKind.Video ? "SKIP" : "CLOSE";
        var op = kind == AdOverlayKind.Video ? nameof(SkipAdvert) : nameof(CloseAdvert);
        closeButton = scene.CreateButton("close", body, label, UiBuilder.TopRight, new Vector2(-24, -16), new Vector2(170, 56),
            pivot: UiBuilder.TopRight);
        closeButton.OnClick.Add(this, op);
        // Countdown shows the button again once the unlock time has passed.
        if (unlockAt > 0) closeButton.Owner.Hide();
        else if (kind == AdOverlayKind.Video) status.Text = "";
    }

    /// <summary>
    /// Hangs the notice on Owner because CloseAdvert has just hidden the body. Replacing the status
    /// field makes Status report the notice, and OnUpdate destroys Owner when its time runs out.
    /// </summary>
    void ShowNotice()
    {
        var scene = Owner.Scene!;
        // Low on the screen, clear of the menus it comes back to.
        var box = scene.CreateImage("notice", Owner, UiBuilder.Bottom, new Vector2(0, 40), new Vector2(720, 90), color: Cover);
        box.RaycastTarget = false;
        status = scene.CreateText("text", box.Owner, "Advert closed early: no reward", UiBuilder.Center, Vector2.Zero, new Vector2(700, 80), 32,
            color: Words, bold: true);
    }
}
