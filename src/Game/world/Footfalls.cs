using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;

namespace FourFronts.Game.World;

/// <summary>
/// The steps of a walker (the player, a soldier) on the ground: every <see cref="stride"/> metres it covers on its
/// feet, one foot comes down, left and right in turn, and leaves a print (<see cref="Footprints"/>) where the
/// ground takes one (<see cref="GroundCover"/>); running, it kicks the ground up too when <see cref="kicks"/>.
/// Its object's pivot is <see cref="feetBelow"/> metres above the feet.
/// </summary>
public sealed class Footfalls : Component
{
    public float stride = 0.8f;
    public float feetBelow;
    /// <summary>How far to either side of the middle each foot comes down.</summary>
    public float footSpacing = 0.13f;
    /// <summary>Whether a running step throws up a puff (the player's controller kicks up its own).</summary>
    public bool kicks = true;
    /// <summary>Speed from which a step counts as running, metres a second.</summary>
    public float runningSpeed = 3f;
    /// <summary>What a foot lands on: the world, never a soldier or the player.</summary>
    public int groundMask = Layers.DefaultRaycastMask & ~(1 << Layers.Player) & ~(1 << Layers.Effects)
        & ~(1 << Layers.Enemy) & ~(1 << Layers.Enemy1) & ~(1 << Layers.Enemy2) & ~(1 << Layers.Enemy3) & ~(1 << Layers.Enemy4);

    Footprints? prints;
    CharacterMover? mover;
    Vector3 last;
    float travelled;
    bool left;

    /// <summary>Steps taken, and the prints they left.</summary>
    public int Steps { get; private set; }
    public int PrintsLeft { get; private set; }

    protected override void OnStart()
    {
        prints = Runtime.FindComponent<Footprints>();
        mover = GetComponent<CharacterMover>();
        last = Node.Position;
    }

    protected override void OnEnabled() => last = Node.Position;

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        var at = Node.Position;
        var moved = new Vector3(at.X - last.X, 0, at.Z - last.Z);
        last = at;
        var distance = moved.Length();
        // Standing, in the air or carried off to a new spot (a respawn): no step.
        if (dt <= 0 || prints == null || distance < 1e-5f || distance > 2.5f || mover is { IsLive: true, IsGrounded: false }) return;
        travelled += distance;
        if (travelled < stride) return;
        travelled -= stride;
        left = !left;
        Step(at, moved / distance, distance / dt);
    }

    void Step(Vector3 at, Vector3 heading, float speed)
    {
        Steps++;
        var side = Vector3.Cross(heading, Axes.Up) * (left ? -footSpacing : footSpacing);
        var foot = at - Axes.Up * feetBelow + side;
        if (!Runtime.Physics.Raycast(foot + Axes.Up * 0.4f, -Axes.Up, out var ground, 1.2f, groundMask, Owner)) return;
        if (ground.Collider.Owner.GetComponent<GroundCover>() is not { } cover) return;
        if (kicks && speed >= runningSpeed) prints!.Kick(ground.Point + Axes.Up * 0.05f + heading * 0.15f, 0.6f);
        if (cover.PrintShareAt(ground.Point) < 0.5f) return;
        prints!.Print(ground.Point, ground.Normal, heading);
        PrintsLeft++;
    }
}
