using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Content;

namespace FourFronts.Game.World;

/// <summary>
/// What a level's ground is covered with, point by point: the blend of its layers as its mesh was built (a square
/// grid of <see cref="Cells"/> cells a side, <see cref="Size"/> metres across, centred on the object). Footprints
/// ask it whether the ground under a foot takes a print.
/// </summary>
public sealed class GroundCover : Component
{
    public GroundLayers? layers;
    /// <summary>The blend at each vertex of the grid, row by row (the mesh's vertex colours).</summary>
    public Colour[] weights = [];
    public float Size;
    public int Cells;

    /// <summary>How much of the ground at <paramref name="world"/> takes footprints, 0 to 1 (0 off the grid).</summary>
    public float PrintShareAt(Vector3 world)
    {
        if (layers == null || Cells <= 0 || weights.Length != (Cells + 1) * (Cells + 1)) return 0f;
        var local = world - Node.Position;
        var fx = (local.X / Size + 0.5f) * Cells;
        var fz = (local.Z / Size + 0.5f) * Cells;
        if (!(fx >= 0 && fz >= 0 && fx < Cells && fz < Cells)) return 0f;
        int i = (int)fx, j = (int)fz;
        float tx = fx - i, tz = fz - j;
        var row = Cells + 1;
        var near = Colour.Lerp(weights[j * row + i], weights[j * row + i + 1], tx);
        var far = Colour.Lerp(weights[(j + 1) * row + i], weights[(j + 1) * row + i + 1], tx);
        return layers.PrintShare(Colour.Lerp(near, far, tz));
    }
}
