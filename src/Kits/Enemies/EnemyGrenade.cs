using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;

namespace FourFronts.Kits.Enemies;

/// <summary>
/// An enemy's hand grenade: flies on a high arc to where it was thrown, lies there until its fuse burns down, then
/// bursts. The blast hurts the player within <see cref="radius"/>, less toward the edge, unless something solid
/// stands between. It is seen and heard in flight and on the ground, so a player has time to run.
/// </summary>
public sealed class EnemyGrenade : Component
{
    public float fuse = 2.6f;
    public float radius = 5.5f;
    public float damage = 55f;
    public float gravity = 14f;
    /// <summary>Shown, growing, for <see cref="blastTime"/> when it bursts.</summary>
    public SceneObject? blast;
    public float blastTime = 0.3f;
    public AudioClip? blastSound;
    public AudioSource? voice;

    Vector3 velocity;
    float burnsOutAt = float.MaxValue;
    float blastEndsAt = float.MaxValue;
    bool flying, lying;
    SceneObject? thrower;
    PositionNode? player;

    /// <summary>Where the grenade will come down (its landing spot once it lies on the ground).</summary>
    public Vector3 Target { get; private set; }
    /// <summary>In flight or lying with its fuse burning.</summary>
    public bool Live => flying || lying;
    public float SecondsLeft => MathF.Max(0f, burnsOutAt - (float)Time.Time);

    /// <summary>
    /// Throws from <paramref name="from"/> to land at <paramref name="target"/> after <paramref name="flightTime"/>;
    /// <paramref name="by"/> takes the grenade back when it has burst.
    /// </summary>
    public void Throw(SceneObject by, Vector3 from, Vector3 target, float flightTime)
    {
        thrower = by;
        player ??= Runtime.FindWithTag("Player")?.Node;
        Owner.SetParent(by.Parent, keepWorldPose: false);
        Node.Position = from;
        Target = target;
        velocity = (target - from) / flightTime + Axes.Up * (0.5f * gravity * flightTime);
        burnsOutAt = (float)Time.Time + fuse;
        flying = true;
        lying = false;
        Owner.Show();
        blast?.Hide();
        SoldierRoster.Of(Runtime).Add(this);
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0) return;
        var now = (float)Time.Time;
        if (blast is { ActiveSelf: true })
        {
            var t = 1f - (blastEndsAt - now) / blastTime;
            blast.Node.LocalScale = Vector3.One * (radius * 0.35f + radius * 0.65f * Math.Clamp(t, 0f, 1f));
            if (now >= blastEndsAt) PutAway();
            return;
        }
        if (flying) Fly(dt);
        if (Live && now >= burnsOutAt) Burst();
    }

    void Fly(float dt)
    {
        var step = velocity * dt;
        var from = Node.Position;
        if (Runtime.Physics.Linecast(from, from + step, out var hit, SightLine.SolidMask))
        {
            Node.Position = hit.Point + hit.Normal * 0.08f;
            Target = Node.Position;
            flying = false;
            lying = true;
            return;
        }
        Node.Position = from + step;
        velocity -= Axes.Up * gravity * dt;
    }

    void Burst()
    {
        flying = lying = false;
        SoldierRoster.Of(Runtime).Remove(this);
        var at = Node.Position;
        if (voice != null && blastSound != null) voice.PlayOneShot(blastSound);
        if (player != null)
        {
            var body = player.Position + Axes.Up * 1f;
            var d = Vector3.Distance(at, body);
            if (d < radius && !SightLine.Blocked(Runtime, at + Axes.Up * 0.3f, body))
                player.Owner.GetComponentInParent<IDamageable>()?.ApplyDamage(damage * (1f - d / radius * 0.7f), at);
            // A blast near the player shakes his view, harder the nearer it is.
            var near = 1f - d / (radius * 2.5f);
            if (near > 0f && Runtime.Rendering.MainCamera?.GetComponent<Weapons.ViewRecoil>() is { } view)
                view.AddRecoil(new Vector3(4f * near, 2.5f * near * (at.X > body.X ? 1f : -1f), 1.5f * near));
        }
        if (blast == null) { PutAway(); return; }
        blast.Show();
        blastEndsAt = (float)Time.Time + blastTime;
    }

    // Back into the thrower's hand for the next throw; the grenade of a fallen thrower goes with him.
    void PutAway()
    {
        blast?.Hide();
        blastEndsAt = float.MaxValue;
        burnsOutAt = float.MaxValue;
        if (thrower is { IsDestroyed: false } t && t.GetComponent<SoldierHealth>() is { IsDead: false })
        {
            Owner.SetParent(t, keepWorldPose: false);
            Owner.Hide();
        }
        else Runtime.Destroy(Owner);
    }

    protected override void OnDisabled() => SoldierRoster.Of(Runtime).Remove(this);
}
