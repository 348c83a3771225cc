using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Game.Content;

/// <summary>A solid box of a prop, on a child tagged with the surface it shows bullets (hit effects and decals go by tag).</summary>
public readonly record struct PropSolid(string SurfaceTag, Vector3 Center, Vector3 Size);

/// <summary>
/// A doorway in a room's wall at (X, Z) of the prop; from outside it is reached <paramref name="OutsideReach"/> metres
/// out (the foot of its steps), and where steps come up alongside, from their foot at <see cref="Approach"/> first.
/// </summary>
public readonly record struct DoorSpot(float X, float Z, float OutsideReach = 1.3f)
{
    public (float X, float Z)? Approach { get; init; }
}

/// <summary>
/// A walled room or yard of a building, centred at (X, Z) with half-sizes (HalfX, HalfZ), entered only by its doors;
/// a room on a raised <see cref="Floor"/> (a hut on stilts) is no obstacle to those who walk under it.
/// </summary>
public sealed record RoomSpot(float X, float Z, float HalfX, float HalfZ, params DoorSpot[] Doors)
{
    public float Floor { get; init; }
    /// <summary>How high the room is over its floor (0: open to the sky): a roof above it is not in it.</summary>
    public float Height { get; init; }
}

/// <summary>A floor above the ground (a raised hut's boards, a roof, a platform) that soldiers placed over it stand on.</summary>
public readonly record struct DeckSpot(float X, float Z, float HalfX, float HalfZ, float Height);

/// <summary>
/// How one kind of prop looks on a front: its model (filled into the prop's object, given the prop's index) and its
/// solids; a building also has its rooms (with their doorways) and the floors above the ground that can be stood on.
/// </summary>
public sealed record PropLook(Action<SceneObject, int> Model, params PropSolid[] Solids)
{
    public RoomSpot[] Rooms { get; init; } = [];
    public DeckSpot[] Decks { get; init; } = [];
    /// <summary>A wall or a building: a soldier's low look stopped by it tries again from his eyes (over a sill, through a window).</summary>
    public bool Walled { get; init; }
    /// <summary>The marks a vehicle's wheels or tracks left on the ground behind it; none for what never moved.</summary>
    public WheelTracks? Tracks { get; init; }
}

/// <summary>
/// Two lines of tracks behind a vehicle: <paramref name="Gauge"/> metres between their middles, each
/// <paramref name="Width"/> wide, reaching up to <paramref name="Length"/> metres back from under it.
/// </summary>
public sealed record WheelTracks(float Gauge, float Width, float Length = 26f)
{
    public static readonly WheelTracks Tyres = new(2.2f, 0.36f);
    public static readonly WheelTracks Treads = new(3.5f, 0.7f, 22f);
}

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
