using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Rendering;

/// <summary>The one shader of the 3D view: instanced transforms, one directional light, ambient light and exp² fog.</summary>
sealed unsafe class LitShader : IDisposable
{
    // Under software GL every fragment runs this code on the CPU, so the fragment stage keeps only what cannot be
    // interpolated: the texture lookup and the fog. Light from one direction over a flat face is the same at every
    // point of it, so it is worked out per vertex along with the tints; the fog needs the squared distance, which
    // is the dot product of the interpolated offset to the eye (exact, unlike an interpolated distance).
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform float tiling;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform float unlit;
        out vec2 fragTexCoord;
        out vec4 fragTint;
        out vec3 fragToEye;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord * tiling;
            vec3 n = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            vec3 light = mix(ambient + lightColor * max(dot(n, -lightDir), 0.0), vec3(1.0), unlit);
            vec4 tint = colDiffuse * vertexColor;
            fragTint = vec4(tint.rgb * light, tint.a);
            fragToEye = viewPos - world.xyz;
            gl_Position = mvp * world;
        }
        """;

    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragTint;
        in vec3 fragToEye;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        uniform float fogScale;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragTint;
            float keep = exp(-fogScale * dot(fragToEye, fragToEye));
            finalColor = vec4(mix(fogColor, c.rgb, keep), c.a);
        }
        """;

    readonly int lightDir, lightColor, ambient, viewPos, fogColor, fogScale, unlit, tiling;
    float fogDensity;

    public LitShader() : this(Vertex, Fragment) { }

    public LitShader(string vs, string fs)
    {
        Shader = LoadShaderFromMemory(vs, fs);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        lightDir = GetShaderLocation(Shader, "lightDir");
        lightColor = GetShaderLocation(Shader, "lightColor");
        ambient = GetShaderLocation(Shader, "ambient");
        viewPos = GetShaderLocation(Shader, "viewPos");
        fogColor = GetShaderLocation(Shader, "fogColor");
        fogScale = GetShaderLocation(Shader, "fogScale");
        unlit = GetShaderLocation(Shader, "unlit");
        tiling = GetShaderLocation(Shader, "tiling");
    }

    public Shader Shader { get; }

    public void SetScene(Vector3 light, Vector3 lightRgb, Vector3 ambientRgb, Vector3 eye, Vector3 fogRgb, float density)
    {
        SetShaderValue(Shader, lightDir, Vector3.Normalize(light), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, lightColor, lightRgb, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambient, ambientRgb, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, viewPos, eye, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogColor, fogRgb, ShaderUniformDataType.Vec3);
        fogDensity = density;
    }

    public void SetSurface(bool isUnlit, float tilingValue)
    {
        SetShaderValue(Shader, unlit, isUnlit ? 1f : 0f, ShaderUniformDataType.Float);
        // exp(-(density * distance)^2): the square of the density, and none for unlit surfaces.
        SetShaderValue(Shader, fogScale, isUnlit ? 0f : fogDensity * fogDensity, ShaderUniformDataType.Float);
        SetShaderValue(Shader, tiling, tilingValue, ShaderUniformDataType.Float);
    }

    public void Dispose() => UnloadShader(Shader);
}
