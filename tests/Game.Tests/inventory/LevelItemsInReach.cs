using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Combat;
using FourFronts.Game.Content;
using FourFronts.Game.Content.Items;
using FourFronts.Game.Inventory;
using FourFronts.Game.Tests.Scenario;

namespace FourFronts.Game.Tests.Inventory;

/// <summary>
/// The items a level places are there, tagged for the look ray, resting on their support, and within the use
/// ray's reach of a player standing beside it (at the post itself where the level holds him in place).
/// </summary>
static class LevelItemsInReach
{
    public static void Check(FrontPlay play, LevelData data)
    {
        var lying = play.Runtime.Find($"Levels/Level{data.Number}/Items")?.GetComponentsInChildren<Item>(includeInactive: true) ?? [];
        Assert.Equal(data.Items.Select(s => s.Id), lying.Select(i => i.id));
        var use = play.Game.Find<UseObjects>();
        var eyeHeight = use.Node.Position.Y - play.Front.Ground.Height(data, data.PlayerSpawn.X, data.PlayerSpawn.Z);
        for (var n = 0; n < lying.Count; n++)
        {
            var item = lying[n];
            var where = $"level {data.Number} item {n} ({item.title})";
            Assert.Equal(ItemBuilder.ItemTag, item.Owner.Tag);
            Assert.True(item.Owner.ActiveInHierarchy, $"{where} is hidden");
            var record = Items.ById(item.id)!;
            var at = item.Node.Position;
            Assert.True(play.Runtime.Physics.Raycast(at + new Vector3(0, 0.3f, 0), -Axes.Up, out var support, 1f, ignore: item.Owner),
                $"{where} lies on nothing");
            Assert.True(MathF.Abs(support.Distance - 0.3f) < 0.08f, $"{where} does not rest on its support ({support.Collider.Owner.Name}, {0.3f - support.Distance:0.00} m off)");

            var centre = at + new Vector3(0, record.Size.Y / 2, 0);
            var eyes = data.Objective is HoldPost ? [use.Node.Position] : StandingEyes(play, data, centre, eyeHeight, use.ignore);
            Assert.True(eyes.Any(eye => InSight(play, eye, centre, item, use)), $"{where} is out of reach of a standing player");
        }
    }

    // Eyes of a player standing round the item, where nothing but the ground is under his feet.
    static IEnumerable<Vector3> StandingEyes(FrontPlay play, LevelData data, Vector3 item, float eyeHeight, SceneObject? body)
    {
        foreach (var flat in new[] { 0.8f, 0.95f, 1.1f })
            for (var a = 0; a < 16; a++)
            {
                var x = item.X + MathF.Sin(a * MathF.PI / 8) * flat;
                var z = item.Z + MathF.Cos(a * MathF.PI / 8) * flat;
                var ground = play.Front.Ground.Height(data, x, z);
                var eye = new Vector3(x, ground + eyeHeight, z);
                if (play.Runtime.Physics.Raycast(eye, -Axes.Up, out var under, eyeHeight + 1f, ignore: body) && under.Distance < eyeHeight - 0.3f) continue;
                yield return eye;
            }
    }

    static bool InSight(FrontPlay play, Vector3 eye, Vector3 centre, Item item, UseObjects use) =>
        play.Runtime.Physics.Raycast(eye, Vector3.Normalize(centre - eye), out var hit, use.distance, ignore: use.ignore) && hit.Collider.Owner == item.Owner;
}
