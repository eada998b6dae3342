using System.Numerics;
using Raylib_cs;

namespace Wildkeep.Desktop;

/// <summary>
/// The world's one lit shader (GLSL 330, instanced): a directional sun with an optional shadow map, a cool
/// hemisphere ambient, up to eight point lights, per-vertex colour times the instance tint, emission, a hit
/// flash and distance fog. Meshes carry a normal per face, so the result is flat-shaded.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxPointLights = 8;

    const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 8) in mat4 instanceTransform;
        layout(location = 12) in vec4 instanceTint;
        layout(location = 13) in vec4 instanceExtra;
        uniform mat4 viewProj;
        uniform mat4 lightViewProj;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragExtra;
        out vec4 fragLight;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // Normals by the cofactor matrix: right under non-uniform scale (flattened islands, stretched walls).
            mat3 m = mat3(instanceTransform);
            mat3 cof = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            float handed = dot(m[0], cross(m[1], m[2])) < 0.0 ? -1.0 : 1.0;
            fragNormal = cof * vertexNormal * handed;
            fragPosition = world.xyz;
            fragColor = vertexColor * instanceTint;
            fragExtra = instanceExtra;
            fragLight = lightViewProj * world;
            gl_Position = viewProj * world;
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragExtra;
        in vec4 fragLight;
        uniform vec3 sunDirection;   // the way the sunlight travels
        uniform vec3 sunColor;       // colour times intensity
        uniform vec3 ambientColor;   // colour times intensity
        uniform int pointCount;
        uniform vec4 pointPosition[8]; // xyz, range
        uniform vec3 pointColor[8];    // colour times intensity
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;       // start, end; end <= start turns fog off
        uniform int shadowOn;
        uniform sampler2D shadowMap;
        uniform float shadowTexel;
        out vec4 finalColor;

        float sunShadow(vec3 n)
        {
            if (shadowOn == 0) return 1.0;
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float slope = 1.0 - clamp(dot(n, -sunDirection), 0.0, 1.0);
            float bias = 0.0006 + 0.0024 * slope;
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    lit += (p.z - bias > texture(shadowMap, p.xy + vec2(x, y) * shadowTexel).r) ? 0.0 : 1.0;
            lit /= 9.0;
            // Fade out towards the map's edge so its end is not a line on the ground.
            vec2 edge = min(p.xy, 1.0 - p.xy);
            float fade = clamp(min(edge.x, edge.y) * 12.0, 0.0, 1.0);
            return mix(1.0, lit, fade);
        }

        // Keeps colours below 0.8 as they are and rolls brighter ones off softly instead of clipping to white.
        vec3 shoulder(vec3 c)
        {
            vec3 over = max(c - 0.8, 0.0);
            return min(c, 0.8) + 0.2 * (1.0 - exp(-over / 0.2));
        }

        void main()
        {
            vec3 albedo = fragColor.rgb;
            float alpha = fragColor.a;
            vec3 color;
            if (fragExtra.z > 0.5)
            {
                color = albedo;
            }
            else
            {
                vec3 n = normalize(fragNormal);
                float ndl = max(dot(n, -sunDirection), 0.0);
                // Hemisphere ambient: a little more from the sky than from the ground.
                vec3 light = ambientColor * (0.5 + 0.12 * n.y);
                // Shadowed ground keeps a little sunlight: stylised, never black.
                light += sunColor * (0.85 * ndl * mix(0.3, 1.0, sunShadow(n)));
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 toLight = pointPosition[i].xyz - fragPosition;
                    float d = length(toLight);
                    float att = clamp(1.0 - d / pointPosition[i].w, 0.0, 1.0);
                    att *= att;
                    float facing = max(dot(n, toLight / max(d, 0.0001)), 0.0);
                    light += pointColor[i] * (0.55 * att * (0.35 + 0.65 * facing));
                }
                color = shoulder(albedo * light + albedo * fragExtra.x);
            }
            color = mix(color, vec3(1.0), clamp(fragExtra.y, 0.0, 1.0));
            if (fogRange.y > fogRange.x && fragExtra.w < 0.5)
            {
                float f = clamp((distance(fragPosition, cameraPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                f = f * f * (3.0 - 2.0 * f);
                if (fragExtra.z > 0.5 && alpha < 0.999) alpha *= 1.0 - f;   // shadow discs fade rather than turn fog-coloured
                else color = mix(color, fogColor, f);
            }
            finalColor = vec4(color, alpha);
        }
        """;

    const string DepthVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 viewProj;
        void main() { gl_Position = viewProj * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    public readonly Shader lit, depth;
    public readonly bool valid;
    readonly int locViewProj, locLightViewProj, locSunDir, locSunColor, locAmbient, locPointCount, locPointPos, locPointColor,
        locCamera, locFogColor, locFogRange, locShadowOn, locShadowMap, locShadowTexel, locDepthViewProj;

    public LitShader()
    {
        lit = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        depth = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
        // A shader that fails to compile comes back as raylib's default one, which would silently draw nothing useful.
        uint def = Rlgl.GetShaderIdDefault();
        valid = lit.Id != 0 && lit.Id != def && depth.Id != 0 && depth.Id != def;
        if (!valid)
        {
            Wildkeep.Engine.Log.Error("The world shader failed to compile; the 3D view stays empty.");
            return;
        }
        locViewProj = Raylib.GetShaderLocation(lit, "viewProj");
        locLightViewProj = Raylib.GetShaderLocation(lit, "lightViewProj");
        locSunDir = Raylib.GetShaderLocation(lit, "sunDirection");
        locSunColor = Raylib.GetShaderLocation(lit, "sunColor");
        locAmbient = Raylib.GetShaderLocation(lit, "ambientColor");
        locPointCount = Raylib.GetShaderLocation(lit, "pointCount");
        locPointPos = Raylib.GetShaderLocation(lit, "pointPosition");
        locPointColor = Raylib.GetShaderLocation(lit, "pointColor");
        locCamera = Raylib.GetShaderLocation(lit, "cameraPosition");
        locFogColor = Raylib.GetShaderLocation(lit, "fogColor");
        locFogRange = Raylib.GetShaderLocation(lit, "fogRange");
        locShadowOn = Raylib.GetShaderLocation(lit, "shadowOn");
        locShadowMap = Raylib.GetShaderLocation(lit, "shadowMap");
        locShadowTexel = Raylib.GetShaderLocation(lit, "shadowTexel");
        locDepthViewProj = Raylib.GetShaderLocation(depth, "viewProj");
    }

    const int UniformFloat = 0, UniformVec2 = 1, UniformVec3 = 2, UniformVec4 = 3, UniformInt = 4;

    /// <summary>Binds the lit shader and sets the frame's uniforms (matrices are System.Numerics, row-vector).</summary>
    public void BeginLit(in LitFrame f)
    {
        Rlgl.EnableShader(lit.Id);
        // raylib's matrix upload expects its own (column-vector) layout: transpose ours.
        Rlgl.SetUniformMatrix(locViewProj, Matrix4x4.Transpose(f.viewProj));
        Rlgl.SetUniformMatrix(locLightViewProj, Matrix4x4.Transpose(f.lightViewProj));
        Vec3(locSunDir, f.sunDirection);
        Vec3(locSunColor, f.sunColor);
        Vec3(locAmbient, f.ambient);
        Vec3(locCamera, f.cameraPosition);
        Vec3(locFogColor, f.fogColor);
        var range = f.fogRange;
        Rlgl.SetUniform(locFogRange, &range, UniformVec2, 1);
        int n = Math.Min(f.pointCount, MaxPointLights);
        Rlgl.SetUniform(locPointCount, &n, UniformInt, 1);
        if (n > 0)
        {
            fixed (Vector4* pp = f.pointPositions) Rlgl.SetUniform(locPointPos, pp, UniformVec4, n);
            fixed (Vector3* pc = f.pointColors) Rlgl.SetUniform(locPointColor, pc, UniformVec3, n);
        }
        int shadowOn = f.shadowTexture != 0 ? 1 : 0;
        Rlgl.SetUniform(locShadowOn, &shadowOn, UniformInt, 1);
        float texel = f.shadowTexel;
        Rlgl.SetUniform(locShadowTexel, &texel, UniformFloat, 1);
        int unit = 1;
        Rlgl.SetUniform(locShadowMap, &unit, UniformInt, 1);
        if (f.shadowTexture != 0)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(f.shadowTexture);
            Rlgl.ActiveTextureSlot(0);
        }
    }

    public void EndLit(in LitFrame f)
    {
        if (f.shadowTexture != 0)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void BeginDepth(Matrix4x4 viewProj)
    {
        Rlgl.EnableShader(depth.Id);
        Rlgl.SetUniformMatrix(locDepthViewProj, Matrix4x4.Transpose(viewProj));
    }

    static void Vec3(int loc, Vector3 v) => Rlgl.SetUniform(loc, &v, UniformVec3, 1);

    public void Dispose()
    {
        if (lit.Id != 0 && lit.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(lit);
        if (depth.Id != 0 && depth.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(depth);
    }
}

/// <summary>The lighting, fog and matrices of one frame, as the lit shader takes them.</summary>
internal struct LitFrame
{
    public Matrix4x4 viewProj, lightViewProj;
    public Vector3 sunDirection, sunColor, ambient, cameraPosition, fogColor;
    public Vector2 fogRange;
    public int pointCount;
    public Vector4[] pointPositions;
    public Vector3[] pointColors;
    public uint shadowTexture;
    public float shadowTexel;
}
