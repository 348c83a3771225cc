using FourFronts.Engine;
using System.Numerics;
using FourFronts.Engine.Physics;
using FourFronts.Kits.Input;

namespace FourFronts.Kits.Player;

public sealed partial class PlayerController
{
    /// <summary>What the ceiling test sees when the player tries to stand up.</summary>
    public int standUpMask = Layers.DefaultRaycastMask & ~(1 << Layers.Player);

    /// <summary>The player's choice: the crouch action crouches and stands up in turn rather than while held.</summary>
    public bool crouchToggles;

    bool crouchToggled, wasGrounded = true;
    float verticalSpeed;

    void UpdateCrouch(float dt)
    {
        if (actions.WentDown(PlayerAction.CrouchToggle) || (crouchToggles && actions.WentDown(PlayerAction.Crouch))) crouchToggled = !crouchToggled;
        if (actions.WentDown(PlayerAction.Jump) && crouchToggled) crouchToggled = false;
        var wants = !IsDead && (crouchToggled || (!crouchToggles && actions.IsHeld(PlayerAction.Crouch)));
        // Standing up needs the room above the head.
        if (!wants && IsCrouching && !RoomToStand()) wants = true;
        IsCrouching = wants;

        var target = wants ? crouchHeight : standHeight;
        var step = crouchTransitionSpeed * (standHeight - crouchHeight) * dt;
        var h = CurrentHeight < target ? MathF.Min(target, CurrentHeight + step) : MathF.Max(target, CurrentHeight - step);
        if (h != CurrentHeight)
        {
            CurrentHeight = h;
            ApplyBodyHeight();
        }
    }

    bool RoomToStand()
    {
        var head = Node.Position + new Vector3(0f, standHeight - radius + 0.02f, 0f);
        return !Runtime.Physics.CheckSphere(head, radius * 0.9f, standUpMask);
    }

    void ApplyBodyHeight()
    {
        mover.Radius = radius;
        mover.Height = CurrentHeight;
        mover.Center = new Vector3(0f, CurrentHeight / 2f, 0f);
    }

    void UpdateMovement(float dt)
    {
        var move = IsDead || movementLocked ? Vector2.Zero : actions.Move;
        // Aiming or shooting slows the player to a walk: the weapon cannot be carried at a run and on target at once.
        var handsBusy = weapons?.ActiveWeapon is { } w && (w.IsAiming || Time.Time - w.LastShotTime < 0.3);
        IsRunning = !IsCrouching && IsGrounded && !handsBusy && move.Y > 0.1f && actions.IsHeld(PlayerAction.Run);
        var speed = IsCrouching ? crouchSpeed : IsRunning ? runSpeed : walkSpeed;
        var wish = (FlatRight * move.X + FlatForward * move.Y) * speed;

        var horizontal = new Vector3(Velocity.X, 0f, Velocity.Z);
        var rate = IsGrounded ? groundAcceleration : airAcceleration;
        horizontal = Vector3.Lerp(horizontal, wish, MathF.Min(1f, rate * dt));

        var jump = !IsDead && !movementLocked && actions.WentDown(PlayerAction.Jump);
        if (IsGrounded)
        {
            if (jump && !IsCrouching)
            {
                verticalSpeed = MathF.Sqrt(2f * gravity * jumpHeight);
                PlayOneShot(jumpSound, 0.6f);
            }
            else if (verticalSpeed < 0f) verticalSpeed = -2f; // keeps the body pressed onto slopes and steps down
        }
        verticalSpeed -= gravity * dt;

        var before = Node.Position;
        var flags = mover.Move((horizontal + Axes.Up * verticalSpeed) * dt);
        var moved = (Node.Position - before) / dt;

        // Walls and ceilings take away the speed they block, so running into a wall builds nothing up.
        horizontal = new Vector3(moved.X, 0f, moved.Z);
        if ((flags & CollisionFlags.Above) != 0 && verticalSpeed > 0f) verticalSpeed = 0f;
        wasGrounded = IsGrounded;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        if (IsGrounded && !wasGrounded) Landed(-Velocity.Y);
        Velocity = new Vector3(horizontal.X, IsGrounded ? 0f : verticalSpeed, horizontal.Z);
    }
}
