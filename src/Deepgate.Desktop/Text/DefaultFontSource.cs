/*
 * Serves glyphs from the atlas Raylib builds for its default font. The constructor copies each
 * glyph's rectangle and metrics into a dictionary by code point, and Get answers from it. The
 * atlas is already complete, so Rasterize and Upload have nothing to do, and Dispose leaves the
 * font alone because Raylib owns it. Raylib loads this font when the window opens, so create the
 * object after that.
 */
using Raylib_cs;

namespace Deepgate.Desktop.Text;

/// <summary>Raylib's built-in bitmap font: the last resort when no font file can be read (ASCII only).</summary>
public sealed unsafe class DefaultFontSource : IGlyphSource
{
    private readonly Font font = Raylib.GetFontDefault();
    private readonly Dictionary<int, GlyphEntry> glyphs = new();

    public DefaultFontSource()
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            // An AdvanceX of 0 means the glyph's width is used instead; the 1 added leaves a gap,
            // so a glyph 5 wide advances by 6.
            glyphs[g.Value] = new GlyphEntry
            {
                Present = true,
                X = (int)r.X, Y = (int)r.Y, W = (int)r.Width, H = (int)r.Height,
                OffsetX = g.OffsetX,
                Top = g.OffsetY - 8,
                Advance = (g.AdvanceX == 0 ? r.Width : g.AdvanceX) + 1,
            };
        }
    }

    public GlyphEntry Get(int cp) => glyphs.TryGetValue(cp, out var g) ? g : default;
    public bool Contains(int cp) => true;
    public bool CanAddGlyphs => false;
    public void Rasterize(int[] codepoints, int count) { }
    public uint TextureId => font.Texture.Id;
    public int Width => font.Texture.Width;
    public int Height => font.Texture.Height;
    public float Em => font.BaseSize;
    public float TypoAscent => 0.8f;
    public float TypoDescent => 0.2f;
    public bool NeedsUpload => false;
    public void Upload() { }
    public string Name => "raylib default font";
    public void Dispose() { }
}
