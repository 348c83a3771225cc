using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Physics;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using FourFronts.Kits;
using FourFronts.Kits.Enemies;
using static FourFronts.Game.Content.SoldierKind;

namespace FourFronts.Game.Combat;

/// <summary>
/// The enemy soldiers a level's tally spawns: template objects (in no scene) built of the soldier model, with
/// health, brain, sight, animator, minimap marker and the death report. Kinds: 0 rifleman, 1 heavy, 2 marksman,
/// 3 grenadier (throws grenades), 4 rusher (fast, light, charges in).
/// The template's pivot is the middle of its body capsule, <see cref="PivotHeight"/> above its feet.
/// </summary>
public static class SoldierTemplates
{
    public const float PivotHeight = 0.8f;
    public const float CapsuleHeight = 1.6f;
    public const float CapsuleRadius = 0.35f;
    public const int KindCount = 5;

    static readonly Material Flash = Material.Shared(new Colour(1f, 0.85f, 0.4f), unlit: true);
    static readonly Material Streak = Material.Shared(new Colour(1f, 0.9f, 0.6f, 0.7f), unlit: true);

    public static SceneObject Build(int kind, SoldierLook look)
    {
        var root = new SceneObject(kind switch { Heavy => "Heavy", Marksman => "Marksman", Grenadier => "Grenadier", Rusher => "Rusher", _ => "Rifleman" })
        {
            Tag = "Flesh",
            Layer = Layers.Enemy,
        };
        var model = Models.Group(root, "Model", new Vector3(0, -PivotHeight, 0));
        SoldierModel.Build(model, look);
        if (kind == Heavy) model.Node.LocalScale = new Vector3(1.12f, 1.04f, 1.12f);
        if (kind == Rusher) model.Node.LocalScale = new Vector3(0.94f, 0.98f, 0.94f);

        var muzzle = Models.FindPart(model, "Muzzle")!;
        var flash = Models.Part(muzzle, "Flash", Primitives.UnitSphere, Flash, Vector3.Zero, new Vector3(0.14f, 0.14f, 0.3f));
        // Each shot lights the soldier and what is round him for the frames the flash shows.
        var glow = Models.Group(muzzle, "FlashLight", Vector3.Zero);
        glow.AddComponent<PointLight>(l => { l.Colour = new Colour(1f, 0.72f, 0.38f); l.Intensity = 1.2f; l.Range = 6f; });
        glow.SetParent(flash, keepWorldPose: true);
        flash.Hide();
        var tracer = Models.Part(root, "Tracer", Primitives.Cube, Streak, Vector3.Zero, Vector3.One);
        tracer.Hide();

        AddBody(root, HeadBox(model));
        var voice = root.AddComponent<AudioSource>(a => { a.Spatial = true; a.MinDistance = 4f; a.MaxDistance = 90f; });
        root.AddComponent<SoldierHealth>(h =>
        {
            h.maxHealth = h.health = kind switch { Heavy => 180f, Marksman => 80f, Rusher => 75f, _ => 100f };
        });
        root.AddComponent<SoldierBrain>(b =>
        {
            b.muzzleFlash = flash;
            b.tracer = tracer;
            b.voice = voice;
            b.shotSound = kind == 2 ? KitSounds.SniperShot : KitSounds.RifleShot;
            b.seed = 17 + kind;
            // Riflemen and the light kinds go round the player and charge him while he reloads.
            b.flanks = kind is Rifleman or Grenadier or Rusher;
            b.rushesReload = kind is Rifleman or Rusher;
            switch (kind)
            {
                case Heavy:
                    b.walkSpeed = 1.4f; b.runSpeed = 3.2f; b.damage = 9f; b.accuracyNear = 0.7f; b.accuracyFar = 0.05f;
                    b.firingRange = 16f; b.burstLength = 7; b.fireInterval = 0.11f;
                    break;
                case Marksman:
                    b.damage = 16f; b.accuracyNear = 0.85f; b.accuracyFar = 0.45f; b.firingRange = 34f; b.maxShotRange = 60f;
                    b.burstLength = 1; b.burstPause = 1.8f; b.reactionTime = 0.8f;
                    break;
                case Grenadier:
                    b.grenade = Grenade(root);
                    b.firingRange = 20f;
                    break;
                case Rusher:
                    b.walkSpeed = 2.4f; b.runSpeed = 5.6f; b.damage = 6f; b.firingRange = 11f; b.accuracyFar = 0.05f;
                    b.rushRange = 32f; b.rushStopDistance = 4f;
                    break;
            }
        });
        root.AddComponent<NPCVision>(v => { if (kind == Marksman) (v.detectionRange, v.eyeHeight, v.targetHeight) = (45f, 0.75f, 1.1f); });
        root.AddComponent<SoldierAnimator>();
        root.AddComponent<SoldierHitPose>();
        root.AddComponent<World.Footfalls>(f => f.feetBelow = PivotHeight);
        root.AddComponent<MinimapMarker>();
        root.AddComponent<EnemyKillReport>();
        // Each kind drops the gun it fights with: riflemen the assault rifle, the heavy a submachine gun, the marksman his sniper rifle.
        // The left hand holds the rifle's fore-end.
        root.AddComponent<IK>(ik => { ik.ikActive = true; ik.leftHandObj = Models.FindPart(model, "SupportGrip")?.Node; });
        root.AddComponent<EnemyGunDrop>(d => d.weaponNumber = kind switch { 1 => 3, 2 => 5, _ => 2 });
        return root;
    }

