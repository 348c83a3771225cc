using FourFronts.Game.Content.Desert;
using FourFronts.Game.Content.Frozen;
using FourFronts.Game.Content.Industrial;
using FourFronts.Game.Content.Jungle;

namespace FourFronts.Game.Content;

/// <summary>The four fronts, by environment index: entry i is front i + 1.</summary>
public static class Fronts
{
    public static readonly IReadOnlyList<FrontData> All = [FrozenFront.Front, DesertFront.Front, JungleFront.Front, IndustrialFront.Front];

    public static FrontData Frozen => All[0];

    /// <summary>The front of environment <paramref name="index"/>, or null when no front has that index.</summary>
    public static FrontData? Find(int index) => index >= 1 && index <= All.Count ? All[index - 1] : null;

    /// <summary>The front that an index picks for a scene or a picture: any index without a front means Frozen.</summary>
    public static FrontData For(int index) => Find(index) ?? Frozen;

    /// <summary>The most levels any front offers: the size of the level list's grid.</summary>
    public static int MostLevels => All.Max(f => f.LevelCount);
}
