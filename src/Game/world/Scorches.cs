using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Engine.Rendering;

namespace FourFronts.Game.World;

/// <summary>
/// The scene's blast scorches: a ring of <see cref="Capacity"/> dark decals made when it starts, the oldest moved
/// under each new blast (<see cref="ScorchOnBlast"/>) on whatever the blast went off over.
/// </summary>
public sealed class Scorches : Component
{
    public const int Capacity = 8;

    public Colour colour = new(0.1f, 0.09f, 0.08f, 0.85f);
    public float size = 2.8f;
    /// <summary>What a scorch lies on: the world, never a soldier or the player.</summary>
    public int groundMask = Layers.DefaultRaycastMask & ~(1 << Layers.Player) & ~(1 << Layers.Effects)
        & ~(1 << Layers.Enemy) & ~(1 << Layers.Enemy1) & ~(1 << Layers.Enemy2) & ~(1 << Layers.Enemy3) & ~(1 << Layers.Enemy4);

    Decal[] marks = [];
    int next;

    public IReadOnlyList<Decal> Marks => marks;

    protected override void OnStart()
    {
        marks = DecalRing.Make(Owner, "Scorch", Capacity, size, 1f, colour);
        DecalRing.Reserve(Runtime, Capacity);
    }

    /// <summary>Scorches what lies under a blast at <paramref name="at"/> (up to 3 m below it); false when nothing does.</summary>
    public bool Scorch(Vector3 at)
    {
        if (marks.Length == 0 || !Runtime.Physics.Raycast(at + Axes.Up * 0.3f, -Axes.Up, out var hit, 3.3f, groundMask)) return false;
        var mark = marks[next];
        next = (next + 1) % marks.Length;
        var n = hit.Normal.LengthSquared() > 1e-6f ? Vector3.Normalize(hit.Normal) : Axes.Up;
        mark.Owner.Node.Position = hit.Point + n * 0.03f;
        // Each scorch turned its own way, so that two side by side do not match.
        var across = Vector3.Cross(n, MathF.Abs(n.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
        mark.Owner.Node.Rotation = Angles.LookRotation(n, Vector3.Normalize(across)) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, next * 2.4f);
        if (!mark.Owner.ActiveSelf) mark.Owner.Show();
        return true;
    }

    public static Scorches AddTo(Scene scene, Colour colour) =>
        scene.CreateObject("Scorches").AddComponent<Scorches>(s => s.colour = colour);
}

/// <summary>On a blast's object: each time the blast shows, the ground under it is scorched.</summary>
public sealed class ScorchOnBlast : Component
{
    Scorches? scorches;

    protected override void OnEnabled()
    {
        scorches ??= Runtime.FindComponent<Scorches>();
        scorches?.Scorch(Node.Position);
    }
}
