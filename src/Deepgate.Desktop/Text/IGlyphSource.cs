namespace Deepgate.Desktop.Text;

/// <summary>A face at one raster size whose glyphs live in one texture.</summary>
public interface IGlyphSource : IDisposable
{
    /// <summary>The glyph of a codepoint (not Present when the face lacks it).</summary>
    GlyphEntry Get(int cp);

    bool Contains(int cp);

    /// <summary>Whether new codepoints can be rasterised (false for a fixed bitmap font).</summary>
    bool CanAddGlyphs { get; }

    void Rasterize(int[] codepoints, int count);

    /// <summary>
    /// The glyph with its outline of <paramref name="ringQuarters"/> quarter texels baked beside it (see
    /// <see cref="OutlineBaker"/>), its box and offsets grown by the margin; not Present when the source cannot.
    /// </summary>
    GlyphEntry GetOutlined(int cp, int ringQuarters) => default;

    uint TextureId { get; }
    int Width { get; }
    int Height { get; }
    /// <summary>Raster pixels per em.</summary>
    float Em { get; }

    /// <summary>Typographic ascender and descender as fractions of the em (descender positive).</summary>
    float TypoAscent { get; }

    float TypoDescent { get; }
    bool NeedsUpload { get; }
    void Upload();
    string Name { get; }
}
