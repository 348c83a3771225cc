using System.Numerics;
using Brightwell;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Rendering;
using FourFronts.Engine.UI;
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
        return o.AddComponent<Ads>(a =>
        {
            a.show_Interstitial = [Show_Interstitial.Admob, Show_Interstitial.Empty, Show_Interstitial.Facebook];
            a.show_Video = [Show_Video.AdmobRewarded, Show_Video.Empty, Show_Video.Vistra];
            a.googlePlayAccount = GooglePlayAccount.BrightwellGames;
            a.GP_Bundle_Id = "com.brightwell.fourfronts";
        });
    }

    public static Camera Camera(Scene scene, SkyKind sky = SkyKind.Night)
    {
        var o = scene.CreateObject("Main Camera");
        o.AddComponent<SceneLook>().Use(sky);
        return o.AddComponent<Camera>();
    }

    /// <summary>A looping music player; shown means playing.</summary>
    public static SceneObject Music(Scene scene, MusicKind kind)
    {
        var o = scene.CreateObject("Music");
        o.AddComponent<AudioSource>(s =>
        {
            s.Clip = SoundBank.Music(kind);
            s.Loop = true;
            s.PlayOnEnable = true;
            s.Volume = 0.5f;
            s.Channel = AudioChannel.Music;
        });
        return o;
    }

    /// <summary>The dark striped backdrop of the menu screens, with the game's name in the corner.</summary>
    public static UiImage Backdrop(SceneObject canvas, string name = "Backdrop") =>
        UiParts.Cover(canvas, name, Colour.White, MenuArt.Backdrop);

    /// <summary>A screen's big title at the top.</summary>
    public static UiText ScreenTitle(SceneObject parent, string text, float y = -28) =>
        UiParts.Text(parent, "title", text, UiBuilder.Top, new Vector2(0, y), new Vector2(900, 70), MenuStyle.TitleSize, MenuStyle.Title,
            bold: true, pivot: UiBuilder.Top);
}
