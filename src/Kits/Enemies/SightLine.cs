using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;

namespace FourFronts.Kits.Enemies;

/// <summary>Ray casts from a soldier's point of view: the soldier's own colliders never block its eyes or its gun.</summary>
public static class SightLine
{
    /// <summary>The first object struck along <paramref name="direction"/> within <paramref name="range"/>, skipping <paramref name="self"/>.</summary>
    public static bool FirstStruck(GameRuntime runtime, SceneObject self, Vector3 origin, Vector3 direction, float range, out SceneObject struck)
    {
        struck = null!;
        if (direction.LengthSquared() < 1e-12f) return false;
        if (!runtime.Physics.Raycast(origin, Vector3.Normalize(direction), out var hit, range, Layers.DefaultRaycastMask, self)) return false;
        struck = hit.SceneObject;
        return true;
    }

    /// <summary>Whether something other than soldiers and the player stands between the two points.</summary>
    public static bool Blocked(GameRuntime runtime, Vector3 from, Vector3 to) =>
        runtime.Physics.Linecast(from, to, out _, SolidMask);

    /// <summary>What stops sight and bullets: everything but soldiers, the player and water.</summary>
    public const int SolidMask = Layers.DefaultRaycastMask & ~(1 << Layers.Player) & ~(1 << Layers.Enemy) & ~(1 << Layers.Water);
}
