namespace FourFronts.Engine.Physics;

/// <summary>
/// The 32 object layers (<see cref="SceneObject.Layer"/>) and the masks built from them. A mask has bit n set for
/// layer n. Unnamed layers have the empty name.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 1;
    public const int Water = 2;
    public const int UI = 3;
    public const int Player = 4;
    public const int Enemy = 5;
    public const int Enemy1 = 6;
    public const int Enemy2 = 7;
    public const int Enemy3 = 8;
    public const int Enemy4 = 9;
    public const int Effects = 10;
    public const int Count = 32;

    /// <summary>Every layer.</summary>
    public const int AllMask = ~0;
    /// <summary>What ray casts see unless told otherwise: every layer except "Ignore Raycast".</summary>
    public const int DefaultRaycastMask = ~(1 << IgnoreRaycast);

    static readonly string[] names = CreateNames();

    static string[] CreateNames()
    {
        var n = new string[Count];
        Array.Fill(n, "");
        n[Default] = "Default";
        n[IgnoreRaycast] = "Ignore Raycast";
        n[Water] = "Water";
        n[UI] = "UI";
        n[Player] = "Player";
        n[Enemy] = "Enemy";
        n[Enemy1] = "Enemy1";
        n[Enemy2] = "Enemy2";
        n[Enemy3] = "Enemy3";
        n[Enemy4] = "Enemy4";
        n[Effects] = "Effects";
        return n;
    }

    /// <summary>The layer of that name (exact, case-sensitive), or −1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < Count; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The name of a layer, or the empty string for an unnamed or out-of-range one.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] : "";

    /// <summary>The mask of the named layers; an unknown name is a mistake in the caller and throws.</summary>
    public static int Mask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"no layer is named '{name}'", nameof(layerNames));
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Whether the mask includes the layer.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < Count && (mask & (1 << layer)) != 0;
}
