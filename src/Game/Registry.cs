using FourFronts.Engine;

namespace FourFronts.Game;

/// <summary>
/// One of the game's static registries: the component that put itself there last, for the others of its scene to
/// reach. A registered component that has been destroyed (its scene unloaded) reads as null, so nothing can act on
/// a scene that is gone; the next scene's component overwrites the entry and nothing ever clears it in play.
/// </summary>
public sealed class Registry<T> : IResettable where T : class
{
    readonly bool outlivesScene;
    T? current;

    /// <param name="outlivesScene">
    /// Keep handing the entry out after its component is destroyed: for grant targets, whose grants touch only the
    /// settings store and must land even when a rewarded video ends after the player left the scene.
    /// </param>
    public Registry(bool outlivesScene = false)
    {
        this.outlivesScene = outlivesScene;
        Registries.Track(this);
    }

    public T? Value
    {
        get
        {
            // Let go of a destroyed component at once, so that its whole scene is not kept in memory through us.
            if (!outlivesScene && current is Component { Stage: ComponentStage.Destroyed }) current = null;
            return current;
        }
        set => current = value;
    }

    public void Reset() => current = null;
}

public interface IResettable
{
    void Reset();
}

/// <summary>All of the game's static registries, so that a test can start from none in one call.</summary>
public static class Registries
{
    static readonly List<IResettable> all = new();

    internal static void Track(IResettable registry)
    {
        lock (all) all.Add(registry);
    }

    /// <summary>Empties every registry made so far (a registry made later starts empty anyway).</summary>
    public static void ResetAll()
    {
        lock (all)
            foreach (var r in all) r.Reset();
    }
}
