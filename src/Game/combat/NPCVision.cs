using System.Collections;
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Combat;

/// <summary>
/// An enemy's sight, checked every <see cref="visibilityCheckInterval"/> seconds rather than every frame: the
/// player is seen inside a cone of <see cref="FOV"/> degrees when a ray toward the player strikes the player first.
/// </summary>
public sealed class NPCVision : Component, IEnemySight
{
    public float visibilityCheckInterval = 0.1f;
    public float FOV = 100f;
    public float detectionRange = 30f;
    public PositionNode? player;
    public bool isPlayerVisible;
    public Vector3 lastPlayerPosition;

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
        var from = Node.Position;
        var d = player.Position - from;
        if (AngleDegrees(d, Node.Forward) < FOV * 0.5f)
        {
            if (!SightLine.FirstStruck(Runtime, Owner, from, d, detectionRange, out var struck)) return;
            isPlayerVisible = struck.CompareTag("Player");
            if (isPlayerVisible) lastPlayerPosition = player.Position;
        }
        else isPlayerVisible = false;
    }

    /// <summary>The unsigned angle between two directions, in degrees (0..180); 0 when either is zero.</summary>
    public static float AngleDegrees(Vector3 a, Vector3 b)
    {
        var len = a.Length() * b.Length();
        if (len < 1e-12f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / len, -1f, 1f)) * Angles.Rad2Deg;
    }
}
