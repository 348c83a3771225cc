using System.Numerics;
using Admob;
using Brightwell;
using Facebook;
using VistraAds;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Rendering;
using FourFronts.Engine.UI;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Menus;
using FourFronts.Game.Menus.Art;

namespace FourFronts.Game.Scenes;

/// <summary>What every scene of the chain holds: the advert mediator, a camera, music, the menus' backdrop.</summary>
public static class SceneBasics
{
    /// <summary>
    /// The advert mediator's object. Every scene carries one so that any scene can be opened first; the copy that
    /// arrives after the first destroys itself.
    /// </summary>
    public static Ads Mediator(Scene scene)
    {
        var o = scene.CreateObject("Ads");
        o.AddComponent<AdmobAds>();
        o.AddComponent<FacebookAds>();
        o.AddComponent<VistraAdv>();
        return o.AddComponent<Ads>(a =>
        {
            a.show_Interstitial = [Show_Interstitial.Admob, Show_Interstitial.Empty, Show_Interstitial.Facebook];
            a.show_Video = [Show_Video.AdmobRewarded, Show_Video.Empty, Show_Video.Vistra];
            a.googlePlayAccount = GooglePlayAccount.BrightwellGames;
            a.GP_Bundle_Id = "com.brightwell.fourfronts";
            // The house networks' own ids: they name the game's placements and reach nothing outside it.
            a.GP_Admob_App_Id = "house-mobile-app";
            a.GP_Admob_Banner = "house-mobile-banner";
            a.GP_Admob_Interstitial = "house-mobile-interstitial";
            a.GP_Admob_Rewarded = "house-mobile-rewarded";
            a.GP_FB_Banner = "house-audience-banner";
            a.GP_FB_Interstitial = "house-audience-interstitial";
            a.GP_FB_Rewarded = "house-audience-rewarded";
            a.GP_Vistra_Id = "house-video-game";
        });
    }

    /// <summary>The scene's camera, under <paramref name="sky"/> (the night sky of the menus unless given).</summary>
    public static Camera Camera(Scene scene, SkyLook? sky = null)
    {
        var o = scene.CreateObject("Main Camera");
        o.AddComponent<SceneLook>().Use(sky ?? Skies.Night);
        return o.AddComponent<Camera>();
    }

    /// <summary>A looping music player; shown means playing.</summary>
    public static SceneObject Music(Scene scene, AudioClip clip)
    {
        var o = scene.CreateObject("Music");
        o.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = true;
            s.PlayOnEnable = true;
            s.Volume = 0.5f;
            s.Channel = AudioChannel.Background;
        });
        return o;
    }

    /// <summary>The dark striped backdrop of the menu screens, with the game's name in the corner.</summary>
    public static UiImage Backdrop(SceneObject canvas, string name = "Backdrop") =>
        UiParts.Cover(canvas, name, Colour.White, MenuArt.Backdrop);

    /// <summary>The black that the screen fades up from, over every canvas of the scene.</summary>
    public static void FadeUp(Scene scene)
    {
        var canvas = scene.CreateCanvas("FadeCanvas", 900);
        var cover = UiParts.Cover(canvas, "fade", Colour.Black);
        cover.RaycastTarget = false;
        cover.Owner.AddComponent<SceneFade>();
    }

    /// <summary>A screen's big title at the top.</summary>
    public static UiText ScreenTitle(SceneObject parent, string text, float y = -28)
    {
        var title = UiParts.Text(parent, "title", text, UiBuilder.Top, new Vector2(0, y), new Vector2(900, 70), MenuStyle.TitleSize, MenuStyle.Title,
            bold: true, pivot: UiBuilder.Top);
        title.Shadow = MenuStyle.TextShadow;
        return title;
    }
}
