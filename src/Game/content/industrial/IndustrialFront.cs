/*
 * Gathers the Industrial front's sky, sounds, materials and prop looks into Front, the one record
 * that describes it, together with its ground, painting and levels. Static fields are filled in
 * the order they are written, so whatever Front reads while it is built must stand above it. Music
 * and ConcreteStep are passed as lambdas instead, and are fetched only when called. Palette is a
 * property that builds a new table at each read; Front reads it once and keeps the result.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;

namespace FourFronts.Game.Content.Industrial;

/// <summary>Front 4: factory yards, warehouses and rail depots under smoke from the chimneys.</summary>
public static partial class IndustrialFront
{
    /// <summary>
    /// Front copies this field while it is being built. Moved below Front, it would still be unset
    /// at that moment.
    /// </summary>
    public static readonly SkyLook Sky = new(new(0.3f, 0.3f, 0.34f), new(0.62f, 0.58f, 0.52f), new(0.5f, 0.48f, 0.45f), 0.016f);
    public static AudioClip Music => MusicLoops.Loop("music_industrial", 120, [52, 52, 55, 52, 58, 57, 55, 50], 28, 0.7f, 45);

    /// <summary>Boots on concrete: a short hard knock with a gritty scrape.</summary>
    public static AudioClip ConcreteStep => SoundBank.Get("step_concrete", () =>
    {
        // The length in seconds must cover the longest layer: the noise runs the full 0.14, the
        // tone only the first 0.05.
        var s = Synth.Buffer(0.14f);
        new Synth(9).AddNoise(s, 0, 0.14f, 0.9f, 38f, 0.5f, 0.6f);
        // The knock: a low tone falling from 150 to 90, written into the same buffer as the scrape
        // so that both start together.
        Synth.AddTone(s, 0, 0.05f, 150, 90, 0.45f, 60f);
        return s;
    });

    /// <summary>
    /// Ice texture tinted almost black serves as the dirty water; the fourth colour value, 0.92, is
    /// its alpha.
    /// </summary>
    static readonly Material Sump = Material.Shared(new Colour(0.08f, 0.09f, 0.08f, 0.92f), Textures.Ice, 3f);
    static readonly Material Kerb = Material.Shared(new Colour(0.55f, 0.54f, 0.5f), Textures.Concrete, 2f);
    /// <summary>
    /// Brick is the concrete texture under a red-brown tint. Kerb and the Wall prop use that
    /// texture too, so a change to it shows on all three.
    /// </summary>
    static readonly Material Brick = Material.Shared(new Colour(0.45f, 0.27f, 0.22f), Textures.Concrete, 3f);
    /// <summary>
    /// Shares its plate texture with the watchtower's parapets in Palette.
    /// </summary>
    static readonly Material Cladding = Material.Shared(new Colour(0.36f, 0.39f, 0.42f), Textures.MetalPlates, 6f);

    static PropPalette Palette => new(new Dictionary<PropKind, PropLook>
    {
        [PropKind.Crate] = CommonProps.Crate,
        [PropKind.CrateStack] = CommonProps.CrateStack,
        [PropKind.Barrel] = CommonProps.Barrel(new Colour(0.78f, 0.6f, 0.14f)),
        // Broken concrete: the rock's shape in the colour of rubble.
        [PropKind.Rock] = CommonProps.Rock(new Colour(0.6f, 0.59f, 0.56f)),
        [PropKind.Barracks] = CommonProps.Barracks,
        [PropKind.Truck] = CommonProps.Truck(new Colour(0.32f, 0.38f, 0.46f)),
        [PropKind.Sandbags] = CommonProps.Sandbags,
        [PropKind.Fence] = CommonProps.Fence,
        [PropKind.House] = Buildings.IndustrialBuildings.Workshop,
        [PropKind.Compound] = Buildings.IndustrialBuildings.Warehouse,
        [PropKind.Wall] = CommonProps.Wall(Textures.Concrete, new Colour(0.62f, 0.6f, 0.57f)),
        [PropKind.Warehouse] = CommonProps.Warehouse,
        [PropKind.Tank] = CommonProps.Tank(new Colour(0.3f, 0.32f, 0.3f)),
        // Steel: a painted girder frame with plate parapets.
        [PropKind.Watchtower] = CommonProps.Watchtower(new Colour(0.42f, 0.46f, 0.5f), Textures.MetalPlates, new Colour(0.5f, 0.36f, 0.2f), "Metal"),
    });

    // Last: it takes the looks above.
    public static readonly FrontData Front = new()
    {
        Index = 4,
        Name = "Industrial",
        SceneName = Menus.GameplayScenes.Industrial,
        BackdropName = "lc_industrial",
        Progress = new("levelIndustrial", "levelUnlockIndustrial"),
        Sky = Sky,
        Sun = new(new Vector3(-0.5f, -0.7f, -0.3f), new Colour(0.92f, 0.88f, 0.8f), new Colour(0.42f, 0.42f, 0.45f)),
        Music = () => Music,
        Footsteps = () => ConcreteStep,
        Soldiers = SoldierLook.Urban,
        Sleeve = new Colour(0.3f, 0.32f, 0.35f),
        Weather = Weathers.Industrial,
        Ground = Ground,
        Props = Palette,
        Painting = Paint,
        Levels = IndustrialLevels.All,
        TimesOfDay = IndustrialLevels.TimesOfDay,
    };
}
