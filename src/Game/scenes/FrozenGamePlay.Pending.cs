/*
 * Makes a plain player object for the scene and holds the pivot height that player placement
 * relies on.
 */
using FourFronts.Engine;
using FourFronts.Game.Content;

namespace FourFronts.Game.Scenes;

public static partial class FrozenGamePlay
{
    /// <summary>
    /// Added to the ground height at the spawn point: ground at 2 puts the player at 2.9.
    /// </summary>
    const float PlayerPivotHeight = 0.9f;

    static SceneObject BuildPlayer(Scene scene)
    {
        var p = scene.CreateObject("Player");
        // GameOver's kill zone ignores a collider whose owner lacks this tag.
        p.Tag = "Player";
        return p;
    }

    static void AddCombatServices(Scene scene, SceneObject controller) { }
    static void BuildDestructible(Scene scene, SceneObject level, LevelData data) { }
    static void AddGroundCollider(SceneObject ground, Engine.Rendering.MeshData mesh) { }
    static void AddKillTrigger(SceneObject zone, System.Numerics.Vector3 center, System.Numerics.Vector3 size) { }
    static void Solid(SceneObject prop, string surfaceTag, System.Numerics.Vector3 center, System.Numerics.Vector3 size) { }
}
