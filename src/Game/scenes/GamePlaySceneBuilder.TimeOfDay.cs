using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content;
using FourFronts.Game.Content.Art;

namespace FourFronts.Game.Scenes;

// A level fought at another hour than by day: its own sky, fog and sun, which take over from the front's while the
// level is active (the latest look and light enabled win), and at night the lamps that burn round the field.
public static partial class GamePlaySceneBuilder
{
    /// <summary>Half the side of the square the yard's lamp posts stand on: inside the rise at the arena's edge.</summary>
    const float LampRing = 49f;

    static void BuildTimeOfDay(LevelSite site, SceneObject[] props)
    {
        var time = site.Front.TimeOf(site.Data);
        if (time == TimeOfDay.Day) return;
        var hour = site.Group("TimeOfDay", Vector3.Zero);
        var sun = TimeOfDayLook.Sun(site.Front.Sun, time);
        hour.AddComponent<SceneLook>(l => l.Use(TimeOfDayLook.Sky(site.Front.Sky, time)));
        hour.AddComponent<DirectionalLight>(l => (l.Direction, l.Colour, l.Ambient) = (sun.Direction, sun.Colour, sun.Ambient));
        for (var i = 0; i < props.Length; i++) LightProp(site.Data.Props[i], props[i], i, night: time == TimeOfDay.Night);
        if (time == TimeOfDay.Night) LampPosts(site);
    }

    /// <summary>
    /// The lamp a prop carries after dark: over the doors of buildings and under a tower's roof from dusk; at night
    /// also work lamps on every other crate, fires in the drums, headlights on the trucks and lamps along the walls.
    /// </summary>
    static void LightProp(PropSpot spot, SceneObject prop, int index, bool night)
    {
        switch (spot.Kind)
        {
            case PropKind.Hut: Props.Lamp(prop, "DoorLamp", new Vector3(0, 2.65f, -2.1f)); break;
            case PropKind.Barracks: Props.Lamp(prop, "DoorLamp", new Vector3(0, 2.05f, -2.65f)); break;
            case PropKind.Warehouse: Props.Lamp(prop, "DoorLamp", new Vector3(0, 5.4f, -5.15f), 14f); break;
            case PropKind.Watchtower: Props.Lamp(prop, "DeckLamp", new Vector3(0, Props.WatchtowerDeck + 2.2f, 0), 9f); break;
            case PropKind.Crate when night && index % 2 == 0: Props.WorkLamp(prop, 1.2f); break;
            case PropKind.CrateStack when night && index % 2 == 0: Props.WorkLamp(prop, 2.4f); break;
            case PropKind.Barrel when night: Props.BurningDrum(prop); break;
            case PropKind.Truck when night: Props.Headlights(prop); break;
            case PropKind.Wall when night && index % 3 == 0: Props.Lamp(prop, "WallLamp", new Vector3(3f, 2.7f, 0), 9f, 1.2f); break;
        }
    }

    /// <summary>Lamp posts round the field, a corner and the middle of each side, facing in; masts on the Industrial yard are taller.</summary>
    static void LampPosts(LevelSite site)
    {
        var posts = site.Group("LampPosts", Vector3.Zero);
        var height = site.Data.Terrain == TerrainKind.Yard ? 8f : 4.5f;
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var r = i % 2 == 0 ? LampRing : LampRing * 0.96f;
            var (x, z) = (MathF.Sin(a) * r, MathF.Cos(a) * r);
            if (i % 2 == 1) (x, z) = (MathF.Sign(x) * LampRing * 0.92f, MathF.Sign(z) * LampRing * 0.92f);
            if (site.Data.KillZone is { } k && MathF.Abs(x - k.X) < k.SizeX / 2 + 3 && MathF.Abs(z - k.Z) < k.SizeZ / 2 + 3) continue;
            var post = site.Group("Post" + i, new Vector3(x, site.Height(x, z), z), posts);
            // Facing the middle: the lamp's arm reaches over the field.
            post.Node.LocalRotation = Yaw(MathF.Atan2(x, z) * Angles.Rad2Deg);
            Props.LampPost(post, height);
            Solid(post, "Metal", new Vector3(0, height / 2, 0), new Vector3(0.2f, height, 0.2f));
        }
    }
}
