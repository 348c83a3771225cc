using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Scenes;

// The props of a level: the front's model for each kind, on the ground, with its solid boxes, and a building's
// rooms with their doorways, by which soldiers (and the scripted player) go in and out.
public static partial class GamePlaySceneBuilder
{
    static SceneObject BuildProp(LevelSite site, SceneObject parent, PropSpot spot, int index)
    {
        var look = site.Front.Props[spot.Kind];
        var prop = site.Scene.CreateObject(spot.Kind + "_" + index, parent);
        prop.Node.LocalPosition = new Vector3(spot.X, site.Base(spot), spot.Z);
        prop.Node.LocalRotation = Yaw(spot.Yaw);
        prop.Node.LocalScale = new Vector3(spot.Scale);
        look.Model(prop, index);
        foreach (var solid in look.Solids) Solid(prop, solid.SurfaceTag, solid.Center, solid.Size);
        for (var i = 0; i < look.Rooms.Length; i++) BuildRoom(prop, look.Rooms[i], i);
        if (look.Walled) prop.AddComponent<Wall>();
        return prop;
    }

    static void BuildRoom(SceneObject prop, RoomSpot room, int index)
    {
        var o = Models.Group(prop, "Room" + index, new Vector3(room.X, 0, room.Z));
        var enclosure = o.AddComponent<Enclosure>(e => { e.halfSize = new Vector2(room.HalfX, room.HalfZ); e.floor = room.Floor; e.height = room.Height; });
        foreach (var door in room.Doors)
        {
            // The doorway faces into the room: across the wall it stands in, toward the room's middle.
            var (dx, dz) = (door.X - room.X, door.Z - room.Z);
            var inward = MathF.Abs(dx) / room.HalfX > MathF.Abs(dz) / room.HalfZ ? new Vector3(-MathF.Sign(dx), 0, 0) : new Vector3(0, 0, -MathF.Sign(dz));
            var way = Models.Group(prop, "Doorway", new Vector3(door.X, room.Floor, door.Z), Angles.LookRotation(inward, Axes.Up));
            var foot = door.Approach is { } a ? Models.Group(prop, "Approach", new Vector3(a.X, 0, a.Z)).Node : null;
            enclosure.doorways.Add(way.AddComponent<Doorway>(d => (d.outsideReach, d.approach) = (door.OutsideReach, foot)));
        }
    }
}
