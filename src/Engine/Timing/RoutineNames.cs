/*
 * Turns an iterator into a readable routine name, worked out once per iterator type and then
 * served from a dictionary under a lock.
 */
using System.Collections;

namespace FourFronts.Engine;

static class RoutineNames
{
    static readonly Dictionary<Type, string> cache = new();

    /// <summary>The method name behind a compiler-built iterator ("&lt;LooseTime&gt;d__4" gives "LooseTime").</summary>
    public static string Of(IEnumerator routine)
    {
        var type = routine.GetType();
        lock (cache)
        {
            if (cache.TryGetValue(type, out var name)) return name;
            var n = type.Name;
            var open = n.IndexOf('<');
            var close = n.IndexOf('>');
            // Without brackets, or with nothing between them, the whole type name is kept.
            name = open >= 0 && close > open + 1 ? n[(open + 1)..close] : n;
            return cache[type] = name;
        }
    }
}
