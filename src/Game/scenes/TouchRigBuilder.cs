/*
 * Builds a mission's touch overlay as one layer under the given display; that layer carries the
 * TouchRig, the TouchActions and the MobileInputRig. Build makes a control for each layout entry,
 * then Wire sets what a press does and AddApplier attaches the matching applier. A press either
 * calls a method of the weapons rig by name or goes through the action set on the button, with the
 * TouchActions they share. Both switches go by the entry's Name, so a name without a case gets
 * neither, and no error.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Game.Menus;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Scenes;

/// <summary>
/// The touch controls of a mission, under the in-game display (so the pause hides them): the look area over the
/// free screen, the eleven movable controls with their appliers, and the use, inventory, health-pack and
/// auto-fire buttons. The pause button is the display's own.
/// </summary>
public static class TouchRigBuilder
{
    public static TouchRig Build(SceneObject hud)
    {
        var root = UiParts.Layer(hud, "TouchControls");
        var rig = root.AddComponent<TouchRig>();
        var actions = root.AddComponent<TouchActions>();
        var weapons = root.AddComponent<MobileInputRig>();

        // First, so that every control lies over it.
        var look = UiParts.Cover(root, "LookArea", new Colour(0, 0, 0, 0));
        look.Owner.AddComponent<TouchLookArea>();
        rig.LookArea = look.Owner;

        var controls = new SceneObject[TouchLayout.All.Length];
        foreach (var c in TouchLayout.All)
        {
            var (o, button) = TouchControlParts.Control(root, c);
            button.actions = actions;
            // Number counts from 1, so control 1 lands in slot 0. The numbers must run from 1 to
            // the table's length without repeats: one outside throws here, and a repeat overwrites
            // a slot and leaves another null.
            controls[c.Number - 1] = o;
            Wire(c, o, button, weapons);
            AddApplier(o, c);
        }
        rig.controls = controls;

        rig.UseButton = Extra(root, "UseButton", "USE", new Vector2(1, 0), new Vector2(-520, 300), actions, PlayerAction.Use, true);
        // No action here: the press calls ToggleInventory on the rig instead. The three buttons at
        // this corner share y -130 and stand 80 apart in x (60, 140, 220).
        rig.InventoryButton = Extra(root, "InventoryButton", "BAG", new Vector2(0, 1), new Vector2(60, -130), actions, null, false);
        rig.InventoryButton.GetComponent<TouchButton>()!.OnPress.Add(rig, nameof(TouchRig.ToggleInventory));
        // The use interaction shows this button while something usable is in sight and binds its click to it.
        rig.UseButton.AddComponent<UiButton>();
        rig.HealthButton = Extra(root, "HealthButton", "MEDKIT", new Vector2(0, 1), new Vector2(140, -130), actions, PlayerAction.HealthPack, false);
        rig.AutoFireButton = Extra(root, "AutoFireButton", "AUTO", new Vector2(0, 1), new Vector2(220, -130), actions, PlayerAction.FireMode, false);
        return rig;
    }

    /// <summary>
    /// Cases that set only the action keep the holds value the control was made with; GunChange and
    /// Crouch turn it off.
    /// </summary>
    static void Wire(LayoutControl c, SceneObject o, TouchButton b, MobileInputRig weapons)
    {
        switch (c.Name)
        {
            case "Fire":
                b.OnPress.Add(weapons, nameof(MobileInputRig.SetFire), true);
                // Fire alone needs a release call: it passes false to undo the true sent on press.
                b.OnRelease.Add(weapons, nameof(MobileInputRig.SetFire), false);
                break;
            case "Zoom": b.OnPress.Add(weapons, nameof(MobileInputRig.Aim)); break;
            case "Reload": b.OnPress.Add(weapons, nameof(MobileInputRig.Reload)); break;
            // This spelling is the key to the layout entry, here and in AddApplier, so change all
            // of them together.
            case "Gernade": b.OnPress.Add(weapons, nameof(MobileInputRig.TakeGrenade)); break;
            case "GunChange": (b.action, b.holds) = (PlayerAction.NextWeapon, false); break;
            case "GunPickup": b.action = PlayerAction.Use; break;
            case "GunDrop": b.action = PlayerAction.DropWeapon; break;
            case "Jump": b.action = PlayerAction.Jump; break;
            case "Run": b.action = PlayerAction.Run; break;
            case "Crouch": (b.action, b.holds) = (PlayerAction.CrouchToggle, false); break;
            // The knob is found by child name, so the control must already have it.
            case "Movement": o.AddComponent<TouchStick>(s => s.knob = o.FindChild("knob")); break;
        }
    }

    /// <summary>
    /// With a null action the caller has to wire the press itself.
    /// </summary>
    static SceneObject Extra(SceneObject root, string name, string label, Vector2 corner, Vector2 offset, TouchActions actions, PlayerAction? action, bool holds)
    {
        var (o, b) = TouchControlParts.Button(root, name, label, corner, offset, 68f);
        (b.actions, b.action, b.holds) = (actions, action, holds);
        return o;
    }

    /// <summary>
    /// Each applier sits on the control it is given as its target.
    /// </summary>
    static void AddApplier(SceneObject o, LayoutControl c)
    {
        switch (c.Name)
        {
            case "Fire": o.AddComponent<Fire_Drop>(d => d.Fire = o); break;
            case "Zoom": o.AddComponent<Zoom_Drop>(d => d.Zoom = o); break;
            case "GunChange": o.AddComponent<GunChange_Drop>(d => d.GunChange = o); break;
            case "GunPickup": o.AddComponent<GunPickup_Drop>(d => d.GunPickup = o); break;
            case "GunDrop": o.AddComponent<GunDrop_Drop>(d => d.GunDrop = o); break;
            case "Jump": o.AddComponent<Jump_Drop>(d => d.Jump = o); break;
            case "Movement": o.AddComponent<Movement_Drop>(d => d.Movement = o); break;
            case "Reload": o.AddComponent<Reload_Drop>(d => d.Reload = o); break;
            case "Run": o.AddComponent<Run_Drop>(d => d.Run = o); break;
            case "Crouch": o.AddComponent<Crouch_Drop>(d => d.Crouch = o); break;
            case "Gernade": o.AddComponent<Gernade_Drop>(d => d.Gernade = o); break;
        }
    }
}
