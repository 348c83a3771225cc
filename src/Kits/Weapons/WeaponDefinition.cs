using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.UI;

namespace FourFronts.Kits.Weapons;

/// <summary>What a weapon is and how it works in the hand; the kind decides which of the record's settings matter.</summary>
public enum WeaponKind
{
    /// <summary>Pistols and rifles: one bullet a shot from a clip.</summary>
    Firearm,
    /// <summary>Several pellets a shot (<see cref="WeaponDefinition.Pellets"/>), each in its own spread.</summary>
    Shotgun,
    /// <summary>A firearm whose aim looks through a scope (a narrow aimed view).</summary>
    Scoped,
    /// <summary>Strikes within its range after <see cref="WeaponDefinition.SwingDelay"/>; uses no ammunition.</summary>
    Melee,
    /// <summary>Thrown from the hand (grenades); its reserve is what the player carries.</summary>
    Thrown,
}

/// <summary>How much a weapon's shots stray, as cone half-angles in degrees.</summary>
public sealed record WeaponSpread(float Base, float PerShot, float MaxShot, float Moving, float AimFactor = 0.25f, float Recovery = 5f);

/// <summary>Where the model sits under the weapon holder at the hip and aimed, and the field of view while aimed.</summary>
public sealed record WeaponAim(Vector3 HipPosition, Vector3 AimPosition, float FieldOfView, float Time = 0.15f);

/// <summary>The clips a weapon plays; a missing clip is silent. A melee weapon's swing and a grenade's throw are its fire clip.</summary>
/// <param name="Cycle">Played after each shot of a weapon that is worked between shots (pump, bolt).</param>
public sealed record WeaponSounds(AudioClip? Fire, AudioClip? Reload = null, AudioClip? Empty = null, AudioClip? Cycle = null);

/// <summary>How a hit loses damage with distance: full up to <paramref name="Start"/> metres, down to <paramref name="MinShare"/> of it at <paramref name="End"/> and beyond.</summary>
public sealed record DamageFalloff(float Start, float End, float MinShare);

/// <summary>
/// A thrown weapon's flight and blast beyond its fuse and reach (<see cref="WeaponDefinition.FuseTime"/>,
/// <see cref="WeaponDefinition.BlastRadius"/>): thrown along the view tipped up by <paramref name="LiftDegrees"/>, it
/// bounces keeping <paramref name="Bounce"/> of its speed; the blast pushes loose bodies with up to
/// <paramref name="Push"/> and shakes the view of a player within <paramref name="ShakeRadius"/>. The throw leaves
/// the hand <paramref name="ReleaseDelay"/> after the pull.
/// </summary>
public sealed record ThrowSettings(float LiftDegrees = 12f, float Bounce = 0.35f, float Push = 12f, float ShakeRadius = 18f, float ReleaseDelay = 0.35f);

/// <summary>
/// One weapon of the game, all of it in one place: a new gun is a new record in the game's content, never new code.
/// The player's weapon set builds a <see cref="Weapon"/> from it (<see cref="WeaponBuilder"/>); the weapon copies the
/// tuning into its own fields, which then belong to that one weapon (ammunition is spent, tests may retune).
/// </summary>
public sealed record WeaponDefinition
{
    public required string Name { get; init; }
    /// <summary>Matches pickups and slots to the weapon; unique among the game's weapons.</summary>
    public required int Number { get; init; }
    public WeaponKind Kind { get; init; } = WeaponKind.Firearm;

    public float Damage { get; init; } = 20f;
    /// <summary>How far a shot or a strike counts, metres.</summary>
    public float Range { get; init; } = 250f;
    /// <summary>Push given to a struck rigid body, along the shot.</summary>
    public float ImpactForce { get; init; } = 3f;
    public float RoundsPerMinute { get; init; } = 600f;
    /// <summary>The mode the weapon starts in, and whether the player may switch between single and automatic.</summary>
    public FireMode FireMode { get; init; } = FireMode.Automatic;
    public bool CanSwitchFireMode { get; init; } = true;

    /// <summary>Rounds a clip holds (the weapon starts with a full clip), the reserve it starts with, and the most it carries.</summary>
    public int ClipSize { get; init; } = 30;
    public int Reserve { get; init; } = 90;
    public int MaxReserve { get; init; } = 270;
    public float ReloadTime { get; init; } = 2f;
    /// <summary>Seconds the weapon takes to come up when taken in hand.</summary>
    public float DrawTime { get; init; } = 0.35f;

