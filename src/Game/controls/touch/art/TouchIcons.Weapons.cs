using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Game.Controls.Art;

/// <summary>
/// The touch controls' icons, sketched in white on a 64-unit square (see <see cref="IconSketch"/>): what the weapon
/// buttons do, here; moving and the kit, in the other half.
/// </summary>
static partial class TouchIcons
{
    /// <summary>FIRE: a cartridge standing on its rim.</summary>
    public static IconSketch Fire() => Cartridge(new IconSketch(), 32, 5, 59, 17);

    /// <summary>AIM: a scope's view, a ring with its cross hairs and a dot.</summary>
    public static IconSketch Aim() => new IconSketch()
        .Ring(32, 32, 20, 4)
        .Line(32, 5, 32, 20, 3.5f).Line(32, 44, 32, 59, 3.5f).Line(5, 32, 20, 32, 3.5f).Line(44, 32, 59, 32, 3.5f)
        .Disc(32, 32, 3.2f);

    /// <summary>RELOAD: two arrows chasing each other round.</summary>
    public static IconSketch Reload()
    {
        var s = new IconSketch().Arc(32, 32, 19, 5, 200, 325).Arc(32, 32, 19, 5, 20, 145);
        foreach (var end in new[] { 325f, 145f })
        {
            var at = new Vector2(32, 32) + 19 * IconSketch.Direction(end);
            s.Head(at + 7 * IconSketch.Direction(end + 90), IconSketch.Direction(end + 90), 13, 16);
        }
        return s;
    }

    /// <summary>SWAP: one arrow out, one back.</summary>
    public static IconSketch Swap() => new IconSketch()
        .Line(10, 22, 44, 22, 5).Head(new(56, 22), new(1, 0), 13, 18)
        .Line(20, 42, 54, 42, 5).Head(new(8, 42), new(-1, 0), 13, 18);

    /// <summary>TAKE: a rifle lifted from the ground.</summary>
    public static IconSketch Take() => Rifle(new IconSketch(), 40).Line(32, 14, 32, 32, 6).Head(new(32, 3), new(0, -1), 14, 22);

    /// <summary>DROP: the rifle in hand let fall.</summary>
    public static IconSketch Drop() => Rifle(new IconSketch(), 8).Line(32, 31, 32, 48, 6).Head(new(32, 60), new(0, 1), 14, 22);

    /// <summary>GRENADE: a round body with its grooves, the fuse on top, its lever and the ring of its pin.</summary>
    public static IconSketch Grenade() => new IconSketch()
        .Ring(19, 17, 6, 3)
        .Box(25, 12, 39, 22, 2).Line(37, 14, 49, 24, 4.5f)
        .Disc(32, 40, 17)
        .Line(19, 34, 45, 34, 2.2f, IconSketch.Cut).Line(17, 45, 47, 45, 2.2f, IconSketch.Cut).Line(32, 24, 32, 56, 2.2f, IconSketch.Cut);

    /// <summary>AUTO: three rounds in a row, a burst.</summary>
    public static IconSketch FireMode()
    {
        var s = new IconSketch();
        foreach (var x in new[] { 17f, 32f, 47f }) Cartridge(s, x, 12, 52, 9);
        return s;
    }

    /// <summary>A cartridge centred on <paramref name="x"/>: the bullet's round nose, the case and its rim, a groove between.</summary>
    static IconSketch Cartridge(IconSketch s, float x, float top, float bottom, float width)
    {
        var h = bottom - top;
        var half = width / 2;
        var neck = top + h * 0.38f;
        return s.Disc(x, top + half, half * 0.92f).Box(x - half * 0.92f, top + half, x + half * 0.92f, neck, 0.5f)
            .Box(x - half, neck + 1.5f, x + half, bottom - h * 0.08f, 1)
            .Box(x - half * 1.12f, bottom - h * 0.1f, x + half * 1.12f, bottom, 1)
            .Line(x - half, neck + 0.5f, x + half, neck + 0.5f, 1.6f, IconSketch.Cut);
    }

    /// <summary>A rifle pointing right, its top at <paramref name="y"/>: butt, body, barrel, grip and magazine.</summary>
    static IconSketch Rifle(IconSketch s, float y) => s
        .Box(4, y + 2, 14, y + 12, 1.5f).Box(10, y, 46, y + 7, 1.5f).Line(46, y + 2.5f, 60, y + 2.5f, 2.8f)
        .Line(22, y + 6, 19, y + 14, 4.5f).Line(33, y + 6, 35, y + 16, 5);
}
