using System.Numerics;
using Deepgate.Desktop.Drawing;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Raylib_cs;

namespace Deepgate.Desktop.Text;

/// <summary>Draws <see cref="DrawKind.Text"/> commands: layout in the box, outline, then the glyphs.</summary>
public sealed class TextDrawer
{
    private static readonly Vector2[] OutlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    private readonly FontSystem fonts;
    private readonly TextLayout layout = new();
    private readonly QuadBatch batch;
    private readonly bool units;
    private readonly Action rebind;

    /// <summary>
    /// With <paramref name="units"/> the sprite shader's glyph variants are there (outlines drawn in the glyph's
    /// quad, glyphs read from its text units when asked); <paramref name="rebind"/> binds those units again after an upload.
    /// </summary>
    public TextDrawer(FontSystem fonts, QuadBatch batch, bool units, Action rebind)
    {
        this.fonts = fonts;
        this.batch = batch;
        this.units = units;
        this.rebind = rebind;
    }

    /// <summary>
    /// Whether glyphs of the main face come from the shader's text units and keep the sprites' texture (the
    /// bench's baseline). Otherwise every glyph is read from its own atlas as the draw call's texture: one
    /// texture read per pixel instead of one per unit, for a draw call at each change between text and sprites.
    /// </summary>
    public bool GlyphsFromUnits { get; set; }

    /// <summary>Whether glyphs of the main face are read from the shader's text units.</summary>
    public bool UsesUnits => units && GlyphsFromUnits;

    /// <summary>
    /// Draws outlines the old way, as eight offset copies of every glyph under the glyphs, instead of
    /// in the glyph's own quad (the bench compares the two).
    /// </summary>
    public bool OutlineCopies { get; set; }

    /// <summary>Whether the command's outline is drawn in its glyphs' own quads (from entries with the outline baked in).</summary>
    public bool OutlinesInQuad(in DrawCommand c) =>
        units && !OutlineCopies && c.OutlineWidth > 0f && c.OutlineColor.A > 0f;

    /// <summary>One glyph placed on the screen, with where its ink is in its atlas.</summary>
    private struct Placed
    {
        public float X, Y, W, H, K;
        public GlyphEntry Entry;

        /// <summary>The same glyph with its outline baked beside it (not Present: drawn as copies).</summary>
        public GlyphEntry Outlined;
        public IGlyphSource Source;
        public int Unit;
        public Raylib_cs.Color Color;
    }

    // Beyond this many glyphs a text is not checked for outlines over other glyphs: it takes two passes.
    private const int CrowdCheckLimit = 48;

    private Placed[] placed = new Placed[64];
    private int placedCount;

    public void Draw(in DrawCommand c)
    {
        var text = c.Text;
        float size = c.FontSize;
        if (string.IsNullOrEmpty(text) || size <= 0f || c.Tint.A <= 0f) return;

        fonts.Prefetch(text, size);
        layout.Layout(text, c.Box, size, c.Align, c.Wrap, c.Tint, fonts);
        if (layout.GlyphCount == 0) return;
        batch.Kind = QuadBatch.KindGlyph;
        bool outlined = c.OutlineWidth > 0f && c.OutlineColor.A > 0f;
        bool inQuad = OutlinesInQuad(in c);
        Place(size, inQuad ? c.OutlineWidth : 0f);
        if (fonts.NeedsUpload)
        {
            // New glyphs: earlier quads must draw before their atlas changes under them.
            batch.Flush("glyph upload");
            fonts.Upload();
            rebind();
        }

        if (!outlined)
        {
            for (int i = 0; i < placedCount; i++) DrawQuad(in placed[i], 0f, 0f, placed[i].Color);
            return;
        }
        var oc = c.OutlineColor;
        var outline = Quads.ToRaylib(new Engine.Mathematics.Color(oc.R, oc.G, oc.B, oc.A * c.Tint.A));
        float width = c.OutlineWidth;
        if (!inQuad)
        {
            for (int i = 0; i < placedCount; i++) DrawCopies(in placed[i], width, outline);
            for (int i = 0; i < placedCount; i++) DrawQuad(in placed[i], 0f, 0f, placed[i].Color);
            return;
        }

        if (Crowded(width))
        {
            // An outline drawn after a neighbour's glyph would cover it: every outline first, then the glyphs.
            for (int i = 0; i < placedCount; i++)
                if (!DrawOutlined(in placed[i], outline, MaterialShaders.OutlinePart.Outline)) DrawCopies(in placed[i], width, outline);
            for (int i = 0; i < placedCount; i++)
                if (!DrawOutlined(in placed[i], outline, MaterialShaders.OutlinePart.Glyph)) DrawQuad(in placed[i], 0f, 0f, placed[i].Color);
            return;
        }
        for (int i = 0; i < placedCount; i++)
        {
            if (DrawOutlined(in placed[i], outline, MaterialShaders.OutlinePart.Both)) continue;
            DrawCopies(in placed[i], width, outline);
            DrawQuad(in placed[i], 0f, 0f, placed[i].Color);
        }
    }

