using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>
/// The soldier's hit boxes as play knows them, apart from the drawn figure: a plain stance that bobs with the stride,
/// ducks in cover, rocks with a shot and jerks back when hit, moving the head box ("HitHips" > "HitTorso" >
/// "HitHead" under the model). The drawn limbs are free to look as good as they can; where the head can be shot
/// stays what the levels were tuned and proven with.
/// </summary>
public sealed class SoldierHitPose : Component
{
    public string hipsName = "HitHips";
    public string torsoName = "HitTorso";
    public string headName = "HitHead";
    public float strideLength = 1.4f;

    SoldierBrain? brain;
    PositionNode? hips, torso, head;
    Vector3 hipsRest, lastPosition;
    float phase, crouch, kick, flinch;
    bool dead;

    protected override void OnStart()
    {
        brain = GetComponent<SoldierBrain>();
        hips = SoldierAnimator.FindDeep(Owner, hipsName)?.Node;
        torso = SoldierAnimator.FindDeep(Owner, torsoName)?.Node;
        head = SoldierAnimator.FindDeep(Owner, headName)?.Node;
        hipsRest = hips?.LocalPosition ?? Vector3.Zero;
        lastPosition = Node.Position;
    }

    public void Flinch() => flinch = 1f;

    /// <summary>A dead soldier's boxes take no more hits; they stay where they were.</summary>
    public void Die() => dead = true;

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0 || dead) return;
        var moved = Node.Position - lastPosition;
        lastPosition = Node.Position;
        var speed = new Vector2(moved.X, moved.Z).Length() / dt;
        phase += speed / strideLength * MathF.PI * dt;
        var stride = Math.Clamp(speed / 3f, 0f, 1f);
        crouch = Approach(crouch, brain is { InCover: true } ? 1f : 0f, dt * 5f);
        if (brain is { FiredThisFrame: true }) kick = 1f;
        kick = Approach(kick, 0, dt * 12f);
        flinch = Approach(flinch, 0, dt * 3.5f);

        if (torso != null) torso.LocalRotation = Quaternion.Identity * Quaternion.CreateFromYawPitchRoll(0, flinch * 0.35f + kick * 0.05f - crouch * 0.2f, MathF.Sin(phase * 2) * 0.03f * stride);
        if (head != null) head.LocalRotation = Quaternion.Identity * Quaternion.CreateFromYawPitchRoll(0, flinch * 0.3f, 0);
        if (hips != null) hips.LocalPosition = hipsRest + new Vector3(0, -crouch * 0.45f + MathF.Abs(MathF.Sin(phase)) * 0.04f * stride, 0);
    }

    static float Approach(float v, float target, float step) => v < target ? MathF.Min(target, v + step) : MathF.Max(target, v - step);
}
