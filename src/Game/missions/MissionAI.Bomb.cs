using System.Collections;
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;

namespace FourFronts.Game.Missions;

// The bomb: planted once at its placing point, it blows 15 seconds later; 4 seconds after the blast the player must
// be 8 units or more from the point to win.
public sealed partial class MissionAI
{
    public const string CarriedBombName = "_Time_Bomb";
    public const string PlacingPointName = "_bombPlacingPosition";
    public const float FuseSeconds = 15f;
    public const float SettleSeconds = 4f;
    public const float SafeDistance = 8f;

    readonly List<SceneObject> pieces = new();

    void BeginBombSequence()
    {
        if (once) return;
        once = true;
        if (Runtime.Find(CarriedBombName) is { } carried) carried.Hide();
        else Log.Error($"bomb mission: no \"{CarriedBombName}\" in the level to take from the player's hands");
        if (Runtime.Find(PlacingPointName) is not { } point)
        {
            Log.Error($"bomb mission: no \"{PlacingPointName}\" in the level; the bomb is not planted");
            return;
        }
        var (at, turn) = (point.Node.Position, point.Node.Rotation);
        if (timeBomb != null)
        {
            var planted = Runtime.Spawn(timeBomb, at, turn);
            planted.Node.LocalScale = Vector3.One;
            // The charge is kept as a hidden template in the level; its copy is the one that shows.
            planted.Show();
        }
        else Log.Error("bomb mission: no time bomb to plant; the blast comes all the same");
        StartRoutine(Detonation(at, turn));
    }

    IEnumerator Detonation(Vector3 at, Quaternion turn)
    {
        yield return Wait.Seconds(FuseSeconds);
        if (timeBomb is { IsDestroyed: false }) Runtime.DestroyImmediately(timeBomb);
        if (explosion != null) Runtime.Spawn(explosion, at, turn).Show();
        if (explosionObjects != null) LoosenPieces(explosionObjects, at);
        yield return Wait.Seconds(SettleSeconds);
        if (Runtime.FindWithTag("Player") is not { } player)
        {
            Log.Error("bomb mission: no \"Player\" in the scene to judge the blast by");
            yield break;
        }
        if (Vector3.Distance(player.Node.Position, at) >= SafeDistance) Flow()?.LevelComplete();
        else
        {
            pnBlood?.Show();
            Flow()?.GameOver();
        }
    }

    /// <summary>How hard the blast throws a piece at its centre, in metres a second; less further out.</summary>
    public float blastThrow = 14f;

    // Every active piece gets a body of its own with a drag of 1, thrown up and away from the blast, so that physics
    // scatters the pieces and they settle soon.
    void LoosenPieces(SceneObject root, Vector3 at)
    {
        pieces.Clear();
        root.ForEachInTree(o => { if (o.ActiveInHierarchy && !o.IsDestroyed) pieces.Add(o); });
        foreach (var piece in pieces)
        {
            var body = piece.GetComponent<RigidBody>() ?? piece.AddComponent<RigidBody>();
            body.Drag = 1f;
            var away = piece.Node.Position - at;
            var distance = away.Length();
            var dir = Vector3.Normalize((distance > 0.01f ? away / distance : Vector3.Zero) + Axes.Up * 1.2f);
            body.Velocity = dir * blastThrow / (1f + distance * 0.25f);
        }
        pieces.Clear();
    }
}
