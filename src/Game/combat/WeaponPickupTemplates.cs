using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Engine.Rendering;
using FourFronts.Kits;
using FourFronts.Kits.Weapons;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Game.Combat;

/// <summary>
/// Pickups as the world shows them: a weapon's own model lying on the ground (or an ammunition box for it), a small
/// solid body the player walks through, and the trigger volume that gives it. One inactive template per weapon and
/// kind, copied wherever one is placed or dropped.
/// </summary>
public static class WeaponPickupTemplates
{
    const float TriggerRadius = 0.9f;
    static readonly Material BoxWood = Material.Shared(new Colour(0.36f, 0.4f, 0.22f));
    static readonly Material BoxBand = Material.Shared(new Colour(0.8f, 0.66f, 0.2f));
    static readonly Dictionary<(int Number, bool Ammo), SceneObject> made = new();

    /// <summary>The template of the weapon's pickup (<paramref name="ammunition"/>: a box of its rounds instead of the gun).</summary>
    public static SceneObject For(WeaponDefinition d, bool ammunition = false, bool removeOnUse = true)
    {
        lock (made)
        {
            if (removeOnUse && made.TryGetValue((d.Number, ammunition), out var known)) return known;
            var t = Build(d, ammunition, removeOnUse);
            if (removeOnUse) made[(d.Number, ammunition)] = t;
            return t;
        }
    }

    /// <summary>A pickup of the weapon built straight into a scene under construction (a level's own pickups).</summary>
    public static WeaponPickups Place(Scene scene, SceneObject parent, WeaponDefinition d, Vector3 at, bool ammunition = false, bool removeOnUse = true)
    {
        var o = scene.CreateObject(Name(d, ammunition), parent);
        o.Node.Position = at;
        return Dress(o, d, ammunition, removeOnUse);
    }

    static string Name(WeaponDefinition d, bool ammunition) => (ammunition ? "Ammo " : "Pickup ") + d.Name;

    static SceneObject Build(WeaponDefinition d, bool ammunition, bool removeOnUse)
    {
        var o = new SceneObject(Name(d, ammunition));
        o.Hide();
        Dress(o, d, ammunition, removeOnUse);
        return o;
    }

    static WeaponPickups Dress(SceneObject o, WeaponDefinition d, bool ammunition, bool removeOnUse)
    {
        (o.Layer, o.Tag) = (Layers.IgnoreRaycast, "Item");
        var look = Group(o, "Look", new Vector3(0, 0.12f, 0));
        if (ammunition) AmmoBox(look);
        else if (d.Model is { } model)
        {
            // The gun lies on its side, a little raised so that it reads against the ground.
            var gun = model(new SceneObject("Model"));
            gun.SetParent(look, keepWorldPose: false);
            gun.Node.LocalRotation = AboutZ(90f);
            gun.Node.LocalScale = new Vector3(1.4f);
        }
        look.AddComponent<PickupHover>();
        return AddPickup(o, d.Number, removeOnUse);
    }

    /// <summary>Makes <paramref name="o"/> a pickup of weapon <paramref name="weaponNumber"/>: its solid body first, then its trigger.</summary>
    public static WeaponPickups AddPickup(SceneObject o, int weaponNumber, bool removeOnUse = true)
    {
        o.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.3f, 0.15f, 0.7f); b.Center = new Vector3(0, 0.08f, 0); });
        o.AddComponent<SphereCollider>(s => { s.Radius = TriggerRadius; s.Center = new Vector3(0, 0.6f, 0); s.IsTrigger = true; });
        return o.AddComponent<WeaponPickups>(p =>
        {
            p.weaponNumber = weaponNumber;
            p.removeOnUse = removeOnUse;
            p.pickupSound = KitSounds.Pickup;
            p.fullSound = KitSounds.EmptyClick;
        });
    }

    static void AmmoBox(SceneObject into)
    {
        Part(into, "Box", Primitives.Cube, BoxWood, new Vector3(0, 0.02f, 0), new Vector3(0.5f, 0.26f, 0.3f));
        Part(into, "Band", Primitives.Cube, BoxBand, new Vector3(0, 0.02f, 0), new Vector3(0.52f, 0.06f, 0.32f));
        Part(into, "Lid", Primitives.Cube, BoxWood, new Vector3(0, 0.17f, 0), new Vector3(0.46f, 0.04f, 0.26f));
    }
}

/// <summary>Turns a pickup slowly and bobs it, so that it catches the eye among the props.</summary>
public sealed class PickupHover : Component
{
    public float turnSpeed = 60f;
    Vector3 rest;
    protected override void OnStart() => rest = Node.LocalPosition;

    protected override void OnUpdate()
    {
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(Axes.Up, (float)(Time.Time * turnSpeed * Angles.Deg2Rad));
        Node.LocalPosition = rest + new Vector3(0, 0.05f * MathF.Sin((float)Time.Time * 2.2f), 0);
    }
}
