namespace FourFronts.Engine;

/// <summary>
/// An ordered set of components that a frame phase walks. Removal leaves a gap that is closed after the walk, so
/// components may enable, disable or destroy one another during a phase without breaking the iteration.
/// </summary>
sealed class ComponentList
{
    Component?[] items = new Component?[64];
    readonly Dictionary<Component, int> index = new(ReferenceEqualityComparer.Instance);
    int count;
    bool hasGaps;

    public int Count => count;
    public Component? this[int i] => items[i];

    public void Add(Component c)
    {
        if (index.ContainsKey(c)) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        index[c] = count;
        items[count++] = c;
    }

    public void Remove(Component c)
    {
        if (!index.Remove(c, out var i)) return;
        items[i] = null;
        hasGaps = true;
    }

    public void Compact()
    {
        if (!hasGaps) return;
        var w = 0;
        for (var r = 0; r < count; r++)
        {
            var c = items[r];
            if (c == null) continue;
            items[w] = c;
            index[c] = w;
            w++;
        }
        Array.Clear(items, w, count - w);
        count = w;
        hasGaps = false;
    }

    public void Clear()
    {
        Array.Clear(items, 0, count);
        index.Clear();
        count = 0;
        hasGaps = false;
    }
}
