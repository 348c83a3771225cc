using System.Numerics;

namespace FourFronts.Engine.Animation;

/// <summary>
/// Two-joint reach: turns an upper joint (a shoulder, a hip) and bends the joint below it (an elbow, a knee) so
/// that the end of the limb comes to a goal, with the bend toward a hint direction. A goal out of reach gets the
/// limb stretched toward it, nearly straight. Works on world poses after the limb has been posed; allocates nothing.
/// </summary>
public static class LimbReach
{
    /// <param name="upper">The joint at the limb's root.</param>
    /// <param name="middle">The bending joint, a child of <paramref name="upper"/>.</param>
    /// <param name="endInMiddle">Where the limb's end (the hand) is, in <paramref name="middle"/>'s local space.</param>
    /// <param name="goal">Where the end should be, in world space.</param>
    /// <param name="bendToward">A world direction the bending joint should point to (the elbow out and down).</param>
    /// <param name="weight">0 leaves the limb as posed, 1 reaches fully.</param>
    public static void Reach(PositionNode upper, PositionNode middle, Vector3 endInMiddle, Vector3 goal, Vector3 bendToward, float weight = 1f)
    {
        weight = Math.Clamp(weight, 0f, 1f);
        if (weight <= 0f) return;
        var a = upper.Position;
        var b = middle.Position;
        var c = middle.TransformPoint(endInMiddle);
        float l1 = Vector3.Distance(a, b), l2 = Vector3.Distance(b, c);
        if (l1 < 1e-5f || l2 < 1e-5f) return;
        var toGoal = goal - a;
        var reach = Math.Clamp(toGoal.Length(), MathF.Abs(l1 - l2) + 1e-4f, l1 + l2 - 1e-4f);

        // First the bend: the angle at the middle joint that makes the limb as long as the reach.
        var wantedInner = MathF.Acos(Math.Clamp((l1 * l1 + l2 * l2 - reach * reach) / (2f * l1 * l2), -1f, 1f));
        var nowInner = AngleBetween(a - b, c - b);
        var hinge = Vector3.Cross(c - b, a - b);
        // A straight limb has no plane of its own: bend it in the plane of the hint (or of the goal).
        if (hinge.LengthSquared() < 1e-10f) hinge = Vector3.Cross(bendToward, c - b);
        if (hinge.LengthSquared() < 1e-10f) hinge = Vector3.Cross(toGoal, c - b);
        if (hinge.LengthSquared() < 1e-10f) hinge = Vector3.Cross(c - b, MathF.Abs(c.X - b.X) < 0.9f * l2 ? Axes.Right : Axes.Up);
        hinge = Vector3.Normalize(hinge);
        var bend = Quaternion.CreateFromAxisAngle(hinge, nowInner - wantedInner);
        middle.Rotation = Quaternion.Slerp(Quaternion.Identity, bend, weight) * middle.Rotation;

        // Then the swing that points the limb at the goal, and a twist about that line that puts the bend toward the hint.
        c = middle.TransformPoint(endInMiddle);
        var swing = FromTo(c - a, toGoal);
        upper.Rotation = Quaternion.Slerp(Quaternion.Identity, swing, weight) * upper.Rotation;
        if (toGoal.LengthSquared() < 1e-10f) return;
        var line = Vector3.Normalize(toGoal);
        var elbow = Flatten(middle.Position - a, line);
        var hint = Flatten(bendToward, line);
        if (elbow.LengthSquared() < 1e-10f || hint.LengthSquared() < 1e-10f) return;
        var twist = FromTo(elbow, hint);
        upper.Rotation = Quaternion.Slerp(Quaternion.Identity, twist, weight) * upper.Rotation;
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return Quaternion.Identity;
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f)
        {
            if (dot > 0f) return Quaternion.Identity;
            // Opposite directions: any axis at right angles will do.
            axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Axes.Right : Axes.Up);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    static float AngleBetween(Vector3 u, Vector3 v) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(u), Vector3.Normalize(v)), -1f, 1f));

    static Vector3 Flatten(Vector3 v, Vector3 unitNormal) => v - unitNormal * Vector3.Dot(v, unitNormal);
}
