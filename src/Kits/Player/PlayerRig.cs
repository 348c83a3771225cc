using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Physics;
using FourFronts.Engine.Rendering;
using FourFronts.Kits.Weapons;

namespace FourFronts.Kits.Player;

/// <summary>The parts of a player built by <see cref="PlayerRig.Build"/>.</summary>
public sealed record PlayerRigParts(
    SceneObject Body, PlayerController Controller, CharacterMover Mover,
    SceneObject Head, Camera Camera, ViewRecoil? Recoil,
    SceneObject WeaponHolder, WeaponSway Sway, WeaponManager Weapons,
    IReadOnlyList<Weapon> Carried);

/// <summary>
/// Builds the player's object tree in a scene: the body (tag "Player", layer "Player") with its character-movement
/// body and controller, the head with the camera, and the weapon holder with one weapon per record given, in slot
/// order (the first in hand), and the <paramref name="spare"/> weapons in the set's order but not owned (a pickup
/// gives them). Without <paramref name="viewRecoil"/> the camera gets no kick of its own: the game adds its own.
/// Footsteps sound <paramref name="footstep"/> on any ground, or the clips of the first
/// <paramref name="surfaceFootsteps"/> entry whose tag the ground carries. The hands holding the weapons wear
/// sleeves of <paramref name="sleeve"/> (none: no arms). Safe in a scene builder: it touches only the scene.
/// </summary>
public static class PlayerRig
{
    public static PlayerRigParts Build(Scene scene, Vector3 position, IReadOnlyList<WeaponDefinition> weapons, float yawDegrees = 0f,
        SceneObject? bulletTemplate = null, AudioClip? footstep = null, FootstepSet[]? surfaceFootsteps = null,
        SceneObject? parent = null, Colour? sleeve = null, IReadOnlyList<WeaponDefinition>? spare = null, bool viewRecoil = true)
    {
        var body = scene.CreateObject("Player", parent);
        body.Tag = "Player";
        body.Layer = Layers.Player;
        body.Node.Position = position;
        body.Node.Rotation = Angles.FromEulerDegrees(0f, yawDegrees, 0f);
        var mover = body.AddComponent<CharacterMover>();
        body.AddComponent<AudioSource>();
        var controller = body.AddComponent<PlayerController>(p =>
        {
            p.footstepClips = footstep != null ? [footstep] : [];
            p.surfaceFootsteps = surfaceFootsteps ?? [];
            p.landSound = footstep;
        });

        var feet = scene.CreateObject("Feet", body);
        feet.Node.LocalRotation = Angles.LookRotation(Axes.Up, Vector3.UnitZ);
        controller.footstepKick = feet.AddComponent<ParticleEffect>(e => e.PlayOnEnable = false);

        var head = scene.CreateObject("Head", body);
        head.Node.LocalPosition = new Vector3(0f, controller.standHeight - controller.eyeBelowTop, 0f);
        var cameraObject = scene.CreateObject("Main Camera", head);
        var camera = cameraObject.AddComponent<Camera>(c => { c.FieldOfView = controller.fieldOfView; c.NearPlane = 0.02f; });
        var recoil = viewRecoil ? cameraObject.AddComponent<ViewRecoil>() : null;

        var holder = scene.CreateObject("WeaponHolder", cameraObject);
        var sway = holder.AddComponent<WeaponSway>();
        var carried = new Weapon[weapons.Count];
        for (var i = 0; i < carried.Length; i++) carried[i] = WeaponBuilder.Build(weapons[i], holder, cameraObject, bulletTemplate, sleeve);
        foreach (var d in spare ?? [])
        {
            var known = false;
            foreach (var w in carried) known |= w.weaponNumber == d.Number;
            if (!known) WeaponBuilder.Build(d, holder, cameraObject, bulletTemplate, sleeve).owned = false;
        }
        var manager = holder.AddComponent<WeaponManager>(m => { m.view = cameraObject; m.bulletTemplate = bulletTemplate; m.sleeveColour = sleeve; });

        controller.head = head;
        controller.viewCamera = camera;
        controller.weapons = manager;
        manager.player = controller;
        sway.player = controller;
        sway.manager = manager;
        return new PlayerRigParts(body, controller, mover, head, camera, recoil, holder, sway, manager, carried);
    }
}
