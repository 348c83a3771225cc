using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.Physics;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Combat;
using FourFronts.Game.Content;
using FourFronts.Game.Content.Art;
using FourFronts.Kits;

namespace FourFronts.Game.Scenes;

/// <summary>The models of the missions: the objective's beacon, the intel, the charge, the bomb's blast and the dump it scatters.</summary>
static class MissionProps
{
    static readonly Material BeaconGlow = Material.Shared(new Colour(1f, 0.85f, 0.2f, 0.35f), unlit: true);
    static readonly Material Folder = Material.Shared(new Colour(0.72f, 0.6f, 0.35f));
    static readonly Material Casing = Material.Shared(new Colour(0.2f, 0.26f, 0.18f), Textures.MetalPlates);
    static readonly Material Lamp = Material.Shared(new Colour(1f, 0.15f, 0.1f), unlit: true);
    static readonly Material Flash = Material.Shared(new Colour(1f, 0.9f, 0.65f, 0.85f), unlit: true);
    static readonly Material Drum = Material.Shared(new Colour(0.55f, 0.16f, 0.1f), Textures.MetalPlates);
    static readonly Material Wood = Material.Shared(new Colour(0.5f, 0.38f, 0.22f));

    /// <summary>A tall pale column over the objective, seen from across the level.</summary>
    public static void Beacon(SceneObject at) =>
        Models.Part(at, "Beacon", Primitives.UnitCylinder, BeaconGlow, new Vector3(0, 6f, 0), new Vector3(0.22f, 12f, 0.22f));

    /// <summary>A crate for the objective to lie on, solid like the level's other props.</summary>
    public static void Crate(LevelSite site, SceneObject at)
    {
        var crate = Models.Part(at, "Crate", Primitives.Cube, Wood, new Vector3(0, 0.4f, 0), new Vector3(0.9f, 0.8f, 0.9f));
        crate.AddComponent<BoxCollider>();
    }

    /// <summary>The intel's folder on its crate; hidden once taken.</summary>
    public static SceneObject Intel(SceneObject at) =>
        Models.Part(at, "Intel", Primitives.Cube, Folder, new Vector3(0, 0.83f, 0), new Vector3(0.34f, 0.05f, 0.26f));

    /// <summary>A charge: a casing with a red lamp on top.</summary>
    public static SceneObject Charge(SceneObject at, Vector3 position)
    {
        var charge = Models.Group(at, "Charge", position);
        Models.Part(charge, "Casing", Primitives.Cube, Casing, new Vector3(0, 0.1f, 0), new Vector3(0.4f, 0.2f, 0.28f));
        Models.Part(charge, "Lamp", Primitives.UnitSphere, Lamp, new Vector3(0.12f, 0.23f, 0), new Vector3(0.07f));
        return charge;
    }

    public static SceneObject ChargeLamp(SceneObject charge) => charge.FindChild("Lamp")!;

    /// <summary>The bomb's blast, hidden in the level until copied to the placing point: a flash, a fireball, smoke and the bang.</summary>
    public static SceneObject Explosion(SceneObject level)
    {
        var blast = Models.Group(level, "BombExplosion", Vector3.Zero);
        Models.Part(blast, "Flash", Primitives.UnitSphere, Flash, new Vector3(0, 1.2f, 0), new Vector3(9f)).AddComponent<BlastFlash>(f => f.time = 0.35f);
        Models.Group(blast, "Fireball", new Vector3(0, 0.5f, 0), Models.AboutX(-90))
            .AddComponent<ParticleEffect>(e => { e.Recipe = Particles.Explosion; e.Scale = 3.2f; });
        Models.Group(blast, "Smoke", new Vector3(0, 1f, 0)).AddComponent<ParticleEffect>(e => { e.Recipe = Particles.Smoke; e.Scale = 3.5f; });
        blast.AddComponent<AudioSource>(a => { a.Clip = KitSounds.GrenadeExplosion; a.PlayOnEnable = true; a.Spatial = true; a.MaxDistance = 200f; });
        blast.Hide();
        return blast;
    }

    /// <summary>
    /// A fuel dump round the placing point: drums and crates, each solid on its own, that the blast sends flying.
    /// The root is the biggest crate, under the others.
    /// </summary>
    public static SceneObject Dump(LevelSite site, Vector3 centre, int pieces)
    {
        var root = Models.Part(site.Level, "FuelDump", Primitives.Cube, Wood, centre + new Vector3(0, 0.6f, -4.6f), new Vector3(1.6f, 1.2f, 1.2f));
        root.AddComponent<BoxCollider>();
        for (var i = 0; i < pieces; i++)
        {
            // Spaced so a way in stays open from the +Z side, where the levels put the player.
            var angle = i * (MathF.Tau / pieces) + 0.614f;
            var r = 3.4f + (i % 3) * 0.7f;
            var x = centre.X + MathF.Cos(angle) * r;
            var z = centre.Z + MathF.Sin(angle) * r;
            var y = site.Height(x, z);
            var drum = i % 2 == 0;
            var size = drum ? new Vector3(0.6f, 0.9f, 0.6f) : new Vector3(0.7f);
            var piece = Models.Part(site.Level, (drum ? "Drum" : "Box") + i, drum ? Primitives.UnitCylinder : Primitives.Cube, drum ? Drum : Wood,
                new Vector3(x, y + size.Y / 2f, z), size);
            piece.AddComponent<BoxCollider>();
            piece.SetParent(root, keepWorldPose: true);
        }
        return root;
    }
}
