using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>
/// A way through an <see cref="Enclosure"/>'s wall: a point on each side, <see cref="outsideReach"/> and
/// <see cref="insideReach"/> metres from the gap along the object's forward (which points into the enclosure).
/// A doorway at the top of outside steps reaches out to their foot; steps that come up alongside the wall are
/// walked from their foot, the <see cref="approach"/>, first.
/// </summary>
public sealed class Doorway : Component
{
    public float outsideReach = 1.3f;
    public float insideReach = 1.2f;
    public PositionNode? approach;

    public Vector3 Outside => Node.Position - Flat(Node.Forward) * outsideReach;
    public Vector3 Inside => Node.Position + Flat(Node.Forward) * insideReach;

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }
}
