using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Combat;
using FourFronts.Game.Content;
using FourFronts.Game.Content.Art;
using FourFronts.Game.World;

namespace FourFronts.Game.Scenes;

// The player, the impact effects, the noise of shots, and each level's destructible prop.
public static partial class GamePlaySceneBuilder
{
    static readonly Material Scorch = Material.Shared(new Colour(0.12f, 0.11f, 0.1f), Textures.MetalPlates);

    // The player starts at the first level's spawn; the level setup moves him to the chosen level's.
    static GamePlayer BuildPlayer(Scene scene, FrontData front)
    {
        var first = front.Levels[0];
        var spawn = first.PlayerSpawn;
        var at = new Vector3(spawn.X, front.Ground.Height(first, spawn.X, spawn.Z) + PlayerPivotHeight, spawn.Z);
        var touch = Menus.Options.TouchControls.Read(scene.Runtime.Settings);
        CombatRig.BuildInput(scene, m => m._useMobileInput = touch);
        var player = CombatRig.BuildPlayer(scene, at, spawn.Yaw, front.Footsteps(), sleeve: front.Sleeve);
        // On the touch controls the mouse is a finger: it presses the buttons and drags the view, never captured.
        player.Rig.Controller.captureCursor = !touch;
        player.Rig.Controller.kickUp = front.KickUp;
        // The player's controller kicks up its own puffs; the footfalls leave the prints.
        player.Rig.Body.AddComponent<Footfalls>(f => f.kicks = false);
        return player;
    }

    static void AddCombatServices(Scene scene, SceneObject controller, FrontData front)
    {
        var effects = CombatRig.BuildHitEffects(scene);
        effects.snowHitFX = front.SnowHitEffect?.Invoke();
        controller.AddComponent<GunshotNoise>();
    }

    /// <summary>The level's <see cref="ObjectHealth"/> prop: shot to pieces, it leaves a burnt wreck and smoke.</summary>
    static void BuildDestructible(LevelSite site, PropSpot spot)
    {
        var prop = BuildProp(site, site.Level, spot, 0);
        prop.Name = "Destructible";
        var wreck = new SceneObject("Wreck");
        Models.Part(wreck, "Remains", Primitives.UnitCylinder, Scorch, new Vector3(0, 0.15f, 0), new Vector3(0.7f, 0.3f, 0.7f));
        var smoke = Models.Group(wreck, "Smoke", new Vector3(0, 0.4f, 0));
        smoke.AddComponent<ParticleEffect>(e => { e.Recipe = Particles.Smoke; e.Loop = true; e.Scale = 1.2f; });
        prop.AddComponent<ObjectHealth>(h =>
        {
            h.health = 60f;
            h.instantiateAfterDeath = true;
            h.objToInstantiate = wreck;
        });
    }
}
