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

    // Compiled once per feature set: SHADOWS, POINT_LIGHTS and PER_PIXEL are defined in front of the source.
    // A software GL renderer runs both sides of a branch, so features that are off are compiled out rather
    // than skipped. Point lights and fog are computed per vertex for ordinary objects (they are small next to
    // a light's reach) and per pixel only for huge meshes such as the ground, where a torch's pool must show.
    const string Common = """
        uniform vec3 sunDirection;   // the way the sunlight travels
        uniform vec3 cameraPosition;
        uniform vec2 fogRange;       // start, end; end <= start turns fog off
        #if POINT_LIGHTS > 0
        uniform vec4 pointPosition[POINT_LIGHTS]; // xyz, 1 / range²
        uniform vec3 pointColor[POINT_LIGHTS];    // colour times intensity
        #endif

        vec3 pointLights(vec3 p, vec3 n)
        {
            vec3 light = vec3(0.0);
            #if POINT_LIGHTS > 0
            // A constant count: the loop unrolls and each light is a plain uniform read.
            for (int i = 0; i < POINT_LIGHTS; i++)
            {
                vec3 toLight = pointPosition[i].xyz - p;
                float d2 = dot(toLight, toLight);
                float att = clamp(1.0 - d2 * pointPosition[i].w, 0.0, 1.0);
                float facing = max(dot(n, toLight), 0.0) * inversesqrt(d2 + 1e-4);
                light += pointColor[i] * (0.5 * att * att * (0.3 + 0.7 * facing));
            }
            #endif
            return light;
        }

        float fogAmount(vec3 p)
        {
            if (fogRange.y <= fogRange.x) return 0.0;
            float f = clamp((distance(p, cameraPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            return f * f * (3.0 - 2.0 * f);
        }
        """;

    const string Vertex = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 8) in mat4 instanceTransform;
        layout(location = 12) in vec4 instanceTint;
        layout(location = 13) in vec4 instanceExtra;
        uniform mat4 viewProj;
        uniform vec3 sunColor;       // colour times intensity
        uniform vec3 ambientColor;   // colour times intensity
        out vec3 fragPosition;
        out vec4 fragColor;
        // Face normals and per-object values are equal at a triangle's corners, so these need no interpolation.
        flat out vec3 fragNormal;
        flat out vec4 fragExtra;
        flat out vec3 fragAmbient;
        flat out vec3 fragSun;
        #if !PER_PIXEL
        out vec3 fragPoint;
        out float fragFog;
        #endif
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // Normals by the cofactor matrix: right under non-uniform scale (flattened islands, stretched walls).
            mat3 m = mat3(instanceTransform);
            mat3 cof = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            float handed = dot(m[0], cross(m[1], m[2])) < 0.0 ? -1.0 : 1.0;
            vec3 n = normalize(cof * vertexNormal * handed);
            fragNormal = n;
            fragPosition = world.xyz;
            fragColor = vertexColor * instanceTint;
            fragExtra = instanceExtra;
            // Hemisphere ambient (a little more from the sky than from the ground) and the sun, per face.
            fragAmbient = ambientColor * (0.5 + 0.12 * n.y);
            fragSun = sunColor * (0.85 * max(dot(n, -sunDirection), 0.0));
            #if !PER_PIXEL
            fragPoint = pointLights(world.xyz, n);
            fragFog = fogAmount(world.xyz);
            #endif
            gl_Position = viewProj * world;
        }
        """;

    const string Fragment = """
        in vec3 fragPosition;
        in vec4 fragColor;
        flat in vec3 fragNormal;
        flat in vec4 fragExtra;
        flat in vec3 fragAmbient;
        flat in vec3 fragSun;
        #if !PER_PIXEL
        in vec3 fragPoint;
        in float fragFog;
        #endif
        uniform vec3 fogColor;
        #if SHADOWS
        uniform mat4 lightViewProj;
        uniform sampler2D shadowMap;
        uniform float shadowTexel;
        #endif
        out vec4 finalColor;

        #if SHADOWS
        float sunShadow()
        {
            vec4 l = lightViewProj * vec4(fragPosition, 1.0);
            vec3 p = l.xyz / l.w * 0.5 + 0.5;
            float slope = 1.0 - clamp(dot(fragNormal, -sunDirection), 0.0, 1.0);
            float bias = 0.0006 + 0.0024 * slope;
            // Five taps in a cross: soft enough edges at half the cost of a 3×3 filter.
            float z = p.z - bias;
            float lit = step(z, texture(shadowMap, p.xy).r) * 2.0;
            lit += step(z, texture(shadowMap, p.xy + vec2(shadowTexel, 0.0)).r);
            lit += step(z, texture(shadowMap, p.xy - vec2(shadowTexel, 0.0)).r);
            lit += step(z, texture(shadowMap, p.xy + vec2(0.0, shadowTexel)).r);
            lit += step(z, texture(shadowMap, p.xy - vec2(0.0, shadowTexel)).r);
            lit /= 6.0;
            // Fade out towards the map's edge (and beyond it) so its end is not a line on the ground.
            vec2 edge = min(p.xy, 1.0 - p.xy);
            float fade = clamp(min(edge.x, edge.y) * 12.0, 0.0, 1.0) * step(p.z, 1.0);
            return mix(1.0, lit, fade);
        }
        #endif

        void main()
        {
            vec3 albedo = fragColor.rgb;
            float alpha = fragColor.a;
            #if SHADOWS
            // Shadowed ground keeps a little sunlight: stylised, never black.
            vec3 light = fragAmbient + fragSun * mix(0.3, 1.0, sunShadow());
            #else
            vec3 light = fragAmbient + fragSun;
            #endif
            #if PER_PIXEL
            light += pointLights(fragPosition, fragNormal);
            float f = fogAmount(fragPosition);
            #else
            light += fragPoint;
            float f = fragFog;
            #endif
            vec3 lit = albedo * (light + fragExtra.x);
            // Colours below 0.8 stay as they are; brighter ones roll off softly instead of clipping to white.
            vec3 over = max(lit - 0.8, 0.0);
            lit = min(lit, 0.8) + 0.2 * over / (over + 0.2);
            // Unlit (shadow discs, glowing particles, bars) takes the colour as it is.
            vec3 color = mix(lit, albedo, step(0.5, fragExtra.z));
            color = mix(color, vec3(1.0), clamp(fragExtra.y, 0.0, 1.0));
            f *= 1.0 - fragExtra.w;
            // Shadow discs fade rather than turn fog-coloured.
            float fadeOnly = step(0.5, fragExtra.z) * step(alpha, 0.999);
            alpha *= 1.0 - f * fadeOnly;
            color = mix(color, fogColor, f * (1.0 - fadeOnly));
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

    /// <summary>One compiled lit program and its uniform locations.</summary>
    sealed class LitProgram
    {
        public readonly Shader shader;
        public readonly int points;
        public readonly int viewProj, lightViewProj, sunDir, sunColor, ambient, pointPos, pointColor,
            camera, fogColor, fogRange, shadowMap, shadowTexel;

        public LitProgram(bool shadows, int points, bool perPixel)
        {
            this.points = points;
            string head = "#version 330\n#define SHADOWS " + (shadows ? "1" : "0") + "\n#define POINT_LIGHTS " + points
                + "\n#define PER_PIXEL " + (perPixel ? "1" : "0") + "\n" + Common;
            shader = Raylib.LoadShaderFromMemory(head + Vertex, head + Fragment);
            viewProj = Raylib.GetShaderLocation(shader, "viewProj");
            lightViewProj = Raylib.GetShaderLocation(shader, "lightViewProj");
            sunDir = Raylib.GetShaderLocation(shader, "sunDirection");
            sunColor = Raylib.GetShaderLocation(shader, "sunColor");
            ambient = Raylib.GetShaderLocation(shader, "ambientColor");
            pointPos = Raylib.GetShaderLocation(shader, "pointPosition");
            pointColor = Raylib.GetShaderLocation(shader, "pointColor");
            camera = Raylib.GetShaderLocation(shader, "cameraPosition");
            fogColor = Raylib.GetShaderLocation(shader, "fogColor");
            fogRange = Raylib.GetShaderLocation(shader, "fogRange");
            shadowMap = Raylib.GetShaderLocation(shader, "shadowMap");
            shadowTexel = Raylib.GetShaderLocation(shader, "shadowTexel");
        }

        /// <summary>A program that failed to compile comes back as raylib's default one, which would silently draw nothing useful.</summary>
        public bool valid => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>Point-light counts a program is compiled for; a frame's lights are padded up to the next one.</summary>
    static readonly int[] PointBuckets = { 0, 1, 2, 3, 4, 6, 8 };
    readonly Dictionary<(bool shadows, int points, bool perPixel), LitProgram?> programs = new();
    LitProgram? current;
    readonly LitProgram plain;
    public readonly Shader depth;
    public readonly bool valid;
    readonly int locDepthViewProj;

    public LitShader()
    {
        plain = new LitProgram(shadows: false, points: 0, perPixel: false);
        programs[(false, 0, false)] = plain;
        depth = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
        uint def = Rlgl.GetShaderIdDefault();
        valid = plain.valid && depth.Id != 0 && depth.Id != def;
        if (!valid)
        {
            Wildkeep.Engine.Log.Error("The world shader failed to compile; the 3D view stays empty.");
            return;
        }
        locDepthViewProj = Raylib.GetShaderLocation(depth, "viewProj");
    }

    const int UniformFloat = 0, UniformVec2 = 1, UniformVec3 = 2, UniformVec4 = 3, UniformInt = 4;

    /// <summary>The program for a feature set, compiled on first use; one that fails to compile is replaced by the plain one.</summary>
    LitProgram Program(bool shadows, int points, bool perPixel)
    {
        int bucket = MaxPointLights;
        foreach (int b in PointBuckets) if (b >= points) { bucket = b; break; }
        if (!programs.TryGetValue((shadows, bucket, perPixel), out var p))
        {
            p = new LitProgram(shadows, bucket, perPixel);
            if (!p.valid)
            {
                Wildkeep.Engine.Log.Error($"The world shader (shadows {shadows}, {bucket} point lights, per pixel {perPixel}) failed to compile; drawing without those.");
                p = null;
            }
            programs[(shadows, bucket, perPixel)] = p;
        }
        return p ?? plain;
    }

    /// <summary>
    /// Binds the lit program for what is drawn next (lights per pixel for huge meshes) and, when it changes, sets
    /// the frame's uniforms; matrices are System.Numerics, row-vector.
    /// </summary>
    public void Use(in LitFrame f, bool perPixel)
    {
        var p = Program(f.shadowTexture != 0, f.pointCount, perPixel);
        if (p == current) return;
        current = p;
        bool shadows = f.shadowTexture != 0 && p.shadowMap >= 0;
        Rlgl.EnableShader(p.shader.Id);
        // raylib's matrix upload expects its own (column-vector) layout: transpose ours.
        Rlgl.SetUniformMatrix(p.viewProj, Matrix4x4.Transpose(f.viewProj));
        Vec3(p.sunDir, f.sunDirection);
        Vec3(p.sunColor, f.sunColor);
        Vec3(p.ambient, f.ambient);
        Vec3(p.camera, f.cameraPosition);
        Vec3(p.fogColor, f.fogColor);
        var range = f.fogRange;
        Rlgl.SetUniform(p.fogRange, &range, UniformVec2, 1);
        if (p.points > 0)
        {
            // Slots past the frame's lights are dark and out of reach.
            for (int i = Math.Min(f.pointCount, p.points); i < p.points; i++) { f.pointPositions[i] = new Vector4(0, -1e6f, 0, 1f); f.pointColors[i] = Vector3.Zero; }
            fixed (Vector4* pp = f.pointPositions) Rlgl.SetUniform(p.pointPos, pp, UniformVec4, p.points);
            fixed (Vector3* pc = f.pointColors) Rlgl.SetUniform(p.pointColor, pc, UniformVec3, p.points);
        }
        if (shadows)
        {
            Rlgl.SetUniformMatrix(p.lightViewProj, Matrix4x4.Transpose(f.lightViewProj));
            float texel = f.shadowTexel;
            Rlgl.SetUniform(p.shadowTexel, &texel, UniformFloat, 1);
            int unit = 1;
            Rlgl.SetUniform(p.shadowMap, &unit, UniformInt, 1);
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(f.shadowTexture);
            Rlgl.ActiveTextureSlot(0);
        }
    }

    public void EndLit(in LitFrame f)
    {
        current = null;
        if (f.shadowTexture != 0)
        {
            // Unbinding is harmless when the plain program was drawn instead.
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
        uint def = Rlgl.GetShaderIdDefault();
        foreach (var p in programs.Values)
            if (p != null && p.valid) Raylib.UnloadShader(p.shader);
        programs.Clear();
        if (depth.Id != 0 && depth.Id != def) Raylib.UnloadShader(depth);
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
