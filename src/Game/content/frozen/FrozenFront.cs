/*
 * Gathers the snow front's looks, props, sounds and levels into one FrontData, Front. Sky and
 * WinterLook are built first and handed to it, while Palette is evaluated once as Front is built.
 * Music, footsteps, the snow puff and the painting go in as delegates, so their work waits until
 * they are called. Reading FrozenLevels.All here also sets off the building of the whole level
 * table.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;

namespace FourFronts.Game.Content.Frozen;

/// <summary>Front 1: snow fields, frozen lakes and ice ridges under a pale sky.</summary>
public static partial class FrozenFront
{
    /// <summary>
    /// Static fields initialise from top to bottom, so this must stay above Front, which would
    /// otherwise pick up an unset value.
    /// </summary>
    public static readonly SkyLook Sky = new(new(0.55f, 0.65f, 0.78f), new(0.86f, 0.9f, 0.94f), new(0.86f, 0.9f, 0.94f), 0.014f);
    /// <summary>
    /// Evaluated on each read; Front wraps it in a lambda, so setting up the front does not yet
    /// request the loop.
    /// </summary>
    public static AudioClip Music => MusicLoops.Loop("music_frozen", 70, [62, 65, 69, 67, 62, 64, 65, 60], 38, 0f, 42);

    /// <summary>Grey winter camouflage: pale enough for the front, dark enough to pick out against the snow.</summary>
    public static readonly SoldierLook WinterLook = new(new Colour(0.44f, 0.48f, 0.53f), new Colour(0.2f, 0.22f, 0.24f), new Colour(0.62f, 0.66f, 0.7f), new Colour(0.85f, 0.68f, 0.55f));


    /// <summary>
    /// Palette reads this while Front initialises, so declared below Front it would still be unset
    /// when the snow banks take it.
    /// </summary>
    static readonly Material DriftSnow = Material.Shared(new Colour(0.95f, 0.97f, 1f), Textures.Snow, 3f);

    /// <summary>
    /// A prop kind used in a Frozen level or in the plan needs its entry here. Trees vary in height
    /// with i: 0, 1 and 2 give 7, 8 and 9, then 3 is back to 7, but they all share one solid.
    /// </summary>
    static PropPalette Palette => new(new Dictionary<PropKind, PropLook>
    {
        [PropKind.Crate] = CommonProps.Crate,
        [PropKind.CrateStack] = CommonProps.CrateStack,
        [PropKind.Barrel] = CommonProps.Barrel(new Colour(0.2f, 0.35f, 0.5f)),
        [PropKind.Tree] = new((p, i) => Props.PineTree(p, 7f + i % 3, snowy: true), new PropSolid("Wood", new Vector3(0, 2f, 0), new Vector3(0.5f, 4f, 0.5f))),
        [PropKind.Rock] = CommonProps.Rock(new Colour(0.55f, 0.57f, 0.6f)),
        [PropKind.Hut] = CommonProps.Hut(new Colour(0.9f, 0.93f, 0.97f)),
        [PropKind.Barracks] = CommonProps.Barracks,
        [PropKind.Truck] = CommonProps.Truck(new Colour(0.8f, 0.82f, 0.85f)),
        [PropKind.Sandbags] = CommonProps.Sandbags,
        [PropKind.SnowBank] = CommonProps.Bank(DriftSnow),
        [PropKind.Fence] = CommonProps.Fence,
        // Weathered pine with snow on the roof.
        [PropKind.Watchtower] = CommonProps.Watchtower(new Colour(0.46f, 0.36f, 0.26f), Textures.Wood, new Colour(0.9f, 0.93f, 0.97f)),
        [PropKind.House] = Buildings.FrozenBuildings.Cabin,
        [PropKind.Compound] = Buildings.FrozenBuildings.IceFort,
    });

    // Snow takes the dust's puff in white, broader and thrown higher: a spray of snow.
    static SceneObject SnowPuff()
    {
        var o = new SceneObject("SnowHitFX");
        o.AddComponent<ParticleEffect>(e =>
        {
            e.Recipe = Particles.Dust;
            // Enabling the object does not start the puff; it has to be played explicitly.
            e.PlayOnEnable = false;
            e.Scale = 1.4f;
            // Set on the component, as the scale is, so the Dust recipe keeps its own colour.
            e.OwnColour = new Colour(0.93f, 0.96f, 1f);
        });
        return o;
    }

    // Last: it takes the looks above.
    public static readonly FrontData Front = new()
    {
        Index = 1,
        Name = "Frozen",
        SceneName = Menus.GameplayScenes.Frozen,
        BackdropName = "lc_frozen",
        Progress = new("level", "levelUnlock"),
        Sky = Sky,
        Sun = new(new Vector3(-0.4f, -0.8f, -0.45f), new Colour(1f, 0.96f, 0.92f), new Colour(0.5f, 0.55f, 0.62f)),
        Music = () => Music,
        Footsteps = () => GameSounds.SnowStep,
        Soldiers = WinterLook,
        Sleeve = new Colour(0.8f, 0.83f, 0.86f),
        Weather = Weathers.Frozen,
        KickUp = new Colour(0.95f, 0.97f, 1f, 0.9f),
        Marks = new GroundMarks(new Colour(0.3f, 0.35f, 0.45f, 0.4f), new Colour(0.66f, 0.72f, 0.84f, 0.8f), new Colour(0.14f, 0.13f, 0.13f, 0.85f)),
        Ground = Ground,
        Props = Palette,
        SnowHitEffect = SnowPuff,
        Painting = Paint,
        Levels = FrozenLevels.All,
        TimesOfDay = FrozenLevels.TimesOfDay,
    };
}
