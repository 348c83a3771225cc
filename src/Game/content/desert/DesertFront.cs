/*
 * Gathers what the desert front is made of into one record, Front, so that its sky, sounds, props,
 * ground, painting and levels are reached through a single value. Static fields initialise in the
 * order they are written, so the looks come first and Front, which copies them, comes last. Music
 * and footsteps go in as lambdas and are looked up only when called, while the ground style and
 * palette are built as Front is.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;

namespace FourFronts.Game.Content.Desert;

/// <summary>Front 2: a pan of hard sand between dunes, canyons and sandstone mesas under a hot, hazy sky.</summary>
public static partial class DesertFront
{
    public static readonly SkyLook Sky = new(new(0.33f, 0.55f, 0.86f), new(0.93f, 0.84f, 0.68f), new(0.9f, 0.82f, 0.66f), 0.012f);
    /// <summary>
    /// A property, so each read calls Loop again; Front wraps it in a lambda, which keeps the
    /// class's initialisation from asking for the clip.
    /// </summary>
    public static AudioClip Music => MusicLoops.Loop("music_desert", 88, [62, 63, 66, 67, 69, 67, 66, 63], 38, 0.3f, 43);

    /// <summary>
    /// Shared by Rockface, the steep ground layer and the rock props, so a change here recolours
    /// mesas, lip boulders, slopes and loose rocks together. It has to stay above Rockface, which
    /// reads it while initialising.
    /// </summary>
    static readonly Colour Sandstone = new(0.76f, 0.58f, 0.4f);
    static readonly Material BlownSand = Material.Shared(new Colour(0.92f, 0.8f, 0.58f), Textures.Sand, 3f);
    static readonly Material Rockface = Material.Shared(Sandstone, Textures.Rock, 3f);

    /// <summary>
    /// Each read builds a new dictionary; Front reads it once and keeps the result. Tree passes 9 +
    /// i % 3, so i = 4 gives 10, but its solid stays the same for every i.
    /// </summary>
    static PropPalette Palette => new(new Dictionary<PropKind, PropLook>
    {
        [PropKind.Crate] = CommonProps.Crate,
        [PropKind.CrateStack] = CommonProps.CrateStack,
        [PropKind.Barrel] = CommonProps.Barrel(new Colour(0.55f, 0.16f, 0.12f)),
        // Date palms: a tall trunk and a crown of fronds.
        [PropKind.Tree] = new((p, i) => Props.JungleTree(p, 9f + i % 3), new PropSolid("Wood", new Vector3(0, 2.5f, 0), new Vector3(0.6f, 5f, 0.6f))),
        [PropKind.Rock] = CommonProps.Rock(Sandstone),
        [PropKind.Hut] = CommonProps.Hut(new Colour(0.72f, 0.6f, 0.4f)),
        [PropKind.Barracks] = CommonProps.Barracks,
        [PropKind.Truck] = CommonProps.Truck(new Colour(0.7f, 0.6f, 0.42f)),
        [PropKind.Sandbags] = CommonProps.Sandbags,
        [PropKind.Bank] = CommonProps.Bank(BlownSand),
        [PropKind.Fence] = CommonProps.Fence,
        [PropKind.House] = Buildings.DesertBuildings.House,
        [PropKind.Compound] = Buildings.DesertBuildings.Compound,
        // Mud-brick walls of the town.
        [PropKind.Wall] = CommonProps.Wall(Textures.Sand, new Colour(0.82f, 0.68f, 0.5f)),
        [PropKind.Tank] = CommonProps.Tank(new Colour(0.66f, 0.56f, 0.38f)),
        // Sun-bleached timber under a canvas roof.
        [PropKind.Watchtower] = CommonProps.Watchtower(new Colour(0.7f, 0.58f, 0.42f), Textures.Wood, new Colour(0.78f, 0.7f, 0.52f)),
    });

    // Last: it takes the looks above.
    public static readonly FrontData Front = new()
    {
        Index = 2,
        Name = "Desert",
        SceneName = Menus.GameplayScenes.Desert,
        BackdropName = "lc_desert",
        Progress = new("levelDesert", "levelUnlockDesert"),
        Sky = Sky,
        Sun = new(new Vector3(-0.3f, -0.9f, -0.35f), new Colour(1f, 0.94f, 0.82f), new Colour(0.56f, 0.5f, 0.42f)),
        Music = () => Music,
        Footsteps = () => GameSounds.SandStep,
        Soldiers = SoldierLook.Desert,
        Sleeve = new Colour(0.72f, 0.62f, 0.45f),
        Weather = Weathers.Desert,
        KickUp = new Colour(0.86f, 0.74f, 0.52f, 0.85f),
        Marks = new GroundMarks(new Colour(0.5f, 0.38f, 0.25f, 0.45f), new Colour(0.72f, 0.6f, 0.48f, 0.75f), new Colour(0.16f, 0.12f, 0.09f, 0.85f)),
        Ground = Ground,
        Props = Palette,
        Painting = Paint,
        Levels = DesertLevels.All,
        TimesOfDay = DesertLevels.TimesOfDay,
    };
}
