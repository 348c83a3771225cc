using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>
/// How a soldier spends its time before it notices the player: holding its post, walking a loop round it, or
/// (reinforcements) heading for where the player is when it arrives and holding there.
/// </summary>
public enum SoldierOrder { Hold, Patrol, Hunt }

/// <summary>What a soldier is doing; the animator and the tests read it.</summary>
public enum SoldierState { Hold, Patrol, Alert, Chase, TakeCover, Fight, Search, Dead, Flank, Rush }

/// <summary>
/// An enemy's behaviour: holds or patrols, turns to noises and hits, chases the player to firing range, takes the
/// nearest cover that hides it from the player, shoots with a reaction time and an accuracy that falls with
/// distance, and searches where the player was last seen. Its tactics (calling the others, flanking, rushing a
/// reloading player, grenades) are in SoldierBrain.Tactics.
/// </summary>
public sealed partial class SoldierBrain : Component
{
    public SoldierOrder order = SoldierOrder.Hold;
    public float patrolRadius = 6f;
    public float walkSpeed = 1.8f;
    public float runSpeed = 4.2f;
    public float turnSpeed = 300f;
    public float firingRange = 22f;
    public float reactionTime = 0.45f;
    /// <summary>
    /// A player the soldier has not fought yet gets a fair moment to react: the first shot waits this long after
    /// the first sight, and the first burst hits only <see cref="firstBurstAccuracy"/> as often.
    /// </summary>
    public float firstSightReaction = 1.2f;
    public float firstBurstAccuracy = 0.4f;
    public float fireInterval = 0.16f;
    public int burstLength = 4;
    public float burstPause = 0.9f;
    public float damage = 7f;
    /// <summary>Chance that a shot hits at point-blank range, falling linearly to <see cref="accuracyFar"/> at <see cref="maxShotRange"/>.</summary>
    public float accuracyNear = 0.8f;
    public float accuracyFar = 0.1f;
    public float maxShotRange = 45f;
    public float alertTime = 2.5f;
    public float searchTime = 6f;
    public float coverSearchRadius = 14f;
    public float corpseTime = 8f;
    public float gunStayTime = 10f;
    public float eyeHeight = 1.6f;
    /// <summary>Seed of this soldier's dice; the scene varies it per soldier so that play is repeatable.</summary>
    public int seed = 1;
    /// <summary>
    /// Stays where it stands, whatever happens (a marksman on a tower's deck): it turns, watches and shoots, but
    /// neither chases, takes cover, flanks, rushes nor searches; a step off the deck would be a fall.
    /// </summary>
    public bool keepsPost;

    IEnemySight? sight;
    SoldierAnimator? animator;
    PositionNode? player;
    Random dice = new(1);

    Vector3 home;
    float homeYaw;
    Vector3 goal;
    Vector3 interest;
    float stateTime;
    float seenFor;
    float unseenFor;
    float nextShot;
    int shotsInBurst;
    float patrolAngle;
    CoverPoint? cover;
    float peekTime;
    Vector3 peekSpot;
    float searchArrivedAt = -1f;
    float detourUntil;
    float detourSide = 1f;
    int shotsSinceSighting;
    DoorRoute route;

    public SoldierState State { get; private set; }
    /// <summary>Engaged with the player: closing in, in cover, shooting, going round or rushing.</summary>
    public bool Fighting => State is SoldierState.Chase or SoldierState.TakeCover or SoldierState.Fight or SoldierState.Flank or SoldierState.Rush;
    public bool InCover => cover != null && State == SoldierState.Fight && !Peeking && Flat(cover.Node.Position - Node.Position).Length() < 0.3f;
    public bool Peeking { get; private set; }
    /// <summary>Set for one frame when a shot left the gun (the animator kicks, effects flash).</summary>
    public bool FiredThisFrame { get; private set; }
    /// <summary>Shots fired and shots that hit, for tests and tuning.</summary>
    public int ShotsFired { get; private set; }
    public int ShotsHit { get; private set; }

    protected override void OnCreated()
    {
        sight = GetComponent<IEnemySight>();
        animator = GetComponent<SoldierAnimator>();
        SetupMovement();
    }

