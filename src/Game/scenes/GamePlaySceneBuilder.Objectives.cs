using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Combat;
using FourFronts.Game.Content;
using FourFronts.Game.Hud;
using FourFronts.Game.Progression;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Scenes;

// The enemies' posts, and the components that win the level by its objective.
public static partial class GamePlaySceneBuilder
{
    static PositionNode[] EnemyPosts(LevelSite site, SceneObject enemies)
    {
        var data = site.Data;
        var points = new PositionNode[data.Enemies.Length];
        for (var i = 0; i < data.Enemies.Length; i++)
        {
            var e = data.Enemies[i];
            var point = site.Scene.CreateObject("EnemySpawn" + i, enemies);
            // A raised soldier appears just above his deck and settles onto it; one over a building's floor (a roof,
            // a raised hut) stands on it.
            var floor = e.Raised > 0 ? site.Height(e.X, e.Z) + e.Raised + 0.05f : site.Standing(e.X, e.Z);
            point.Node.LocalPosition = new Vector3(e.X, floor + SoldierTemplates.PivotHeight, e.Z);
            point.Node.LocalRotation = Yaw(e.Yaw);
            point.AddComponent<SoldierPost>(p =>
            {
                p.order = e.Order switch
                {
                    EnemyOrder.Patrol => SoldierOrder.Patrol,
                    EnemyOrder.Hunt => SoldierOrder.Hunt,
                    _ => SoldierOrder.Hold,
                };
                p.patrolRadius = e.PatrolRadius;
                p.keepsPost = e.Raised > 0;
            });
            points[i] = point.Node;
        }
        return points;
    }

    // The level's soldier kinds as templates; the first is fed first.
    static SceneObject[] Prefabs(LevelData data, SceneObject[] templates)
    {
        // There is at least one entry, and with no kinds listed it is template 0. Numbers out of
        // range are clamped: with three templates, kinds 1 and 7 give templates 1 and 2.
        var prefabs = new SceneObject[Math.Max(1, data.EnemyKinds.Length)];
        for (var i = 0; i < prefabs.Length; i++)
            prefabs[i] = templates[data.EnemyKinds.Length == 0 ? 0 : Math.Clamp(data.EnemyKinds[i], 0, templates.Length - 1)];
        return prefabs;
    }

    // The soldier kind a spawn point asks for; null where the tally picks among the level's kinds.
    static SceneObject?[] FixedKinds(LevelData data, SceneObject[] templates)
    {
        // Entry i belongs to enemy i, as in the array of posts, so both must keep the order of
        // data.Enemies.
        var fixedKinds = new SceneObject?[data.Enemies.Length];
        for (var i = 0; i < fixedKinds.Length; i++)
            if (data.Enemies[i].Kind >= 0) fixedKinds[i] = templates[Math.Clamp(data.Enemies[i].Kind, 0, templates.Length - 1)];
        return fixedKinds;
    }

    static void BuildObjective(LevelSite site, SceneObject enemies, SceneObject[] prefabs, SceneObject[] templates, PositionNode[] points, HudTexts hud, UiText[] times)
    {
        switch (site.Data.Objective)
        {
            case EliminateAll all:
                if (points.Length == 0) throw new InvalidOperationException($"{site.Front} level {site.Data.Number}: no enemy to eliminate");
                Tally(site, enemies, prefabs, templates, points, hud, times, all.ShownTotal(points.Length), Math.Max(1, site.Data.EnemiesAtOnce), completes: true);
                break;
            case MissionObjective:
                // The soldiers of a mission level are its guards: the mission decides the win. Those a mission counts
                // are all in the field from the start, where it counts them.
                if (points.Length == 0) break;
                Tally(site, enemies, prefabs, templates, points, hud, times, points.Length, Math.Max(1, site.Data.SoldiersAtOnce), completes: false);
                break;
            default:
                throw new NotSupportedException($"{site.Front} level {site.Data.Number}: the objective {site.Data.Objective} has no builder");
        }
    }

    /// <summary>
    /// Expects three time texts, in the order TimeTexts returns them.
    /// </summary>
    static void Tally(LevelSite site, SceneObject enemies, SceneObject[] prefabs, SceneObject[] templates, PositionNode[] points, HudTexts hud, UiText[] times,
        int shownTotal, int atOnce, bool completes) =>
        enemies.AddComponent<EnemyLeft>(t =>
        {
            t.enterTotalEnimes = shownTotal;
            t.enemyPrefab = prefabs;
            t.spawnPrefabs = FixedKinds(site.Data, templates);
            t.enemiesAtOnce = atOnce;
            t.enemySpawningPoints = points;
            t.finalEnemyShowText = hud.EnemiesLeft;
            t.completesLevel = completes;
            (t.timer, t.timer1, t.timer2) = (times[0], times[1], times[2]);
        });
}
