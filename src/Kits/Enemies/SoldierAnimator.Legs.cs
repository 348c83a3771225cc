using System.Numerics;
using FourFronts.Engine.Animation;
using static FourFronts.Kits.Enemies.SoldierPoses;

namespace FourFronts.Kits.Enemies;

// The legs: stand, walk and run blended by the speed over the ground, the stride cycle advanced by the distance
// covered (a soldier held against a wall treads no air), and a kneel in cover.
public sealed partial class SoldierAnimator
{
    /// <summary>Metres covered by one whole walking cycle (two steps), and by one running cycle.</summary>
    public float walkCycleLength = 1.4f;
    public float runCycleLength = 2.4f;

    readonly CyclePlayer walkCycle = new(Walk), runCycle = new(Run);
    readonly Pose stride = new(Count);
    Vector3 lastPosition;
    float groundSpeed;
    float crouch, runShare, walkShare;

    /// <summary>The speed over the ground the legs are stepping to, metres a second (smoothed over a few frames).</summary>
    public float GroundSpeed => groundSpeed;
    /// <summary>Stride cycles a second the legs go through now.</summary>
    public float CycleRate => walkCycle.Rate;
    /// <summary>The stride cycle's phase, 0 to 1 (0: the left foot put down in front).</summary>
    public float CyclePhase => walkCycle.Phase;

    void UpdateLegs(float dt)
    {
        var moved = Node.Position - lastPosition;
        lastPosition = Node.Position;
        var speed = new Vector2(moved.X, moved.Z).Length() / dt;
        // A soldier teleported (spawned, placed by a test) did not walk there.
        if (speed > 20f) speed = 0f;
        groundSpeed += (speed - groundSpeed) * MathF.Min(1f, dt * 12f);

        float walk = brain?.walkSpeed ?? 1.8f, run = MathF.Max(brain?.runSpeed ?? 4.2f, walk + 0.1f);
        walkShare = Math.Clamp(groundSpeed / walk, 0f, 1f);
        runShare = Math.Clamp((groundSpeed - walk) / (run - walk), 0f, 1f);
        var cycleLength = walkCycleLength + (runCycleLength - walkCycleLength) * runShare;
        // Walk and run share one phase, so blending them never puts a foot down twice.
        var rate = groundSpeed < 0.05f ? 0f : groundSpeed / cycleLength;
        walkCycle.Rate = runCycle.Rate = rate;
        walkCycle.Advance(dt);
        runCycle.Restart(walkCycle.Phase);

        crouch = Approach(crouch, Kneeling ? 1f : 0f, dt * 5f);
        var legs = legsLayer.Pose;
        legs.CopyFrom(Stand);
        walkCycle.Sample(stride);
        legs.BlendToward(stride, walkShare);
        runCycle.Sample(stride);
        legs.BlendToward(stride, runShare);
        legs.BlendToward(Kneel, crouch);
    }
}
