using System.Numerics;

namespace FourFronts.Kits.Enemies;

/// <summary>The living soldiers of the running scene, for hearing and for the minimap; soldiers add and remove themselves.</summary>
public static class SoldierRoster
{
    static readonly List<SoldierBrain> live = new();

    public static IReadOnlyList<SoldierBrain> Live => live;

    internal static void Add(SoldierBrain b) { if (!live.Contains(b)) live.Add(b); }
    internal static void Remove(SoldierBrain b) => live.Remove(b);

    /// <summary>A loud sound (a gunshot) at <paramref name="position"/>: every soldier within <paramref name="radius"/> turns to it.</summary>
    public static void Noise(Vector3 position, float radius)
    {
        var r2 = radius * radius;
        for (var i = 0; i < live.Count; i++)
        {
            var b = live[i];
            if (b.IsLive && Vector3.DistanceSquared(b.Node.Position, position) <= r2) b.HearNoise(position);
        }
    }
}
