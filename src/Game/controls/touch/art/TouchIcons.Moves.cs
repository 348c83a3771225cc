using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Menus.Art;

namespace FourFronts.Game.Controls.Art;

// Moving and the kit: the figures are drawn as a pen would, a head and limbs of round-ended strokes.
static partial class TouchIcons
{
    static readonly Colour MedicRed = Picture.Hex(0xD83A3A);

    /// <summary>JUMP: an arrow up from the ground.</summary>
    public static IconSketch Jump() => new IconSketch()
        .Head(new(32, 5), new(0, -1), 18, 30).Line(32, 20, 32, 42, 7).Line(12, 55, 52, 55, 5);

    /// <summary>RUN: a runner in full stride.</summary>
    public static IconSketch Run() => new IconSketch()
        .Disc(39, 11, 6)
        .Line(35, 21, 28, 36, 7)
        .Line(34, 23, 24, 27, 4.5f).Line(24, 27, 19, 20, 4.5f)
        .Line(34, 23, 43, 29, 4.5f).Line(43, 29, 50, 24, 4.5f)
        .Line(28, 36, 39, 44, 5.5f).Line(39, 44, 37, 57, 5.5f)
        .Line(28, 36, 21, 47, 5.5f).Line(21, 47, 10, 48, 5.5f);

    /// <summary>CROUCH: a soldier down on one knee.</summary>
    public static IconSketch Crouch() => new IconSketch()
        .Disc(35, 15, 6)
        .Line(31, 24, 25, 40, 7)
        .Line(31, 27, 43, 32, 4.5f)
        .Line(25, 40, 40, 42, 5.5f).Line(40, 42, 40, 56, 5.5f).Line(40, 56, 47, 56, 4)
        .Line(25, 40, 22, 55, 5.5f).Line(22, 55, 10, 56, 5.5f)
        .Line(50, 6, 50, 17, 3.5f).Head(new(50, 25), new(0, 1), 9, 13);

    /// <summary>USE: a hand, its first finger out to press.</summary>
    public static IconSketch Use() => new IconSketch()
        .Box(20, 30, 46, 56, 7)
        .Box(25, 6, 33, 36, 4)
        .Box(33, 24, 40, 36, 3.5f).Box(40, 27, 47, 38, 3.5f)
        .Line(21, 42, 13, 33, 6);

    /// <summary>BAG: a soldier's pack with its carry loop, flap and pocket.</summary>
    public static IconSketch Bag() => new IconSketch()
        .Arc(32, 16, 8, 4, 180, 360)
        .Box(14, 15, 50, 58, 9)
        .Line(14, 29, 50, 29, 2.4f, IconSketch.Cut)
        .Frame(22, 37, 42, 51, 3, 2.4f, IconSketch.Cut);

    /// <summary>The health pack: a white case with its handle and a red cross.</summary>
    public static IconSketch Health() => new IconSketch()
        .Frame(24, 7, 40, 17, 3, 3.5f)
        .Box(7, 14, 57, 56, 7)
        .Box(28, 21, 36, 49, 1, MedicRed).Box(18, 31, 46, 39, 1, MedicRed);
}
