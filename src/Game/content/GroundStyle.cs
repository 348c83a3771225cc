using FourFronts.Engine.Rendering;
using FourFronts.Engine;

namespace FourFronts.Game.Content;

/// <summary>
/// How a front's ground is made: the height of the ground of a level at (x, z), its surface (the layers blended
/// over it and the tag that tells bullets what they hit), and the front's own dressing of a level and of its kill
/// zone (water, ice, the skyline). <see cref="GroundShape"/> gives the parts that every front shares.
/// </summary>
public sealed record GroundStyle
{
    public required Func<LevelData, float, float, float> Height { get; init; }
    /// <summary>The layers of the level's ground (snow, ice and rock; sand, earth and sandstone...).</summary>
    public required Func<LevelData, GroundLayers> Layers { get; init; }
    public required Func<LevelData, string> SurfaceTag { get; init; }
    /// <summary>Adds what lies on and around the ground of a level, after the ground and the kill zone.</summary>
    public Action<LevelSite>? Dress { get; init; }
    /// <summary>Fills the level's kill zone object (at the water line or at the lip of the drop) with its look.</summary>
    public Action<LevelSite, SceneObject, KillZoneSpot>? KillZoneLook { get; init; }
}

/// <summary>The shape that every front's ground takes round the kill zone and at the arena's edge.</summary>
public static class GroundShape
{
    /// <summary>Half the side of every level's square arena, in metres; the ground rises to close it.</summary>
    public const float ArenaHalfSize = 60f;
    /// <summary>The height of open water in a kill zone.</summary>
    public const float WaterLevel = -0.35f;
    /// <summary>The floor at the foot of a drop.</summary>
    public const float CliffFloor = -24f;
    /// <summary>The side of the ground's mesh: the arena and the rise round it.</summary>
    public const float MeshSize = ArenaHalfSize * 2 + 8f;
    /// <summary>Cells of the ground's mesh along a side (2 m each).</summary>
    public const int MeshCells = (int)(MeshSize / 2f);

    /// <summary>
    /// The ground's height given the front's <paramref name="relief"/> there: flattened into a hollow round
    /// water, falling away beyond the lip of a drop, rising at the arena's edge.
    /// </summary>
    public static float Shape(LevelData level, float relief, float x, float z)
    {
        if (level.KillZone is { } k)
        {
            var outside = MathF.Max(MathF.Abs(x - k.X) - k.SizeX / 2, MathF.Abs(z - k.Z) - k.SizeZ / 2);
            if (k.IsDrop)
            {
                if (outside <= 0) return CliffFloor;
                if (outside < 2f) return relief + (CliffFloor - relief) * (1 - outside / 2f) * (1 - outside / 2f);
            }
            else
            {
                var flat = Math.Clamp(outside / 1.5f, 0f, 1f);
                relief = relief * flat + (WaterLevel - 0.3f) * (1 - flat);
            }
        }
        var edge = MathF.Max(MathF.Abs(x), MathF.Abs(z)) - (ArenaHalfSize - 8f);
        return edge > 0 ? relief + edge * edge * 0.12f : relief;
    }
}
