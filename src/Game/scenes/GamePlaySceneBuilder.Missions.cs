/*
 * Turns the mission part of a level's data into scene objects. BuildMission makes a root with the
 * objective line, MissionAI and the orders panel, then adds what the objective's kind calls for,
 * mostly through Target, and the tutorial last. MissionAI has to come before the objective,
 * because BuildBomb fills in its bomb, explosion and debris. MarkSoldiers works on the shared
 * templates and OrdersByNumber on the whole front, so neither depends on a single level.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Game.Content;
using FourFronts.Game.Controls;
using FourFronts.Game.Missions;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Scenes;

// A level's mission: its MissionAI and orders panel, the marked objective of its kind, the bomb's pieces, and the
// tutorial where the level has one.
public static partial class GamePlaySceneBuilder
{
    /// <summary>Every soldier is one the missions can count ("Soldier" on a marker child, so hits still see flesh) and report.</summary>
    static void MarkSoldiers(SceneObject[] templates)
    {
        // Run this before soldiers are made from the templates, so that they carry the marker too.
        // The tag goes on a child because an object has one tag, and the soldier's own must stay.
        foreach (var t in templates)
        {
            new SceneObject("MissionTag") { Tag = MissionAI.SoldierTag }.SetParent(t, keepWorldPose: false);
            t.AddComponent<SoldierDownStep>();
        }
    }

    /// <summary>The orders of every level number of the front, for the orders panel.</summary>
    static string[] OrdersByNumber(FrontData front)
    {
        var orders = new string[front.LevelCount];
        // Level numbers start at 1 and the array at 0, so the orders of level 3 are at index 2.
        for (var n = 1; n <= orders.Length; n++) orders[n - 1] = front.LevelFor(n).Briefing.Orders;
        return orders;
    }

    static void BuildMission(LevelSite site, MissionHud hud, string[] orders)
    {
        var data = site.Data;
        var objective = data.Objective as MissionObjective;
        // A level with neither a mission objective nor a tutorial gets no mission objects. Past
        // this point one of the two exists, which is what the forced Tutorial access below relies
        // on.
        if (objective == null && data.Tutorial == null) return;
        var root = site.Scene.CreateObject("Mission", site.Level);
        var line = objective?.Line ?? data.Tutorial!.Line;
        root.AddComponent<ObjectiveLine>(l => (l.line, l.text) = (hud.Objective, line));
        var ai = root.AddComponent<MissionAI>(m =>
        {
            // A level with a tutorial alone has no kind of its own and runs as Mission1.
            m.mission = objective?.Kind ?? Mission.Mission1;
            m.txtTimer = hud.Countdown;
            m.pnBlood = hud.Blood;
            // The touch rig's own fire button and movement stick, where the scene has the rig.
            m.btnWeapon = hud.GamePlay.FindChild("TouchControls/" + TouchLayout.Fire.Name);
            m.moveJoystick = hud.GamePlay.FindChild("TouchControls/" + TouchLayout.Movement.Name);
        });
        var ui = root.AddComponent<MissionUI>(u => (u.txtMission, u.panelMission, u.missions) = (hud.Orders, hud.OrdersPanel, orders));
        hud.CloseButton(ui, data.Number);

        // A null objective, or a kind without a case, matches nothing here; the level then has the
        // root's components but no marked target.
        switch (objective)
        {
            case TakeObjective take:
                // The item's name is put in capitals for both texts: "map" gives "PRESS F TO TAKE
                // THE MAP" and "MAP TAKEN".
                var intel = Target(site, hud, take.At, "Objective", $"PRESS F TO TAKE THE {take.Item.ToUpperInvariant()}", $"{take.Item.ToUpperInvariant()} TAKEN");
                (intel.item, intel.itemId) = (take.Item, take.ItemId);
                intel.hideWhenDone = MissionProps.Intel(intel.Owner);
                MissionProps.Crate(site, intel.Owner);
                break;
            case ReachVehicle vehicle:
                var truck = BuildProp(site, site.Level, new PropSpot(PropKind.Truck, vehicle.At.X, vehicle.At.Z, vehicle.At.Yaw), 900);
                truck.Name = "MissionVehicle";
                // The truck and its target are separate objects placed from the same spot, so
                // moving that spot in the data moves both.
                var car = Target(site, hud, vehicle.At, "Vehicle", "PRESS F TO GET IN", "IN THE VEHICLE");
                car.reach = 4.5f;
                break;
            case DisarmCharge charge:
                var disarm = Target(site, hud, charge.At, "Objective", "PRESS F TO DISARM THE CHARGE", "CHARGE DISARMED");
                MissionProps.Crate(site, disarm.Owner);
                // Hiding the lamp and not the charge leaves the disarmed charge in view on its
                // crate.
                disarm.hideWhenDone = MissionProps.ChargeLamp(MissionProps.Charge(disarm.Owner, new Vector3(0, 0.85f, 0)));
                break;
            case PlantBomb bomb:
                BuildBomb(site, hud, ai, bomb);
                break;
        }

        if (data.Tutorial is { } tutorial) BuildTutorial(site, hud, root, ui, tutorial);
    }

    /// <summary>A marked objective: a beacon, a minimap mark, the prompt in reach and the message when done.</summary>
    static MissionTarget Target(LevelSite site, MissionHud hud, Spot at, string name, string prompt, string done, SceneObject? parent = null)
    {
        var o = site.Scene.CreateObject(name, parent ?? site.Level);
        // Without a parent the target stands on the ground at its spot. With one it sits at the
        // parent's origin, so the parent must already be in place.
        o.Node.LocalPosition = parent == null ? new Vector3(at.X, site.Height(at.X, at.Z), at.Z) : Vector3.Zero;
        o.Node.LocalRotation = Yaw(at.Yaw);
        MissionProps.Beacon(o);
        o.AddComponent<MinimapMarker>(m => m.kind = MinimapMarker.MarkerKind.Objective);
        // An empty text means no message: doneMessage stays null and the caller may set its own,
        // as BuildBomb does.
        SceneObject? message = null;
        if (done.Length > 0)
        {
            // The level number keeps names apart, since messages of different levels are made
            // through the same HUD.
            message = hud.Message(name + "Done" + site.Data.Number, done, -130).Owner;
            message.AddComponent<textoffscript>(t => t.txt = message);
        }
        return o.AddComponent<MissionTarget>(t =>
        {
            t.prompt = hud.Message(name + "Prompt" + site.Data.Number, prompt, -64, Menus.MenuStyle.Body).Owner;
            t.doneMessage = message;
        });
    }

    static void BuildBomb(LevelSite site, MissionHud hud, MissionAI ai, PlantBomb bomb)
    {
        var p = bomb.PlacingPoint;
        // The point takes the position, and the target is made as its child, so that the two
        // cannot drift apart.
        var point = site.Group(MissionAI.PlacingPointName, new Vector3(p.X, site.Height(p.X, p.Z), p.Z));
        point.Node.LocalRotation = Yaw(p.Yaw);
        var plant = Target(site, hud, p, "PlantHere", "PRESS F TO PLANT THE BOMB", "", point);
        // The warning stays up a few seconds: long enough to read while running.
        var warn = hud.Message("BombPlanted" + site.Data.Number, "BOMB PLANTED - GET CLEAR!", -130, new Engine.Colour(1f, 0.4f, 0.3f));
        warn.Owner.AddComponent<textscript>(t => (t.txtimage, t.parent, t.timew8) = (warn.Owner, warn.Owner, 3f));
        // Stands in for the message that Target skipped because of the empty text above.
        plant.doneMessage = warn.Owner;

        // Two separate bombs are built: this one, at 0.45 scale, for the player's hands, and the
        // full-sized one below for the ground.
        var carried = site.Scene.CreateObject(MissionAI.CarriedBombName, site.Level);
        MissionProps.Charge(carried, Vector3.Zero).Node.LocalScale = new Vector3(0.45f);
        carried.AddComponent<CarriedInView>();

        var charge = site.Scene.CreateObject("TimeBomb", site.Level);
        var body = MissionProps.Charge(charge, Vector3.Zero);
        charge.AddComponent<PlantedCharge>(c => (c.body, c.lamp) = (body, MissionProps.ChargeLamp(body)));
        // Hidden once its parts are joined, so that no charge is seen before one is planted.
        charge.Hide();
        ai.timeBomb = charge;
        ai.explosion = MissionProps.Explosion(site.Level);
        // The dump is laid out round the placing point, so it must follow the point's own
        // placement.
        ai.explosionObjects = MissionProps.Dump(site, point.Node.LocalPosition, bomb.Pieces);
    }

    static void BuildTutorial(LevelSite site, MissionHud hud, SceneObject root, MissionUI ui, TutorialScript script)
    {
        // Lessons keep the order of the script's messages, since Tutorial receives them as one
        // array.
        var lessons = new SceneObject[script.Messages.Length];
        for (var i = 0; i < lessons.Length; i++) lessons[i] = hud.Lesson(i, script.Messages[i]);
        var tutorial = root.AddComponent<Tutorial>(t => t.tutorials = lessons);
        // Comes after Tutorial, which it drives together with the orders panel, and therefore
        // needs both references.
        root.AddComponent<TutorialSteps>(s => (s.tutorial, s.orders) = (tutorial, ui));
    }
}
