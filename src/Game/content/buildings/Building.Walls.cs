using System.Numerics;
using FourFronts.Engine.Rendering;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Game.Content.Buildings;

/// <summary>
/// An opening in a wall, <paramref name="At"/> metres along it (its middle), from <paramref name="Sill"/> up to
/// <paramref name="Head"/>: a door starts at the floor, a window at chest height, a slit is a narrow window.
/// </summary>
public readonly record struct Gap(float At, float Width, float Sill, float Head)
{
    public static Gap Door(float at, float width = 1.4f, float head = 2.2f) => new(at, width, 0, head);
    public static Gap Window(float at, float width = 1.2f, float sill = 1.0f, float head = 1.9f) => new(at, width, sill, head);
    public static Gap Slit(float at, float sill = 1.2f) => new(at, 0.4f, sill, sill + 0.8f);
}

// Walls are cut round their openings into separate solid blocks: between the openings, under each sill and over
// each head. Nothing fills the opening itself, so people walk through a door and bullets fly through a window.
public sealed partial class Building
{
    Material? frame;
    float frameDepth;

    /// <summary>Frames every opening made after this in <paramref name="material"/>, standing proud of the wall by <paramref name="depth"/>.</summary>
    public Building Frames(Material? material, float depth = 0.06f)
    {
        (frame, frameDepth) = (material, depth);
        return this;
    }

    /// <summary>A wall along x from <paramref name="x0"/> to <paramref name="x1"/> at depth <paramref name="z"/>, its openings measured from x0.</summary>
    public Building WallX(Material material, string tag, float x0, float x1, float z, float height, float thick, params Gap[] gaps) =>
        Wall(material, tag, height, thick, gaps, x1 - x0, (along, y, length, h) => (new Vector3(x0 + along + length / 2, y + h / 2, z), new Vector3(length, h, thick)));

    /// <summary>A wall along z from <paramref name="z0"/> to <paramref name="z1"/> at <paramref name="x"/>, its openings measured from z0.</summary>
    public Building WallZ(Material material, string tag, float z0, float z1, float x, float height, float thick, params Gap[] gaps) =>
        Wall(material, tag, height, thick, gaps, z1 - z0, (along, y, length, h) => (new Vector3(x, y + h / 2, z0 + along + length / 2), new Vector3(thick, h, length)));

    /// <summary>Where a piece of wall goes: given its start along the wall, its foot, its length and its height.</summary>
    delegate (Vector3 Center, Vector3 Size) Place(float along, float y, float length, float height);

    Building Wall(Material material, string tag, float height, float thick, Gap[] gaps, float length, Place place)
    {
        var cursor = 0f;
        foreach (var g in gaps.OrderBy(g => g.At))
        {
            float from = g.At - g.Width / 2, to = g.At + g.Width / 2;
            Piece(cursor, 0, from - cursor, height);
            if (g.Sill > 0) Piece(from, 0, g.Width, g.Sill);
            if (g.Head < height) Piece(from, g.Head, g.Width, height - g.Head);
            if (frame != null) FrameGap(g, thick, place);
            cursor = to;
        }
        Piece(cursor, 0, length - cursor, height);
        return this;

        void Piece(float along, float y, float l, float h)
        {
            if (l <= 0.01f || h <= 0.01f) return;
            var (c, s) = place(along, y, l, h);
            Box(material, c, s, tag);
        }
    }

    void FrameGap(Gap g, float thick, Place place)
    {
        const float bar = 0.1f;
        var depth = thick + frameDepth * 2;
        foreach (var side in new[] { g.At - g.Width / 2 - bar, g.At + g.Width / 2 })
            Trim(place(side, g.Sill, bar, g.Head - g.Sill));
        Trim(place(g.At - g.Width / 2 - bar, g.Head, g.Width + 2 * bar, bar));
        if (g.Sill > 0) Trim(place(g.At - g.Width / 2 - bar, g.Sill - bar, g.Width + 2 * bar, bar));

        // The frame sits on the wall round the opening, never in it: it must not narrow a door or stop a bullet.
        void Trim((Vector3 Center, Vector3 Size) p)
        {
            var size = p.Size;
            if (size.X < size.Z) size.X = depth; else size.Z = depth;
            MeshOf(frame!).Add(p.Center, size, Quaternion.Identity);
        }
    }
}
