using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Engine.Rendering;
using FourFronts.Engine.UI;
using FourFronts.Game.Combat;
using FourFronts.Game.Content;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Content.Weapons;
using FourFronts.Game.Controls;
using FourFronts.Game.Menus;
using FourFronts.Kits.Input;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Game.Scenes;

// What a level places from its data besides props and soldiers: weapons and ammunition on the ground, hint areas,
// a parachuted supply crate, turning fans and a companion.
public static partial class GamePlaySceneBuilder
{
    static readonly Material Canopy = Material.Shared(new Colour(0.85f, 0.82f, 0.7f));
    static readonly Material Cord = Material.Shared(new Colour(0.3f, 0.3f, 0.28f));
    static readonly Material CrateWood = Material.Shared(new Colour(0.5f, 0.38f, 0.22f), Textures.Wood);
    static readonly Material FanMetal = Material.Shared(new Colour(0.42f, 0.45f, 0.48f), Textures.MetalPlates);
    static readonly Colour HintPanel = new(0.05f, 0.08f, 0.12f, 0.78f);
    static readonly SoldierLook FriendLook = new(new Colour(0.25f, 0.35f, 0.6f), new Colour(0.15f, 0.2f, 0.3f), new Colour(0.3f, 0.4f, 0.65f), new Colour(0.85f, 0.68f, 0.55f));

    static void BuildWorld(LevelSite site)
    {
        var (scene, level, data) = (site.Scene, site.Level, site.Data);
        if (data.Pickups.Length > 0)
        {
            var pickups = scene.CreateObject("Pickups", level);
            foreach (var p in data.Pickups)
                if (Arsenal.ByNumber(p.WeaponNumber) is { } weapon)
                    WeaponPickupTemplates.Place(scene, pickups, weapon, new Vector3(p.X, site.Height(p.X, p.Z), p.Z), p.Ammunition, p.RemoveOnUse);
        }
        for (var i = 0; i < data.Hints.Length; i++) BuildHint(site, data.Hints[i], i);
        if (data.SupplyDrop is { } drop) BuildSupplyDrop(site, drop);
        for (var i = 0; i < data.Spinners.Length; i++) BuildFan(site, data.Spinners[i], i);
        if (data.Companion is { } friend) BuildCompanion(site, friend);
    }

    const int HintTextSize = 22;
    /// <summary>The widest a bold letter of the hints' size runs, in canvas pixels (a capital W or M).</summary>
    public const float HintGlyphWidth = HintTextSize * 0.62f;

    /// <summary>
    /// One width for all of a level's hint panels (they stack one under the other): wide enough for the longest
    /// hint on one line, never narrower than the old 660 nor wider than the canvas.
    /// </summary>
    public static float HintPanelWidth(HintSpot[] hints, ActionBindings bindings)
    {
        var longest = 0;
        // Measured as shown, with the player's keys in place of the {Action} names.
        foreach (var h in hints) longest = Math.Max(longest, KeyWords.Fill(h.Text, bindings).Length);
        return Math.Clamp(longest * HintGlyphWidth * 0.85f + 60f, 660f, 1240f);
    }

    /// <summary>The area's trigger in the level and its panel on the gameplay screen, hidden until the player steps in.</summary>
    static void BuildHint(LevelSite site, HintSpot hint, int index)
    {
        var scene = site.Scene;
        var screen = scene.Find("pnGamePlay") ?? throw new InvalidOperationException("the gameplay screen is missing");
        var name = $"Hint{site.Data.Number}_{index}";
        var panel = scene.CreateObject(name, screen);
        // Below the mission banner and the winning run's note; areas that overlap show their panels one under the other.
        var bindings = PlayerActions.Of(scene.Runtime).Bindings;
        var width = HintPanelWidth(site.Data.Hints, bindings);
        panel.AddComponent<RectBox>().Place(new Vector2(0.5f, 0.6f - 0.085f * index), Vector2.Zero, new Vector2(width, 54));
        panel.AddComponent<UiImage>(i => { i.Color = HintPanel; i.RaycastTarget = false; });
        scene.CreateText("Text", panel, KeyWords.Fill(hint.Text, bindings), UiBuilder.Center, Vector2.Zero, new Vector2(width - 60, 50), HintTextSize, TextAlign.MiddleCenter, MenuStyle.Look, Colour.White, bold: true);
        panel.Hide();

        var area = site.Group("HintArea" + index, new Vector3(hint.X, site.Height(hint.X, hint.Z), hint.Z));
        area.Layer = Layers.IgnoreRaycast;
        area.AddComponent<SphereCollider>(c => { c.Radius = hint.Radius; c.IsTrigger = true; });
        area.AddComponent<BoxTriggerEnterning>(b => { b.ObjectName = name; b.panelPath = screen.Path + "/"; });
    }

