/*
 * Turns trigger overlaps into enter and exit hooks by polling. After a step, DetectTriggers tests
 * the triggers and Mark stamps the pairs that still overlap with the current detectionStep; pairs
 * left with an older stamp are dropped and queued as exits. Events only queue up during detection
 * and when EndTriggerPairs runs. Component code is called later from DeliverTriggerEvents, at the
 * end of a step or of a frame, so hooks do not run while pairs are being matched.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace FourFronts.Engine.Physics;

public sealed partial class PhysicsWorld
{
    struct TriggerPair
    {
        public Collider Trigger, Other;
        public long SeenAtStep;
    }

    readonly struct TriggerEvent(Collider trigger, Collider other, bool entered)
    {
        public readonly Collider Trigger = trigger, Other = other;
        public readonly bool Entered = entered;
    }

    // Overlaps are found by querying after each step: the solver's own callbacks never see kinematic or character bodies.
    readonly List<Collider> triggers = new();
    /// <summary>
    /// Keyed by PairKey, so a trigger and another collider share one entry however many shapes they
    /// have.
    /// </summary>
    readonly Dictionary<long, TriggerPair> triggerPairs = new();
    readonly List<long> stalePairs = new();
    readonly List<TriggerEvent> triggerEvents = new();
    /// <summary>
    /// Kept apart from triggerEvents because a hook may queue events, and adding to a list while it
    /// is enumerated throws.
    /// </summary>
    readonly List<TriggerEvent> deliveringEvents = new();
    readonly List<Component> hookScratch = new();
    long detectionStep;

    /// <summary>Number of trigger overlaps currently held.</summary>
    public int TriggerOverlapCount => triggerPairs.Count;

    void DetectTriggers()
    {
        // Advancing the stamp first makes all held pairs count as stale until Mark renews them: a
        // pair stamped 7 exits in detection 8 unless it is marked again.
        detectionStep++;
        for (var i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            if (IsStatic(t)) MatchAgainstMovingSolids(t);
            else MatchAgainstTree(t);
        }

        stalePairs.Clear();
        foreach (var (key, pair) in triggerPairs)
            if (pair.SeenAtStep != detectionStep) stalePairs.Add(key);
        ExitStalePairs();
    }

    void ExitStalePairs()
    {
        foreach (var key in stalePairs)
        {
            var pair = triggerPairs[key];
            triggerPairs.Remove(key);
            triggerEvents.Add(new TriggerEvent(pair.Trigger, pair.Other, entered: false));
        }
        stalePairs.Clear();
    }

    /// <summary>
    /// Movers are excluded because they have no Body here yet still move, so a mover that is a
    /// trigger has to search the tree.
    /// </summary>
    static bool IsStatic(Collider c) => c.Body == null && c is not CharacterMover;

    /// <summary>A static trigger can only be touched by what moves: rigid bodies' colliders, their riders and movers.</summary>
    void MatchAgainstMovingSolids(Collider trigger)
    {
        var bounds = BoundsOf(trigger);
        for (var i = 0; i < rigidBodies.Count; i++)
        {
            var cols = rigidBodies[i].Colliders;
            for (var j = 0; j < cols.Count; j++)
                if (!cols[j].IsTrigger) TryMatch(trigger, cols[j], bounds);
            var riders = rigidBodies[i].Riders;
            for (var j = 0; j < riders.Count; j++)
                if (!riders[j].IsTrigger) TryMatch(trigger, riders[j], bounds);
        }
        for (var i = 0; i < movers.Count; i++) TryMatch(trigger, movers[i], bounds);
    }

    void MatchAgainstTree(Collider trigger)
    {
        // A trigger with several shapes may collect the same proxy more than once; the stamp check
        // in Mark absorbs the repeats.
        proxyScratch.Clear();
        foreach (var s in trigger.Shapes)
        {
            var box = s.WorldBoundingBox;
            world.DynamicTree.Query(proxyScratch, in box);
        }
        foreach (var proxy in proxyScratch)
        {
            if (proxy is not IColliderShape { Collider: var other } || other.IsTrigger) continue;
            Mark(trigger, other, (RigidBodyShape)proxy);
        }
        proxyScratch.Clear();
    }

    void TryMatch(Collider trigger, Collider other, in Bounds triggerBounds)
    {
        if (other == trigger || other.Shapes.Count == 0) return;
        var b = BoundsOf(other);
        // The comparisons are strict, so boxes sharing a face (Max.X 2 against Min.X 2) go on to
        // the exact test in Mark.
        if (b.Max.X < triggerBounds.Min.X || b.Min.X > triggerBounds.Max.X || b.Max.Y < triggerBounds.Min.Y
            || b.Min.Y > triggerBounds.Max.Y || b.Max.Z < triggerBounds.Min.Z || b.Min.Z > triggerBounds.Max.Z) return;
        foreach (var s in other.Shapes) Mark(trigger, other, s);
    }

    /// <summary>Records the pair when the shapes truly overlap; boxes that merely touch do not count.</summary>
    void Mark(Collider trigger, Collider other, RigidBodyShape otherShape)
    {
        // Colliders of one body do not trigger each other; two colliders without a body are still
        // compared.
        if (trigger.Body is { } body && body == other.Body) return;
        var key = PairKey(trigger, other);
        // Already confirmed in this detection through another shape, so the costly narrow phase is
        // skipped.
        if (triggerPairs.TryGetValue(key, out var pair) && pair.SeenAtStep == detectionStep) return;
        if (!ShapesOverlap(trigger, otherShape)) return;
        // A failed lookup leaves pair at its default, so a null Trigger means the overlap is new;
        // a held pair is only restamped and raises no second enter.
        if (pair.Trigger == null)
        {
            triggerEvents.Add(new TriggerEvent(trigger, other, entered: true));
            pair = new TriggerPair { Trigger = trigger, Other = other };
        }
        pair.SeenAtStep = detectionStep;
        // TriggerPair is a struct and pair is a copy, so the new stamp is lost unless it is stored
        // back.
        triggerPairs[key] = pair;
    }

    static bool ShapesOverlap(Collider trigger, RigidBodyShape otherShape)
    {
        var bodyB = otherShape.RigidBody;
        var oriB = bodyB.Orientation;
        var posB = bodyB.Position;
        foreach (var s in trigger.Shapes)
        {
            var boxA = s.WorldBoundingBox;
            var boxB = otherShape.WorldBoundingBox;
            // A cheap box test per trigger shape, since the earlier bounds covered the whole
            // collider.
            if (Disjoint(boxA, boxB)) continue;
            var bodyA = s.RigidBody;
            var oriA = bodyA.Orientation;
            var posA = bodyA.Position;
            if (NarrowPhase.Overlap(in s, in otherShape, in oriA, in oriB, in posA, in posB)) return true;
        }
        return false;
    }

    static bool Disjoint(in JBoundingBox a, in JBoundingBox b) =>
        a.Max.X < b.Min.X || a.Min.X > b.Max.X || a.Max.Y < b.Min.Y || a.Min.Y > b.Max.Y || a.Max.Z < b.Min.Z || a.Min.Z > b.Max.Z;

    /// <summary>
    /// Trigger Id goes in the upper 32 bits, the other Id in the lower: (1, 2) gives 4294967298 and
    /// (2, 1) gives 8589934593. The uint cast keeps sign extension out of the upper half.
    /// </summary>
    static long PairKey(Collider a, Collider b) => ((long)a.Id << 32) | (uint)b.Id;

    /// <summary>Ends every overlap a leaving collider had; the exits are delivered with the next batch.</summary>
    void EndTriggerPairs(Collider c)
    {
        // Matches the collider in either role, as it may be the trigger of some pairs and the
        // visitor in others.
        if (triggerPairs.Count == 0) return;
        stalePairs.Clear();
        foreach (var (key, pair) in triggerPairs)
            if (pair.Trigger == c || pair.Other == c) stalePairs.Add(key);
        ExitStalePairs();
    }

    /// <summary>Tells the live components of both objects, trigger side first. Hooks may start new events; they wait for the next batch.</summary>
    void DeliverTriggerEvents()
    {
        if (triggerEvents.Count == 0) return;
        deliveringEvents.AddRange(triggerEvents);
        triggerEvents.Clear();
        foreach (var e in deliveringEvents)
        {
            Notify(e.Trigger.Owner, e.Other, e.Entered);
            Notify(e.Other.Owner, e.Trigger, e.Entered);
        }
        deliveringEvents.Clear();
    }

    void Notify(SceneObject target, Collider other, bool entered)
    {
        // An earlier hook in the same batch may have destroyed this object.
        if (target.IsDestroyed) return;
        hookScratch.Clear();
        // Iterates a copy, so hooks can add or remove components; IsLive is then checked just
        // before each call.
        hookScratch.AddRange(target.Components);
        foreach (var comp in hookScratch)
        {
            if (!comp.IsLive) continue;
            // Catching per component lets the remaining components and events go on after one hook
            // throws.
            try
            {
                if (entered) comp.OnTriggerEntered(other);
                else comp.OnTriggerExited(other);
            }
            catch (Exception ex) { runtime.ReportHookFailure(comp, entered ? "trigger entered" : "trigger exited", ex); }
        }
        hookScratch.Clear();
    }
}
