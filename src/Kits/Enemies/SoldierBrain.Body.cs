using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Physics;

namespace FourFronts.Kits.Enemies;

// The soldier's body in the world: moving, the gun, cover tests.
public sealed partial class SoldierBrain
{
    public string gunName = "Gun";
    public string muzzleName = "Muzzle";
    /// <summary>Shown for <see cref="flashTime"/> at each shot.</summary>
    public SceneObject? muzzleFlash;
    /// <summary>A short streak that flies along each shot and vanishes <see cref="tracerStopShort"/> metres before the player.</summary>
    public SceneObject? tracer;
    public float flashTime = 0.05f;
    public float tracerLength = 1.5f;
    public float tracerSpeed = 180f;
    public float tracerStopShort = 2f;
    public AudioClip? shotSound;
    public AudioSource? voice;

    public float gravity = 20f;
    /// <summary>Heights above the player's pivot (its feet) of its eyes and, for a player without a body, of the chest the soldier aims at.</summary>
    public float playerEyeHeight = 1.65f;
    public float playerChestHeight = 1.2f;
    /// <summary>Where up the player's body, as it stands or crouches now, the soldier aims: a ducked player behind low cover is safe.</summary>
    public float playerAimFraction = 0.65f;

    SceneObject? gun;
    PositionNode? muzzle;
    Vector3 muzzleOnBody, gunOnBody;
    CharacterMover? mover;
    Vector3 velocity;
    float fallSpeed;
    int restingFrames;
    float flashUntil;
    CharacterMover? playerBody;
    Vector3 tracerFrom, tracerDirection;
    float tracerShotAt, tracerTravel;

    /// <summary>Horizontal velocity asked for this frame.</summary>
    public Vector3 Velocity => velocity;

    /// <summary>How fast the soldier really went in its last move (walls and slopes hold it back).</summary>
    float MovedSpeed => mover is { IsLive: true } ? Flat(mover.Velocity).Length() : velocity.Length();

    void SetupMovement()
    {
        gun = SoldierAnimator.FindDeep(Owner, gunName);
        muzzle = SoldierAnimator.FindDeep(Owner, muzzleName)?.Node;
        if (muzzle != null) muzzleOnBody = Node.InverseTransformPoint(muzzle.Position);
        if (gun != null) gunOnBody = Node.InverseTransformPoint(gun.Node.Position);
        mover = GetComponent<CharacterMover>();
    }

    /// <summary>The soldier's own hit boxes ride on its capsule; they must not block its moves.</summary>
    void IgnoreOwnColliders()
    {
        if (mover == null) return;
        foreach (var c in Owner.GetComponentsInChildren<Collider>())
            if (c != mover) Runtime.Physics.IgnoreCollision(mover, c);
    }

    void Stand() => Walk(Vector3.Zero);

    void Walk(Vector3 v)
    {
        velocity = v;
        var dt = Time.DeltaTime;
        if (mover == null || !mover.IsLive)
        {
            Node.Position += v * dt;
            return;
        }
        // Standing on the ground costs no sweep: the world a soldier stands on does not move.
        if (v == Vector3.Zero && mover.IsGrounded && restingFrames++ > 2) return;
        if (v != Vector3.Zero) restingFrames = 0;
        fallSpeed = mover.IsGrounded ? 2f : MathF.Min(fallSpeed + gravity * dt, 30f);
        mover.Move((v - Axes.Up * fallSpeed) * dt);
    }

    /// <summary>Ducked behind cover the body is shorter, so that the cover stops the bullets; standing, it is whole again.</summary>
    public float duckedHeight = 1f;

    float standingHeight;
    bool ducked;

    void Duck(bool down)
    {
        if (down == ducked || mover == null) return;
        ducked = down;
        if (standingHeight <= 0) standingHeight = mover.Height;
        var height = down ? MathF.Min(duckedHeight, standingHeight) : standingHeight;
        // The capsule keeps its feet where they were.
        mover.Center = new Vector3(0, (height - standingHeight) * 0.5f, 0);
        mover.Height = height;
    }

    /// <summary>A dead soldier stops and bullets pass through it.</summary>
    void StopMovement()
    {
        velocity = Vector3.Zero;
        foreach (var c in Owner.GetComponentsInChildren<Collider>()) c.Enabled = false;
    }

