using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>
/// Moves a soldier model's named limbs: legs swing with the walk, arms raise the gun to aim, a kick per shot,
/// a flinch when hit, a crouch in cover and a fall on death. The limbs are children found by name when it starts.
/// </summary>
public sealed class SoldierAnimator : Component
{
    /// <summary>The model's root under the soldier (it falls on death, pivoting at the feet).</summary>
    public string modelName = "Model";
    /// <summary>The waist pivot, lowered to crouch.</summary>
    public string bodyName = "Hips";
    public string torsoName = "Torso";
    public string headName = "Head";
    public string leftArmName = "ArmL";
    public string rightArmName = "ArmR";
    public string leftLegName = "LegL";
    public string rightLegName = "LegR";
    public float strideLength = 1.4f;
    public float deathFallTime = 0.55f;

    SoldierBrain? brain;
    PositionNode? model, body, torso, head, armL, armR, legL, legR;
    Quaternion modelRest, torsoRest, headRest, armLRest, armRRest, legLRest, legRRest;
    Vector3 bodyRest;
    Vector3 lastPosition;
    float phase;
    float aim;
    float crouch;
    float kick;
    float flinch;
    float fall = -1f;
    Vector3 fallAxis = Vector3.UnitX;

    /// <summary>0..1, how far the death fall has gone; 1 when the soldier lies on the ground.</summary>
    public float FallProgress => fall < 0 ? 0 : Math.Clamp(fall / deathFallTime, 0, 1);

    protected override void OnStart()
    {
        brain = GetComponent<SoldierBrain>();
        model = Limb(modelName);
        body = Limb(bodyName);
        torso = Limb(torsoName);
        head = Limb(headName);
        armL = Limb(leftArmName);
        armR = Limb(rightArmName);
        legL = Limb(leftLegName);
        legR = Limb(rightLegName);
        bodyRest = body?.LocalPosition ?? Vector3.Zero;
        modelRest = model?.LocalRotation ?? Quaternion.Identity;
        torsoRest = torso?.LocalRotation ?? Quaternion.Identity;
        headRest = head?.LocalRotation ?? Quaternion.Identity;
        armLRest = armL?.LocalRotation ?? Quaternion.Identity;
        armRRest = armR?.LocalRotation ?? Quaternion.Identity;
        legLRest = legL?.LocalRotation ?? Quaternion.Identity;
        legRRest = legR?.LocalRotation ?? Quaternion.Identity;
        lastPosition = Node.Position;
    }

    PositionNode? Limb(string name) => name.Length == 0 ? null : FindDeep(Owner, name)?.Node;

    internal static SceneObject? FindDeep(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (FindDeep(child, name) is { } hit) return hit;
        }
        return null;
    }

    public void Flinch() => flinch = 1f;

    /// <summary>Starts the fall, away from <paramref name="away"/> (the flat direction from the shooter to the soldier).</summary>
    public void Die(Vector3 away)
    {
        if (fall >= 0) return;
        fall = 0;
        var local = Node.InverseTransformDirection(away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Node.Forward);
        // Fall over the horizontal axis at right angles to the push.
        var axis = Vector3.Cross(Axes.Up, new Vector3(local.X, 0, local.Z));
        fallAxis = axis.LengthSquared() > 1e-6f ? Vector3.Normalize(axis) : Vector3.UnitX;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0) return;
        if (fall >= 0) { UpdateFall(dt); return; }

        var moved = Node.Position - lastPosition;
        lastPosition = Node.Position;
        var speed = new Vector2(moved.X, moved.Z).Length() / dt;
        phase += speed / strideLength * MathF.PI * dt;
        var stride = Math.Clamp(speed / 3f, 0f, 1f);

        var aiming = brain is { Fighting: true };
        aim = Approach(aim, aiming ? 1f : 0f, dt * 4f);
        crouch = Approach(crouch, brain is { InCover: true } ? 1f : 0f, dt * 5f);
        if (brain is { FiredThisFrame: true }) kick = 1f;
        kick = Approach(kick, 0, dt * 12f);
        flinch = Approach(flinch, 0, dt * 3.5f);

        var swing = MathF.Sin(phase) * 0.7f * stride;
        // A positive pitch swings a hanging limb forward (toward −Z) and leans the torso back.
        Set(legL, legLRest, swing + crouch * 1.3f);
        Set(legR, legRRest, -swing - crouch * 0.3f);
        var armLift = aim * 1.4f + kick * 0.12f;
        Set(armL, armLRest, armLift + (1 - aim) * -swing * 0.6f, aim * -0.45f);
        Set(armR, armRRest, armLift + (1 - aim) * swing * 0.6f, aim * 0.15f);
        Set(torso, torsoRest, flinch * 0.35f + kick * 0.05f - crouch * 0.2f, 0, MathF.Sin(phase * 2) * 0.03f * stride);
        Set(head, headRest, flinch * 0.3f);
        if (body != null) body.LocalPosition = bodyRest + new Vector3(0, -crouch * 0.45f + MathF.Abs(MathF.Sin(phase)) * 0.04f * stride, 0);
    }

    void UpdateFall(float dt)
    {
        fall += dt;
        var t = FallProgress;
        var eased = t * t;
        if (model != null) model.LocalRotation = modelRest * Quaternion.CreateFromAxisAngle(fallAxis, eased * MathF.PI * 0.48f);
        Set(armL, armLRest, eased * 2.6f);
        Set(armR, armRRest, eased * 2.2f, eased * 0.4f);
        Set(legL, legLRest, eased * 0.3f);
        Set(legR, legRRest, -eased * 0.2f);
    }

    static void Set(PositionNode? limb, Quaternion rest, float pitch, float yaw = 0, float roll = 0)
    {
        if (limb != null) limb.LocalRotation = rest * Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll);
    }

    static float Approach(float v, float target, float step) => v < target ? MathF.Min(target, v + step) : MathF.Max(target, v - step);
}