    static readonly Material GrenadeBody = Material.Shared(new Colour(0.2f, 0.24f, 0.16f));
    static readonly Material BlastGlow = Material.Shared(new Colour(1f, 0.62f, 0.2f, 0.75f), unlit: true);

    /// <summary>A dark round grenade with a burst of fire that grows when it goes off; hidden in the soldier until thrown.</summary>
    static EnemyGrenade Grenade(SceneObject root)
    {
        var o = new SceneObject("Grenade");
        o.SetParent(root, keepWorldPose: false);
        Models.Part(o, "Body", Primitives.UnitSphere, GrenadeBody, Vector3.Zero, new Vector3(0.14f, 0.16f, 0.14f));
        var blast = Models.Part(o, "Blast", Primitives.UnitSphere, BlastGlow, Vector3.Zero, Vector3.One);
        var glow = Models.Group(o, "Glow", new Vector3(0, 1f, 0));
        glow.AddComponent<PointLight>(l => (l.Colour, l.Intensity, l.Range, l.FadeTime) = (new Colour(1f, 0.65f, 0.3f), 3f, 14f, 0.6f));
        glow.SetParent(blast, keepWorldPose: true);
        blast.AddComponent<World.ScorchOnBlast>();
        blast.Hide();
        var voice = o.AddComponent<AudioSource>(a => { a.Spatial = true; a.MinDistance = 6f; a.MaxDistance = 120f; });
        o.Hide();
        return o.AddComponent<EnemyGrenade>(g =>
        {
            g.blast = blast;
            g.blastSound = KitSounds.GrenadeExplosion;
            g.voice = voice;
        });
    }

    /// <summary>
    /// The head's hit box: in a plain stance of its own (see <see cref="SoldierHitPose"/>) at the drawn head's place
    /// as the figure stands built, so that how the figure is animated never changes where a head shot lands.
    /// </summary>
    static SceneObject HeadBox(SceneObject model)
    {
        var hips = Models.Group(model, "HitHips", Models.FindPart(model, "Hips")!.Node.LocalPosition);
        var torso = Models.Group(hips, "HitTorso", Models.FindPart(model, "Torso")!.Node.LocalPosition);
        return Models.Group(torso, "HitHead", Models.FindPart(model, "Head")!.Node.LocalPosition);
    }

    /// <summary>The capsule that walks and takes body hits, and a head sphere that takes head shots.</summary>
    static void AddBody(SceneObject root, SceneObject head)
    {
        root.AddComponent<CharacterMover>(m =>
        {
            m.Radius = CapsuleRadius;
            m.Height = CapsuleHeight;
            m.StepOffset = 0.35f;
        });
        head.Layer = Layers.Enemy;
        head.Tag = "Flesh";
        head.AddComponent<SphereCollider>(c => { c.Radius = 0.16f; c.Center = new Vector3(0, 0.12f, 0); });
        head.AddComponent<SoldierHitBox>(h => h.isHead = true);
    }
}
