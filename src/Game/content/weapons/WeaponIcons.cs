using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus.Art;

namespace FourFronts.Game.Content.Weapons;

/// <summary>The weapons' pictures for slots and the HUD: side views painted in code, muzzle to the left, on a clear ground.</summary>
public static class WeaponIcons
{
    const int W = 128, H = 64;
    static readonly Colour Metal = new(0.78f, 0.8f, 0.84f), Dark = new(0.5f, 0.52f, 0.56f), Wood = new(0.72f, 0.5f, 0.3f), Olive = new(0.55f, 0.62f, 0.36f);

    public static readonly Sprite Pistol = Icon("icon-pistol", p => p
        .Rect(34, 18, 56, 10, Metal).Rect(30, 20, 6, 5, Dark).Polygon(Dark, new(70, 28), new(86, 28), new(92, 52), new(76, 52)));

    public static readonly Sprite AssaultRifle = Icon("icon-assault-rifle", p => p
        .Rect(8, 24, 36, 4, Dark).Rect(40, 20, 50, 12, Metal).Rect(92, 22, 30, 10, Wood).Rect(60, 14, 14, 6, Dark)
        .Polygon(Dark, new(56, 32), new(66, 32), new(70, 50), new(60, 52)).Polygon(Wood, new(82, 32), new(90, 32), new(94, 46), new(86, 46)));

    public static readonly Sprite SubmachineGun = Icon("icon-smg", p => p
        .Rect(22, 24, 22, 4, Dark).Rect(42, 20, 42, 12, Metal).Rect(56, 32, 8, 24, Dark)
        .Polygon(Dark, new(72, 32), new(80, 32), new(84, 46), new(76, 46)).Rect(84, 22, 30, 2, Dark).Rect(84, 30, 30, 2, Dark).Rect(112, 22, 3, 10, Dark));

    public static readonly Sprite PumpShotgun = Icon("icon-shotgun", p => p
        .Rect(4, 20, 70, 6, Metal).Rect(12, 27, 56, 4, Dark).Rect(26, 25, 22, 8, Wood).Rect(70, 20, 26, 12, Metal)
        .Polygon(Wood, new(94, 22), new(124, 26), new(124, 40), new(90, 32)));

    public static readonly Sprite SniperRifle = Icon("icon-sniper", p => p
        .Rect(2, 26, 54, 3, Dark).Rect(52, 24, 34, 8, Metal).Rect(54, 12, 34, 7, Dark).Circle(52, 15, 5, Dark)
        .Polygon(Olive, new(60, 30), new(124, 28), new(124, 42), new(96, 36), new(84, 44), new(76, 34)).Rect(84, 22, 6, 3, Metal));

    public static readonly Sprite Knife = Icon("icon-knife", p => p
        .Polygon(Metal, new(12, 30), new(26, 24), new(74, 24), new(74, 34), new(24, 34)).Rect(74, 20, 5, 18, Dark).Rect(79, 24, 34, 10, Dark));

    public static readonly Sprite HandGrenade = Icon("icon-grenade", p => p
        .Ellipse(64, 38, 18, 22, Olive).Rect(46, 36, 36, 3, Dark).Rect(58, 10, 12, 8, Metal).Rect(70, 12, 6, 22, Metal).Ring(50, 14, 6, 4, Metal));

    static Sprite Icon(string name, Func<Picture, Picture> paint)
    {
        var picture = paint(new Picture(W, H));
        return Sprite.FromImage(name, PngBytes.Encode(picture), W, H);
    }
}