    protected override void OnStart()
    {
        player = Runtime.FindWithTag("Player")?.Node;
        FindPlayerWeapons();
        SetupGrenade();
        IgnoreOwnColliders();
        home = Node.Position;
        // Copies of one template differ by where they appear, so each gets its own but repeatable dice.
        dice = new Random(seed * 73856093 ^ (int)MathF.Round(home.X * 10) * 19349663 ^ (int)MathF.Round(home.Z * 10) * 83492791);
        homeYaw = Yaw(Node.Forward);
        TakeOrdersFromPost();
        patrolAngle = (float)dice.NextDouble() * MathF.Tau;
        if (order == SoldierOrder.Hunt && player != null)
        {
            Enter(SoldierState.Search);
            goal = player.Position;
        }
        else Enter(order == SoldierOrder.Patrol ? SoldierState.Patrol : SoldierState.Hold);
    }

    protected override void OnEnabled() => SoldierRoster.Of(Runtime).Add(this);
    protected override void OnDisabled() => SoldierRoster.Of(Runtime).Remove(this);

    /// <summary>A noise at <paramref name="position"/>: a soldier not already fighting turns and looks.</summary>
    public void HearNoise(Vector3 position)
    {
        if (State == SoldierState.Dead || Fighting) return;
        interest = position;
        Enter(SoldierState.Alert);
    }

    /// <summary>A hit that did not kill: flinch and turn toward the shooter's side.</summary>
    public void WasHit(Vector3 from)
    {
        if (State == SoldierState.Dead) return;
        animator?.Flinch();
        if (Fighting) return;
        interest = from;
        Enter(SoldierState.Alert);
    }

    protected override void OnUpdate()
    {
        FiredThisFrame = false;
        if (State == SoldierState.Dead) return;
        var dt = Time.DeltaTime;
        if (dt <= 0) return;
        if (FellOutOfTheWorld()) return;
        stateTime += dt;
        var sees = sight is { PlayerVisible: true } && player != null;
        if (sees) { seenFor += dt; unseenFor = 0; }
        else { seenFor = 0; unseenFor += dt; }

        if (!keepsPost && ShouldRush(sees)) Enter(SoldierState.Rush);
        switch (State)
        {
            case SoldierState.Hold: UpdateHold(sees); break;
            case SoldierState.Patrol: UpdatePatrol(sees, dt); break;
            case SoldierState.Alert: UpdateAlert(sees, dt); break;
            case SoldierState.Chase: UpdateChase(sees, dt); break;
            case SoldierState.TakeCover: UpdateTakeCover(sees, dt); break;
            case SoldierState.Fight: UpdateFight(sees, dt); break;
            case SoldierState.Search: UpdateSearch(sees, dt); break;
            case SoldierState.Flank: UpdateFlank(sees, dt); break;
            case SoldierState.Rush: UpdateRush(sees, dt); break;
        }
        KeepMovingInTheOpen(sees, dt);
        UpdateGrenade(sees);
        Duck(InCover);
    }

    void Enter(SoldierState s)
    {
        if (s is not (SoldierState.TakeCover or SoldierState.Fight)) ReleaseCover();
        State = s;
        stateTime = 0;
        shotsInBurst = 0;
        Peeking = false;
        searchArrivedAt = -1f;
        if (s == SoldierState.Search) goal = sight?.LastSeenPlayerPosition ?? interest;
        // Back to its post the soldier has lost the player: the next sighting is a first one again.
        if (s is SoldierState.Hold or SoldierState.Patrol) shotsSinceSighting = 0;
    }

    void UpdateHold(bool sees)
    {
        if (sees) { Engage(); return; }
        // Scan slowly left and right of the post's heading.
        TurnToward(homeYaw + 35f * MathF.Sin(stateTime * 0.5f), Time.DeltaTime * 0.3f);
        Stand();
    }

    void UpdatePatrol(bool sees, float dt)
    {
        if (sees) { Engage(); return; }
        var target = home + new Vector3(MathF.Cos(patrolAngle), 0, MathF.Sin(patrolAngle)) * patrolRadius;
        if (Flat(target - Node.Position).Length() < 0.6f) patrolAngle += MathF.PI / 2f;
        MoveToward(target, walkSpeed, dt);
    }

    void UpdateAlert(bool sees, float dt)
    {
        if (sees) { Engage(); return; }
        TurnToward(Yaw(interest - Node.Position), dt);
        Stand();
        if (stateTime >= alertTime)
        {
            Enter(SoldierState.Search);
            goal = interest;
        }
    }

    void Engage()
    {
        interest = player!.Position;
        if (State is SoldierState.Hold or SoldierState.Patrol or SoldierState.Alert or SoldierState.Search) CallOthers(interest);
        if (keepsPost) { Enter(SoldierState.Fight); return; }
        if (FindCover() is { } c)
        {
            Enter(SoldierState.TakeCover);
            cover = c;
            c.occupant = this;
            return;
        }
        Enter(Distance(player.Position) > firingRange ? SoldierState.Chase : SoldierState.Fight);
    }

