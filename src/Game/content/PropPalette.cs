using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Game.Content;

/// <summary>A solid box of a prop, on a child tagged with the surface it shows bullets (hit effects and decals go by tag).</summary>
public readonly record struct PropSolid(string SurfaceTag, Vector3 Center, Vector3 Size);

/// <summary>How one kind of prop looks on a front: its model (filled into the prop's object, given the prop's index) and its solids.</summary>
public sealed record PropLook(Action<SceneObject, int> Model, params PropSolid[] Solids);

/// <summary>A front's props: for each <see cref="PropKind"/> the front uses, its model and colliders.</summary>
public sealed class PropPalette
{
    readonly Dictionary<PropKind, PropLook> looks;

    public PropPalette(IReadOnlyDictionary<PropKind, PropLook> looks) => this.looks = new(looks);

    /// <summary>This palette with <paramref name="kind"/> looking as <paramref name="look"/>.</summary>
    public PropPalette With(PropKind kind, PropLook look) => new(new Dictionary<PropKind, PropLook>(looks) { [kind] = look });

    public bool Has(PropKind kind) => looks.ContainsKey(kind);

    /// <summary>The look of <paramref name="kind"/>; a front that has none for it cannot build the prop.</summary>
    public PropLook this[PropKind kind] => looks.TryGetValue(kind, out var look) ? look
        : throw new KeyNotFoundException($"this front has no {kind} prop");
}
