using System.Numerics;
using Deepgate.Desktop.Drawing;
using Deepgate.Engine;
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
    /// With <paramref name="units"/> the glyphs of the main face are read from the sprite shader's text
    /// units and keep the draw call's texture; <paramref name="rebind"/> binds those units again after an upload.
    /// </summary>
    public TextDrawer(FontSystem fonts, QuadBatch batch, bool units, Action rebind)
    {
        this.fonts = fonts;
        this.batch = batch;
        this.units = units;
        this.rebind = rebind;
    }

    /// <summary>Whether glyphs of the main face come from the shader's text units.</summary>
    public bool UsesUnits => units;

    public void Draw(in DrawCommand c)
    {
        var text = c.Text;
        float size = c.FontSize;
        if (string.IsNullOrEmpty(text) || size <= 0f || c.Tint.A <= 0f) return;

        fonts.Prefetch(text, size);
        layout.Layout(text, c.Box, size, c.Align, c.Wrap, c.Tint, fonts);
        if (layout.GlyphCount == 0) return;
        batch.Kind = QuadBatch.KindGlyph;
        if (fonts.NeedsUpload)
        {
            // New glyphs: earlier quads must draw before their atlas changes under them.
            batch.Flush("glyph upload");
            fonts.Upload();
            rebind();
        }

        if (c.OutlineWidth > 0f && c.OutlineColor.A > 0f)
        {
            var oc = c.OutlineColor;
            var outline = Quads.ToRaylib(new Engine.Color(oc.R, oc.G, oc.B, oc.A * c.Tint.A));
            for (int d = 0; d < OutlineDirections.Length; d++)
                DrawGlyphs(size, OutlineDirections[d] * c.OutlineWidth, outline, useOwnColor: false);
        }
        DrawGlyphs(size, Vector2.Zero, default, useOwnColor: true);
    }

    private void DrawGlyphs(float size, Vector2 offset, Raylib_cs.Color fixedColor, bool useOwnColor)
    {
        var glyphs = layout.Glyphs;
        for (int i = 0; i < layout.GlyphCount; i++)
        {
            ref var g = ref glyphs[i];
            if (!fonts.TryResolve(g.Codepoint, size, out var src, out var e) || e.W == 0) continue;
            float k = size / src.Em;
            // The typographic box sits centred in the engine's line height.
            float baseline = g.Y + ((TextMetrics.LineHeight(size) / size - (src.TypoAscent + src.TypoDescent)) * 0.5f + src.TypoAscent) * size;
            float x = g.X + e.OffsetX * k + offset.X;
            float y = baseline + e.Top * k + offset.Y;
            float w = e.W * k, h = e.H * k;
            float iw = 1f / src.Width, ih = 1f / src.Height;
            var color = useOwnColor ? Quads.ToRaylib(g.Color) : fixedColor;
            int unit = units ? fonts.UnitOf(src) : 0;
            if (unit > 0)
                batch.Draw(batch.CurrentTexture, e.X * iw, e.Y * ih, (e.X + e.W) * iw, (e.Y + e.H) * ih, x, y, w, h, color, MaterialShaders.GlyphUnit(unit));
            else
                batch.Draw(src.TextureId, e.X * iw, e.Y * ih, (e.X + e.W) * iw, (e.Y + e.H) * ih, x, y, w, h, color);
        }
    }
}
