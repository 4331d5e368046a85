using System.Numerics;
using Deepgate.Desktop.Text;
using Deepgate.Engine;
using Raylib_cs;

namespace Deepgate.Desktop.Drawing;

/// <summary>
/// Draws the engine's <see cref="DrawList"/> into a render texture of the logical screen size:
/// textured and flat quads, sprite shaders, clip rectangles and text.
/// </summary>
public sealed class FrameDrawer : IDisposable
{
    // GL blend factors: colour blends as usual, alpha accumulates towards opaque so the frame (and the
    // screenshot) stays opaque where the background is.
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private readonly TextureCache textures = new();
    private readonly MaterialShaders shaders = new();
    private readonly TextDrawer text;
    private Rect[] clips = new Rect[16];
    private int clipDepth;
    private int frames;

    public RenderTexture2D Target { get; }
    public int Width { get; }
    public int Height { get; }

    public FrameDrawer(int width, int height, FontSystem fonts)
    {
        Width = width;
        Height = height;
        Target = Raylib.LoadRenderTexture(width, height);
        // Bilinear, since the frame is scaled into the window.
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
        text = new TextDrawer(fonts);
        shaders.LoadBuiltIns();
        shaders.ScreenSize = new Vector2(width, height);
    }

    /// <summary>The shader table, for effects added later.</summary>
    public MaterialShaders Shaders => shaders;

    public void Render(DrawList list)
    {
        Raylib.BeginTextureMode(Target);
        var bg = list.Background;
        Raylib.ClearBackground(Quads.ToRaylib(new Engine.Color(bg.R, bg.G, bg.B, 1f)));
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        clipDepth = 0;

        for (int i = 0; i < list.Count; i++)
        {
            ref var c = ref list[i];
            switch (c.Kind)
            {
                case DrawKind.Quad: DrawQuad(in c); break;
                case DrawKind.Text: text.Draw(in c); break;
                case DrawKind.PushClip: PushClip(c.Box); break;
                case DrawKind.PopClip: PopClip(); break;
            }
        }

        if (clipDepth > 0) Raylib.EndScissorMode();
        clipDepth = 0;
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        if (++frames % 600 == 0) textures.Sweep();
    }

    private void DrawQuad(in DrawCommand c)
    {
        if (c.Tint.A <= 0f) return;
        var color = Quads.ToRaylib(c.Tint);
        var tex = c.Texture;
        if (tex == null)
        {
            // A flat quad may still carry a screen-space shader (the guide mask).
            var flat = shaders.Resolve(c.Material);
            if (flat == null)
            {
                Quads.Draw(Rlgl.GetTextureIdDefault(), 0, 0, 1, 1, c.P0, c.P1, c.P2, c.P3, color);
                return;
            }
            shaders.Begin(flat, c.Material!, 1, 1, new Vector4(0, 0, 1, 1));
            Quads.Draw(Rlgl.GetTextureIdDefault(), 0, 0, 1, 1, c.P0, c.P1, c.P2, c.P3, color);
            shaders.End();
            return;
        }

        uint id = textures.Get(tex);
        float iw = 1f / tex.Width, ih = 1f / tex.Height;
        var s = c.Source;
        float u0 = s.X * iw, v0 = s.Y * ih, u1 = s.XMax * iw, v1 = s.YMax * ih;

        var program = shaders.Resolve(c.Material);
        if (program == null)
        {
            Quads.Draw(id, u0, v0, u1, v1, c.P0, c.P1, c.P2, c.P3, color);
            return;
        }
        shaders.Begin(program, c.Material!, tex.Width, tex.Height, new Vector4(u0, v0, u1, v1));
        Quads.Draw(id, u0, v0, u1, v1, c.P0, c.P1, c.P2, c.P3, color);
        shaders.End();
    }

    private void PushClip(Rect r)
    {
        if (clipDepth > 0) r = Rect.Intersect(clips[clipDepth - 1], r);
        if (clipDepth == clips.Length) Array.Resize(ref clips, clips.Length * 2);
        clips[clipDepth++] = r;
        ApplyClip(r);
    }

    private void PopClip()
    {
        if (clipDepth == 0) return;
        clipDepth--;
        if (clipDepth == 0) Raylib.EndScissorMode();
        else ApplyClip(clips[clipDepth - 1]);
    }

    // Scissor rectangles are given top-left, y down; inside texture mode Raylib turns them into the
    // render texture's bottom-up GL coordinates itself.
    private static void ApplyClip(Rect r)
    {
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.XMax), y1 = (int)MathF.Ceiling(r.YMax);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The last rendered frame as a PNG file (upright).</summary>
    public unsafe bool SaveScreenshot(string file)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("### cannot write the screenshot " + file + ": " + e.Message);
            return false;
        }
        var image = Raylib.LoadImageFromTexture(Target.Texture);
        // Render textures are stored bottom-up.
        Raylib.ImageFlipVertical(ref image);
        bool ok = Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        if (ok) Log.Info("screenshot: " + file);
        else Log.Error("### cannot write the screenshot " + file);
        return ok;
    }

    public void Dispose()
    {
        shaders.Dispose();
        textures.Dispose();
        Raylib.UnloadRenderTexture(Target);
    }
}
