using System.Numerics;
using Deepgate.Desktop.Text;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Raylib_cs;

namespace Deepgate.Desktop.Drawing;

/// <summary>
/// Draws the engine's <see cref="DrawList"/> into a render texture of the logical screen size:
/// textured and flat quads, sprite shaders, clip rectangles and text.
/// </summary>
public sealed class FrameDrawer : IRenderSink, IDisposable
{
    // GL blend factors: colour blends as usual, alpha accumulates towards opaque so the frame (and the
    // screenshot) stays opaque where the background is.
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private readonly TextureCache textures = new();
    private readonly MaterialShaders shaders = new();
    private readonly TextDrawer text;
    private readonly QuadBatch batch = new();
    private readonly FontSystem fonts;
    private TextureCache.Page? lastPage;
    private readonly ShaderPlan plan = new();
    private int[] needs = new int[1024], variants = new int[1024], order = new int[1024];
    private readonly DrawOrder arrange = new();
    private readonly Func<int, int> kindOf;
    private readonly Func<int, Rect> boundOf;
    private DrawList? drawing;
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
        this.fonts = fonts;
        shaders.LoadBuiltIns();
        text = new TextDrawer(fonts, batch, shaders.GlyphUnits, BindGlyphUnits);
        batch.Flushed = BindGlyphUnits;
        shaders.ScreenSize = new Vector2(width, height);
        kindOf = KindOf;
        boundOf = BoundOf;
    }

    /// <summary>Outlines drawn as eight offset copies of each glyph, as before they were drawn in the glyph's quad (the bench's baseline).</summary>
    public bool OutlineCopies
    {
        get => text.OutlineCopies;
        set => text.OutlineCopies = value;
    }

    /// <summary>
    /// Quads after which what is drawn so far goes to the GPU while the rest is sent (0: only at the frame's end).
    /// A software GL rasterises a handed-over part on its own threads meanwhile; a GPU loses nothing by it.
    /// </summary>
    public int HandOverEvery { get; set; } = 1200;

    /// <summary>Glyphs of the main face read from the sprite shader's text units, keeping the sprites' texture (the bench's baseline).</summary>
    public bool GlyphsFromUnits
    {
        get => text.GlyphsFromUnits;
        set => text.GlyphsFromUnits = value;
    }

    /// <summary>The shader table, for effects added later.</summary>
    public MaterialShaders Shaders => shaders;

    /// <summary>What the last frame cost to draw.</summary>
    public FrameStats Stats { get; private set; }

    /// <summary>Quads of the next frames are kept here while set (the bench replays them).</summary>
    public QuadRecorder? Recorder;

    /// <summary>Draws the list; with <paramref name="waitForGpu"/> it also waits until the GPU has finished it.</summary>
    void IRenderSink.Render(DrawList list) => Render(list);

    public void Render(DrawList list, bool waitForGpu = false)
    {
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        shaders.Switches = 0;
        Raylib.BeginTextureMode(Target);
        batch.BeginFrame(Recorder);
        var bg = list.Background;
        Raylib.ClearBackground(Quads.ToRaylib(new Engine.Mathematics.Color(bg.R, bg.G, bg.B, 1f)));
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        shaders.BeginFrame();
        BindGlyphUnits();
        clipDepth = 0;

        Arrange(list);
        PlanVariants(list);
        int variant = 0;
        int handOverAt = HandOverEvery;
        for (int at = 0; at < list.Count; at++)
        {
            ref var c = ref list[order[at]];
            if (handOverAt > 0 && batch.QuadCount >= handOverAt && clipDepth == 0)
            {
                batch.Flush("hand over");
                GpuFinish.Flush();
                BindGlyphUnits();
                handOverAt = batch.QuadCount + HandOverEvery;
            }
            if (variants[at] != variant)
            {
                batch.Flush("shader variant");
                if (shaders.Use(variants[at])) variant = variants[at];
                BindGlyphUnits();
            }
            switch (c.Kind)
            {
                case DrawKind.Quad: DrawQuad(in c); break;
                case DrawKind.Text: text.Draw(in c); break;
                case DrawKind.PushClip: PushClip(c.Box); break;
                case DrawKind.PopClip: PopClip(); break;
            }
        }

        if (clipDepth > 0)
        {
            batch.Flush("clip");
            Raylib.EndScissorMode();
        }
        clipDepth = 0;
        batch.EndFrame();
        shaders.EndFrame();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        if (waitForGpu) GpuFinish.Wait();
        long t2 = System.Diagnostics.Stopwatch.GetTimestamp();
        Stats = new FrameStats(batch.DrawCalls, batch.TextureChanges, shaders.Switches, batch.QuadCount,
            FrameStats.Ms(t1 - t0), waitForGpu ? FrameStats.Ms(t2 - t1) : 0);

        if (++frames % 600 == 0) textures.Sweep();
    }

    /// <summary>
    /// The order the commands draw in: text whose glyphs are read from their own atlas joins the text before it
    /// where nothing in between overlaps it (each change between text and sprites is a draw call).
    /// </summary>
    private void Arrange(DrawList list)
    {
        int n = list.Count;
        if (order.Length < n)
        {
            order = new int[Math.Max(n, order.Length * 2)];
            needs = new int[order.Length];
            variants = new int[order.Length];
        }
        if (text.UsesUnits)
        {
            for (int i = 0; i < n; i++) order[i] = i;
            return;
        }
        drawing = list;
        arrange.Arrange(n, kindOf, boundOf, order.AsSpan(0, n));
        drawing = null;
    }

    private int KindOf(int i)
    {
        ref var c = ref drawing![i];
        return c.Kind switch
        {
            DrawKind.Quad => DrawOrder.KindSprite,
            DrawKind.Text => c.FontSize > FontSystem.LargeAbove ? 2 : 1,
            _ => DrawOrder.KindBarrier,
        };
    }

    private Rect BoundOf(int i)
    {
        ref var c = ref drawing![i];
        if (c.Kind == DrawKind.Text) return text.Bounds(in c);
        float x0 = MathF.Min(MathF.Min(c.P0.X, c.P1.X), MathF.Min(c.P2.X, c.P3.X));
        float x1 = MathF.Max(MathF.Max(c.P0.X, c.P1.X), MathF.Max(c.P2.X, c.P3.X));
        float y0 = MathF.Min(MathF.Min(c.P0.Y, c.P1.Y), MathF.Min(c.P2.Y, c.P3.Y));
        float y1 = MathF.Max(MathF.Max(c.P0.Y, c.P1.Y), MathF.Max(c.P2.Y, c.P3.Y));
        // A texel's bilinear reach past the corners.
        return new Rect(x0 - 1f, y0 - 1f, x1 - x0 + 2f, y1 - y0 + 2f);
    }

    /// <summary>What each command needs of the sprite shader, and the variant each draws with (in drawing order).</summary>
    private void PlanVariants(DrawList list)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            ref var c = ref list[order[i]];
            needs[i] = c.Kind switch
            {
                DrawKind.Text when text.UsesUnits => c.FontSize > FontSystem.LargeAbove ? MaterialShaders.NeedLargeGlyphs : MaterialShaders.NeedSmallGlyphs,
                DrawKind.Text when text.OutlinesInQuad(in c) => MaterialShaders.NeedOutlinedGlyphs,
                DrawKind.Quad when c.Texture != null && MaterialShaders.NeedsEffects(c.Material) => MaterialShaders.NeedEffects,
                _ => 0,
            };
        }
        plan.Plan(needs.AsSpan(0, n), variants.AsSpan(0, n));
    }

    private void DrawQuad(in DrawCommand c)
    {
        if (c.Tint.A <= 0f) return;
        var color = Quads.ToRaylib(c.Tint);
        var tex = c.Texture;
        if (tex == null)
        {
            batch.Kind = QuadBatch.KindFlat;
            // A flat quad may still carry a screen-space shader (the guide mask).
            var flat = shaders.Resolve(c.Material);
            if (flat != null)
            {
                batch.Flush("shader");
                shaders.Begin(flat, c.Material!, 1, 1, new Vector4(0, 0, 1, 1));
                batch.Draw(Rlgl.GetTextureIdDefault(), 0, 0, 1, 1, c.P0, c.P1, c.P2, c.P3, color);
                batch.Flush("shader");
                shaders.End();
                BindGlyphUnits();
                return;
            }
            // From the white block of the page being drawn from, so a flat quad keeps the draw call.
            uint current = batch.CurrentTexture;
            if (lastPage == null || lastPage.Id != current) lastPage = textures.PageOf(current) ?? lastPage;
            if (lastPage != null && lastPage.Id == current)
                batch.Draw(current, lastPage.WhiteU, lastPage.WhiteV, lastPage.WhiteU, lastPage.WhiteV, c.P0, c.P1, c.P2, c.P3, color);
            else
                batch.Draw(Rlgl.GetTextureIdDefault(), 0, 0, 1, 1, c.P0, c.P1, c.P2, c.P3, color);
            return;
        }

        batch.Kind = QuadBatch.KindSprite;
        var g = textures.Get(tex);
        var s = c.Source;
        float u0 = (g.X + s.X) * g.InverseWidth, v0 = (g.Y + s.Y) * g.InverseHeight;
        float u1 = (g.X + s.XMax) * g.InverseWidth, v1 = (g.Y + s.YMax) * g.InverseHeight;

        var program = shaders.Resolve(c.Material);
        if (program == null)
        {
            batch.Draw(g.Id, u0, v0, u1, v1, c.P0, c.P1, c.P2, c.P3, color, MaterialShaders.Effects(c.Material));
            return;
        }
        batch.Flush("shader");
        shaders.Begin(program, c.Material!, 1f / g.InverseWidth, 1f / g.InverseHeight, new Vector4(u0, v0, u1, v1));
        batch.Draw(g.Id, u0, v0, u1, v1, c.P0, c.P1, c.P2, c.P3, color);
        batch.Flush("shader");
        shaders.End();
        BindGlyphUnits();
    }

    /// <summary>The text atlases on the sprite shader's extra units (Raylib unbinds them at each flush).</summary>
    private void BindGlyphUnits()
    {
        var small = fonts.Atlas(large: false);
        var large = fonts.Atlas(large: true);
        shaders.BindGlyphUnits(small?.TextureId ?? 0, small?.Width ?? 0, small?.Height ?? 0,
            large?.TextureId ?? 0, large?.Width ?? 0, large?.Height ?? 0);
    }

    private void PushClip(Rect r)
    {
        if (clipDepth > 0) r = Rect.Intersect(clips[clipDepth - 1], r);
        if (clipDepth == clips.Length) Array.Resize(ref clips, clips.Length * 2);
        clips[clipDepth++] = r;
        batch.Flush("clip");
        ApplyClip(r);
        BindGlyphUnits();
    }

    private void PopClip()
    {
        if (clipDepth == 0) return;
        clipDepth--;
        batch.Flush("clip");
        if (clipDepth == 0) Raylib.EndScissorMode();
        else ApplyClip(clips[clipDepth - 1]);
        BindGlyphUnits();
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

    /// <summary>Where the last frame's draw calls came from, for the bench.</summary>
    public string BatchSources()
    {
        string[] kinds = { "flat", "sprite", "text" };
        var parts = new List<string>();
        for (int a = 0; a < QuadBatch.KindCount; a++)
            for (int b = 0; b < QuadBatch.KindCount; b++)
                if (batch.ChangesByKind[a * QuadBatch.KindCount + b] > 0) parts.Add($"{kinds[a]}->{kinds[b]} {batch.ChangesByKind[a * QuadBatch.KindCount + b]}");
        var flushes = batch.FlushesByReason.OrderByDescending(x => x.Value).Select(x => $"{x.Key} {x.Value}");
        return "texture changes " + string.Join(", ", parts) + "; flushes " + string.Join(", ", flushes);
    }

    /// <summary>Atlas pages holding the sprites so far.</summary>
    public int TexturePages => textures.PageCount;

    public void Dispose()
    {
        batch.Dispose();
        shaders.Dispose();
        textures.Dispose();
        Raylib.UnloadRenderTexture(Target);
    }
}
