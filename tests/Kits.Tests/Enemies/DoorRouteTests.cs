using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Kits.Enemies;

namespace FourFronts.Kits.Tests.Enemies;

/// <summary>
/// A 4 × 4 m room at the origin with a door in its −Z wall, and a raised one (floor 1.6 m, 2.3 m high) beside it
/// whose steps come up alongside: who is in which, and the legs of the way in and out.
/// </summary>
public class DoorRouteTests
{
    readonly GameRuntime runtime = new();
    Enclosure room = null!, raised = null!;
    Doorway door = null!, raisedDoor = null!;

    public DoorRouteTests()
    {
        var host = new HeadlessHost(runtime);
        runtime.Scenes.Catalog.Add("Rooms", s =>
        {
            room = Room(s, "Room", new Vector3(0, 0, 0), 0, 0, out door);
            raised = Room(s, "Raised", new Vector3(20, 0, 0), 1.6f, 2.3f, out raisedDoor);
            var foot = s.CreateObject("Foot");
            foot.Node.Position = new Vector3(23, 0, -5);
            raisedDoor.approach = foot.Node;
        });
        runtime.Scenes.LoadNow("Rooms");
        host.RunFrame();
    }

    static Enclosure Room(Scene s, string name, Vector3 at, float floor, float height, out Doorway door)
    {
        var o = s.CreateObject(name);
        o.Node.Position = at;
        var e = o.AddComponent<Enclosure>(r => (r.halfSize, r.floor, r.height) = (new Vector2(2, 2), floor, height));
        var d = s.CreateObject(name + "Door", o);
        d.Node.LocalPosition = new Vector3(0, floor, -2);
        // A doorway faces into its room.
        d.Node.LocalRotation = Angles.LookRotation(Vector3.UnitZ, Axes.Up);
        door = d.AddComponent<Doorway>();
        e.doorways.Add(door);
        return e;
    }

    [Theory]
    [InlineData(0, 0.8f, 0, true)]      // in the room
    [InlineData(0, 0.8f, -3, false)]    // outside its door
    [InlineData(20, 0.8f, 0, false)]    // under the raised floor, among the stilts
    [InlineData(20, 2.4f, 0, true)]     // standing on it
    [InlineData(20, 4.6f, 0, false)]    // on its roof
    public void Who_is_in_a_room_goes_by_the_floor_and_the_ceiling(float x, float y, float z, bool inside)
    {
        var e = x > 10 ? raised : room;
        Assert.Equal(inside, e.Contains(new Vector3(x, y, z)));
    }

    [Fact]
    public void A_way_in_goes_to_the_door_then_through_it_and_a_way_past_goes_straight()
    {
        var route = new DoorRoute();
        var from = new Vector3(0, 0.8f, 6);
        var target = new Vector3(0, 0.8f, 0);
        // Behind the room, the way in leads round to the outside of its door first.
        Assert.Equal(door.Outside, route.Next(runtime, 0, from, target));
        Assert.Equal(door.Inside, route.Next(runtime, 0.1, door.Outside, target));
        Assert.Equal(target, route.Next(runtime, 0.2, door.Inside, target));
        // A way that only passes by the room (both ends outside) is walked straight.
        var past = new DoorRoute();
        Assert.Equal(new Vector3(8, 0.8f, -1), past.Next(runtime, 0, new Vector3(-8, 0.8f, 1), new Vector3(8, 0.8f, -1)));
    }

    [Fact]
    public void A_raised_room_is_come_up_to_by_the_foot_of_its_steps_and_left_the_same_way()
    {
        var target = new Vector3(20, 2.4f, 0.5f);
        var route = new DoorRoute();
        var foot = raisedDoor.approach!.Position;
        Assert.Equal(foot, route.Next(runtime, 0, new Vector3(26, 0.8f, 6), target));
        Assert.Equal(raisedDoor.Outside, route.Next(runtime, 0.1, foot, target));
        Assert.Equal(raisedDoor.Inside, route.Next(runtime, 0.2, raisedDoor.Outside, target));
        var down = new DoorRoute();
        var outside = new Vector3(30, 0.8f, 0);
        Assert.Equal(raisedDoor.Inside, down.Next(runtime, 0, target, outside));
        Assert.Equal(raisedDoor.Outside, down.Next(runtime, 0.1, raisedDoor.Inside, outside));
        Assert.Equal(foot, down.Next(runtime, 0.2, raisedDoor.Outside, outside));
    }
}
