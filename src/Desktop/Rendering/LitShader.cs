using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// The one shader of the 3D view: instanced transforms, the sun (with its shadow map in the shadowed variant),
/// light from the sky and the ground, a few point lights and exp² fog.
/// </summary>
sealed unsafe partial class LitShader : IDisposable
{
    readonly int lightDir, lightColor, ambient, groundAmbient, viewPos, fogColor, fogScale, unlit, tiling;
    readonly int pointPos, pointColor, pointCount, lightViewProjection, layerTint;
    float fogDensity;

    /// <summary>
    /// The shader; <paramref name="shadowed"/> samples the sun's shadow map (bound to the material's second map),
    /// <paramref name="pointLit"/> adds up to <see cref="Engine.Rendering.RenderWorld.MaxPointLights"/> point lights,
    /// <paramref name="layered"/> blends three layers (<see cref="SetLayers"/>).
    /// </summary>
    public LitShader(bool shadowed = false, bool pointLit = false, bool layered = false)
    {
        var defines = (shadowed ? "#define SHADOWS\n" : "")
            + (pointLit ? $"#define POINT_LIGHTS\n#define MAX_POINT_LIGHTS {Engine.Rendering.RenderWorld.MaxPointLights}\n" : "")
            + (layered ? "#define LAYERED\n" : "");
        Shader = LoadShaderFromMemory(Vertex.Replace("//DEFINES\n", defines), Fragment.Replace("//DEFINES\n", defines));
        Shadowed = shadowed;
        PointLit = pointLit;
        Layered = layered;
        layerTint = GetShaderLocation(Shader, "layerTint");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        lightDir = GetShaderLocation(Shader, "lightDir");
        lightColor = GetShaderLocation(Shader, "lightColor");
        ambient = GetShaderLocation(Shader, "ambient");
        groundAmbient = GetShaderLocation(Shader, "groundAmbient");
        viewPos = GetShaderLocation(Shader, "viewPos");
        fogColor = GetShaderLocation(Shader, "fogColor");
        fogScale = GetShaderLocation(Shader, "fogScale");
        unlit = GetShaderLocation(Shader, "unlit");
        tiling = GetShaderLocation(Shader, "tiling");
        pointPos = GetShaderLocation(Shader, "pointPos");
        pointColor = GetShaderLocation(Shader, "pointColor");
        pointCount = GetShaderLocation(Shader, "pointCount");
        lightViewProjection = GetShaderLocation(Shader, "lightVP");
        // The material's second map is where the shadow map is bound; the library sets its sampler unit.
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = GetShaderLocation(Shader, "shadowMap");
        SetPointLights(ReadOnlySpan<Vector4>.Empty, ReadOnlySpan<Vector3>.Empty);
    }

    public Shader Shader { get; }
    public bool Shadowed { get; }
    public bool PointLit { get; }
    /// <summary>Blends a packed texture's three patterns by the vertex colours (<see cref="Engine.Rendering.SurfaceLayers"/>).</summary>
    public bool Layered { get; }

    /// <summary>The sun, the sky's light from above and the ground's from below, the eye and the fog.</summary>
    public void SetScene(Vector3 light, Vector3 lightRgb, Vector3 skyRgb, Vector3 groundRgb, Vector3 eye, Vector3 fogRgb, float density)
    {
        SetShaderValue(Shader, lightDir, Vector3.Normalize(light), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, lightColor, lightRgb, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambient, skyRgb, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, groundAmbient, groundRgb, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, viewPos, eye, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogColor, fogRgb, ShaderUniformDataType.Vec3);
        fogDensity = density;
    }

    /// <summary>The same light from every side (the old single ambient colour).</summary>
    public void SetScene(Vector3 light, Vector3 lightRgb, Vector3 ambientRgb, Vector3 eye, Vector3 fogRgb, float density) =>
        SetScene(light, lightRgb, ambientRgb, ambientRgb, eye, fogRgb, density);

    /// <summary>Point lights: position and one over the range in each <paramref name="positions"/>, colour times intensity in <paramref name="colours"/>.</summary>
    public void SetPointLights(ReadOnlySpan<Vector4> positions, ReadOnlySpan<Vector3> colours)
    {
        var n = Math.Min(Math.Min(positions.Length, colours.Length), Engine.Rendering.RenderWorld.MaxPointLights);
        if (!PointLit) return;
        // Neighbouring groups are mostly lit by the same lights: send them only when they change.
        if (n == sentCount && positions[..n].SequenceEqual(sentPositions.AsSpan(0, n)) && colours[..n].SequenceEqual(sentColours.AsSpan(0, n))) return;
        sentCount = n;
        positions[..n].CopyTo(sentPositions);
        colours[..n].CopyTo(sentColours);
        SetShaderValue(Shader, pointCount, n, ShaderUniformDataType.Int);
        if (n == 0) return;
        fixed (Vector4* p = positions) SetShaderValueV(Shader, pointPos, p, ShaderUniformDataType.Vec4, n);
        fixed (Vector3* c = colours) SetShaderValueV(Shader, pointColor, c, ShaderUniformDataType.Vec3, n);
    }

    /// <summary>The shadow map's world-to-clip matrix (shadows fade out towards the map's edge).</summary>
    public void SetShadow(Matrix4x4 lightVP)
    {
        if (Shadowed) SetShaderValueMatrix(Shader, lightViewProjection, lightVP);
    }

    public void SetSurface(bool isUnlit, float tilingValue)
    {
        // Most surfaces in a row share these: each uniform set is a call into the GL, so only changes are sent.
        var surface = (isUnlit, tilingValue, fogDensity);
        if (surface == lastSurface) return;
        lastSurface = surface;
        SetShaderValue(Shader, unlit, isUnlit ? 1f : 0f, ShaderUniformDataType.Float);
        // exp(-(density * distance)^2): the square of the density, and none for unlit surfaces.
        SetShaderValue(Shader, fogScale, isUnlit ? 0f : fogDensity * fogDensity, ShaderUniformDataType.Float);
        SetShaderValue(Shader, tiling, tilingValue, ShaderUniformDataType.Float);
    }

    (bool, float, float)? lastSurface;
    readonly Vector4[] sentPositions = new Vector4[Engine.Rendering.RenderWorld.MaxPointLights];
    readonly Vector3[] sentColours = new Vector3[Engine.Rendering.RenderWorld.MaxPointLights];
    int sentCount = -1;

    public void Dispose() => UnloadShader(Shader);
}
