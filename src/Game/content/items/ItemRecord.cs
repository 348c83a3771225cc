using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Inventory;

namespace FourFronts.Game.Content.Items;

/// <summary>
/// One kind of item, all of it in one place: what it is called, its picture in the grid, its model in the world and
/// what using it does. A level places items by id (<see cref="ItemSpot"/>); a new item is one more record.
/// </summary>
public sealed record ItemRecord
{
    public required int Id { get; init; }
    public required string Title { get; init; }
    public required string Description { get; init; }
    public required ItemType Type { get; init; }
    public required Func<Sprite> Icon { get; init; }
    /// <summary>Builds the model into the object given, standing on its origin.</summary>
    public required Func<SceneObject, SceneObject> Model { get; init; }
    /// <summary>The box the look ray meets, centred above the origin.</summary>
    public Vector3 Size { get; init; } = new(0.4f, 0.3f, 0.3f);
    /// <summary>Rounds an ammunition box holds when a level places it.</summary>
    public int Rounds { get; init; }
    /// <summary>Health given back when used.</summary>
    public float Heal { get; init; }
    /// <summary>Grenades added to the stock when used.</summary>
    public int Grenades { get; init; }
}

/// <summary>
/// An item lying in a level: its kind by id at (X, Z), <paramref name="OnTop"/> metres above the ground (on a crate or
/// a table: within reach of the look ray of a player standing by it); rounds other than the record's when above 0.
/// </summary>
public readonly record struct ItemSpot(int Id, float X, float Z, int Rounds = 0, float OnTop = 0);
