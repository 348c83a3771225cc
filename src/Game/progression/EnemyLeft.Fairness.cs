using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Player;

namespace FourFronts.Game.Progression;

// No enemy appears in front of the player's eyes: a spawn point the player can see is swapped for the nearest one he
// cannot, and when he can see them all, the enemy waits until he looks away.
public sealed partial class EnemyLeft
{
    /// <summary>Half the width of the view, with a margin, that counts as "in view"; and how far the eye reaches.</summary>
    public float viewHalfAngle = 62f;
    public float viewReach = 140f;

    readonly List<SceneObject> heldBack = new();
    float nextRetry;
    Camera? eye;

    /// <summary>Enemies waiting for the player to look away from every spawn point.</summary>
    public int HeldBackCount => heldBack.Count;

    /// <summary>Whether the player could see a soldier standing at <paramref name="point"/> (the spawn pivot at its middle).</summary>
    public bool InPlayersView(Vector3 point)
    {
        eye ??= Runtime.FindWithTag("Player")?.GetComponent<PlayerController>()?.viewCamera;
        if (eye == null) return false;
        var from = eye.Node.Position;
        var to = point + Axes.Up * 0.6f;
        var d = to - from;
        var distance = d.Length();
        if (distance > viewReach) return false;
        if (distance < 1f) return true;
        var cos = Vector3.Dot(d / distance, eye.Node.Forward);
        if (cos < MathF.Cos(viewHalfAngle * Angles.Deg2Rad)) return false;
        return !SightLine.Blocked(Runtime, from, to);
    }

    Vector3? FairSpawnPoint(int index)
    {
        var wanted = enemySpawningPoints[Math.Min(index, enemySpawningPoints.Length - 1)].Position;
        if (!InPlayersView(wanted)) return wanted;
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < enemySpawningPoints.Length; i++)
        {
            var p = enemySpawningPoints[i].Position;
            // A tower's deck is its marksman's post: a soldier sent in from elsewhere comes on foot.
            if (MathF.Abs(p.Y - wanted.Y) > 3f) continue;
            var d = Vector3.DistanceSquared(p, wanted);
            if (d < bestDistance && !InPlayersView(p)) { best = p; bestDistance = d; }
        }
        return best;
    }

    void HoldBack(SceneObject template) => heldBack.Add(template);

    void RetryHeldBackSpawns()
    {
        if (heldBack.Count == 0 || Time.Time < nextRetry) return;
        nextRetry = (float)Time.Time + 0.25f;
        var index = spawnedCount - heldBack.Count;
        if (FairSpawnPoint(index) is not { } at) return;
        var template = heldBack[0];
        heldBack.RemoveAt(0);
        Place(template, at, moved: at != enemySpawningPoints[index].Position);
    }
}
