/*
 * Builds the banner's objects in the order in which they need each other: the picture first, then
 * the badge on it, then the CrossPromoGoogleSheet component that is given the picture, and last
 * the button that calls that component.
 */
using System.Numerics;
using Brightwell;
using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Scenes;

/// <summary>The cross-promotion banner of a menu screen: a picture that a tap opens, with a platform badge in its corner.</summary>
public static class CrossPromoBannerBuilder
{
    public static readonly Sprite AndroidBadge = new("Android", "ui/star");
    public static readonly Sprite IosBadge = new("IOS", "ui/diamond");

    public static CrossPromoGoogleSheet Build(SceneObject canvas, string sheetId)
    {
        // The canvas must already belong to a scene, which creates the other objects.
        var scene = canvas.Scene!;
        var image = scene.CreateImage("Web_image", canvas, new Vector2(1, 0.5f), new Vector2(-28, 60), new Vector2(360, 200));
        image.PreserveAspect = true;
        var badge = scene.CreateImage("badge", image.Owner, UiBuilder.TopLeft, new Vector2(-12, 12), new Vector2(44, 44),
            color: Colour.FromHex(0xF2D27A));
        // The badge lies over the picture's corner; without this it could catch taps meant for the
        // picture's button.
        badge.RaycastTarget = false;
        var promo = scene.CreateObject("CrossPromo").AddComponent<CrossPromoGoogleSheet>(c =>
        {
            c.SheetID = sheetId;
            c.noOfColumns = 3;
            c.Web_image = image;
            c.Android = AndroidBadge;
            c.IOS = IosBadge;
        });
        image.Owner.AddComponent<UiButton>(b => b.OnClick.Add(promo, nameof(CrossPromoGoogleSheet.OnClickButton)));
        return promo;
    }
}
