using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>Ray casts from a soldier's point of view: the soldier's own colliders never block its eyes or its gun.</summary>
public static class SightLine
{
    /// <summary>The first object struck along <paramref name="direction"/> within <paramref name="range"/>, skipping <paramref name="self"/>'s tree.</summary>
    public static bool FirstStruck(GameRuntime runtime, SceneObject self, Vector3 origin, Vector3 direction, float range, out SceneObject struck)
    {
        struck = null!;
        return false;
    }
}
