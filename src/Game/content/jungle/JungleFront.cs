/*
 * Gathers the jungle's sky, sounds, materials, prop looks and level tables into one FrontData
 * record, Front. Its static initializer reads the other members once, so the order of the fields
 * decides whether they are ready by then. Reading JungleLevels.All there also runs that class's
 * own initializers, which fill the whole level table. The levels name their props only by
 * PropKind, and Palette ties each kind to a model and its solid.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;

namespace FourFronts.Game.Content.Jungle;

/// <summary>Front 3: clearings in a steaming rain forest, rivers and stilt villages under a low green haze.</summary>
public static partial class JungleFront
{
    public static readonly SkyLook Sky = new(new(0.38f, 0.55f, 0.5f), new(0.66f, 0.76f, 0.62f), new(0.56f, 0.66f, 0.52f), 0.022f);
    /// <summary>
    /// Front holds this behind a lambda, so the loop is asked for when the music is wanted, not
    /// while the statics are being set up.
    /// </summary>
    public static AudioClip Music => MusicLoops.Loop("music_jungle", 110, [60, 63, 65, 67, 70, 67, 65, 63], 36, 0.5f, 44);

    /// <summary>
    /// Must stay above Front: building Front reads Palette, which hands this material to the mud
    /// banks, and static fields are set in the order they are written.
    /// </summary>
    static readonly Material Mud = Material.Shared(new Colour(0.36f, 0.28f, 0.18f), Textures.Grass, 3f);
    static readonly Material River = Material.Shared(new Colour(0.16f, 0.24f, 0.16f, 0.88f), Textures.Ice, 4f);
    static readonly Material Canopy = Material.Shared(new Colour(0.18f, 0.36f, 0.16f), Textures.Leaves, 5f);

    /// <summary>
    /// Builds a new palette at each read; Front reads it once and keeps the result. A kind newly
    /// used in JungleLevels or its plan needs an entry here. Trees vary by index while their solid
    /// stays the same: index 4 gives 8 + 4 % 3 = 9, so the sizes cycle through 8, 9 and 10.
    /// </summary>
    static PropPalette Palette => new(new Dictionary<PropKind, PropLook>
    {
        [PropKind.Crate] = CommonProps.Crate,
        [PropKind.CrateStack] = CommonProps.CrateStack,
        [PropKind.Barrel] = CommonProps.Barrel(new Colour(0.3f, 0.36f, 0.2f)),
        [PropKind.Tree] = new((p, i) => Props.JungleTree(p, 8f + i % 3), new PropSolid("Wood", new Vector3(0, 2.5f, 0), new Vector3(0.7f, 5f, 0.7f))),
        [PropKind.Rock] = CommonProps.Rock(new Colour(0.42f, 0.48f, 0.38f)),
        // Thatched huts of the village.
        [PropKind.Hut] = CommonProps.Hut(new Colour(0.58f, 0.47f, 0.26f)),
        [PropKind.Barracks] = CommonProps.Barracks,
        [PropKind.Truck] = CommonProps.Truck(new Colour(0.3f, 0.36f, 0.22f)),
        [PropKind.Sandbags] = CommonProps.Sandbags,
        [PropKind.Bank] = CommonProps.Bank(Mud),
        [PropKind.Fence] = CommonProps.Fence,
        // Bamboo-coloured poles under a thatch.
        [PropKind.Watchtower] = CommonProps.Watchtower(new Colour(0.6f, 0.52f, 0.3f), Textures.Wood, new Colour(0.58f, 0.47f, 0.26f)),
        [PropKind.House] = Buildings.JungleBuildings.StiltHut,
        [PropKind.Ruin] = Buildings.JungleBuildings.TempleRuin,
    });

    // Last: it takes the looks above.
    public static readonly FrontData Front = new()
    {
        Index = 3,
        Name = "Jungle",
        SceneName = Menus.GameplayScenes.Jungle,
        BackdropName = "lc_jungle",
        Progress = new("levelJungle", "levelUnlockJungle"),
        Sky = Sky,
        Sun = new(new Vector3(-0.2f, -1f, -0.35f), new Colour(0.95f, 1f, 0.88f), new Colour(0.44f, 0.52f, 0.42f)),
        Music = () => Music,
        Footsteps = () => GameSounds.GrassStep,
        Soldiers = SoldierLook.Jungle,
        Sleeve = new Colour(0.3f, 0.38f, 0.22f),
        Weather = Weathers.Jungle,
        KickUp = new Colour(0.34f, 0.28f, 0.18f, 0.8f),
        Marks = new GroundMarks(new Colour(0.22f, 0.17f, 0.11f, 0.6f), GroundMarks.Plain.Print, new Colour(0.1f, 0.08f, 0.06f, 0.85f)),
        Ground = Ground,
        Props = Palette,
        Painting = Paint,
        Levels = JungleLevels.All,
        TimesOfDay = JungleLevels.TimesOfDay,
    };
}
