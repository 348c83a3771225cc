using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Animation;

namespace FourFronts.Kits.Weapons;

// How the first-person model moves: between hip and sights, kicked back on a damped spring that settles, lowered
// for a draw, played through a reload or an inspection, swung for a knife and rolled for a bolt.
public sealed partial class Weapon
{
    /// <summary>The recoil spring's pull back to rest (1/s²) and its drag (1/s): a quick kick that settles in a few tenths of a second.</summary>
    public float recoilStiffness = 420f;
    public float recoilDamping = 26f;
    /// <summary>Degrees the muzzle climbs per metre of kick back, on a slower spring of its own so it trails the push.</summary>
    public float recoilClimb = 70f;

    Spring kickBack, climb;
    readonly Pose gunPose = new(1);
    Pose? partsPose;
    Rig? partsRig;

    /// <summary>How far the model is pushed back by shots just now, metres (0 at rest).</summary>
    public float ModelKick => kickBack.Value;
    /// <summary>True once the recoil springs have settled back to rest.</summary>
    public bool RecoilSettled => kickBack.AtRest(1e-4f) && climb.AtRest(0.01f);

    void KickModel()
    {
        // A spring kicked by speed: the push peaks a moment after the shot, and a burst piles up to a limit.
        kickBack.Speed += modelKickBack * 30f;
        climb.Speed += modelKickBack * recoilClimb * 18f;
        if (kickBack.Value > modelKickBack * 3f) kickBack.Value = modelKickBack * 3f;
    }

    void ResetMotion()
    {
        kickBack.Stop();
        climb.Stop();
    }

    void BindParts()
    {
        if (model == null) return;
        partsRig = new Rig(WeaponClips.PartNames);
        partsRig.Bind(model);
        partsPose = new Pose(partsRig.Count);
    }

    void UpdateModel()
    {
        var dt = Time.DeltaTime;
        kickBack.Step(dt, recoilStiffness, recoilDamping);
        climb.Step(dt, recoilStiffness * 0.5f, recoilDamping * 0.75f);
        UpdateInspect();
        SetModelPose(Smooth(aimAmount), kickBack.Value, Lowered());
    }

    /// <summary>Places the model: between hip and sights, pushed back by the kick, lowered for a draw or a put-away, and played through a clip.</summary>
    void SetModelPose(float aim, float back, float lowered)
    {
        if (model == null) return;
        var clip = IsReloading ? WeaponClips.Reload : IsInspecting ? WeaponClips.Inspect : default;
        var progress = IsReloading ? ReloadProgress : InspectProgress;
        if (clip.Gun != null) clip.Gun.SampleOnce(progress, gunPose);
        else gunPose.Reset();
        if (partsRig != null && partsPose != null)
        {
            if (clip.Parts != null) clip.Parts.SampleOnce(progress, partsPose);
            else partsPose.Reset();
            partsRig.Apply(partsPose);
        }

        // A draw brings the weapon up from out of sight.
        var drop = 0.25f * lowered;
        var tip = 35f * lowered;
        // A knife's swing: drawn back and across, then slashed through the middle of the view at the strike.
        var swing = kind == WeaponKind.Melee && IsSwinging ? MathF.Sin(SwingProgress * MathF.PI) : 0f;
        // A bolt worked after a shot rolls the rifle over a little.
        var bolt = IsCyclingBolt ? MathF.Sin((float)((Time.Time - LastShotTime) / boltTime) * MathF.PI) : 0f;
        model.Node.LocalPosition = Lerp(hipPosition, aimPosition, aim) + gunPose.Offset(0)
            + new Vector3(-0.12f * swing, -drop + 0.05f * swing, back - 0.1f * swing);
        model.Node.LocalRotation = Angles.FromEulerDegrees(-tip + climb.Value - 30f * swing, 50f * swing, 40f * swing + 14f * bolt) * gunPose.Rotation(0);
    }
}
