using System.Numerics;

namespace FourFronts.Engine;

/// <summary>The world's axes in the engine's words: Y is up, an unturned object looks along −Z.</summary>
public static class Axes
{
    public static readonly Vector3 Up = new(0, 1, 0);
    public static readonly Vector3 Down = new(0, -1, 0);
    public static readonly Vector3 Forward = new(0, 0, -1);
    public static readonly Vector3 Right = new(1, 0, 0);
}
