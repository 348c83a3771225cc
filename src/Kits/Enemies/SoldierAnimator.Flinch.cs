using System.Numerics;
using FourFronts.Engine;
using static FourFronts.Kits.Enemies.SoldierPoses;

namespace FourFronts.Kits.Enemies;

/// <summary>The part of a soldier a shot struck, which decides how he flinches.</summary>
public enum HitRegion { Head, Shoulder, Body, Leg }

// A hit jerks the body by where the shot struck: the head snaps back, a shoulder twists back, a leg buckles at the
// knee, a hit in the body doubles him up. Shot from behind, the snap goes the other way.
public sealed partial class SoldierAnimator
{
    /// <summary>Seconds the flinch takes to come on, and to die away again.</summary>
    public float flinchRise = 0.06f;
    public float flinchFall = 0.5f;

    float flinchAge = -1f;

    /// <summary>Where the last flinch was struck, and on which side (−1 the soldier's left, 1 his right, 0 the middle).</summary>
    public HitRegion LastFlinch { get; private set; } = HitRegion.Body;
    public int LastFlinchSide { get; private set; }
    /// <summary>How strongly the flinch shows now, 0 to 1.</summary>
    public float FlinchWeight => flinchLayer.Weight;

    /// <summary>A hit that did not kill: the flinch of the part the weapon said it struck (the body when it said nothing).</summary>
    public void Flinch()
    {
        hitPose?.Flinch();
        var region = HitRegion.Body;
        var side = 0;
        if (health is { LastHitOnHead: true }) region = HitRegion.Head;
        else if (health != null && health.TryGetHitPoint(out var point)) (region, side) = RegionOf(point);
        var towardShooter = health != null ? Flatten(health.LastHitFrom - Node.Position) : Vector3.Zero;
        var fromFront = Vector3.Dot(towardShooter, Node.Forward) >= 0f ? 1f : -1f;
        LastFlinch = region;
        LastFlinchSide = side;
        BuildFlinch(region, side, fromFront);
        flinchAge = 0f;
    }

    /// <summary>The part a point on the body is, by its height above the feet and its side.</summary>
    (HitRegion Region, int Side) RegionOf(Vector3 world)
    {
        if (model == null) return (HitRegion.Body, 0);
        // The model's origin is at the feet, unturned by the flinch of the moment.
        var p = Vector3.Transform(world - model.Position, Quaternion.Inverse(Node.Rotation)) / MathF.Max(model.LossyScale.Y, 0.01f);
        var side = p.X < -0.06f ? -1 : p.X > 0.06f ? 1 : 0;
        if (p.Y > 1.5f) return (HitRegion.Head, 0);
        if (p.Y < 0.88f) return (HitRegion.Leg, p.X < 0 ? -1 : 1);
        if (p.Y > 1.2f && side != 0 && MathF.Abs(p.X) > 0.1f) return (HitRegion.Shoulder, side);
        return (HitRegion.Body, side);
    }

    void BuildFlinch(HitRegion region, int side, float fromFront)
    {
        var p = flinchLayer.Pose;
        p.Reset();
        switch (region)
        {
            case HitRegion.Head:
                p.Set(Head, 0.75f * fromFront, 0, 0.15f).Set(Torso, 0.12f * fromFront);
                break;
            case HitRegion.Shoulder:
                // The struck shoulder is driven back: the chest turns toward that side and the arm is flung.
                p.Set(Torso, 0.08f * fromFront, -0.5f * side * fromFront, 0.12f * side).Set(Head, 0, 0.2f * side);
                p.Set(side < 0 ? ArmL : ArmR, -0.35f * fromFront, 0, 0.3f * side);
                break;
            case HitRegion.Leg:
                p.Set(side < 0 ? LegL : LegR, 0.35f).Set(side < 0 ? KneeL : KneeR, -0.95f);
                p.Set(Hips, 0, 0, -0.12f * side, new Vector3(0, -0.14f, 0)).Set(Torso, -0.18f, 0, 0.1f * side);
                break;
            default:
                p.Set(Torso, -0.55f * fromFront).Set(Head, -0.25f * fromFront);
                p.Set(Hips, 0, offset: new Vector3(0, -0.06f, 0.06f * fromFront)).Set(LegL, 0.2f).Set(LegR, 0.2f).Set(KneeL, -0.35f).Set(KneeR, -0.35f);
                break;
        }
    }

    void UpdateFlinch(float dt)
    {
        if (flinchAge < 0f) { flinchLayer.Weight = 0f; return; }
        flinchAge += dt;
        var w = flinchAge < flinchRise ? flinchAge / flinchRise : 1f - (flinchAge - flinchRise) / flinchFall;
        if (w <= 0f) { flinchAge = -1f; w = 0f; }
        // Eased: sharp on, slow off.
        flinchLayer.Weight = w * w * (3f - 2f * w);
    }

    static Vector3 Flatten(Vector3 v) => v with { Y = 0 };
}
