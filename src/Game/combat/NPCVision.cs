using System.Collections;
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Combat;

/// <summary>
/// An enemy's sight, checked every <see cref="visibilityCheckInterval"/> seconds rather than every frame: the
/// player is seen inside a cone of <see cref="FOV"/> degrees when a ray toward the player strikes the player first.
/// A wall that stops the low ray (from the body to the player's feet) gets a second look from the eyes to the
/// player's head: through a window over a chest-high sill, never through the wall below it.
/// </summary>
public sealed class NPCVision : Component, IEnemySight
{
    public float visibilityCheckInterval = 0.1f;
    public float FOV = 100f;
    public float detectionRange = 30f;
    /// <summary>
    /// Where the eyes are above the soldier's pivot, and the height up the player (from his feet) they look for.
    /// Zero looks from the pivot at the feet; a marksman looks from his eyes at the chest, so that over a parapet he
    /// sees the field and not the foot of his own tower.
    /// </summary>
    public float eyeHeight, targetHeight;
    public PositionNode? player;
    public bool isPlayerVisible;
    public Vector3 lastPlayerPosition;
    /// <summary>How far the eyes are above the body's middle, where the low ray starts.</summary>
    public float eyeRise = 0.8f;
    /// <summary>How far under the top of the player's body the second look aims, for a player without a body the height above his feet.</summary>
    public float headBelowTop = 0.25f;
    public float headHeight = 1.5f;

    CharacterMover? playerBody;

    // A player placed on the cone's edge is outside it, whatever rounding its coordinates carry.
    const double EdgeTolerance = 1e-4;

    bool PlayerVisibleNow => isPlayerVisible;
    bool IEnemySight.PlayerVisible => PlayerVisibleNow;
    Vector3 IEnemySight.LastSeenPlayerPosition => lastPlayerPosition;

    protected override void OnStart()
    {
        player = Runtime.FindWithTag("Player")?.Node;
        StartRoutine(CheckVisibility(visibilityCheckInterval));
    }

    IEnumerator CheckVisibility(float interval)
    {
        var pause = Wait.Seconds(interval);
        while (true)
        {
            Check();
            yield return pause;
        }
    }

    void Check()
    {
        if (player == null) return;
        var from = Node.Position + Axes.Up * eyeHeight;
        var d = player.Position + Axes.Up * targetHeight - from;
        if (AngleDegrees(d, Node.Forward) < FOV * 0.5 - EdgeTolerance)
        {
            if (!SightLine.FirstStruck(Runtime, Owner, from, d, detectionRange, out var struck)) return;
            isPlayerVisible = struck.CompareTag("Player")
                || (struck.GetComponentInParent<Wall>() != null && Strikes(from + Axes.Up * eyeRise, PlayerHead()));
            if (isPlayerVisible) lastPlayerPosition = player.Position;
        }
        else isPlayerVisible = false;
    }

    bool Strikes(Vector3 from, Vector3 to) =>
        SightLine.FirstStruck(Runtime, Owner, from, to - from, detectionRange, out var struck) && struck.CompareTag("Player");

    Vector3 PlayerHead()
    {
        playerBody ??= player!.Owner.GetComponent<CharacterMover>();
        if (playerBody is not { IsLive: true }) return player!.Position + Axes.Up * headHeight;
        return playerBody.WorldCenter + Axes.Up * (playerBody.Height * 0.5f - headBelowTop);
    }

    /// <summary>The unsigned angle between two directions, in degrees (0..180); 0 when either is zero.</summary>
    public static double AngleDegrees(Vector3 a, Vector3 b)
    {
        double ax = a.X, ay = a.Y, az = a.Z, bx = b.X, by = b.Y, bz = b.Z;
        var len = Math.Sqrt((ax * ax + ay * ay + az * az) * (bx * bx + by * by + bz * bz));
        if (len < 1e-12) return 0;
        return (Math.Acos(Math.Clamp((ax * bx + ay * by + az * bz) / len, -1.0, 1.0)) * (180.0 / Math.PI));
    }
}
