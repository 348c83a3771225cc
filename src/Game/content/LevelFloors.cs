using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Game.Content;

/// <summary>The floors of a level's buildings: where a building stands on uneven ground, and where someone placed over one stands.</summary>
public static class LevelFloors
{
    /// <summary>
    /// Where someone placed at (x, z) stands: on the highest floor of a building over that point (a roof, a raised
    /// hut, a platform), else on the ground.
    /// </summary>
    public static float Standing(FrontData front, LevelData data, float x, float z)
    {
        var best = front.Ground.Height(data, x, z);
        foreach (var spot in data.Props)
        {
            if (!front.Props.Has(spot.Kind)) continue;
            var decks = front.Props[spot.Kind].Decks;
            if (decks.Length == 0) continue;
            var local = Vector3.Transform(new Vector3(x - spot.X, 0, z - spot.Z), Quaternion.CreateFromAxisAngle(Axes.Up, -spot.Yaw * Angles.Deg2Rad)) / spot.Scale;
            foreach (var d in decks)
                if (MathF.Abs(local.X - d.X) <= d.HalfX && MathF.Abs(local.Z - d.Z) <= d.HalfZ)
                    best = MathF.Max(best, Base(front, data, spot) + d.Height * spot.Scale);
        }
        return best;
    }

    /// <summary>
    /// The height a prop stands at: the ground under its middle, and for a building the lowest ground round it
    /// (its rooms and three metres more, for the steps), so that no wall or step hangs over a dip in the ground.
    /// </summary>
    public static float Base(FrontData front, LevelData data, PropSpot spot)
    {
        var ground = front.Ground.Height(data, spot.X, spot.Z);
        if (!front.Props.Has(spot.Kind) || front.Props[spot.Kind].Rooms is not { Length: > 0 } rooms) return ground;
        var reach = rooms.Max(r => MathF.Max(MathF.Abs(r.X) + r.HalfX, MathF.Abs(r.Z) + r.HalfZ)) * spot.Scale + 3f;
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8;
            for (var k = 1; k <= 2; k++)
                ground = MathF.Min(ground, front.Ground.Height(data, spot.X + MathF.Cos(a) * reach * k / 2, spot.Z + MathF.Sin(a) * reach * k / 2));
        }
        return ground;
    }
}
