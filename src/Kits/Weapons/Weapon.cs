using System.Numerics;
using FourFronts.Engine;

using FourFronts.Engine.Rendering;

namespace FourFronts.Kits.Weapons;

/// <summary>
/// A weapon the player carries, made from a <see cref="WeaponDefinition"/>: rate of fire, fire modes, clip and
/// reserve ammunition, reload, spread, pellets, aiming and the effects of a shot, or a melee weapon's swing. It reads no input itself; the <see cref="WeaponManager"/> (or the touch rig) drives it
/// through <see cref="Fire"/>, <see cref="ReleaseTrigger"/>, <see cref="BeginReload"/> and <see cref="SetAim"/>.
/// </summary>
public sealed partial class Weapon : Component
{
    public string weaponName = "Weapon";
    /// <summary>Matches pickups and slots to this weapon.</summary>
    public int weaponNumber;

    public float damage = 20f;
    /// <summary>How far a shot counts (auto-fire sighting, hit-scan shots, bullet line casts beyond it miss).</summary>
    public float range = 250f;
    /// <summary>Push given to a struck rigid body, along the shot.</summary>
    public float impactForce = 3f;

    public float roundsPerMinute = 600f;
    public FireMode fireMode = FireMode.Automatic;
    /// <summary>Whether the player may switch between single and automatic fire.</summary>
    public bool canSwitchFireMode = true;

    public int bulletsPerClip = 30;
    /// <summary>Rounds in the clip.</summary>
    public int bulletsLeft = 30;
    public int maxAmmo = 270;
    public float reloadTime = 2f;

    /// <summary>Cone half-angles in degrees.</summary>
    public float baseSpread = 0.4f;
    public float spreadPerShot = 0.35f;
    public float maxShotSpread = 3f;
    /// <summary>Added at full running speed (and in the air), in proportion to the carrier's speed.</summary>
    public float movingSpread = 2.5f;
    /// <summary>Spread multiplier while fully aimed.</summary>
    public float aimSpreadFactor = 0.25f;
    /// <summary>How fast the shot bloom settles, degrees per second.</summary>
    public float spreadRecovery = 5f;

    public float aimFieldOfView = 45f;
    /// <summary>Seconds to go from hip to fully aimed.</summary>
    public float aimTime = 0.15f;
    /// <summary>Where the weapon model sits under the holder: at the hip and while aiming (sights on the view's centre).</summary>
    public Vector3 hipPosition = new(0.22f, -0.22f, -0.45f);
    public Vector3 aimPosition = new(0f, -0.13f, -0.32f);

    /// <summary>View kick per shot, Euler degrees (x up is negative pitch on our camera: see <see cref="ViewRecoil"/>).</summary>
    public Vector3 recoil = new(2f, 0.6f, 0f);
    /// <summary>How far the model jumps back along its length per shot, metres.</summary>
    public float modelKickBack = 0.05f;

    /// <summary>Inactive template of the bullet: carries a rigid body and a component that implements <see cref="IWeaponProjectile"/>. None: shots are instant rays.</summary>
    public SceneObject? bulletTemplate;
    public int bulletPoolSize = 20;
    public float bulletInitialVelocity = 360f;
    public float airResistance = 0.1f;

    /// <summary>The object whose position and forward give the shot (the player's camera); the weapon's own object when none.</summary>
    public SceneObject? view;
    /// <summary>The model of the weapon (moved between hip and aim, kicked back, lowered on reload).</summary>
    public SceneObject? model;
    public SceneObject? muzzleFlash;
    /// <summary>Spent cases thrown out to the right on each shot (the first-person gun's); none for a knife or a grenade.</summary>
    public ParticleEffect? shellCasings;
    public float muzzleFlashTime = 0.05f;

    /// <summary>Seed of the spread; fixed so that a scripted fight plays out the same way twice.</summary>
    public int spreadSeed = 1234;

    public double LastShotTime { get; private set; } = double.NegativeInfinity;
    public int ShotsFired { get; private set; }

    public float SecondsBetweenShots => roundsPerMinute > 0 ? 60f / roundsPerMinute : float.PositiveInfinity;

    protected override void OnStart()
    {
        random = new Random(spreadSeed);
        Prepare();
        BindParts();
        SetModelPose(0f, 0f, 0f);
        if (muzzleFlash != null) muzzleFlash.Hide();
    }

    protected override void OnUpdate()
    {
        UpdateStrike();
        UpdateReload();
        UpdateThrow();
        UpdateAim();
        UpdateBreath();
        UpdateSpread();
        UpdateMuzzleFlash();
        UpdateModel();
        UpdateScopeModel();
    }

    protected override void OnDisabled()
    {
        StandDown();
        IsPuttingAway = false;
    }
}