    void UpdateChase(bool sees, float dt)
    {
        if (player == null) return;
        if (!sees && unseenFor > 0.6f) { Enter(SoldierState.Search); return; }
        var target = sees ? player.Position : sight!.LastSeenPlayerPosition;
        if (sees && Distance(target) <= firingRange * 0.85f) { Engage(); return; }
        MoveToward(target, runSpeed, dt);
        if (sees) TryShoot(dt, walking: true);
    }

    void UpdateTakeCover(bool sees, float dt)
    {
        if (cover == null) { Enter(SoldierState.Fight); return; }
        var spot = cover.Node.Position;
        if (Flat(spot - Node.Position).Length() < 0.5f || stateTime > 8f)
        {
            Enter(SoldierState.Fight);
            // Arriving in cover, return fire first, then duck.
            peekTime = 1.6f;
            return;
        }
        MoveToward(spot, runSpeed, dt);
        if (sees && stateTime > 1f) TryShoot(dt, walking: true);
    }

    void UpdateFight(bool sees, float dt)
    {
        if (player == null) return;
        var inCover = cover != null;
        if (inCover && !UpdateCoverCycle(dt)) return;
        if (!inCover) Stand();
        if (sees)
        {
            interest = player.Position;
            TurnToward(Yaw(interest - Node.Position), dt);
            if (!inCover && !keepsPost && Distance(interest) > firingRange * 1.15f) { Enter(SoldierState.Chase); return; }
            TryShoot(dt, walking: Velocity.LengthSquared() > 0.25f);
        }
        else
        {
            TurnToward(Yaw(interest - Node.Position), dt);
            // Out in the open and the player gone from view: step up toward where he was rather than stand blind.
            if (!inCover && unseenFor > 0.4f) MoveToward(interest, walkSpeed, dt);
            if (keepsPost)
            {
                // Lost from the deck: back to watching the way he faced.
                if (unseenFor > 4f) Enter(SoldierState.Hold);
            }
            else if (unseenFor > (inCover ? 5f : 1.2f))
            {
                // Cover from which the player cannot be seen even when stepping out is no use: leave it be a while.
                if (inCover) AbandonCover();
                if (!TryFlank()) Enter(SoldierState.Search);
            }
        }
    }

    /// <summary>
    /// In cover a soldier ducks behind it for 1.6 s, then steps out to one side for 2.4 s to shoot. False while
    /// it is ducking (nothing more to do this frame).
    /// </summary>
    bool UpdateCoverCycle(float dt)
    {
        peekTime += dt;
        var cycle = peekTime % 4f;
        var wasPeeking = Peeking;
        Peeking = cycle >= 1.6f;
        if (Peeking && !wasPeeking) peekSpot = PeekSpot(cover!.Node.Position);
        var spot = Peeking ? peekSpot : cover!.Node.Position;
        if (Flat(spot - Node.Position).Length() > 0.15f)
        {
            MoveToward(spot, runSpeed, dt);
            if (Peeking) TurnToward(Yaw(interest - Node.Position), dt);
        }
        else Stand();
        if (Peeking) return true;
        TurnToward(Yaw(interest - Node.Position), dt);
        shotsInBurst = 0;
        return false;
    }

    /// <summary>Walks (briskly) to where the player was last seen, then looks round for <see cref="searchTime"/> seconds.</summary>
    void UpdateSearch(bool sees, float dt)
    {
        if (sees) { Engage(); return; }
        if (searchArrivedAt < 0)
        {
            var stuck = stateTime > 40f;
            if (Flat(goal - Node.Position).Length() > 1f && !stuck)
            {
                MoveToward(goal, runSpeed * 0.75f, dt);
                return;
            }
            searchArrivedAt = stateTime;
        }
        Stand();
        TurnToward(Yaw(Node.Forward) + 90f, dt * 0.4f);
        if (stateTime - searchArrivedAt >= searchTime)
        {
            home = Node.Position;
            homeYaw = Yaw(Node.Forward);
            Enter(order == SoldierOrder.Patrol ? SoldierState.Patrol : SoldierState.Hold);
        }
    }

