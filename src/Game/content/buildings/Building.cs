using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;

namespace FourFronts.Game.Content.Buildings;

/// <summary>
/// Puts a building together from boxes: walls with their doors and windows, frames, floors, stairs, roofs and the
/// furniture inside. Each box can be solid (a collider of the prop, tagged with the surface bullets strike); the
/// boxes of one material become one mesh, made once and shared by every copy of the building, so a village of
/// one house costs a draw per material. <see cref="Look"/> hands the result to a front's prop palette.
/// Coordinates are the prop's own: it stands on y = 0 and its front faces −Z.
/// </summary>
public sealed partial class Building
{
    readonly string name;
    readonly List<(Material Material, BoxMesh Mesh)> meshes = new();
    readonly List<PropSolid> solids = new();
    readonly List<RoomSpot> rooms = new();
    readonly List<DeckSpot> decks = new();
    readonly List<(Material Material, Vector3 At, Vector3 Scale, Quaternion Turn)> pipes = new();
    float raised;

    public Building(string name) => this.name = name;

    /// <summary>A box of <paramref name="material"/>; with a <paramref name="tag"/> it is also solid (only unturned boxes can be).</summary>
    public Building Box(Material material, Vector3 center, Vector3 size, string? tag = null, Quaternion? turn = null)
    {
        center.Y += raised;
        MeshOf(material).Add(center, size, turn ?? Quaternion.Identity);
        center.Y -= raised;
        if (tag != null) Solid(tag, center, size);
        return this;
    }

    /// <summary>A solid that shows nothing of its own (the ceiling under a pitched roof).</summary>
    public Building Solid(string tag, Vector3 center, Vector3 size)
    {
        solids.Add(new PropSolid(tag, center + new Vector3(0, raised, 0), size));
        return this;
    }

    /// <summary>Lifts what is added from now on by <paramref name="height"/> (walls standing on a raised floor); 0 puts it back on the ground.</summary>
    public Building Raised(float height)
    {
        raised = height;
        return this;
    }

    /// <summary>A round pipe (shown only: it stops nothing) of <paramref name="radius"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Building Pipe(Material material, Vector3 from, Vector3 to, float radius)
    {
        var along = to - from;
        var dir = Vector3.Normalize(along);
        var axis = Vector3.Cross(Axes.Up, dir);
        var turn = axis.LengthSquared() < 1e-8f ? (dir.Y > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(Vector3.Dot(Axes.Up, dir), -1f, 1f)));
        pipes.Add((material, (from + to) / 2, new Vector3(radius * 2, along.Length(), radius * 2), turn));
        return this;
    }

    /// <summary>A room or yard, entered only by the doors listed; <paramref name="floor"/> is how high its floor is, <paramref name="height"/> its ceiling over it.</summary>
    public Building Room(float x, float z, float halfX, float halfZ, DoorSpot[] doors, float floor = 0, float height = 0)
    {
        rooms.Add(new RoomSpot(x, z, halfX, halfZ, doors) { Floor = floor, Height = height });
        return this;
    }

    /// <summary>A floor <paramref name="height"/> up that soldiers placed over it stand on.</summary>
    public Building Deck(float x, float z, float halfX, float halfZ, float height)
    {
        decks.Add(new DeckSpot(x, z, halfX, halfZ, height));
        return this;
    }

    /// <summary>The building as a prop look: its shared meshes, its solids, rooms and decks.</summary>
    public PropLook Look()
    {
        var parts = meshes.Select((m, i) => (m.Material, Mesh: m.Mesh.Build($"{name} {i}"))).ToArray();
        return new PropLook((into, _) =>
        {
            foreach (var (material, mesh) in parts) Models.Part(into, name, mesh, material, Vector3.Zero, Vector3.One);
            foreach (var p in pipes) Models.Part(into, "Pipe", Primitives.UnitCylinder, p.Material, p.At, p.Scale, p.Turn);
        }, [.. solids])
        {
            Rooms = [.. rooms],
            Decks = [.. decks],
            Walled = true,
        };
    }

    BoxMesh MeshOf(Material material)
    {
        foreach (var (m, mesh) in meshes)
            if (m == material) return mesh;
        var made = new BoxMesh();
        meshes.Add((material, made));
        return made;
    }
}
