using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Animation;
using static FourFronts.Kits.Enemies.SoldierPoses;

namespace FourFronts.Kits.Enemies;

/// <summary>What a soldier's arms are doing.</summary>
public enum SoldierAction { Carry, Aim, Reload, Throw }

// The upper body: one action at a time, cross-faded into the next; the lean and twist that go with the legs, the
// kick of each shot, and the right hand kept on the gun's grip.
public sealed partial class SoldierAnimator
{
    /// <summary>Seconds a throw's swing of the arm lasts.</summary>
    public float throwTime = 0.9f;
    /// <summary>Where the right hand holds the gun, in the gun's space (its grip).</summary>
    public Vector3 gripOnGun = new(0, -0.03f, 0.01f);
    /// <summary>Where the hand is under an elbow (the figure's forearm length).</summary>
    public Vector3 handUnderElbow = new(0, -0.31f, 0);

    readonly CrossFade upperFade = new(Count);
    readonly Pose upperTarget = new(Count);
    float kick;
    PositionNode? armR, elbowR, gun;

    /// <summary>The action the upper body shows (or is fading into).</summary>
    public SoldierAction Action { get; private set; }
    /// <summary>0 just after a change of action, 1 once the upper body has fully taken the new one.</summary>
    public float ActionBlend => upperFade.Progress;

    void FindHands()
    {
        armR = rig.NodeOf(ArmR);
        elbowR = rig.NodeOf(ElbowR);
        gun = rig.NodeOf(Gun);
    }

    SoldierAction WantedAction(float now)
    {
        if (shown is { } asked) return asked;
        if (brain == null) return SoldierAction.Carry;
        if (now - brain.ThrewGrenadeAt < throwTime || brain.WindingUp) return SoldierAction.Throw;
        if (brain.Reloading) return SoldierAction.Reload;
        return brain.Fighting ? SoldierAction.Aim : SoldierAction.Carry;
    }

    void UpdateUpper(float dt)
    {
        var now = (float)Time.Time;
        var wanted = WantedAction(now);
        if (wanted != Action)
        {
            Action = wanted;
            upperFade.Begin(upperFadeTime);
        }
        switch (Action)
        {
            case SoldierAction.Aim: upperTarget.CopyFrom(SoldierPoses.Aim); break;
            case SoldierAction.Reload: SoldierPoses.Reload.SampleOnce(shown != null ? ShownProgress(now, 2.2f) : brain?.ReloadProgress ?? 0f, upperTarget); break;
            case SoldierAction.Throw: SoldierPoses.Throw.SampleOnce(ThrowProgress(now), upperTarget); break;
            default: upperTarget.CopyFrom(Carry); break;
        }
        upperLayer.Pose.CopyFrom(upperFade.Update(dt, upperTarget));

        if (brain is { FiredThisFrame: true }) kick = 1f;
        kick = Approach(kick, 0, dt * 12f);
        // Running leans into the stride, kneeling over the knee; the shoulders turn against the legs at each step.
        var twist = MathF.Cos(walkCycle.Phase * MathF.Tau) * 0.1f * walkShare * (Action == SoldierAction.Aim ? 0.3f : 1f);
        var motion = motionLayer.Pose;
        motion.Reset();
        motion.Set(Torso, -0.22f * runShare - 0.12f * crouch + 0.06f * kick, twist);
        motion.Set(Gun, 0.1f * kick, offset: new Vector3(0, 0, 0.04f * kick));
    }

    /// <summary>0 when a throw begins (the wind-up), 1 when the arm has come back down.</summary>
    float ThrowProgress(float now)
    {
        if (shown != null) return ShownProgress(now, throwTime * 1.3f);
        if (brain == null) return 1f;
        if (brain.WindingUp) return brain.WindUpProgress * 0.3f;
        var since = (now - brain.ThrewGrenadeAt) / MathF.Max(throwTime, 0.01f);
        // Thrown at once (no wind-up): the swing starts at the release.
        var start = brain.grenadeWindUp > 0 ? 0.3f : 0.25f;
        return start + (1f - start) * Math.Clamp(since, 0f, 1f);
    }

    /// <summary>The right hand on the grip, wherever the pose put the gun (it lets go to throw).</summary>
    void HoldGun()
    {
        if (armR == null || elbowR == null || gun == null) return;
        var hold = Action == SoldierAction.Throw ? RightHandHoldDuringThrow(ThrowProgress((float)Time.Time)) : 1f;
        var body = Node;
        var outAndDown = body.Right * 0.6f - Axes.Up + body.Forward * -0.2f;
        LimbReach.Reach(armR, elbowR, handUnderElbow, gun.TransformPoint(gripOnGun), outAndDown, hold);
    }
}