    CoverPoint? FindCover()
    {
        if (player == null) return null;
        CoverPoint? best = null;
        var bestDist = coverSearchRadius;
        var playerPos = player.Position;
        var all = SoldierRoster.Of(Runtime).Cover;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.occupant != null && c.occupant != this) continue;
            if (c == abandoned && Time.Time < abandonedUntil) continue;
            var p = c.Node.Position;
            var d = Distance(p);
            if (d >= bestDist) continue;
            var toPlayer = Flat(playerPos - p).Length();
            if (toPlayer < 5f || toPlayer > firingRange + 4f) continue;
            if (!HiddenFrom(playerPos, p)) continue;
            best = c;
            bestDist = d;
        }
        return best;
    }

    CoverPoint? abandoned;
    double abandonedUntil;

    void AbandonCover()
    {
        abandoned = cover;
        abandonedUntil = Time.Time + 25;
    }

    public float peekStep = 1.3f;

    /// <summary>A spot beside the cover, on the side with a clear line to the player (the cover point when neither has one).</summary>
    Vector3 PeekSpot(Vector3 coverSpot)
    {
        var toPlayer = Flat(player!.Position - coverSpot);
        if (toPlayer.LengthSquared() < 1e-4f) return coverSpot;
        var side = Vector3.Normalize(Vector3.Cross(toPlayer, Axes.Up)) * peekStep;
        var first = dice.Next(2) == 0 ? side : -side;
        for (var i = 0; i < 2; i++)
        {
            var spot = coverSpot + (i == 0 ? first : -first);
            if (!SightLine.Blocked(Runtime, coverSpot, spot) && !SightLine.Blocked(Runtime, spot, player.Position + Axes.Up * 0.3f)) return spot;
        }
        return coverSpot;
    }

    /// <summary>Whether a soldier crouched at <paramref name="spot"/> is out of sight of a viewer standing at <paramref name="viewer"/>.</summary>
    bool HiddenFrom(Vector3 viewer, Vector3 spot) =>
        SightLine.Blocked(Runtime, viewer + Axes.Up * playerEyeHeight, spot + Axes.Up * 0.2f);

    /// <summary>
    /// Where shots leave: the muzzle as the figure stands built, carried with the body. The drawn gun kicks, sways
    /// and flinches; the shot does not follow the look, so a change of animation changes no fight.
    /// </summary>
    Vector3 MuzzlePosition => muzzle != null ? Node.TransformPoint(muzzleOnBody) : Node.Position + Axes.Up * (eyeHeight - 0.2f);

    Vector3 PlayerAimPoint()
    {
        playerBody ??= player!.Owner.GetComponent<CharacterMover>();
        if (playerBody is not { IsLive: true }) return player!.Position + Axes.Up * playerChestHeight;
        var centre = playerBody.WorldCenter;
        return centre + Axes.Up * (playerAimFraction - 0.5f) * playerBody.Height;
    }

    void FireShot(bool hit)
    {
        var from = MuzzlePosition;
        var aimPoint = PlayerAimPoint();
        var end = aimPoint;
        // Cover between the gun and the body it aims at takes the bullet.
        if (hit && SightLine.Blocked(Runtime, from, aimPoint)) hit = false;
        if (hit)
        {
            ShotsHit++;
            player!.Owner.GetComponentInParent<IDamageable>()?.ApplyDamage(damage, from);
        }
        else
        {
            // A miss passes close by: off to one side and a little high or low.
            var side = Vector3.Normalize(Vector3.Cross(aimPoint - from, Axes.Up) + new Vector3(0, 0.001f, 0));
            var off = (float)(dice.NextDouble() * 2 - 1);
            end = aimPoint + side * (0.6f + MathF.Abs(off)) * MathF.Sign(off == 0 ? 1 : off) + Axes.Up * (float)(dice.NextDouble() - 0.3);
        }
        ShowShot(from, end);
        if (voice != null && shotSound != null) voice.PlayOneShot(shotSound, 0.8f);
    }

    void ShowShot(Vector3 from, Vector3 to)
    {
        flashUntil = (float)Time.Time + flashTime;
        if (muzzleFlash != null) muzzleFlash.Show();
        if (tracer == null) return;
        var d = to - from;
        var len = d.Length();
        // Close up there is no room for a streak: a full-length one would fill the player's view.
        if (len <= tracerStopShort + 0.1f) { tracer.Hide(); return; }
        tracerFrom = from;
        tracerDirection = d / len;
        tracerTravel = len - tracerStopShort;
        tracerShotAt = (float)Time.Time;
        tracer.Node.Rotation = Angles.LookRotation(tracerDirection, Axes.Up);
        PlaceTracer(0f);
        tracer.Show();
    }

    /// <summary>Puts the streak with its head <paramref name="head"/> metres along the shot; false once it has arrived.</summary>
    bool PlaceTracer(float head)
    {
        if (head >= tracerTravel) return false;
        head = MathF.Max(head, MathF.Min(tracerLength, tracerTravel));
        var tail = MathF.Max(0f, head - tracerLength);
        tracer!.Node.Position = tracerFrom + tracerDirection * ((head + tail) * 0.5f);
        tracer.Node.LocalScale = new Vector3(0.025f, 0.025f, head - tail);
        return true;
    }

    protected override void OnAfterUpdate()
    {
        // With the game stopped (paused, level over) nothing of a shot may hang in the air.
        var stopped = Time.DeltaTime <= 0f;
        if (tracer is { ActiveSelf: true } && (stopped || !PlaceTracer(((float)Time.Time - tracerShotAt) * tracerSpeed))) tracer.Hide();
        if (muzzleFlash is { ActiveSelf: true } && (stopped || Time.Time >= flashUntil)) muzzleFlash.Hide();
    }

    void DropGun()
    {
        muzzleFlash?.Hide();
        tracer?.Hide();
        if (gun == null) return;
        // Where the gun is carried, not where the pose of the moment swung it: the pickup lies where play expects it.
        var at = Node.TransformPoint(gunOnBody);
        gun.SetParent(Owner.Parent, keepWorldPose: true);
        gun.Node.Position = new Vector3(at.X, Node.Position.Y - 0.95f, at.Z);
        gun.Node.Rotation = Quaternion.CreateFromAxisAngle(Axes.Up, Yaw(Node.Forward) * Angles.Deg2Rad) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var taken = false;
        foreach (var hook in Owner.GetComponents<IGunDropHook>()) taken |= hook.GunDropped(gun, gunStayTime);
        if (!taken) Runtime.Destroy(gun, gunStayTime);
        gun = null;
    }
}
