/*
 * Sets up a gameplay scene for a front without level geometry: camera, sun, weather, flat ground,
 * level controller, statistics and the gameplay panels. For hands back a delegate, so nothing is
 * created until that delegate is run with a scene. Build then takes the sky, ground colour, music
 * and heading from one row of fronts, and creates GameManager and Statistics before the panels,
 * because the panels are built from both.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Rendering;
using FourFronts.Engine.UI;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Menus;
using FourFronts.Game.Progression;

using FourFronts.Game.World;

namespace FourFronts.Game.Scenes;

/// <summary>
/// A front whose levels are not built yet: its ground, sky and light, the level flow controller and the shared
/// gameplay panels, so the whole scene chain can be walked through it.
/// </summary>
public static class PlaceholderGamePlaySceneBuilder
{
    public static SceneBuilder For(int envIndex) => scene => Build(scene, envIndex);

    /// <summary>
    /// Rows are in front-number order, starting at front 1. Music is held as a function, so a clip
    /// is asked for only when its front is built.
    /// </summary>
    static readonly (SkyLook Sky, Colour Ground, Func<AudioClip> Music, string Name)[] fronts =
    [
        (Skies.Frozen, new(0.9f, 0.93f, 0.96f), () => MusicLoops.Frozen, "FROZEN"),
        (Skies.Desert, new(0.85f, 0.7f, 0.45f), () => MusicLoops.Desert, "DESERT"),
        (Skies.Jungle, new(0.25f, 0.42f, 0.2f), () => MusicLoops.Jungle, "JUNGLE"),
        (Skies.Industrial, new(0.35f, 0.35f, 0.37f), () => MusicLoops.Industrial, "INDUSTRIAL"),
    ];

    static void Build(Scene scene, int envIndex)
    {
        // Front numbers start at 1 and are clamped: 3 gives row 2 (JUNGLE), while 0 gives FROZEN
        // and 9 gives INDUSTRIAL instead of an index error.
        var front = fronts[Math.Clamp(envIndex, 1, 4) - 1];
        SceneBasics.Mediator(scene);
        var camera = SceneBasics.Camera(scene, front.Sky);
        camera.Node.LocalPosition = new Vector3(0, 1.7f, 0);
        scene.CreateObject("Sun").AddComponent<DirectionalLight>();
        Weather.AddTo(scene, Weathers.For(envIndex));
        var ground = scene.CreateObject("Ground");
        ground.Node.LocalScale = new Vector3(400, 1, 400);
        ground.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = Primitives.UnitPlane;
            v.Material = Material.Shared(front.Ground);
        });

        var manager = scene.CreateObject("GameManager").AddComponent<GameManager>();
        var stats = scene.CreateObject("Statistics").AddComponent<Statistics>();
        var ui = GameplayUi.Build(scene, manager, front.Music(), stats);
        UiParts.Text(ui.GamePlay, "front", front.Name + " FRONT", UiBuilder.Top, new Vector2(0, -24), new Vector2(600, 50), MenuStyle.HeadingSize,
            MenuStyle.Title, bold: true, pivot: UiBuilder.Top);
    }
}