    /// <summary>The screen rectangle the command's glyphs and outlines may touch (empty when it draws nothing).</summary>
    public Rect Bounds(in DrawCommand c)
    {
        var text = c.Text;
        float size = c.FontSize;
        if (string.IsNullOrEmpty(text) || size <= 0f || c.Tint.A <= 0f) return default;
        fonts.Prefetch(text, size);
        layout.Layout(text, c.Box, size, c.Align, c.Wrap, c.Tint, fonts);
        Place(size, 0f);
        if (placedCount == 0) return default;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < placedCount; i++)
        {
            ref var p = ref placed[i];
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X + p.W); y1 = MathF.Max(y1, p.Y + p.H);
        }
        // Outlines reach their width beyond the ink; bilinear samples a texel further.
        float m = (c.OutlineWidth > 0f ? c.OutlineWidth : 0f) + 2f;
        return new Rect(x0 - m, y0 - m, x1 - x0 + 2f * m, y1 - y0 + 2f * m);
    }

    private void Place(float size, float outlineWidth)
    {
        placedCount = 0;
        var glyphs = layout.Glyphs;
        if (placed.Length < layout.GlyphCount) placed = new Placed[Math.Max(layout.GlyphCount, placed.Length * 2)];
        for (int i = 0; i < layout.GlyphCount; i++)
        {
            ref var g = ref glyphs[i];
            if (!fonts.TryResolve(g.Codepoint, size, out var src, out var e) || e.W == 0) continue;
            float k = size / src.Em;
            // The typographic box sits centred in the engine's line height.
            float baseline = g.Y + ((TextMetrics.LineHeight(size) / size - (src.TypoAscent + src.TypoDescent)) * 0.5f + src.TypoAscent) * size;
            ref var p = ref placed[placedCount++];
            p.X = g.X + e.OffsetX * k;
            p.Y = baseline + e.Top * k;
            p.W = e.W * k;
            p.H = e.H * k;
            p.K = k;
            p.Entry = e;
            p.Outlined = outlineWidth > 0f ? src.GetOutlined(g.Codepoint, (int)MathF.Round(outlineWidth / k * 4f)) : default;
            p.Source = src;
            p.Unit = UsesUnits ? fonts.UnitOf(src) : 0;
            p.Color = Quads.ToRaylib(g.Color);
        }
    }

    /// <summary>Whether some glyph's outline reaches the ink of a glyph drawn before it.</summary>
    private bool Crowded(float width)
    {
        if (placedCount > CrowdCheckLimit) return true;
        for (int i = 1; i < placedCount; i++)
        {
            ref var a = ref placed[i];
            for (int j = 0; j < i; j++)
            {
                ref var b = ref placed[j];
                if (a.X - width < b.X + b.W && b.X < a.X + a.W + width && a.Y - width < b.Y + b.H && b.Y < a.Y + a.H + width)
                    return true;
            }
        }
        return false;
    }

    private void DrawCopies(in Placed p, float width, Raylib_cs.Color outline)
    {
        for (int d = 0; d < OutlineDirections.Length; d++)
            DrawQuad(in p, OutlineDirections[d].X * width, OutlineDirections[d].Y * width, outline);
    }

    private void DrawQuad(in Placed p, float dx, float dy, Raylib_cs.Color color)
    {
        ref readonly var e = ref p.Entry;
        float iw = 1f / p.Source.Width, ih = 1f / p.Source.Height;
        float u0 = e.X * iw, v0 = e.Y * ih, u1 = (e.X + e.W) * iw, v1 = (e.Y + e.H) * ih;
        if (p.Unit > 0)
            batch.Draw(batch.CurrentTexture, u0, v0, u1, v1, p.X + dx, p.Y + dy, p.W, p.H, color, MaterialShaders.GlyphUnit(p.Unit));
        else
            batch.Draw(p.Source.TextureId, u0, v0, u1, v1, p.X + dx, p.Y + dy, p.W, p.H, color);
    }

    /// <summary>The glyph and its outline, or one of them, from the entry with the outline baked in; false without one.</summary>
    private bool DrawOutlined(in Placed p, Raylib_cs.Color outline, MaterialShaders.OutlinePart part)
    {
        ref readonly var e = ref p.Outlined;
        if (!e.Present) return false;
        float k = p.K, m = (p.Entry.OffsetX - e.OffsetX) * k;
        float iw = 1f / p.Source.Width, ih = 1f / p.Source.Height;
        float u0 = e.X * iw, v0 = e.Y * ih, u1 = (e.X + e.W) * iw, v1 = (e.Y + e.H) * ih;
        var color = part == MaterialShaders.OutlinePart.Outline ? outline : p.Color;
        uint texture = p.Unit > 0 ? batch.CurrentTexture : p.Source.TextureId;
        int unit = p.Unit > 0 ? p.Unit : MaterialShaders.OwnTextureUnit;
        batch.Draw(texture, u0, v0, u1, v1, p.X - m, p.Y - m, e.W * k, e.H * k, color, MaterialShaders.OutlinedGlyph(unit, outline, part));
        return true;
    }
}
