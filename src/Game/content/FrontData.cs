using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Menus.Art;
using FourFronts.Game.World;

namespace FourFronts.Game.Content;

/// <summary>The sun of a front: the way its light travels, its colour and the light of the sky in the shade.</summary>
public readonly record struct SunLight(Vector3 Direction, Colour Colour, Colour Ambient);

/// <summary>The two progress keys that hold a front's current and unlocked level.</summary>
public readonly record struct ProgressKeys(string Current, string Unlocked);

/// <summary>
/// Everything the game knows about one front: its place in the menus, its look, sound and soldiers, the ground
/// and props its levels are built of, and the levels. The gameplay scene builder needs nothing else to build the
/// front, so a new front (or a new level of one) is data. Members without a default must be given.
/// </summary>
public sealed record FrontData
{
    /// <summary>The environment index: 1 Frozen, 2 Desert, 3 Jungle, 4 Industrial.</summary>
    public required int Index { get; init; }
    /// <summary>The front's name as the logs write it ("Frozen").</summary>
    public required string Name { get; init; }
    /// <summary>The name on the menus ("FROZEN").</summary>
    public string Title => Name.ToUpperInvariant();
    /// <summary>The gameplay scene that holds every level of the front.</summary>
    public required string SceneName { get; init; }
    /// <summary>The name of the front's backdrop on the level-complete screen.</summary>
    public required string BackdropName { get; init; }
    public required ProgressKeys Progress { get; init; }

    /// <summary>Sky and fog.</summary>
    public required SkyLook Sky { get; init; }
    public required SunLight Sun { get; init; }
    /// <summary>The front's music loop (made on first use).</summary>
    public required Func<AudioClip> Music { get; init; }
    /// <summary>The player's steps on the front's ground.</summary>
    public required Func<AudioClip> Footsteps { get; init; }
    /// <summary>The enemies' uniforms.</summary>
    public required SoldierLook Soldiers { get; init; }
    /// <summary>The player's own sleeves on the arms that hold the guns.</summary>
    public required Colour Sleeve { get; init; }
    /// <summary>What the player's steps kick up off the ground (snow, sand, mud); none: nothing.</summary>
    public Colour? KickUp { get; init; }
    /// <summary>What falls, blows or drifts round the player; none: still air.</summary>
    public WeatherLook? Weather { get; init; }
    public required GroundStyle Ground { get; init; }
    /// <summary>How tracks, footprints and scorches mark the front's ground.</summary>
    public GroundMarks Marks { get; init; } = GroundMarks.Plain;
    public required PropPalette Props { get; init; }
    /// <summary>A spray of the front's ground for shots into snow or ice; none where the ground throws dust.</summary>
    public Func<SceneObject>? SnowHitEffect { get; init; }
    /// <summary>The front's landscape for the menus, painted at a width and a height.</summary>
    public required Func<int, int, Picture> Painting { get; init; }

    /// <summary>The levels of the table, in play order: entry i is level i + 1.</summary>
    public required IReadOnlyList<LevelData> Levels { get; init; }
    /// <summary>
    /// The numbers a player can unlock. While the table is shorter, the later numbers replay its levels in turn,
    /// so every unlocked number plays.
    /// </summary>
    public int LevelCount { get; init; } = 30;

    /// <summary>The levels fought at another hour than by day, by number; a level's own field wins over it.</summary>
    public IReadOnlyDictionary<int, TimeOfDay> TimesOfDay { get; init; } = new Dictionary<int, TimeOfDay>();

    /// <summary>When <paramref name="level"/> is fought: its own field, else this front's table, else by day.</summary>
    public TimeOfDay TimeOf(LevelData level) => level.TimeOfDay ?? TimesOfDay.GetValueOrDefault(level.Number);

    /// <summary>The level played under number <paramref name="number"/> (1 to <see cref="LevelCount"/>).</summary>
    public LevelData LevelFor(int number) => Levels[(number - 1) % Levels.Count];

    public override string ToString() => Name;
}
