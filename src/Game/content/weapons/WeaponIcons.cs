using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus.Art;

namespace FourFronts.Game.Content.Weapons;

/// <summary>The weapons' pictures for slots and the HUD: side views on a clear ground, muzzle to the right, painted once.</summary>
static class WeaponIcons
{
    const int W = 128, H = 64;
    static readonly Colour Metal = Colour.FromBytes(0x3A, 0x3D, 0x42), Light = Colour.FromBytes(0x6E, 0x74, 0x7C), Grip = Colour.FromBytes(0x5A, 0x44, 0x30);

    public static Sprite Pistol => Paint("weapon/pistol", p => p
        .Rect(34, 18, 62, 13, Metal)
        .Rect(34, 18, 62, 3, Light)
        .Polygon(Grip, new(38, 30), new(56, 30), new(50, 56), new(32, 56))
        .Rect(54, 31, 8, 8, Metal));

    public static Sprite AssaultRifle => Paint("weapon/assault-rifle", p => p
        .Rect(4, 22, 30, 11, Grip)
        .Rect(32, 19, 46, 14, Metal)
        .Rect(32, 19, 46, 3, Light)
        .Rect(76, 23, 28, 8, Grip)
        .Rect(102, 25, 24, 4, Metal)
        .Rect(50, 14, 14, 5, Metal)
        .Polygon(Metal, new(56, 33), new(68, 33), new(72, 54), new(61, 56))
        .Polygon(Grip, new(38, 33), new(48, 33), new(44, 50), new(35, 50)));

    static Sprite Paint(string name, Func<Picture, Picture> paint)
    {
        var p = paint(new Picture(W, H));
        return Sprite.FromImage(name, PngBytes.Encode(p), p.Width, p.Height);
    }
}
