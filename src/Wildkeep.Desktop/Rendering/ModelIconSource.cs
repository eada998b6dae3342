using System.Numerics;
using Raylib_cs;
using Wildkeep.Engine;

namespace Wildkeep.Desktop;

/// <summary>
/// The item pictures of the game's <see cref="ItemPictures"/> table, rendered from the items' own models so an
/// icon always matches what lies on the ground. Each (sprite, size) is drawn once, lit by the world's shader
/// at a three-quarter angle from above, at twice the size into a render texture; it is read back, halved with
/// a box filter (smooth edges without multisampling) and kept in an atlas, from which it draws as one quad.
/// Sprites that are not items are left to the painted pictures.
/// </summary>
internal sealed unsafe class ModelIconSource : IIconSource, IDisposable
{
    /// <summary>Larger icons are drawn from the largest baked one.</summary>
    public const int MaxBakedSize = 256;
    /// <summary>The view: from the front right of the model, looking down at it.</summary>
    const float YawDegrees = 215f, PitchDegrees = 32f, Margin = 0.08f;

    readonly LitShader shader;
    readonly IconAtlas atlas = new();
    readonly Dictionary<(string sprite, int size), (int page, Rectangle source)> baked = new();
    readonly HashSet<string> unrenderable = new(StringComparer.Ordinal);
    readonly Vector4[] noPointPositions = new Vector4[LitShader.MaxPointLights];
    readonly Vector3[] noPointColors = new Vector3[LitShader.MaxPointLights];

    public ModelIconSource(LitShader shader) { this.shader = shader; }

    public bool TryDraw(string sprite, Rectangle rect, Color tint)
    {
        var picture = ItemPictures.Find(sprite);
        if (picture == null || unrenderable.Contains(sprite) || !shader.valid || !Raylib.IsWindowReady()) return false;
        int px = (int)MathF.Round(MathF.Min(rect.Width, rect.Height));
        if (px < 4) return true; // too small to show anything, but it is ours
        int size = Math.Min(px, MaxBakedSize);
        if (!baked.TryGetValue((sprite, size), out var cell))
        {
            var pixels = Render(picture, size);
            if (pixels == null)
            {
                Log.Warn($"The item picture \"{sprite}\" has no model \"{picture.model}\" to draw.");
                unrenderable.Add(sprite);
                return false;
            }
            if (atlas.Full(size))
            {
                // Icons drawn earlier this frame still wait in the batch for the pages about to go: draw them first.
                Rlgl.DrawRenderBatchActive();
                Clear();
            }
            fixed (byte* p = pixels) cell = atlas.Add(p, size);
            baked[(sprite, size)] = cell;
        }
        var dest = new Rectangle(MathF.Round(rect.X + (rect.Width - px) / 2), MathF.Round(rect.Y + (rect.Height - px) / 2), px, px);
        Raylib.DrawTexturePro(atlas.Page(cell.page), cell.source, dest, Vector2.Zero, 0, tint);
        return true;
    }

    /// <summary>
    /// The picture as <paramref name="size"/>² RGBA pixels, top row first, straight (not premultiplied) alpha;
    /// null when its model is missing or empty. Draws into a render texture of its own, so call it while the
    /// window (not a host render texture) is the target.
    /// </summary>
    public byte[]? Render(ItemPicture picture, int size)
    {
        var mesh = Models.Get(picture.model);
        if (mesh == null || mesh.vertexCount == 0 || size <= 0) return null;
        var turn = Matrix4x4.CreateRotationY(picture.turn * MathX.Deg2Rad);
        var rotation = MathX.Euler(PitchDegrees, YawDegrees, 0);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);

        // Fit the model's outline as the camera sees it, with a small margin, in an orthographic view.
        float minR = float.MaxValue, maxR = float.MinValue, minU = float.MaxValue, maxU = float.MinValue, minF = float.MaxValue, maxF = float.MinValue;
        foreach (var p0 in mesh.positions)
        {
            var p = Vector3.Transform(p0, turn);
            float r = Vector3.Dot(p, right), u = Vector3.Dot(p, up), f = Vector3.Dot(p, forward);
            minR = MathF.Min(minR, r); maxR = MathF.Max(maxR, r);
            minU = MathF.Min(minU, u); maxU = MathF.Max(maxU, u);
            minF = MathF.Min(minF, f); maxF = MathF.Max(maxF, f);
        }
        float half = MathF.Max(MathF.Max(maxR - minR, maxU - minU) * 0.5f * (1f + Margin * 2), 1e-3f);
        var eye = right * ((minR + maxR) / 2) + up * ((minU + maxU) / 2) + forward * (minF - 1f);
        var viewProj = Projection.View(eye, rotation) * Projection.OrthographicGl(half, half, 0.01f, maxF - minF + 2f);

        // The world's light, turned to the picture: a warm sun from the upper left behind the viewer, a cool fill.
        var frame = new LitFrame
        {
            viewProj = viewProj,
            lightViewProj = Matrix4x4.Identity,
            sunDirection = Vector3.Normalize(right * 0.55f - up * 0.9f + forward * 0.45f),
            sunColor = new Vector3(1f, 0.95f, 0.86f) * 1.0f,
            ambient = new Vector3(0.8f, 0.85f, 0.96f) * 1.45f,
            cameraPosition = eye,
            fogColor = Vector3.Zero,
            fogRange = Vector2.Zero,
            pointPositions = noPointPositions,
            pointColors = noPointColors,
        };

        int big = size * 2;
        var target = Raylib.LoadRenderTexture(big, big);
        var model = new GpuModel(mesh);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.DisableColorBlend(); // opaque faces write their alpha of 1 over the clear background
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(0); // the view is mirrored (see Projection.View), as in the world's pass
            model.BeginFrame(0);
            model.Add(Bucket.Opaque, new Instance { model = turn, tint = Vector4.One });
            model.Upload();
            shader.Use(frame, perPixel: false);
            model.Draw(Bucket.Opaque, Bucket.Opaque);
            shader.EndLit(frame);
            Rlgl.DisableDepthTest();
            Rlgl.SetCullFace(1);
            Rlgl.EnableColorBlend();
            Raylib.EndTextureMode();

            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                return Halve((byte*)image.Data, big);
            }
            finally { Raylib.UnloadImage(image); }
        }
        finally
        {
            model.Dispose();
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>
    /// Each 2×2 block of a bottom-up render to one pixel, top row first: colours weighed by their alpha, so the
    /// clear background darkens no edge.
    /// </summary>
    static byte[] Halve(byte* src, int big)
    {
        int size = big / 2;
        var dst = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            int sy = big - 2 - y * 2; // render textures are stored bottom-up
            for (int x = 0; x < size; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < 2; dy++)
                    for (int dx = 0; dx < 2; dx++)
                    {
                        byte* p = src + ((sy + dy) * big + x * 2 + dx) * 4;
                        r += p[0] * p[3]; g += p[1] * p[3]; b += p[2] * p[3]; a += p[3];
                    }
                int o = (y * size + x) * 4;
                if (a == 0) continue;
                dst[o] = (byte)(r / a); dst[o + 1] = (byte)(g / a); dst[o + 2] = (byte)(b / a);
                dst[o + 3] = (byte)((a + 2) / 4);
            }
        }
        return dst;
    }

    /// <summary>Drops the baked pictures (they are rendered again on use).</summary>
    public void Clear()
    {
        atlas.Clear();
        baked.Clear();
    }

    public void Dispose() => Clear();
}
