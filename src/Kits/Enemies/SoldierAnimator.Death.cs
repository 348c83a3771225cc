using System.Numerics;
using FourFronts.Engine;
using static FourFronts.Kits.Enemies.SoldierPoses;

namespace FourFronts.Kits.Enemies;

// A death: the body topples like a falling pole, away from the shooter, turning as it goes to land on its back or
// its front. It first looks for room: a wall (or a sandbag) where it would fall turns the fall aside, and with no
// room anywhere it slumps down where it stands. It stops on the ground under it, with a small bounce.
public sealed partial class SoldierAnimator
{
    /// <summary>Feet to the top of the head, metres, for the fall (scaled with the model).</summary>
    public float bodyLength = 1.85f;
    /// <summary>The turn a killing shot gives the body to start the fall, radians a second.</summary>
    public float fallPush = 1.3f;
    public float gravity = 9.81f;

    const float Room = 0.3f;
    static readonly float[] Turns = [0f, 30f, -30f, 60f, -60f, 90f, -90f, 120f, -120f, 150f, -150f, 180f];

    float fall = -1f;
    float angle, angularSpeed, restAngle, twist, lift;
    Vector3 fallAxis;
    int bounces;

    /// <summary>0..1, how far the death fall has gone; 1 when the soldier lies on the ground.</summary>
    public float FallProgress => fall < 0 ? 0 : restAngle <= 0 ? 1 : Math.Clamp(angle / restAngle, 0, 1);
    /// <summary>True once the body has come to rest.</summary>
    public bool Fallen { get; private set; }
    /// <summary>The flat direction the body falls toward, in the world.</summary>
    public Vector3 FallDirection { get; private set; }

    /// <summary>Starts the fall, away from <paramref name="away"/> (the flat direction from the shooter to the soldier).</summary>
    public void Die(Vector3 away)
    {
        if (fall >= 0) return;
        fall = 0f;
        hitPose?.Die();
        // The gun leaves the hands: poses no longer move it.
        rig.Unbind(Gun);
        rig.Unbind(Magazine);
        flinchLayer.Weight *= 0.5f;

        away = Flatten(away);
        var wanted = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -Flatten(Node.Forward);
        var length = bodyLength * (model?.LossyScale.Y ?? 1f);
        var direction = RoomiestDirection(wanted, length, out var room);
        FallDirection = direction;

        var local = Flatten(Vector3.Transform(direction, Quaternion.Inverse(Node.Rotation)));
        local = local.LengthSquared() > 1e-6f ? Vector3.Normalize(local) : Vector3.UnitZ;
        // Within 100 degrees of his back he lands on his back; else he turns to go down on his front.
        var onBack = local.Z >= -0.17f;
        twist = onBack ? MathF.Atan2(local.X, local.Z) : MathF.Atan2(-local.X, -local.Z);
        fallAxis = Vector3.Normalize(Vector3.Cross(Axes.Up, local));
        lift = (onBack ? 0.25f : 0.18f) * (model?.LocalScale.Y ?? 1f);

        restAngle = GroundAngle(direction, length);
        var slump = 0f;
        if (room < length + Room)
        {
            // No room to lie down: fall only as far as the room allows and sink onto the heels.
            var most = MathF.Asin(Math.Clamp((room - Room) / length, 0f, 1f));
            slump = 1f - most / (MathF.PI / 2f);
            restAngle = MathF.Min(restAngle, most);
        }
        angle = 0f;
        angularSpeed = fallPush;
        var dead = deathLayer.Pose;
        dead.CopyFrom(onBack ? DeadOnBack : DeadOnFront);
        dead.BlendToward(Slumped, slump);
    }

    void UpdateFall(float dt)
    {
        fall += dt;
        if (!Fallen)
        {
            var length = bodyLength * (model?.LossyScale.Y ?? 1f);
            // A pole tipping about its foot: the further over, the harder gravity pulls it down.
            var pull = 1.5f * gravity / length;
            for (var left = dt; left > 0f; left -= 1f / 120f)
            {
                var step = MathF.Min(left, 1f / 120f);
                angularSpeed += pull * MathF.Sin(MathF.Max(angle, 0.05f)) * step;
                angle += angularSpeed * step;
                if (angle < restAngle) continue;
                angle = restAngle;
                if (angularSpeed > 0.8f && bounces++ < 2) angularSpeed *= -0.2f;
                else { angularSpeed = 0f; Fallen = true; break; }
            }
        }
        var t = FallProgress;
        deathLayer.Weight = MathF.Min(1f, t * 1.3f);
    }

    /// <summary>After the pose: the whole figure turned and tipped over at the feet, lifted by its own thickness as it lies.</summary>
    void PlaceFallenBody()
    {
        if (model == null) return;
        var t = FallProgress;
        var turn = Quaternion.CreateFromAxisAngle(Axes.Up, twist * MathF.Min(1f, t * 1.6f));
        model.LocalRotation = Quaternion.CreateFromAxisAngle(fallAxis, angle) * turn * modelRest;
        model.LocalPosition = modelRestPosition + Axes.Up * (lift * MathF.Sin(angle));
    }

    /// <summary>The direction nearest <paramref name="wanted"/> with room to lie down; with none, the one with most room.</summary>
    Vector3 RoomiestDirection(Vector3 wanted, float length, out float room)
    {
        var best = wanted;
        room = -1f;
        for (var i = 0; i < Turns.Length; i++)
        {
            var d = Vector3.Transform(wanted, Quaternion.CreateFromAxisAngle(Axes.Up, Turns[i] * Angles.Deg2Rad));
            var r = RoomToward(d, length + Room);
            if (r > room) (best, room) = (d, r);
            if (r >= length + Room) break;
        }
        return best;
    }

    /// <summary>How far the body can go that way before something solid: along the ground, at the shoulders' width, and higher up the fall.</summary>
    float RoomToward(Vector3 direction, float reach)
    {
        var feet = Feet;
        var side = Vector3.Cross(direction, Axes.Up) * 0.35f;
        var room = reach;
        room = MathF.Min(room, Clear(feet + Axes.Up * 0.25f, direction, reach));
        room = MathF.Min(room, Clear(feet + Axes.Up * 0.25f + side, direction, reach));
        room = MathF.Min(room, Clear(feet + Axes.Up * 0.25f - side, direction, reach));
        room = MathF.Min(room, Clear(feet + Axes.Up * 0.9f, direction, reach));
        // High up the body sweeps a shorter way before it is down: a wall there counts as further off.
        room = MathF.Min(room, Clear(feet + Axes.Up * 1.6f, direction, reach * 0.8f) / 0.8f);
        return room;
    }

    float Clear(Vector3 from, Vector3 direction, float reach) =>
        Runtime.Physics.Raycast(from, direction, out var hit, reach, SightLine.SolidMask) ? hit.Distance : reach;

    /// <summary>The angle the body comes to rest at: flat on level ground, less where the ground rises ahead, more where it falls away.</summary>
    float GroundAngle(Vector3 direction, float length)
    {
        var feet = Feet;
        var ahead = feet + direction * (length * 0.85f);
        if (!Runtime.Physics.Raycast(ahead + Axes.Up * 1.2f, -Axes.Up, out var hit, 3f, SightLine.SolidMask)) return MathF.PI / 2f;
        var rise = hit.Point.Y - feet.Y;
        return Math.Clamp(MathF.PI / 2f - MathF.Atan2(rise, length * 0.85f), 0.9f, MathF.PI / 2f + 0.4f);
    }

    Vector3 Feet => model?.Position ?? Node.Position;
}
