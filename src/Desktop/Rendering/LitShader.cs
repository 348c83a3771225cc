using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Rendering;

/// <summary>The one shader of the 3D view: instanced transforms, one directional light, ambient light and exp² fog.</summary>
sealed unsafe class LitShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform float tiling;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * tiling;
            fragNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 lit = mix(texel.rgb * (ambient + lightColor * diffuse), texel.rgb, unlit);
            float d = fogDensity * length(viewPos - fragPosition);
            float keep = mix(exp(-d * d), 1.0, unlit);
            finalColor = vec4(mix(fogColor, lit, keep), texel.a);
        }
        """;

    readonly int lightDir, lightColor, ambient, viewPos, fogColor, fogDensity, unlit, tiling;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(Vertex, Fragment);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
        lightDir = GetShaderLocation(Shader, "lightDir");
        lightColor = GetShaderLocation(Shader, "lightColor");
        ambient = GetShaderLocation(Shader, "ambient");
        viewPos = GetShaderLocation(Shader, "viewPos");
        fogColor = GetShaderLocation(Shader, "fogColor");
        fogDensity = GetShaderLocation(Shader, "fogDensity");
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
        SetShaderValue(Shader, fogDensity, density, ShaderUniformDataType.Float);
    }

    public void SetSurface(bool isUnlit, float tilingValue)
    {
        SetShaderValue(Shader, unlit, isUnlit ? 1f : 0f, ShaderUniformDataType.Float);
        SetShaderValue(Shader, tiling, tilingValue, ShaderUniformDataType.Float);
    }

    public void Dispose() => UnloadShader(Shader);
}
