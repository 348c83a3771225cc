using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;

namespace FourFronts.Game.World;

/// <summary>
/// The scene's footprints and the puffs that running feet kick up: a fixed ring of <see cref="Capacity"/> print
/// decals and a few puffs, all made when it starts and handed out oldest first, so that walking makes nothing.
/// Walkers (<see cref="Footfalls"/>) report their steps here.
/// </summary>
public sealed class Footprints : Component
{
    public const int Capacity = 96;
    const int Puffs = 6;

    /// <summary>What a print darkens the ground by (alpha: how much).</summary>
    public Colour print = new(0.7f, 0.7f, 0.7f, 0.5f);
    /// <summary>What running feet kick up off the ground; none: nothing.</summary>
    public Colour? kickUp;
    public float printWidth = 0.16f, printLength = 0.4f;

    Decal[] prints = [];
    ParticleEffect[] puffs = [];
    int nextPrint, nextPuff;

    /// <summary>The ring of prints, in the order they are handed out.</summary>
    public IReadOnlyList<Decal> Prints => prints;
    /// <summary>The index in <see cref="Prints"/> of the print the next step takes (the oldest once the ring is full).</summary>
    public int NextPrint => nextPrint;
    public IReadOnlyList<ParticleEffect> KickPuffs => puffs;

    protected override void OnStart()
    {
        prints = DecalRing.Make(Owner, "Print", Capacity, printWidth, printLength / printWidth, print);
        puffs = new ParticleEffect[Puffs];
        for (var i = 0; i < Puffs; i++)
        {
            var o = new SceneObject("Kick" + i);
            o.SetParent(Owner, keepWorldPose: false);
            puffs[i] = o.AddComponent<ParticleEffect>(e => (e.PlayOnEnable, e.OwnColour) = (false, kickUp));
            // Once now, so that the puff's particles are there before the first step needs them.
            puffs[i].Play(false);
            puffs[i].Stop(false, clear: true);
        }
        DecalRing.Reserve(Runtime, Capacity);
    }

    /// <summary>Leaves a print at <paramref name="at"/> on ground facing <paramref name="normal"/>, its toe along <paramref name="heading"/>.</summary>
    public void Print(Vector3 at, Vector3 normal, Vector3 heading)
    {
        if (prints.Length == 0) return;
        var decal = prints[nextPrint];
        nextPrint = (nextPrint + 1) % prints.Length;
        var n = normal.LengthSquared() > 1e-6f ? Vector3.Normalize(normal) : Axes.Up;
        // Along the ground: the heading with the part along the normal taken out.
        var toe = heading - n * Vector3.Dot(heading, n);
        if (toe.LengthSquared() < 1e-6f) toe = MathF.Abs(n.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        var node = decal.Owner.Node;
        node.Position = at + n * 0.02f;
        node.Rotation = Angles.LookRotation(n, Vector3.Normalize(toe));
        if (!decal.Owner.ActiveSelf) decal.Owner.Show();
    }

    /// <summary>A puff of the ground at a running foot; nothing where the ground throws none up.</summary>
    public void Kick(Vector3 at, float scale)
    {
        if (puffs.Length == 0 || kickUp == null) return;
        var puff = puffs[nextPuff];
        nextPuff = (nextPuff + 1) % puffs.Length;
        puff.Scale = scale;
        puff.Node.Position = at;
        puff.Play(false);
    }

    /// <summary>Adds the scene's footprints, in the colour of the front's ground.</summary>
    public static Footprints AddTo(Scene scene, Colour print, Colour? kickUp) =>
        scene.CreateObject("Footprints").AddComponent<Footprints>(f => (f.print, f.kickUp) = (print, kickUp));
}
