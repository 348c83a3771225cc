using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Combat;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Content;

namespace FourFronts.Game.Scenes;

// The player, the impact effects, the noise of shots, and each level's destructible prop.
public static partial class FrozenGamePlay
{
    static readonly Material Scorch = Material.Shared(new Colour(0.12f, 0.11f, 0.1f), Textures.MetalPlates);

    static GamePlayer BuildPlayer(Scene scene, LevelData first)
    {
        var at = new Vector3(first.PlayerSpawn.X, GroundHeight(first, first.PlayerSpawn.X, first.PlayerSpawn.Z) + PlayerPivotHeight, first.PlayerSpawn.Z);
        CombatRig.BuildInput(scene);
        return CombatRig.BuildPlayer(scene, at, first.PlayerSpawn.Yaw);
    }

    static void AddCombatServices(Scene scene, SceneObject controller)
    {
        var effects = CombatRig.BuildHitEffects(scene);
        effects.snowHitFX = SnowPuff();
        controller.AddComponent<GunshotNoise>();
    }

    // Snow takes the dust's puff in white, broader and thrown higher: a spray of snow.
    static SceneObject SnowPuff()
    {
        var o = new SceneObject("SnowHitFX");
        o.AddComponent<ParticleEffect>(e =>
        {
            e.Recipe = Particles.Dust;
            e.PlayOnEnable = false;
            e.Scale = 1.4f;
            e.OwnColour = new Colour(0.93f, 0.96f, 1f);
        });
        return o;
    }

    /// <summary>The level's <see cref="ObjectHealth"/> prop: shot to pieces, it leaves a burnt wreck and smoke.</summary>
    static void BuildDestructible(Scene scene, SceneObject level, LevelData data)
    {
        var prop = BuildProp(scene, level, data, data.Destructible, 0);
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
