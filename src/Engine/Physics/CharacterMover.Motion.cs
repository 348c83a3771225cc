using System.Numerics;

namespace FourFronts.Engine.Physics;

public sealed partial class CharacterMover
{
    const int SlideIterations = 4;

    /// <summary>
    /// Moves by <paramref name="motion"/> (world units, this step's share: velocity × delta time), sliding along what
    /// blocks it, and reports what it touched. A mover that is not live just moves its object.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!PhysicsWorld.IsFinite(motion)) motion = Vector3.Zero;
        if (World is not { IsDisposed: false } world || OwnBody is not { } body)
        {
            Node.Position += motion;
            return CollisionFlags.None;
        }
        if (motion.Length() < MinMoveDistance) return CollisionFlags;

        world.SyncForMover(this);
        Vector3 start = body.Position;
        var cosLimit = MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * MathF.PI / 180f) - 1e-5f;
        var pos = start;
        var flags = CollisionFlags.None;
        world.SweepStartedInside = false;

        if (motion.Y > 0) pos = MoveUp(world, pos, motion.Y, ref flags);

        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        if (horizontal.LengthSquared() > 1e-12f)
        {
            var before = pos;
            var plain = Slide(world, before, horizontal, cosLimit, out var blocker, out var wallNormal);
            pos = plain;
            if (blocker != null)
            {
                var stepped = StepOffset > 0 && (IsGrounded || motion.Y <= 0) && !KnownUnclimbable(blocker, wallNormal)
                    ? TryStep(world, before, horizontal, cosLimit)
                    : null;
                var along = Vector3.Normalize(horizontal);
                if (stepped is { } s && Vector3.Dot(s - before, along) > Vector3.Dot(plain - before, along) + 1e-4f)
                {
                    pos = s;
                    unclimbable = null;
                }
                else
                {
                    flags |= CollisionFlags.Sides;
                    unclimbable = blocker;
                    unclimbableNormal = wallNormal;
                }
            }
            else unclimbable = null;
        }

        pos = MoveDown(world, pos, MathF.Max(0f, -motion.Y), cosLimit, ref flags);
        // Only a sweep that began inside something (a body moved into the mover, or the game placed it there)
        // needs the costlier push out; it is done here, so that the next move starts clear.
        if (world.SweepStartedInside) pos = world.Depenetrate(this, pos);

        world.PlaceMover(this, pos);
        var dt = Time.DeltaTime;
        Velocity = dt > 0 ? (pos - start) / dt : Vector3.Zero;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        CollisionFlags = flags;
        return flags;
    }

    Vector3 MoveUp(PhysicsWorld world, Vector3 pos, float rise, ref CollisionFlags flags)
    {
        if (world.SweepMover(this, pos, Axes.Up, rise + SkinWidth, out var distance, out _))
        {
            flags |= CollisionFlags.Above;
            rise = MathF.Max(0f, distance - SkinWidth);
        }
        return pos + Axes.Up * rise;
    }

    // The wall a step up last failed against: pushing on into the same face need not try again every step.
    Collider? unclimbable;
    Vector3 unclimbableNormal;

    bool KnownUnclimbable(Collider blocker, Vector3 normal) =>
        blocker == unclimbable && blocker is not MeshCollider && Vector3.Dot(normal, unclimbableNormal) > 0.99f;

    /// <summary>Move and slide: each hit takes away the part of the motion that points into the surface.</summary>
    Vector3 Slide(PhysicsWorld world, Vector3 pos, Vector3 motion, float cosLimit, out Collider? blocker, out Vector3 wallNormal)
    {
        blocker = null;
        wallNormal = Vector3.Zero;
        var remaining = motion;
        for (var i = 0; i < SlideIterations; i++)
        {
            var length = remaining.Length();
            if (length < 1e-6f) break;
            var dir = remaining / length;
            if (!world.SweepMover(this, pos, dir, length + SkinWidth, out var distance, out var normal))
            {
                pos += remaining;
                break;
            }
            var travel = MathF.Min(length, MathF.Max(0f, distance - SkinWidth));
            pos += dir * travel;
            if (normal.Y < cosLimit)
            {
                // Too steep to walk: a wall, whatever its tilt, so that sliding never lifts the mover.
                blocker = world.LastSweepHit;
                wallNormal = normal;
                normal = new Vector3(normal.X, 0f, normal.Z);
                var flat = normal.Length();
                if (flat < 1e-5f) break;
                normal /= flat;
            }
            var rest = dir * (length - travel);
            rest -= normal * Vector3.Dot(rest, normal);
            if (Vector3.Dot(rest, motion) <= 0f) break;
            remaining = rest;
        }
        return pos;
    }

    /// <summary>Up by the step height, across, and back down; null when the landing is not walkable.</summary>
    Vector3? TryStep(PhysicsWorld world, Vector3 from, Vector3 horizontal, float cosLimit)
    {
        var lift = StepOffset + SkinWidth;
        var rise = world.SweepMover(this, from, Axes.Up, lift + SkinWidth, out var up, out _)
            ? MathF.Max(0f, up - SkinWidth)
            : lift;
        if (rise <= SkinWidth) return null;
        var across = Slide(world, from + Axes.Up * rise, horizontal, cosLimit, out _, out _);
        if (!world.SweepMover(this, across, -Axes.Up, rise + SkinWidth, out var down, out var ground, out var contact))
            return across - Axes.Up * rise;
        var surface = contact.Y;
        if (ground.Y < cosLimit && !world.IsWalkableEdge(this, contact, across, cosLimit, out surface)) return null;
        // Landing on a face higher than a step, reached by resting on its edge, is no step at all.
        var feet = from.Y - HalfLength - CapsuleRadius;
        if (surface - feet > StepOffset + 2f * SkinWidth) return null;
        return across - Axes.Up * MathF.Max(0f, down - SkinWidth);
    }

    /// <summary>Falls by <paramref name="drop"/> and probes just below, so that a mover at rest still knows its ground.</summary>
    Vector3 MoveDown(PhysicsWorld world, Vector3 pos, float drop, float cosLimit, ref CollisionFlags flags)
    {
        var probe = SkinWidth * 2f + 1e-3f;
        if (!world.SweepMover(this, pos, -Axes.Up, drop + probe, out var distance, out var normal, out var contact))
            return pos - Axes.Up * drop;
        var travel = MathF.Min(drop, MathF.Max(0f, distance - SkinWidth));
        pos -= Axes.Up * travel;
        // The rounded bottom meets a ledge's edge at a tilt; the ledge's top face decides whether it is ground.
        if (normal.Y >= cosLimit || world.IsWalkableEdge(this, contact, pos, cosLimit, out _))
        {
            flags |= CollisionFlags.Below;
            return pos;
        }
        // On a slope too steep to stand on: what is left of the fall slides down it.
        flags |= CollisionFlags.Sides;
        var rest = -Axes.Up * (drop - travel);
        rest -= normal * Vector3.Dot(rest, normal);
        return rest.LengthSquared() > 1e-12f ? Slide(world, pos, rest, -2f, out _, out _) : pos;
    }
}
