using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Animation;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Combat;

/// <summary>
/// Puts a soldier's left hand on his weapon: after the animator has posed the limbs each frame (its IK pass), the
/// left arm turns and bends at the elbow so that the hand reaches <see cref="leftHandObj"/>, by the two weights (an
/// arm without an elbow points its hand at it). Off while <see cref="ikActive"/> is false; the soldier's death
/// switches it off.
/// </summary>
public sealed class IK : Component, IEnemyDeathHook
{
    public SoldierAnimator? animator;
    public bool ikActive;
    public PositionNode? leftHandObj;
    /// <summary>The arm that reaches, found by name under the soldier; its hand hangs <see cref="armLength"/> below its pivot.</summary>
    public string leftArmName = "ArmL";
    public string leftElbowName = "ElbowL";
    public float armLength = 0.54f;
    /// <summary>Where the hand is under the elbow.</summary>
    public Vector3 handUnderElbow = new(0, -0.31f, 0);

    public float leftHandPositionWeight, leftHandRotationWeight, lookAtWeight;

    PositionNode? arm, elbow;

    protected override void OnStart()
    {
        animator = GetComponent<SoldierAnimator>();
        arm = Engine.Rendering.Models.FindPart(Owner, leftArmName)?.Node;
        elbow = Engine.Rendering.Models.FindPart(Owner, leftElbowName)?.Node;
    }

    /// <summary>The animator's IK pass: after every pose it sets this frame.</summary>
    protected override void OnAfterUpdate()
    {
        if (animator == null) return;
        if (!ikActive)
        {
            leftHandPositionWeight = leftHandRotationWeight = lookAtWeight = 0f;
            return;
        }
        if (leftHandObj == null) return;
        leftHandPositionWeight = leftHandRotationWeight = 1f;
        Reach(leftHandObj.Position);
    }

    void Reach(Vector3 goal)
    {
        if (arm == null) return;
        if (elbow != null)
        {
            // The elbow out to the left and down, as a rifle's fore-end is held.
            LimbReach.Reach(arm, elbow, handUnderElbow, goal, -Node.Right * 0.7f - Axes.Up, leftHandPositionWeight);
            return;
        }
        var hanging = Vector3.Transform(-Axes.Up, arm.Rotation);
        var wanted = goal - arm.Position;
        if (wanted.LengthSquared() < 1e-6f) return;
        wanted = Vector3.Normalize(wanted);
        var turn = FromTo(hanging, wanted);
        arm.Rotation = Quaternion.Slerp(Quaternion.Identity, turn, leftHandPositionWeight) * arm.Rotation;
    }

    static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        var axis = Vector3.Cross(a, b);
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        if (axis.LengthSquared() < 1e-8f) return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    /// <summary>A fallen soldier's hands let go.</summary>
    public void EnemyDied(SoldierHealth soldier) => Enabled = false;
}
