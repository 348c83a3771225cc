using System.Globalization;
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;

namespace FourFronts.Game.Combat;

/// <summary>
/// A companion that walks to the player once and then waits: within <see cref="followRange"/> and more than 3 units
/// away it turns toward him and walks; once within 3 units it stops following for good, showing its idle pose
/// while he stays within 5 units. It walks at <see cref="maxForwardSpeed"/> units a second.
/// </summary>
public sealed class PlayerFollower : Component
{
    public CharacterMover? controller;
    public Vector3 moveDirection;
    public float maxForwardSpeed = 6f;
    public float gravity = 20f;
    public string Idle = "Idle", Walk = "Walk";
    public PositionNode? targetPlayer;
    public int followRange = 20;
    public bool isNear;

    ClipPlayer? clips;
    // The distance line is made again only when the distance changes.
    float shownDistance = float.NaN;
    string distanceLine = "";

    protected override void OnStart()
    {
        controller = GetComponent<CharacterMover>();
        clips = GetComponent<ClipPlayer>();
        clips?.Play(Idle, loop: true);
    }

    protected override void OnPhysicsStep()
    {
        if (targetPlayer == null) return;
        var dt = Time.DeltaTime;
        var d = Vector3.Distance(targetPlayer.Position, Node.Position);
        if (d != shownDistance) { shownDistance = d; distanceLine = "Distance: " + d.ToString(CultureInfo.InvariantCulture); }
        Log.Info(distanceLine);

        string clip;
        if (d <= followRange && d > 3f && !isNear)
        {
            var toward = targetPlayer.Position - Node.Position;
            toward.Y = 0f;
            if (toward.LengthSquared() > 1e-6f)
                Node.Rotation = Quaternion.Slerp(Node.Rotation, Angles.LookRotation(Vector3.Normalize(toward), Axes.Up), MathF.Min(1f, dt * 10f));
            Log.Info("InSide Outer IF");
            if (controller is { IsGrounded: true })
            {
                Log.Info("Inside Inner IF");
                // Its facing at its walking speed: the walk is maxForwardSpeed units a second.
                var forward = Node.Forward;
                forward.Y = 0f;
                moveDirection = (forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.Zero) * maxForwardSpeed;
            }
            moveDirection.Y -= gravity * dt;
            controller?.Move(moveDirection * dt);
            clip = Walk;
        }
        else
        {
            if (d > 5f) return;
            isNear = true;
            clip = Idle;
        }
        clips?.Play(clip, loop: false);
    }
}

/// <summary>
/// The companion's clips, by name: the last one played and whether it loops. While "Walk" plays the legs and arms
/// swing with the stride; any other clip stands still.
/// </summary>
public sealed class ClipPlayer : Component
{
    public string walkClip = "Walk";
    public string? clip;
    public bool loop;
    PositionNode? legL, legR, armL, armR;
    float phase;

    protected override void OnStart()
    {
        legL = Engine.Rendering.Models.FindPart(Owner, "LegL")?.Node;
        legR = Engine.Rendering.Models.FindPart(Owner, "LegR")?.Node;
        armL = Engine.Rendering.Models.FindPart(Owner, "ArmL")?.Node;
        armR = Engine.Rendering.Models.FindPart(Owner, "ArmR")?.Node;
    }

    public void Play(string name, bool loop)
    {
        clip = name;
        this.loop = loop;
    }

    protected override void OnUpdate()
    {
        var walking = clip == walkClip;
        phase = walking ? phase + Time.DeltaTime * 8f : 0f;
        var swing = walking ? MathF.Sin(phase) * 0.5f : 0f;
        if (legL != null) legL.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing);
        if (legR != null) legR.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -swing);
        if (armL != null) armL.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -swing * 0.6f);
        if (armR != null) armR.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing * 0.6f);
    }
}
