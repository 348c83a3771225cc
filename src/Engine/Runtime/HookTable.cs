/*
 * Reflects over a component type on first request and caches which frame hooks it overrides, under
 * one lock for all callers; Lifecycle then registers a component only in the lists whose flag is
 * set.
 */
using System.Reflection;

namespace FourFronts.Engine;

/// <summary>Which per-frame hooks a component type overrides, so that the frame loop calls only those.</summary>
sealed class HookTable
{
    static readonly Dictionary<Type, HookTable> cache = new();

    public bool Update, AfterUpdate, PhysicsStep;

    public static HookTable For(Type type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var t)) return t;
            t = new HookTable
            {
                Update = Overrides(type, nameof(Component.OnUpdate)),
                AfterUpdate = Overrides(type, nameof(Component.OnAfterUpdate)),
                PhysicsStep = Overrides(type, nameof(Component.OnPhysicsStep)),
            };
            cache[type] = t;
            return t;
        }
    }

    /// <summary>
    /// The lookup yields the most derived version, so an override inherited from an intermediate
    /// base class counts too.
    /// </summary>
    static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType != typeof(Component);
}
