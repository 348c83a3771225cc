using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Physics;
using FourFronts.Engine.Rendering;
using FourFronts.Kits.Input;
using FourFronts.Kits.Weapons;

namespace FourFronts.Kits.Player;

/// <summary>
/// The first-person player on a character-movement body: walking, running, crouching, jumping and leaning, mouse look,
/// head bob and footsteps, all from the player's actions (never keys), health and the damage taken from enemies. Its object is the body (feet at the origin);
/// <see cref="head"/> turns up and down and carries the camera.
/// </summary>
public sealed partial class PlayerController : Component, IDamageable
{
    /// <summary>Held at a post: no walking and no jumping; looking, crouching and shooting go on.</summary>
    public bool movementLocked;
    public float walkSpeed = 4.2f;
    public float runSpeed = 7f;
    public float crouchSpeed = 2f;
    /// <summary>How quickly the speed follows the keys on the ground and in the air, per second.</summary>
    public float groundAcceleration = 14f;
    public float airAcceleration = 2.5f;
    public float jumpHeight = 1.1f;
    public float gravity = 22f;

    public float standHeight = 1.8f;
    public float crouchHeight = 1.1f;
    public float radius = 0.35f;
    /// <summary>Distance from the top of the body down to the eyes.</summary>
    public float eyeBelowTop = 0.14f;
    /// <summary>How fast the body goes down into and up out of a crouch, per second.</summary>
    public float crouchTransitionSpeed = 9f;

    /// <summary>The object that pitches with the look and carries the camera.</summary>
    public SceneObject? head;
    public Camera? viewCamera;
    /// <summary>Field of view at the hip; the weapon in hand narrows it while aiming.</summary>
    public float fieldOfView = 70f;
    public WeaponManager? weapons;
    public AudioSource? audioSource;

    CharacterMover mover = null!;
    PlayerActions actions = null!;

    /// <summary>Horizontal and vertical velocity of the last move, metres per second.</summary>
    public Vector3 Velocity { get; private set; }
    public bool IsGrounded { get; private set; }
    public bool IsRunning { get; private set; }
    public bool IsCrouching { get; private set; }
    /// <summary>Current body height (between crouch and stand height while changing).</summary>
    public float CurrentHeight { get; private set; }
    public CharacterMover Mover => mover;

    /// <summary>Horizontal speed as a share of running speed, 0..1, and 1 in the air: how much movement widens the spread.</summary>
    public float MovementShare => IsGrounded ? Math.Clamp(new Vector2(Velocity.X, Velocity.Z).Length() / runSpeed, 0f, 1f) : 1f;

    protected override void OnCreated()
    {
        mover = GetComponent<CharacterMover>() ?? Owner.AddComponent<CharacterMover>();
        actions = PlayerActions.Of(Runtime);
        CurrentHeight = standHeight;
        ApplyBodyHeight();
    }

    protected override void OnStart()
    {
        head ??= Owner.FindChild("Head");
        viewCamera ??= Owner.GetComponentInChildren<Camera>();
        weapons ??= Owner.GetComponentInChildren<WeaponManager>();
        audioSource ??= GetComponent<AudioSource>();
        LoadLookSettings();
        yaw = Node.EulerAngles.Y;
        PlaceHead();
    }

    protected override void OnUpdate()
    {
        UpdateCursor();
        UpdateDeathFall();
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            LookInput = Vector2.Zero;
            // A death stops the game clock; the fall of the view still plays out.
            if (IsDead) { ApplyLook(); PlaceHead(); }
            return;
        }
        UpdateLook(dt);
        UpdateCrouch(dt);
        UpdateMovement(dt);
        UpdateBob(dt);
        UpdateLean(dt);
        UpdateDamageFeedback();
        PlaceHead();
        UpdateFieldOfView();
    }

    void UpdateFieldOfView()
    {
        if (viewCamera == null) return;
        viewCamera.FieldOfView = weapons?.ActiveWeapon?.FieldOfViewFor(fieldOfView) ?? fieldOfView;
    }
}
