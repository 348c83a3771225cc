using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Content.Weapons;
using FourFronts.Game.Controls;
using FourFronts.Game.Inventory;
using FourFronts.Kits.Inventory;
using FourFronts.Kits;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Combat;

/// <summary>The player as the game builds it: the kit's rig with bullets and the game's additions.</summary>
public sealed record GamePlayer(PlayerRigParts Rig, PlayerVitals Vitals, WeaponHooks Hooks, PlayerInventory Inventory, UseObjects Use)
{
    /// <summary>The weapon set: what the player holds, and the one in hand.</summary>
    public WeaponManager Weapons => Rig.Weapons;
}

/// <summary>Scene-builder helpers for the combat pieces of a gameplay scene. Safe in a scene builder.</summary>
public static class CombatRig
{
    /// <summary>
    /// The player at <paramref name="position"/>, facing <paramref name="yawDegrees"/>, carrying
    /// <paramref name="weapons"/> (the game's starting set when none) with pooled bullets, vitals and weapon hooks;
    /// steps sound <paramref name="footstep"/> (snow unless given), and metal on metal. The hands on the guns wear
    /// the sleeves of <paramref name="sleeve"/> (none: no arms).
    /// </summary>
    public static GamePlayer BuildPlayer(Scene scene, Vector3 position, float yawDegrees = 0f,
        AudioClip? footstep = null, SceneObject? parent = null, IReadOnlyList<WeaponDefinition>? weapons = null, Colour? sleeve = null)
    {
        // The whole arsenal is in the set's order; what is not carried at the start waits for a pickup.
        var rig = PlayerRig.Build(scene, position, weapons ?? Arsenal.StartingSet, yawDegrees, BulletTemplate.Create(),
            footstep ?? GameSounds.SnowStep, GameSounds.SurfaceSteps(), parent, sleeve, spare: Arsenal.All, viewRecoil: false);
        // The game's guns are tuned for a quick return from their kick: the scene sets it over the slow default.
        rig.Camera.Owner.AddComponent<Recoil>(r => r.recoilReleaseSpeed = RecoilRelease);
        // The holder's look sway is the game's: a pivot of its own between the camera and the holder, which keeps
        // the kit's stride bob and running pose.
        var pivot = scene.CreateObject("Sway", rig.Camera.Owner);
        rig.WeaponHolder.SetParent(pivot, keepWorldPose: false);
        pivot.AddComponent<Sway>();
        rig.Sway.swayAmount = 0f;

        var set = rig.Weapons;
        set.maxWeapons = MaxWeapons;
        var slots = new Slot[SlotCount];
        for (var i = 0; i < slots.Length; i++) slots[i] = scene.CreateObject("Slot" + (i + 1), rig.WeaponHolder).AddComponent<Slot>();
        set.UseSlots(slots);

        var vitals = rig.Body.AddComponent<PlayerVitals>(v => v.player = rig.Controller);
        var inventory = rig.Body.AddComponent<PlayerInventory>(i => { i.makeItem = ItemBuilder.Make; i.view = rig.Camera.Owner.Node; });
        var hooks = rig.WeaponHolder.AddComponent<WeaponHooks>(h => (h.weapons, h.inventory) = (rig.Weapons, inventory));
        var use = rig.Camera.Owner.AddComponent<UseObjects>(u => (u.ignore, u.inventory) = (rig.Body, inventory));
        return new GamePlayer(rig, vitals, hooks, inventory, use);
    }

    /// <summary>Guns the player carries at most (the knife and the grenade do not count), and the set's slots: those and the two that do not count.</summary>
    public const int MaxWeapons = 3, SlotCount = MaxWeapons + 2;

    /// <summary>The share of the view's kick released per second in play.</summary>
    public const float RecoilRelease = 9f;

    /// <summary>The scene's input configuration with the game's keys (changed by <paramref name="setup"/>, when given).</summary>
    public static InputManager BuildInput(Scene scene, Action<InputManager>? setup = null) =>
        scene.CreateObject("InputManager").AddComponent<InputManager>(m =>
        {
            InputManager.KeyboardDefaults(m);
            setup?.Invoke(m);
        });

    /// <summary>The scene's impact store: dust, sparks and blood effects, bullet holes per surface and a ricochet source.</summary>
    public static HitFXManager BuildHitEffects(Scene scene, int decalsPerKind = 24)
    {
        var o = scene.CreateObject("HitFXManager");
        o.AddComponent<AudioSource>();
        return o.AddComponent<HitFXManager>(h =>
        {
            h.concreteHitFX = Effect("ConcreteHitFX", Particles.Dust, 0.8f);
            h.woodHitFX = Effect("WoodHitFX", Particles.Dust, 0.6f);
            h.dirtHitFX = Effect("DirtHitFX", Particles.Dust, 1f);
            h.metalHitFX = Effect("MetalHitFX", Particles.Sparks, 0.7f);
            h.bloodHitFX = Effect("BloodHitFX", Particles.Blood, 0.8f);
            h.ricochetSounds = [KitSounds.Ricochet];
            h.decalsPoolSizeForEachType = decalsPerKind;
            h.concreteDecal = Hole("ConcreteDecal", new Colour(0.07f, 0.07f, 0.07f, 0.9f), 0.09f);
            h.woodDecal = Hole("WoodDecal", new Colour(0.16f, 0.1f, 0.05f, 0.9f), 0.08f);
            h.dirtDecal = Hole("DirtDecal", new Colour(0.12f, 0.09f, 0.06f, 0.85f), 0.12f);
            h.metalDecal = Hole("MetalDecal", new Colour(0.2f, 0.2f, 0.22f, 0.95f), 0.06f);
        });
    }

    static SceneObject Effect(string name, ParticleRecipe recipe, float scale)
    {
        var o = new SceneObject(name);
        o.AddComponent<ParticleEffect>(e => { e.Recipe = recipe; e.PlayOnEnable = false; e.Scale = scale; });
        return o;
    }

    static SceneObject Hole(string name, Colour colour, float size)
    {
        var o = new SceneObject(name);
        o.AddComponent<Decal>(d => { d.Colour = colour; d.Size = size; });
        return o;
    }
}
