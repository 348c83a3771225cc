using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Game.Combat;
using FourFronts.Game.Content;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Tests.Scenario;

/// <summary>
/// Each front's buildings in the levels that have them, on the real scenes: in by every doorway and never through a
/// wall, bullets and sight through the windows and doors but not the walls, and a soldier who comes in after the player.
/// </summary>
public class BuildingTests
{
    /// <summary>
    /// Front, level, the building's kind, a point in the middle of one of its windows or slits (the prop's own
    /// coordinates), the way into the building through it, and a point of solid wall at the same height.
    /// </summary>
    public static TheoryData<int, int, PropKind, Vector3, Vector3, Vector3> Windows => new()
    {
        { 1, 2, PropKind.House, new(2, 1.45f, -3), Vector3.UnitZ, new(0.5f, 1.45f, -3) },
        { 2, 1, PropKind.House, new(1.6f, 1.45f, -3), Vector3.UnitZ, new(0.3f, 1.45f, -3) },
        { 2, 1, PropKind.Compound, new(5.5f, 1.7f, -8), Vector3.UnitZ, new(3.5f, 1.7f, -8) },
        { 3, 1, PropKind.House, new(-2.5f, 3.05f, 0), Vector3.UnitX, new(-2.5f, 3.05f, 1.6f) },
        { 3, 1, PropKind.Ruin, new(-4, 2.65f, -1.5f), Vector3.UnitX, new(-4, 2.65f, 0.5f) },
        { 4, 1, PropKind.House, new(1.6f, 1.45f, -3), Vector3.UnitZ, new(0.3f, 1.45f, -3) },
        { 4, 1, PropKind.Compound, new(-5, 1.55f, -6), Vector3.UnitZ, new(-3.2f, 1.55f, -6) },
    };

