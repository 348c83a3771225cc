using System.Numerics;

namespace FourFronts.Engine.Rendering;

/// <summary>
/// Generators of simple meshes, centred on the origin, plus shared unit-sized instances. Prefer the shared
/// instances scaled by the object's node: objects sharing a mesh and a material are drawn in one call.
/// </summary>
public static partial class Primitives
{
    /// <summary>A 1 × 1 × 1 box.</summary>
    public static readonly MeshData Cube = Box(Vector3.One);
    /// <summary>A 1 × 1 plane on XZ facing +Y.</summary>
    public static readonly MeshData UnitPlane = Plane(1, 1);
    /// <summary>A 1 × 1 quad on XY facing −Z (a node's forward): for decals and billboards.</summary>
    public static readonly MeshData Quad = MakeQuad();
    /// <summary>Diameter 1.</summary>
    public static readonly MeshData UnitSphere = Sphere(0.5f);
    /// <summary>Diameter 1, height 1, along Y.</summary>
    public static readonly MeshData UnitCylinder = Cylinder(0.5f, 1f);
    /// <summary>Base diameter 1, height 1, tip up.</summary>
    public static readonly MeshData UnitCone = Cone(0.5f, 1f);
    /// <summary>Diameter 1, height 2, along Y.</summary>
    public static readonly MeshData UnitCapsule = Capsule(0.5f, 2f);

    public static MeshData Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        b.Face(new(h.X, 0, 0), Vector3.UnitX, new(0, 0, -h.Z), new(0, h.Y, 0));
        b.Face(new(-h.X, 0, 0), -Vector3.UnitX, new(0, 0, h.Z), new(0, h.Y, 0));
        b.Face(new(0, h.Y, 0), Axes.Up, new(h.X, 0, 0), new(0, 0, -h.Z));
        b.Face(new(0, -h.Y, 0), -Axes.Up, new(h.X, 0, 0), new(0, 0, h.Z));
        b.Face(new(0, 0, h.Z), Vector3.UnitZ, new(h.X, 0, 0), new(0, h.Y, 0));
        b.Face(new(0, 0, -h.Z), -Vector3.UnitZ, new(-h.X, 0, 0), new(0, h.Y, 0));
        return b.Build("Box");
    }

    /// <summary>A flat grid on XZ facing +Y; texture coordinates run 0 to 1 across it.</summary>
    public static MeshData Plane(float width, float depth, int cellsX = 1, int cellsZ = 1) =>
        Terrain(width, depth, cellsX, cellsZ, static (_, _) => 0f, "Plane");

    /// <summary>
    /// A height field on XZ centred on the origin, <paramref name="cellsX"/> × <paramref name="cellsZ"/> cells;
    /// <paramref name="height"/> gets local x and z. At most 65,535 vertices ((cellsX + 1) × (cellsZ + 1)).
    /// </summary>
    public static MeshData Terrain(float width, float depth, int cellsX, int cellsZ, Func<float, float, float> height, string name = "Terrain")
    {
        if (cellsX < 1 || cellsZ < 1) throw new ArgumentOutOfRangeException(nameof(cellsX), "a terrain needs at least one cell each way");
        if ((cellsX + 1L) * (cellsZ + 1L) > MeshData.MaxVertices)
            throw new ArgumentOutOfRangeException(nameof(cellsX), $"{cellsX} × {cellsZ} cells need more than {MeshData.MaxVertices} vertices");
        var b = new MeshBuilder();
        float dx = width / cellsX, dz = depth / cellsZ, e = MathF.Min(dx, dz) * 0.5f;
        for (var j = 0; j <= cellsZ; j++)
        for (var i = 0; i <= cellsX; i++)
        {
            float x = -width / 2 + i * dx, z = -depth / 2 + j * dz;
            var normal = new Vector3(height(x - e, z) - height(x + e, z), 2 * e, height(x, z - e) - height(x, z + e));
            b.Vertex(new(x, height(x, z), z), normal, new((float)i / cellsX, (float)j / cellsZ));
        }
        var row = cellsX + 1;
        for (var j = 0; j < cellsZ; j++)
        for (var i = 0; i < cellsX; i++)
        {
            var near = (j + 1) * row + i;
            var far = j * row + i;
            b.Quad(near, near + 1, far + 1, far);
        }
        return b.Build(name);
    }

    static MeshData MakeQuad()
    {
        var b = new MeshBuilder();
        b.Face(Vector3.Zero, -Vector3.UnitZ, new(-0.5f, 0, 0), new(0, 0.5f, 0));
        return b.Build("Quad");
    }
}
