using FourFronts.Engine;

namespace FourFronts.Game.Content;

/// <summary>
/// What marks a front's ground: the colour of vehicle tracks (drawn over the ground, its alpha how strongly), and
/// the colours that footprints and blast scorches darken the ground by (white leaves it as it is; alpha is the
/// mark's strength). Footprints show only on the layers that take prints (<see cref="GroundLayer.TakesPrints"/>).
/// </summary>
public sealed record GroundMarks(Colour Track, Colour Print, Colour Scorch)
{
    /// <summary>Dark rubber, faint prints, soot.</summary>
    public static readonly GroundMarks Plain = new(new Colour(0.12f, 0.12f, 0.12f, 0.4f), new Colour(0.7f, 0.7f, 0.7f, 0.5f),
        new Colour(0.1f, 0.09f, 0.08f, 0.85f));
}
