/*
 * Draws a small side view for each weapon from flat shapes and hands it out as a sprite. Each
 * property passes its drawing steps to Paint, which runs them on a fresh canvas, flips the result
 * if asked, encodes it as PNG and wraps it under the given name. Reading a property repeats all of
 * that work, so the Arsenal records read theirs once, in a static initialiser, and keep the
 * sprite.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus.Art;

namespace FourFronts.Game.Content.Weapons;

/// <summary>The weapons' pictures for slots and the HUD: side views on a clear ground, muzzle to the right, painted once.</summary>
static class WeaponIcons
{
    /// <summary>
    /// The shapes below use literal pixel positions on this canvas, with y growing downwards; a new
    /// size would not scale them.
    /// </summary>
    const int W = 128, H = 64;
    static readonly Colour Metal = Colour.FromBytes(0x3A, 0x3D, 0x42), Light = Colour.FromBytes(0x6E, 0x74, 0x7C), Grip = Colour.FromBytes(0x5A, 0x44, 0x30);
    static readonly Colour Steel = new(0.78f, 0.8f, 0.84f), Olive = new(0.55f, 0.62f, 0.36f);

    /// <summary>
    /// Later shapes cover earlier ones, so the light strip has to follow the metal slide it edges.
    /// </summary>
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

    // The rest are drawn muzzle to the left and turned round, as their shapes were laid out.
    public static Sprite SubmachineGun => Paint("weapon/submachine-gun", p => p
        .Rect(22, 24, 22, 4, Metal).Rect(42, 20, 42, 12, Metal).Rect(42, 20, 42, 3, Light).Rect(56, 32, 8, 24, Metal)
        .Polygon(Grip, new(72, 32), new(80, 32), new(84, 46), new(76, 46)).Rect(84, 22, 30, 2, Metal).Rect(84, 30, 30, 2, Metal).Rect(112, 22, 3, 10, Metal), mirror: true);

    public static Sprite PumpShotgun => Paint("weapon/pump-shotgun", p => p
        .Rect(4, 20, 70, 6, Metal).Rect(12, 27, 56, 4, Light).Rect(26, 25, 22, 8, Grip).Rect(70, 20, 26, 12, Metal)
        .Polygon(Grip, new(94, 22), new(124, 26), new(124, 40), new(90, 32)), mirror: true);

    public static Sprite SniperRifle => Paint("weapon/sniper-rifle", p => p
        .Rect(2, 26, 54, 3, Metal).Rect(52, 24, 34, 8, Metal).Rect(54, 12, 34, 7, Light).Circle(52, 15, 5, Light)
        .Polygon(Olive, new(60, 30), new(124, 28), new(124, 42), new(96, 36), new(84, 44), new(76, 34)).Rect(84, 22, 6, 3, Steel), mirror: true);

    public static Sprite Knife => Paint("weapon/knife", p => p
        .Polygon(Steel, new(12, 30), new(26, 24), new(74, 24), new(74, 34), new(24, 34)).Rect(74, 20, 5, 18, Light).Rect(79, 24, 34, 10, Metal), mirror: true);

    /// <summary>
    /// Drawn without mirroring, so the lever at x 70 to 76 stays right of the middle.
    /// </summary>
    public static Sprite HandGrenade => Paint("weapon/hand-grenade", p => p
        .Ellipse(64, 38, 18, 22, Olive).Rect(46, 36, 36, 3, Metal).Rect(58, 10, 12, 8, Steel).Rect(70, 12, 6, 22, Steel).Ring(50, 14, 6, 4, Steel));

    static Sprite Paint(string name, Func<Picture, Picture> paint, bool mirror = false)
    {
        var p = paint(new Picture(W, H));
        if (mirror)
        {
            // Column x takes source column 127 - x, so the shotgun's barrel tip at 4 lands at 123.
            // The separate local keeps the lambda on the unflipped picture, since p itself is
            // reassigned.
            var source = p;
            p = new Picture(W, H).Fill((x, y) => source[W - 1 - x, y]);
        }
        return Sprite.FromImage(name, PngBytes.Encode(p), p.Width, p.Height);
    }
}
