using System.Numerics;
using Raylib_cs;
using Wildkeep.Engine;
using Camera = Wildkeep.Engine.Camera;
using Color = Raylib_cs.Color;
using Transform = Wildkeep.Engine.Transform;

namespace Wildkeep.Desktop;

/// <summary>
/// Draws one frame of a world: the 3D view through its main camera (lit, fogged, with shadows as the quality
/// level allows), particles and world bars, then every canvas. Drawing only reads the world; the one value it
/// writes is <see cref="Camera.aspect"/>, which belongs to the host. Create it after the window opens; call
/// <see cref="Draw"/> between BeginDrawing and EndDrawing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    const float HugeRadius = 40f;
    const string CubeModel = "\u0001cube", DiscModel = "\u0001disc";
    const int ShadowMapSize = 2048;

    readonly TextRenderer textRenderer;
    readonly bool ownsText;
    readonly LitShader shader;
    readonly ModelCache models = new();
    readonly UIRenderer uiRenderer;
    readonly ModelIconSource itemPictures;
    ShadowMap? shadowMap;
    int frame;
    bool disposed;

    // Gathered from the world's render registry each frame; kept between frames to avoid garbage.
    readonly List<MeshItem> meshes = new();
    readonly List<(Light light, Vector3 position)> pointLights = new();
    readonly List<(ParticleEffect effect, Vector3 position)> effects = new();
    readonly List<(WorldBar bar, Vector3 position)> bars = new();
    bool barPatterns, highContrast, reduceFlashing;
    readonly List<Particle> particles = new();
    readonly List<GpuModel> sortedModels = new();
    readonly Dictionary<GameObject, Blob> blobs = new();
    Transform[] ancestors = new Transform[64];
    Light? sun;
    readonly Vector4[] pointPositions = new Vector4[LitShader.MaxPointLights];
    readonly Vector3[] pointColors = new Vector3[LitShader.MaxPointLights];

    struct MeshItem
    {
        public MeshRenderer renderer;
        public GpuModel model;
        public Matrix4x4 world;
        public GameObject owner;
        public Vector3 ownerPosition;
    }

    struct Blob
    {
        public Vector3 position;
        public float radius;
    }

    /// <summary>Opens the fonts in <paramref name="fontsFolder"/> for the interface's text; needs the window.</summary>
    public SceneRenderer(string fontsFolder) : this(new TextRenderer(fontsFolder), ownsText: true) { }

    /// <summary>Draws text with a renderer the host shares (it stays the host's to dispose).</summary>
    public SceneRenderer(TextRenderer text) : this(text, ownsText: false) { }

    SceneRenderer(TextRenderer text, bool ownsText)
    {
        textRenderer = text;
        this.ownsText = ownsText;
        shader = new LitShader();
        uiRenderer = new UIRenderer(text);
        // Item pictures come from the items' models, lit by the world's shader; every other sprite is painted.
        itemPictures = new ModelIconSource(shader);
        uiRenderer.icons.source = itemPictures;
        GlNative.Reset();
    }

    public TextRenderer text => textRenderer;
    public UIRenderer ui => uiRenderer;
    public IconPainter icons => uiRenderer.icons;
    public RenderStats stats { get; private set; }

    /// <summary>Draws the world's 3D view and its canvases into the current frame.</summary>
    public void Draw(World world, int screenWidth, int screenHeight)
    {
        if (disposed || screenWidth <= 0 || screenHeight <= 0) return;
        frame++;
        var quality = world.quality.current;
        var access = DesktopSettings.Of(world);
        barPatterns = access.barPatterns; highContrast = access.highContrastHud; reduceFlashing = access.reduceFlashing;
        models.BeginFrame(frame);
        Gather(world);
        var camera = world.rendering.mainCamera;
        var cameraWorld = camera?.transform.localToWorldMatrix ?? Matrix4x4.Identity;
        Rlgl.DrawRenderBatchActive();
        bool aa = quality.msaa && (camera?.antialiasing ?? true);
        GlNative.SetMultisample(aa);
        if (camera == null || !shader.valid)
        {
            Backdrop(screenWidth, screenHeight);
            stats = new RenderStats(meshes.Count, 0, meshes.Count, 0, 0, 0, false, aa);
        }
        else
        {
            camera.aspect = screenWidth / (float)screenHeight;
            Draw3D(world, camera, cameraWorld, quality, screenWidth, screenHeight, aa);
        }
        uiRenderer.Draw(world, screenWidth, screenHeight);
    }

    // ---- gathering ----

    /// <summary>
    /// Reads what the registry lists, in hierarchy order, with each object's cached world matrix: nothing is
    /// walked or multiplied again for objects that did not move.
    /// </summary>
    void Gather(World world)
    {
        meshes.Clear(); pointLights.Clear(); effects.Clear(); bars.Clear();
        sun = null;
        var registry = world.rendering;
        var renderers = registry.meshRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var mr = renderers[i];
            if (!mr.enabled || mr.model.Length == 0) continue;
            var model = models.Get(mr.model);
            if (model == null) continue;
            var t = mr.transform;
            var wm = t.localToWorldMatrix;
            var center = Vector3.Transform(model.center, wm);
            // The blob shadow belongs to the highest ancestor standing right under the part (a character's root, not its container).
            int depth = 0;
            for (var p = t.parent; p != null; p = p.parent)
            {
                if (depth == ancestors.Length) Array.Resize(ref ancestors, depth * 2);
                ancestors[depth++] = p;
            }
            var owner = t;
            var ownerPosition = wm.Translation;
            for (int a = depth - 1; a >= 0; a--)
            {
                var pos = ancestors[a].localToWorldMatrix.Translation;
                float dx = pos.X - center.X, dz = pos.Z - center.Z;
                if (dx * dx + dz * dz < 1.2f * 1.2f && pos.Y <= center.Y + 0.2f) { owner = ancestors[a]; ownerPosition = pos; break; }
            }
            Array.Clear(ancestors, 0, depth);
            meshes.Add(new MeshItem { renderer = mr, model = model, world = wm, owner = owner.gameObject, ownerPosition = ownerPosition });
        }
        var lights = registry.lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!light.enabled) continue;
            if (light.type == LightType.Directional) sun ??= light;
            else pointLights.Add((light, light.transform.localToWorldMatrix.Translation));
        }
        var fxs = registry.particleEffects;
        for (int i = 0; i < fxs.Count; i++)
        {
            var fx = fxs[i];
            if (fx.enabled && fx.isPlaying) effects.Add((fx, fx.transform.localToWorldMatrix.Translation));
        }
        var worldBars = registry.worldBars;
        for (int i = 0; i < worldBars.Count; i++)
        {
            var bar = worldBars[i];
            if (bar.enabled) bars.Add((bar, bar.transform.localToWorldMatrix.Translation));
        }
    }

    // ---- the 3D view ----

    void Draw3D(World world, Camera camera, Matrix4x4 cameraWorld, QualityLevel quality, int w, int h, bool aa)
    {
        var scene = camera.gameObject.scene;
        if (scene.name == SceneManager.PersistentSceneName && world.scenes.activeScene != null) scene = world.scenes.activeScene;
        var rs = scene.render;

        Matrix4x4.Decompose(cameraWorld, out _, out var camRotation, out var camPosition);
        camRotation = Quaternion.Normalize(camRotation);
        var forward = Vector3.Transform(Vector3.UnitZ, camRotation);
        var right = Vector3.Transform(Vector3.UnitX, camRotation);
        var up = Vector3.Transform(Vector3.UnitY, camRotation);

        float drawDistance = MathF.Max(10f, quality.drawDistance);
        float near = MathF.Max(0.01f, camera.nearClip);
        float far = MathF.Max(near + 1f, MathF.Min(camera.farClip, drawDistance * 1.15f + 10f));
        float aspect = w / (float)h;
        var view = Projection.View(camPosition, camRotation);
        var proj = camera.orthographic
            ? Projection.OrthographicGl(camera.orthographicSize * aspect, camera.orthographicSize, near, far)
            : Projection.PerspectiveGl(Math.Clamp(camera.fieldOfView, 1f, 170f) * MathX.Deg2Rad, aspect, near, far);
        var viewProj = view * proj;
        var frustum = new Frustum(viewProj);
        var focus = Focus(camPosition, forward);

        // Sky: the clear colour, fading to the fog colour at the bottom of the screen (the horizon side).
        var sky = camera.clearColor ?? rs.skyColor;
        Raylib.ClearBackground(ToColor(sky));
        // Only when the horizon is on screen: a full-screen pass costs real time on a software renderer.
        float tanHalf = MathF.Tan(Math.Clamp(camera.fieldOfView, 1f, 170f) * 0.5f * MathX.Deg2Rad);
        bool horizonVisible = camera.orthographic ? forward.Y > -0.3f : (forward + up * tanHalf).Y > -0.02f;
        if (camera.clearColor == null && horizonVisible)
            Raylib.DrawRectangleGradientV(0, 0, w, h, ToColor(sky), ToColor(Rgba.Lerp(sky, rs.fog ? rs.fogColor : sky, 0.75f)));
        Rlgl.DrawRenderBatchActive();

        // Fog, scaled by the quality level and always thick by the draw distance, so culled objects fade out instead of popping.
        float fogEnd = MathF.Min(rs.fogEnd * quality.fogScale, drawDistance * 0.95f);
        float fogStart = MathF.Min(rs.fogStart * quality.fogScale, fogEnd * 0.7f);

        bool realShadows = quality.shadows && quality.name == "Fantastic" && sun != null && sun.intensity > 0.01f;
        bool blobShadows = quality.shadows;
        bool usePoints = quality.name != "Fastest";
        var sunDir = sun != null ? Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, sun.transform.rotation)) : Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));
        if (realShadows)
        {
            shadowMap ??= new ShadowMap(ShadowMapSize);
            if (!shadowMap.valid) realShadows = false;
            else shadowMap.Aim(sunDir, focus);
        }

        // Sort the gathered meshes into instances: culled by the view and the distance, small details sooner.
        var cube = models.Builtin(CubeModel, BuildCube);
        var disc = models.Builtin(DiscModel, BuildDisc);
        double now = world.time.unscaledTime;
        float detail = Math.Clamp(quality.detail, 0.1f, 1f);
        int drawn = 0, culled = 0, triangles = 0;
        blobs.Clear();
        foreach (var item in meshes)
        {
            var m = item.model;
            var wm = item.world;
            var center = Vector3.Transform(m.center, wm);
            float scale = MathF.Sqrt(MathF.Max(MathF.Max(
                new Vector3(wm.M11, wm.M12, wm.M13).LengthSquared(), new Vector3(wm.M21, wm.M22, wm.M23).LengthSquared()),
                new Vector3(wm.M31, wm.M32, wm.M33).LengthSquared()));
            float radius = m.radius * scale;
            float reach = MathF.Min(drawDistance, radius * 150f * detail + 30f);
            float distance = Vector3.Distance(center, camPosition) - radius;
            bool visible = distance <= reach && frustum.Intersects(center, radius);
            var r = item.renderer;
            var tint = new Vector4(r.color.r, r.color.g, r.color.b, r.color.a);
            bool translucent = m.translucent || tint.W < 0.995f;
            if (!visible)
            {
                culled++;
                // Out of view but maybe throwing a shadow into it (small things' shadows hardly reach in).
                if (realShadows && r.castShadow && !translucent && radius >= 1f && distance <= drawDistance && shadowMap!.Covers(center, radius))
                    m.Add(Bucket.ShadowOnly, new Instance { model = wm, tint = tint });
                continue;
            }
            drawn++;
            triangles += m.vertexCount;
            if (radius > m.largestRadius) m.largestRadius = radius;
            float flash = r.flashUntil > now ? (reduceFlashing ? 0.25f : 0.8f) : 0f;
            var inst = new Instance { model = wm, tint = tint, extra = new Vector4(r.emission, flash, 0, 0) };
            m.Add(translucent ? Bucket.Translucent : r.castShadow ? Bucket.OpaqueCaster : Bucket.Opaque, inst, distance);
            if (blobShadows && r.castShadow && !translucent && radius < 1.6f)
            {
                var op = item.ownerPosition;
                float dx = center.X - op.X, dz = center.Z - op.Z;
                float halfX = (m.boundsMax.X - m.boundsMin.X) * 0.5f, halfZ = (m.boundsMax.Z - m.boundsMin.Z) * 0.5f;
                float reachXZ = MathF.Sqrt(dx * dx + dz * dz) + MathF.Max(halfX, halfZ) * scale * 0.85f;
                blobs.TryGetValue(item.owner, out var b);
                b.position = op;
                b.radius = MathF.Max(b.radius, reachXZ);
                blobs[item.owner] = b;
            }
        }

        float blobAlpha = realShadows ? 0.3f : 0.5f;
        foreach (var b in blobs.Values)
        {
            float r = Math.Clamp(b.radius, 0.25f, 1.3f);
            var m = Matrix4x4.CreateScale(r, 1f, r) * Matrix4x4.CreateTranslation(b.position + new Vector3(0, 0.04f, 0));
            disc.Add(Bucket.Decal, new Instance { model = m, tint = new Vector4(1, 1, 1, blobAlpha), extra = new Vector4(0, 0, 1, 0) });
        }

        particles.Clear();
        foreach (var (fx, pos) in effects)
        {
            if (fx.kind != "snow" && (Vector3.Distance(pos, camPosition) > drawDistance || !frustum.Intersects(pos, 3f))) continue;
            Particles.Emit(fx, pos, focus, detail, particles);
        }
        foreach (var p in particles)
        {
            if (p.size.X <= 0.001f) continue;
            var m = Matrix4x4.CreateScale(p.size) * Matrix4x4.CreateFromQuaternion(p.rotation) * Matrix4x4.CreateTranslation(p.position);
            // Glowing particles (sparks, embers) are drawn in their own colour, unlit, so they read at night too.
            var extra = p.emission >= 1f ? new Vector4(0, 0, 1, 0) : new Vector4(p.emission, 0, 0, 0);
            cube.Add(p.color.W < 0.995f ? Bucket.Translucent : Bucket.Opaque, new Instance { model = m, tint = p.color, extra = extra });
        }

        foreach (var (bar, pos) in bars)
        {
            var c = pos + bar.offset;
            if (Vector3.Distance(c, camPosition) > drawDistance || !frustum.Intersects(c, bar.width)) continue;
            float bw = MathF.Max(0.05f, bar.width), bh = MathF.Max(0.08f, bw * 0.11f);
            var basis = new Matrix4x4(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
            var back = Matrix4x4.CreateScale(bw + bh * 0.35f, bh * 1.35f, 0.01f) * basis * Matrix4x4.CreateTranslation(c);
            float fill = Math.Clamp(bar.fill, 0f, 1f);
            bool low = fill <= BarCues.LowShare;
            // A low bar, or any bar in high contrast, gets a light frame: a cue that does not rest on red and green.
            if ((barPatterns && low) || highContrast)
            {
                var frame = Matrix4x4.CreateScale(bw + bh * 0.75f, bh * 1.75f, 0.01f) * basis * Matrix4x4.CreateTranslation(c + forward * 0.01f);
                cube.Add(Bucket.Overlay, new Instance { model = frame, tint = new Vector4(0.96f, 0.95f, 0.92f, 1f), extra = new Vector4(0, 0, 1, 1) });
            }
            cube.Add(Bucket.Overlay, new Instance { model = back, tint = new Vector4(0.06f, 0.06f, 0.08f, highContrast ? 1f : 0.8f), extra = new Vector4(0, 0, 1, 1) });
            if (fill > 0.001f)
            {
                var fc = c - right * (bw * (1 - fill) * 0.5f) - forward * 0.02f;
                var front = Matrix4x4.CreateScale(bw * fill, bh, 0.01f) * basis * Matrix4x4.CreateTranslation(fc);
                cube.Add(Bucket.Overlay, new Instance { model = front, tint = new Vector4(bar.color.r, bar.color.g, bar.color.b, 1f), extra = new Vector4(0, 0, 1, 1) });
                if (barPatterns)
                {
                    // Notches at each quarter, so the fill reads as a count of quarters, not a colour.
                    for (int q = 1; q < BarCues.Notches; q++)
                    {
                        float at = q / (float)BarCues.Notches;
                        if (at >= fill) break;
                        var nc = c - right * (bw * (0.5f - at)) - forward * 0.03f;
                        var notch = Matrix4x4.CreateScale(bw * 0.025f, bh, 0.01f) * basis * Matrix4x4.CreateTranslation(nc);
                        cube.Add(Bucket.Overlay, new Instance { model = notch, tint = new Vector4(0.06f, 0.06f, 0.08f, 1f), extra = new Vector4(0, 0, 1, 1) });
                    }
                }
            }
        }

        // Lights: the sun, the ambient fill, and the point lights nearest to where the camera looks.
        var lit = new LitFrame
        {
            viewProj = viewProj,
            lightViewProj = realShadows ? shadowMap!.viewProj : Matrix4x4.Identity,
            sunDirection = sunDir,
            sunColor = sun != null ? new Vector3(sun.color.r, sun.color.g, sun.color.b) * MathF.Max(0, sun.intensity) : Vector3.Zero,
            ambient = new Vector3(rs.ambientColor.r, rs.ambientColor.g, rs.ambientColor.b) * MathF.Max(0, rs.ambientIntensity),
            cameraPosition = camPosition,
            fogColor = new Vector3(rs.fogColor.r, rs.fogColor.g, rs.fogColor.b),
            fogRange = rs.fog ? new Vector2(fogStart, fogEnd) : Vector2.Zero,
            pointPositions = pointPositions,
            pointColors = pointColors,
            shadowTexture = realShadows ? shadowMap!.texture : 0,
            shadowTexel = realShadows ? shadowMap!.texel : 0,
        };
        lit.pointCount = usePoints ? PickPointLights(focus, drawDistance) : 0;

        sortedModels.Clear();
        sortedModels.AddRange(models.usedThisFrame);
        sortedModels.Sort(static (a, b) => a.largestRadius.CompareTo(b.largestRadius));
        var used = sortedModels;
        int calls = 0;
        for (int i = 0; i < used.Count; i++) used[i].Upload();

        var viewport = GlNative.Viewport();
        if (realShadows)
        {
            // Put back whatever target the host draws into (the window, or its own render texture).
            uint target = Rlgl.GetActiveFramebuffer();
            Rlgl.EnableFramebuffer(shadowMap!.fbo);
            Rlgl.Viewport(0, 0, shadowMap.size, shadowMap.size);
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.ClearScreenBuffers();
            Rlgl.DisableBackfaceCulling();
            shader.BeginDepth(shadowMap.viewProj);
            for (int i = 0; i < used.Count; i++) calls += used[i].Draw(Bucket.ShadowOnly, Bucket.OpaqueCaster);
            Rlgl.DisableVertexArray();
            Rlgl.DisableShader();
            if (target != 0) Rlgl.EnableFramebuffer(target); else Rlgl.DisableFramebuffer();
            if (viewport is { } v) Rlgl.Viewport(v.x, v.y, v.w, v.h);
            else Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0); // the view is mirrored (see Projection.View): outward faces wind clockwise on screen
        for (int i = 0; i < used.Count; i++)
        {
            // The ground and other huge meshes (drawn last) get their lights per pixel and skip multisampling:
            // on a software renderer that costs a lot over the whole screen, and their edges lie under the
            // objects that stand on them.
            bool huge = used[i].largestRadius > HugeRadius;
            if (aa && huge) GlNative.SetMultisample(false);
            shader.Use(lit, huge);
            calls += used[i].Draw(Bucket.OpaqueCaster, Bucket.Opaque);
        }
        GlNative.SetMultisample(aa);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        shader.Use(lit, perPixel: false);
        for (int i = 0; i < used.Count; i++) calls += used[i].Draw(Bucket.Decal, Bucket.Decal);
        for (int i = 0; i < used.Count; i++)
        {
            if (used[i].Count(Bucket.Translucent) == 0) continue;
            shader.Use(lit, used[i].largestRadius > HugeRadius);
            calls += used[i].Draw(Bucket.Translucent, Bucket.Translucent);
        }
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        shader.Use(lit, perPixel: false);
        for (int i = 0; i < used.Count; i++) calls += used[i].Draw(Bucket.Overlay, Bucket.Overlay);
        shader.EndLit(lit);
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        stats = new RenderStats(meshes.Count, drawn, culled, triangles / 3, calls, lit.pointCount, realShadows, aa);
    }

    /// <summary>Where the camera looks: its view ray on the ground plane, or a point ahead of it.</summary>
    static Vector3 Focus(Vector3 position, Vector3 forward)
    {
        if (forward.Y < -0.05f && position.Y > 0)
        {
            float t = MathF.Min(-position.Y / forward.Y, 60f);
            return position + forward * t;
        }
        return position + forward * 20f;
    }

    int PickPointLights(Vector3 focus, float drawDistance)
    {
        int n = 0;
        // A small selection: keep the nearest eight by distance to the focus.
        Span<float> best = stackalloc float[LitShader.MaxPointLights];
        foreach (var (light, pos) in pointLights)
        {
            if (light.intensity <= 0 || light.range <= 0) continue;
            float d = Vector3.Distance(pos, focus) - light.range;
            if (d > drawDistance * 0.5f) continue;
            int slot;
            if (n < LitShader.MaxPointLights) slot = n++;
            else
            {
                slot = 0;
                for (int i = 1; i < n; i++) if (best[i] > best[slot]) slot = i;
                if (best[slot] <= d) continue;
            }
            best[slot] = d;
            pointPositions[slot] = new Vector4(pos, 1f / (light.range * light.range));
            pointColors[slot] = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
        }
        return n;
    }

    /// <summary>The background of screens without a camera: a calm dark gradient with a soft glow.</summary>
    static void Backdrop(int w, int h)
    {
        Raylib.ClearBackground(new Color(12, 16, 22, 255));
        Raylib.DrawRectangleGradientV(0, 0, w, h, new Color(30, 42, 56, 255), new Color(10, 13, 18, 255));
        Raylib.DrawCircleGradient(w / 2, (int)(h * 0.36f), MathF.Min(w, h) * 0.45f, new Color(70, 90, 110, 50), new Color(0, 0, 0, 0));
    }

    static Color ToColor(Rgba c) => new(
        (byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.a * 255f + 0.5f), 0, 255));

    // ---- the renderer's own meshes ----

    static MeshData BuildCube()
    {
        var m = new MeshData();
        var c = Rgba.white;
        Vector3 P(float x, float y, float z) => new(x * 0.5f, y * 0.5f, z * 0.5f);
        m.Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), c);      // +Z
        m.Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), c);  // -Z
        m.Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), c);      // +X
        m.Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), c);  // -X
        m.Quad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), c);      // +Y
        m.Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), c);  // -Y
        return m;
    }

    /// <summary>A unit disc facing up, dark in the middle and clear at the rim: the blob shadow.</summary>
    static MeshData BuildDisc()
    {
        var m = new MeshData();
        const int Sides = 20;
        var inner = new Rgba(0, 0, 0, 1f);
        var mid = new Rgba(0, 0, 0, 0.7f);
        var rim = new Rgba(0, 0, 0, 0f);
        void V(Vector3 p, Rgba c) { m.positions.Add(p); m.normals.Add(Vector3.UnitY); m.colors.Add(c); }
        for (int i = 0; i < Sides; i++)
        {
            float a0 = i * MathF.Tau / Sides, a1 = (i + 1) * MathF.Tau / Sides;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            // Wound like the game's meshes: counter-clockwise seen from above, the side that faces up.
            V(Vector3.Zero, inner); V(d1 * 0.55f, mid); V(d0 * 0.55f, mid);
            V(d0 * 0.55f, mid); V(d1 * 0.55f, mid); V(d1, rim);
            V(d0 * 0.55f, mid); V(d1, rim); V(d0, rim);
        }
        return m;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        models.Dispose();
        shadowMap?.Dispose();
        itemPictures.Dispose();
        shader.Dispose();
        uiRenderer.Dispose();
        if (ownsText) textRenderer.Dispose();
    }
}