    void TryShoot(float dt, bool walking)
    {
        var firstBurst = shotsSinceSighting < burstLength;
        if (player == null || seenFor < (shotsSinceSighting == 0 ? firstSightReaction : reactionTime)) return;
        var to = player.Position - Node.Position;
        if (MathF.Abs(Angles.DeltaDegrees(Yaw(Node.Forward), Yaw(to))) > 12f) return;
        var now = (float)Time.Time;
        if (now < nextShot || !MagazineReady(now)) return;
        var dist = to.Length();
        if (dist > maxShotRange) return;
        FiredThisFrame = true;
        ShotsFired++;
        SpendRound(now);
        shotsInBurst++;
        shotsSinceSighting++;
        nextShot = now + fireInterval;
        if (shotsInBurst >= burstLength) { shotsInBurst = 0; nextShot = now + burstPause; }
        var chance = HitChance(dist) * (walking ? 0.6f : 1f) * (firstBurst ? firstBurstAccuracy : 1f);
        FireShot(dice.NextDouble() < chance);
    }

    /// <summary>The chance that one shot hits at <paramref name="distance"/> metres.</summary>
    public float HitChance(float distance)
    {
        var t = Math.Clamp(distance / maxShotRange, 0f, 1f);
        return accuracyNear + (accuracyFar - accuracyNear) * t;
    }

    /// <summary>The end of this soldier: stops, drops its gun, falls, and is removed after <see cref="corpseTime"/>.</summary>
    internal void Die(Vector3 from)
    {
        if (State == SoldierState.Dead) return;
        ReleaseCover();
        State = SoldierState.Dead;
        SoldierRoster.Of(Runtime).Remove(this);
        SoldierRoster.Of(Runtime).ComradeDown(Node.Position, from);
        StopMovement();
        animator?.Die(Flat(Node.Position - from));
        DropGun();
        Runtime.Destroy(Owner, corpseTime);
    }

    /// <summary>Below this height a soldier has fallen through the ground (pushed inside a prop) and will never come back.</summary>
    public const float LostBelow = -60f;

    /// <summary>
    /// A soldier that fell out of the world counts as down, so the tally can still be completed and the level won;
    /// true when it did.
    /// </summary>
    bool FellOutOfTheWorld()
    {
        if (Node.Position.Y >= LostBelow) return false;
        if (GetComponent<SoldierHealth>() is { } health) health.TakeDamage(health.health + health.maxHealth + 1f, Node.Position, headShot: false);
        else Die(Node.Position);
        return true;
    }

    void ReleaseCover()
    {
        if (cover != null && cover.occupant == this) cover.occupant = null;
        cover = null;
    }

    float Distance(Vector3 p) => Flat(p - Node.Position).Length();
    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
    static float Yaw(Vector3 dir) => MathF.Atan2(-dir.X, -dir.Z) * Angles.Rad2Deg;

    void TurnToward(float yaw, float dt)
    {
        var current = Yaw(Node.Forward);
        var delta = Angles.DeltaDegrees(current, yaw);
        var step = Math.Clamp(delta, -turnSpeed * dt, turnSpeed * dt);
        Node.Rotation = Quaternion.CreateFromAxisAngle(Axes.Up, (current + step) * Angles.Deg2Rad);
    }

    void MoveToward(Vector3 target, float speed, float dt)
    {
        // A building between: in and out by its doorways, never along the wall.
        target = route.Next(Runtime, Time.Time, Node.Position, target);
        var d = Flat(target - Node.Position);
        var len = d.Length();
        if (len < 0.05f) { Stand(); return; }
        var along = d / len;
        if (keepsPost)
        {
            // A step off the deck would be a fall: turn toward where he would go, and stay.
            TurnToward(Yaw(along), dt);
            Stand();
            return;
        }
        var asked = MathF.Min(speed, len / dt);
        // Walked into something: go round it, sideways and on, for a moment.
        if (Time.Time < detourUntil) along = Vector3.Normalize(along + Vector3.Cross(along, Axes.Up) * detourSide * 1.5f);
        else if (asked > 0.5f && velocity.LengthSquared() > 0.25f && MovedSpeed < velocity.Length() * 0.3f)
        {
            detourUntil = (float)Time.Time + 1.2f;
            detourSide = dice.Next(2) == 0 ? -1f : 1f;
        }
        TurnToward(Yaw(along), dt);
        Walk(along * asked);
    }

    /// <summary>Off for a soldier sent in from a post other than its own: it keeps the order it was given.</summary>
    public bool ordersFromPost = true;

    void TakeOrdersFromPost()
    {
        if (!ordersFromPost) return;
        foreach (var post in SoldierRoster.Of(Runtime).Posts)
        {
            if (Flat(post.Node.Position - home).Length() > 1.5f) continue;
            order = post.order;
            patrolRadius = post.patrolRadius;
            keepsPost = post.keepsPost;
            homeYaw = Yaw(post.Node.Forward);
            Node.Rotation = post.Node.Rotation;
            return;
        }
    }
}