    /// <summary>The crate under its canopy, gliding in and sinking to the ground at z = 0, with ammunition inside.</summary>
    static void BuildSupplyDrop(LevelSite site, SupplyDropSpot drop)
    {
        var scene = site.Scene;
        // The drop's own object ends at y = 0 and z = 0; the crate sits on the ground above it.
        var carrier = site.Group("SupplyDrop", new Vector3(drop.X, drop.Height, drop.StartZ));
        carrier.AddComponent<Perachuite>();
        var crate = Group(carrier, "Crate", new Vector3(0, site.Height(drop.X, 0f), 0));
        Part(crate, "Box", Primitives.Cube, CrateWood, new Vector3(0, 0.4f, 0), new Vector3(1.1f, 0.8f, 0.9f));
        var canopy = Group(crate, "Canopy", new Vector3(0, 4.2f, 0));
        Part(canopy, "Cloth", Primitives.UnitSphere, Canopy, Vector3.Zero, new Vector3(4.2f, 1.4f, 4.2f));
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            Part(canopy, "Cord", Primitives.Cube, Cord, new Vector3(x * 0.8f, -1.8f, z * 0.7f), new Vector3(0.03f, 3.4f, 0.03f), AboutZ(x * 12f));
        crate.AddComponent<CanopyFold>(c => c.canopy = canopy);
        foreach (var (number, dx) in new[] { (Arsenal.AssaultRifle.Number, -0.9f), (Arsenal.Pistol.Number, 0.9f) })
        {
            var ammo = WeaponPickupTemplates.Place(scene, crate, Arsenal.ByNumber(number)!, Vector3.Zero, ammunition: true);
            ammo.Node.LocalPosition = new Vector3(dx, 0f, 0.9f);
        }
    }

    /// <summary>A fan on a post, its blades turning on the wheel's rule.</summary>
    static void BuildFan(LevelSite site, SpinnerSpot spot, int index)
    {
        var post = site.Group("Fan" + index, new Vector3(spot.X, site.Height(spot.X, spot.Z), spot.Z));
        post.Node.LocalRotation = Yaw(spot.Yaw);
        Part(post, "Post", Primitives.Cube, FanMetal, new Vector3(0, spot.Height / 2f, 0), new Vector3(0.3f, spot.Height, 0.3f));
        Solid(post, "Metal", new Vector3(0, spot.Height / 2f, 0), new Vector3(0.3f, spot.Height, 0.3f));
        var hub = Group(post, "Hub", new Vector3(0, spot.Height, -0.3f));
        Part(hub, "Cap", Primitives.UnitCylinder, FanMetal, Vector3.Zero, new Vector3(0.4f, 0.2f, 0.4f), AboutX(90));
        for (var b = 0; b < 4; b++)
            Part(hub, "Blade" + b, Primitives.Cube, FanMetal, Vector3.Transform(new Vector3(0, 0.8f, -0.05f), AboutZ(b * 90f)), new Vector3(0.32f, 1.5f, 0.04f), AboutZ(b * 90f) * AboutY(20f));
        hub.AddComponent<WheelMover>(w => { w.Z = true; w.turnSpeed = spot.TurnSpeed; });
    }

    /// <summary>A friendly soldier who walks over to the player once he comes near, and then waits.</summary>
    static void BuildCompanion(LevelSite site, Spot spot)
    {
        var friend = site.Group("Companion", new Vector3(spot.X, site.Height(spot.X, spot.Z) + SoldierTemplates.PivotHeight, spot.Z));
        friend.Node.LocalRotation = Yaw(spot.Yaw);
        var model = Group(friend, "Model", new Vector3(0, -SoldierTemplates.PivotHeight, 0));
        SoldierModel.Build(model, FriendLook);
        friend.AddComponent<CharacterMover>(m => { m.Radius = SoldierTemplates.CapsuleRadius; m.Height = SoldierTemplates.CapsuleHeight; m.StepOffset = 0.35f; });
        friend.AddComponent<ClipPlayer>();
        var player = site.Scene.FindWithTag("Player");
        friend.AddComponent<PlayerFollower>(f => f.targetPlayer = player?.Node);
    }
}
