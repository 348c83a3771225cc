namespace FourFronts.Desktop.Rendering;

sealed partial class LitShader
{
    // Under software GL every fragment runs this code on the CPU, so the fragment stage keeps only what cannot be
    // interpolated: the texture lookup, the shadow test and the fog. Light from the sky and from a direction over
    // a flat face is the same at every point of it, so it is worked out per vertex, kept apart as the part that
    // the sun's shadow can take away (fragSun) and the part it cannot (fragBase). The shadow map position is
    // linear in the world position, so it is interpolated too; it is offset along the normal by about a texel,
    // which keeps surfaces from shadowing themselves. The fog needs the squared distance, the dot product of the
    // interpolated offset to the eye (exact, unlike an interpolated distance).
    // The normal is turned by the cofactors of the instance's 3x3 part (three cross products), which point the
    // same way as its inverse transpose for any scale without computing an inverse at every vertex; the sign of
    // the determinant keeps mirrored parts' normals outward. The point lights' loop is compiled only into the
    // variants used while a light burns: most frames light none, and the loop costs at every vertex.
    // The instance matrix has a fixed attribute location, the same in the shadow pass's depth shader: a mesh's
    // vertex array keeps the instance attributes set by the last shader that drew it, and a location chosen by
    // the linker would differ between the two and land on another shader's normals or colours. It sits above
    // the locations the graphics library keeps for its own attributes (up to 9).
    const string Vertex = """
        #version 330
        //DEFINES
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform float tiling;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPos;
        uniform float unlit;
        #ifdef POINT_LIGHTS
        uniform vec4 pointPos[MAX_POINT_LIGHTS];
        uniform vec3 pointColor[MAX_POINT_LIGHTS];
        uniform int pointCount;
        #endif
        out vec2 fragTexCoord;
        out vec3 fragBase;
        out vec3 fragSun;
        out float fragAlpha;
        out vec3 fragToEye;
        #ifdef LAYERED
        out vec3 fragWeights;
        #endif
        #ifdef SHADOWS
        uniform mat4 lightVP;
        out vec3 fragShadow;
        #endif
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord * tiling;
            mat3 m = mat3(instanceTransform);
            vec3 yz = cross(m[1], m[2]);
            vec3 n = normalize(mat3(yz, cross(m[2], m[0]), cross(m[0], m[1])) * vertexNormal * sign(dot(m[0], yz)));
            vec3 light = mix(groundAmbient, ambient, n.y * 0.5 + 0.5);
            #ifdef POINT_LIGHTS
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPos[i].xyz - world.xyz;
                float inv = inversesqrt(max(dot(d, d), 1e-6));
                float fall = max(1.0 - dot(d, d) * inv * pointPos[i].w, 0.0);
                light += pointColor[i] * (fall * fall * (0.35 + 0.65 * max(dot(n, d) * inv, 0.0)));
            }
            #endif
            #ifdef LAYERED
            vec4 tint = colDiffuse;
            fragWeights = vertexColor.rgb;
            #else
            vec4 tint = colDiffuse * vertexColor;
            #endif
            fragBase = tint.rgb * mix(light, vec3(1.0), unlit);
            fragSun = tint.rgb * lightColor * (max(dot(n, -lightDir), 0.0) * (1.0 - unlit));
            fragAlpha = tint.a;
            fragToEye = viewPos - world.xyz;
            #ifdef SHADOWS
            vec4 s = lightVP * vec4(world.xyz + n * 0.06, 1.0);
            fragShadow = s.xyz * 0.5 + 0.5 - vec3(0.0, 0.0, 0.0008);
            #endif
            gl_Position = mvp * world;
        }
        """;

    const string Fragment = """
        #version 330
        //DEFINES
        in vec2 fragTexCoord;
        in vec3 fragBase;
        in vec3 fragSun;
        in float fragAlpha;
        in vec3 fragToEye;
        #ifdef LAYERED
        // A layered surface: each channel of the texture is one layer's pattern, the vertex colour its share.
        in vec3 fragWeights;
        uniform vec3 layerTint[3];
        #endif
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        uniform float fogScale;
        #ifdef SHADOWS
        in vec3 fragShadow;
        uniform sampler2DShadow shadowMap;
        #endif
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            #ifdef LAYERED
            vec3 w = fragWeights * t.rgb;
            t.rgb = layerTint[0] * w.x + layerTint[1] * w.y + layerTint[2] * w.z;
            #endif
            #ifdef SHADOWS
            vec3 light = fragBase;
            // 1 well inside the map, 0 at its rim: shadows fade out instead of ending on a line. Faces turned
            // from the sun and ground beyond the map's reach skip the lookup.
            vec2 edge = abs(fragShadow.xy - 0.5);
            float fade = clamp((0.5 - max(edge.x, edge.y)) * 10.0, 0.0, 1.0);
            if (fade > 0.0 && dot(fragSun, fragSun) > 0.0)
                light += fragSun * (1.0 - fade * (1.0 - texture(shadowMap, fragShadow)));
            else
                light += fragSun;
            vec3 c = t.rgb * light;
            #else
            vec3 c = t.rgb * (fragBase + fragSun);
            #endif
            float keep = exp(-fogScale * dot(fragToEye, fragToEye));
            finalColor = vec4(mix(fogColor, c, keep), t.a * fragAlpha);
        }
        """;
}