    public static TheoryData<int, int> Levels => new() { { 1, 2 }, { 2, 1 }, { 3, 1 }, { 4, 1 } };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_player_walks_in_by_every_doorway_and_not_through_the_walls(int front, int level)
    {
        var play = Quiet(front, level);
        var rooms = SoldierRoster.Of(play.Runtime).Enclosures.ToList();
        Assert.NotEmpty(rooms);
        var walk = new ScriptedActions();
        PlayerActions.Of(play.Runtime).AddSource(walk);
        foreach (var room in rooms)
        {
            foreach (var door in room.doorways)
            {
                Stand(play, door.Outside, door.Inside - door.Outside);
                walk.Move = new Vector2(0, 1);
                Assert.True(play.Game.RunUntil(() => room.Contains(Feet(play)), 6),
                    $"{room.Owner.Parent!.Name}/{room.Owner.Name}: not in by the doorway at {door.Node.Position}, stopped at {play.Player.Node.Position}");
                walk.Move = Vector2.Zero;
            }
            foreach (var (outside, inward) in BlankWalls(room))
            {
                Stand(play, outside, inward);
                walk.Move = new Vector2(0, 1);
                play.Game.RunSeconds(3);
                walk.Move = Vector2.Zero;
                Assert.False(room.Contains(Feet(play)), $"{room.Owner.Parent!.Name}/{room.Owner.Name}: walked in through the wall at {outside}");
            }
        }
        play.Game.AssertNoHookFailures();
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Bullets_and_sight_pass_a_window_and_a_doorway_but_not_the_wall(int front, int level, PropKind kind, Vector3 window, Vector3 inward, Vector3 wall)
    {
        var play = Quiet(front, level);
        var building = Building(play, kind);
        var pose = building.Node.WorldMatrix;
        Vector3 At(Vector3 local) => Vector3.Transform(local, pose);
        var inwardWorld = Vector3.Normalize(Vector3.TransformNormal(inward, pose));

        // The player's own shot, as his gun casts it, from two metres out.
        var gun = play.Weapons.ActiveWeapon!;
        bool Stopped(Vector3 point) => play.Runtime.Physics.Raycast(point - inwardWorld * 2f, inwardWorld, out _, 2.6f, gun.hitMask, gun.carrier);
        Assert.False(Stopped(At(window)), "a shot through the window was stopped");
        Assert.True(Stopped(At(wall)), "a shot at the wall passed");

        // A soldier four metres out, facing in; the player two metres in, behind the window and then behind the wall.
        var soldier = Soldier(play);
        var vision = soldier.GetComponent<NPCVision>()!;
        bool SeesFrom(Vector3 opening, Vector3 playerSpot)
        {
            var eyeLevel = At(opening) - inwardWorld * 3f;
            var floorBelow = Ground(play, eyeLevel);
            soldier.Node.Position = floorBelow + Axes.Up * SoldierTemplates.PivotHeight;
            soldier.Node.Rotation = Angles.LookRotation(inwardWorld with { Y = 0 }, Axes.Up);
            Stand(play, playerSpot, -inwardWorld);
            vision.isPlayerVisible = false;
            play.Game.RunSeconds(0.4f);
            return vision.isPlayerVisible;
        }
        Vector3 Behind(Vector3 local) => Ground(play, At(local) + inwardWorld * 2f);
        Assert.True(SeesFrom(window, Behind(window)), $"the soldier at {soldier.Node.Position} did not see the player at {play.Player.Node.Position} through the window at {At(window)}");
        Assert.False(SeesFrom(wall, Behind(wall)), "the soldier saw the player through the wall");
        var room = Rooms(building).First(r => r.Contains(Behind(window) + Axes.Up * 0.1f));
        var door = room.doorways[0];
        var throughDoor = door.Node.Position + Flat(door.Inside - door.Outside) * 2.5f;
        soldier.Node.Position = Ground(play, door.Outside - Flat(door.Inside - door.Outside) * 3f) + Axes.Up * SoldierTemplates.PivotHeight;
        soldier.Node.Rotation = Angles.LookRotation(Flat(door.Inside - door.Outside), Axes.Up);
        Stand(play, Ground(play, throughDoor), door.Outside - door.Inside);
        vision.isPlayerVisible = false;
        play.Game.RunSeconds(0.4f);
        Assert.True(vision.isPlayerVisible, "the soldier did not see the player through the doorway");
        play.Game.AssertNoHookFailures();
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_soldier_outside_comes_in_by_a_doorway_to_the_player_inside(int front, int level)
    {
        var play = Quiet(front, level);
        var building = Building(play, PropKind.House);
        var room = Rooms(building)[0];
        var (outside, _) = BlankWalls(room).First();
        var inside = Ground(play, room.Node.Position + Axes.Up * (room.floor + 0.5f));
        Stand(play, inside, Vector3.UnitZ);
        // Blind, so that he cannot stop at a window to fight: he has to walk in to where he heard the player.
        var soldier = Soldier(play);
        var vision = soldier.GetComponent<NPCVision>()!;
        vision.FOV = 0;
        vision.isPlayerVisible = false;
        soldier.Enabled = true;
        soldier.Node.Position = Ground(play, outside - Flat(room.Node.Position - outside) * 3f) + Axes.Up * SoldierTemplates.PivotHeight;
        soldier.HearNoise(inside);
        Assert.True(play.Game.RunUntil(() => room.Contains(soldier.Node.Position), 45),
            $"the soldier never came in; he stands at {soldier.Node.Position} ({soldier.State}), the player at {inside}");
        play.Game.AssertNoHookFailures();
    }

    /// <summary>The level with every soldier standing still where he is and holding his fire, so that the player can walk about.</summary>
    static FrontPlay Quiet(int front, int level)
    {
        var play = new FrontPlay(level, front: Fronts.For(front));
        foreach (var s in SoldierRoster.Of(play.Runtime).Live.ToList()) s.Enabled = false;
        return play;
    }

    /// <summary>One of the soldiers in the field (still standing still), to be put where a test wants him.</summary>
    static SoldierBrain Soldier(FrontPlay play) =>
        play.Runtime.FindComponents<SoldierBrain>(includeInactive: true).First(s => s.Owner.ActiveInHierarchy && s.State != SoldierState.Dead);

    static SceneObject Building(FrontPlay play, PropKind kind) =>
        SoldierRoster.Of(play.Runtime).Enclosures.Select(e => e.Owner.Parent!).First(p => p.Name.StartsWith(kind + "_", StringComparison.Ordinal));

    static List<Enclosure> Rooms(SceneObject building) => building.GetComponentsInChildren<Enclosure>().ToList();

    /// <summary>Points 1.5 m outside the middle of each side of the room that has no doorway near, facing in.</summary>
    static IEnumerable<(Vector3 Outside, Vector3 Inward)> BlankWalls(Enclosure room)
    {
        var pose = room.Node.WorldMatrix;
        var h = room.halfSize;
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var half = MathF.Abs(n.X) > 0 ? h.X : h.Y;
            var mid = Vector3.Transform(n * half, pose);
            if (room.doorways.Any(d => new Vector2(d.Node.Position.X - mid.X, d.Node.Position.Z - mid.Z).Length() < 2f)) continue;
            var inward = -Vector3.Normalize(Vector3.TransformNormal(n, pose));
            yield return (mid - inward * 1.5f, inward);
        }
    }

    /// <summary>The first floor under a point, from a little above it (the ground, a raised floor, a terrace).</summary>
    static Vector3 Ground(FrontPlay play, Vector3 p)
    {
        var from = p + Axes.Up * 0.8f;
        return play.Runtime.Physics.Raycast(from, -Axes.Up, out var hit, 20f, SightLine.SolidMask) ? hit.Point : p;
    }

    static void Stand(FrontPlay play, Vector3 at, Vector3 facing)
    {
        var feet = Ground(play, at) + Axes.Up * 0.05f;
        play.Player.Node.Position = feet;
        var d = Flat(facing);
        play.Player.SetLook(MathF.Atan2(-d.X, -d.Z) * Angles.Rad2Deg, 0);
        play.Game.Host.RunFrame();
    }

    static Vector3 Feet(FrontPlay play) => play.Player.Node.Position + Axes.Up * 0.1f;

    static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0 });
}