    public WeaponSpread Spread { get; init; } = new(0.4f, 0.35f, 3f, 2.5f);
    /// <summary>View kick per shot, Euler degrees, and how far the model jumps back, metres.</summary>
    public Vector3 Recoil { get; init; } = new(2f, 0.6f, 0f);
    public float ModelKickBack { get; init; } = 0.05f;
    /// <summary>Share of the holder's sway this weapon takes (a heavy gun lags more, a knife less).</summary>
    public float Sway { get; init; } = 1f;
    public WeaponAim Aim { get; init; } = new(new(0.22f, -0.22f, -0.45f), new(0f, -0.13f, -0.32f), 45f);

    /// <summary>Bullets a shot sends out (shotguns: several, each in its own spread).</summary>
    public int Pellets { get; init; } = 1;
    /// <summary>Seconds from the swing to the strike of a melee weapon; 0 for every other kind.</summary>
    public float SwingDelay { get; init; }
    /// <summary>Damage lost with distance (shotguns); none: the same damage at any range.</summary>
    public DamageFalloff? Falloff { get; init; }
    /// <summary>Seconds after each shot in which the bolt is worked and the weapon cannot fire (bolt-action rifles).</summary>
    public float BoltTime { get; init; }
    /// <summary>How far the aim drifts with the shooter's breath while looking through a scope, degrees.</summary>
    public float BreathSway { get; init; }
    /// <summary>How a thrown weapon flies (at <see cref="BulletSpeed"/>), and how its blast pushes and shakes.</summary>
    public ThrowSettings? Throw { get; init; }

    /// <summary>Thrown weapons: seconds from the throw to the blast, and how far the blast reaches, metres.</summary>
    public float FuseTime { get; init; }
    public float BlastRadius { get; init; }

    /// <summary>The weapon's own projectile template (a grenade, an arrow); none: the bullet of the weapon set.</summary>
    public Func<SceneObject>? Projectile { get; init; }
    /// <summary>Projectiles in the weapon's ring (0: shots are instant rays), their speed (a throw's, for thrown weapons) and air resistance.</summary>
    public int BulletPoolSize { get; init; } = 20;
    public float BulletSpeed { get; init; } = 360f;
    public float AirResistance { get; init; } = 0.1f;

    /// <summary>Builds the first-person model into the object given (grip at the origin, barrel along −Z, a "Muzzle" child for the flash).</summary>
    public Func<SceneObject, SceneObject>? Model { get; init; }
    /// <summary>Size of the muzzle flash, metres; 0: none.</summary>
    public float MuzzleFlashSize { get; init; } = 0.1f;
    /// <summary>Where the player's hands hold the model in first person; none: the gun floats without arms.</summary>
    public HandHold? Hold { get; init; }
    public WeaponSounds Sounds { get; init; } = new(null);
    /// <summary>The picture of the weapon in slots and on the HUD.</summary>
    public Sprite? Icon { get; init; }

    /// <summary>Inventory items of this id count as the weapon's reserve; 0: the weapon keeps its own.</summary>
    public int AmmoItemId { get; init; }
    /// <summary>Whether the player may drop it to make room, and whether it takes up one of the set's places.</summary>
    public bool Droppable { get; init; } = true;
    public bool CountsTowardTotal { get; init; } = true;

    /// <summary>What is wrong with the record, one line each (none for a sound record).</summary>
    public IEnumerable<string> Problems()
    {
        if (string.IsNullOrWhiteSpace(Name)) yield return "it has no name";
        if (Number <= 0) yield return $"weapon number {Number} is not above 0";
        if (!(RoundsPerMinute > 0)) yield return $"rounds per minute {RoundsPerMinute} is not above 0";
        if (!(Range > 0)) yield return $"range {Range} is not above 0";
        if (Pellets < 1) yield return $"{Pellets} pellets: a shot needs at least one";
        // Melee weapons spend nothing and thrown ones go from the reserve: only guns need a clip.
        if (Kind is WeaponKind.Firearm or WeaponKind.Shotgun or WeaponKind.Scoped && ClipSize < 1) yield return $"a clip of {ClipSize} rounds holds nothing";
        if (ClipSize < 0) yield return $"a clip of {ClipSize} rounds";
        if (Reserve < 0 || MaxReserve < Reserve) yield return $"reserve {Reserve} is not within 0 and the maximum {MaxReserve}";
        if (ReloadTime < 0 || DrawTime < 0 || SwingDelay < 0 || FuseTime < 0) yield return "a time is below 0";
        if (BulletPoolSize < 0) yield return $"a ring of {BulletPoolSize} bullets";
    }

    public override string ToString() => $"{Name} (#{Number}, {Kind})";
}
