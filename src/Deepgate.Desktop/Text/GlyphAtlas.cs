using Deepgate.Engine.Diagnostics;
using Raylib_cs;

namespace Deepgate.Desktop.Text;

/// <summary>Where a glyph sits in its atlas and how it is placed, in raster pixels of that atlas.</summary>
public struct GlyphEntry
{
    /// <summary>False when the face has no glyph for the codepoint.</summary>
    public bool Present;

    /// <summary>Ink rectangle in the atlas (zero size for blanks such as spaces).</summary>
    public int X, Y, W, H;

    /// <summary>Left of the ink from the pen, and top of the ink from the baseline (negative is above).</summary>
    public float OffsetX, Top;

    public float Advance;
}

/// <summary>
/// One face rasterised at one em size into a growing texture. Glyphs are rasterised on the CPU the
/// moment they are first asked for (so measuring is exact at once) and reach the GPU in one upload
/// before they are drawn.
/// </summary>
public sealed unsafe class GlyphAtlas : IGlyphSource
{
    private const int AtlasWidth = 2048, MaxHeight = 8192, Padding = 4;

    private readonly FontFile file;
    private readonly int pixelHeight;
    private readonly int ascentPixels;
    private readonly Dictionary<int, GlyphEntry> glyphs = new();
    private readonly Dictionary<long, GlyphEntry> outlined = new();
    private readonly int[] one = new int[1];
    private byte[] bakeIn = Array.Empty<byte>(), bakeOutline = Array.Empty<byte>(), bakeFill = Array.Empty<byte>();

    private byte[] pixels; // grey + alpha per texel
    private int height;
    private int shelfX = Padding, shelfY = Padding, shelfHeight;
    private int dirtyMin = int.MaxValue, dirtyMax = -1;
    private bool sizeChanged = true;
    private bool warnedFull;
    private uint textureId;
    private int textureHeight;

    /// <summary>Pixels per em in this atlas.</summary>
    public float Em { get; }

    /// <summary>Typographic ascender and descender as fractions of the em (descender positive).</summary>
    public float TypoAscent { get; }

    public float TypoDescent { get; }

    public uint TextureId => textureId;
    public int Width => AtlasWidth;
    public int Height => height;
    public bool NeedsUpload => sizeChanged || dirtyMax >= 0;
    public string Name => Path.GetFileName(file.Path);

    public GlyphAtlas(FontFile file, float em)
    {
        this.file = file;
        int span = file.Ascender - file.Descender;
        pixelHeight = Math.Max(4, (int)MathF.Round(em * span / file.UnitsPerEm));
        float scale = (float)pixelHeight / span;
        Em = scale * file.UnitsPerEm;
        ascentPixels = (int)(file.Ascender * scale);
        TypoAscent = (float)file.TypoAscender / file.UnitsPerEm;
        TypoDescent = -(float)file.TypoDescender / file.UnitsPerEm;
        height = 256;
        pixels = new byte[AtlasWidth * height * 2];
    }

    /// <summary>The glyph of a codepoint, rasterising it first when it is new.</summary>
    public GlyphEntry Get(int cp)
    {
        if (glyphs.TryGetValue(cp, out var g)) return g;
        one[0] = cp;
        Rasterize(one, 1);
        return glyphs.TryGetValue(cp, out g) ? g : default;
    }

    public bool Contains(int cp) => glyphs.ContainsKey(cp);

    /// <summary>Largest outline radius baked, in quarter texels; wider outlines are drawn as copies.</summary>
    public const int MaxRingQuarters = 4 * 24;

    public GlyphEntry GetOutlined(int cp, int ringQuarters)
    {
        long key = ((long)cp << 8) | (uint)ringQuarters;
        if (outlined.TryGetValue(key, out var done)) return done;
        var g = Get(cp);
        var e = default(GlyphEntry);
        if (g.Present && g.W > 0 && ringQuarters > 0 && ringQuarters <= MaxRingQuarters)
        {
            float radius = ringQuarters / 4f;
            int m = OutlineBaker.Margin(radius), bw = g.W + 2 * m, bh = g.H + 2 * m;
            // Outlines take at most half the atlas, so plain characters always find room.
            if (shelfY + shelfHeight + bh + 2 * Padding <= MaxHeight / 2 && Place(bw, bh, out int x, out int y))
            {
                Grow(ref bakeIn, g.W * g.H);
                Grow(ref bakeOutline, bw * bh);
                Grow(ref bakeFill, bw * bh);
                for (int row = 0; row < g.H; row++)
                    for (int col = 0; col < g.W; col++)
                        bakeIn[row * g.W + col] = pixels[((g.Y + row) * AtlasWidth + g.X + col) * 2 + 1];
                OutlineBaker.Bake(bakeIn, g.W, g.H, radius, bakeOutline, bakeFill);
                for (int row = 0; row < bh; row++)
                {
                    int dst = ((y + row) * AtlasWidth + x) * 2;
                    for (int col = 0; col < bw; col++)
                    {
                        pixels[dst++] = bakeOutline[row * bw + col];
                        pixels[dst++] = bakeFill[row * bw + col];
                    }
                }
                e = g;
                e.X = x; e.Y = y; e.W = bw; e.H = bh;
                e.OffsetX -= m;
                e.Top -= m;
            }
        }
        outlined[key] = e;
        return e;
    }

    private static void Grow(ref byte[] buffer, int size)
    {
        if (buffer.Length < size) buffer = new byte[Math.Max(size, buffer.Length * 2)];
    }

    public bool CanAddGlyphs => true;

    /// <summary>Rasterises every codepoint of the list that is not in the atlas yet, in one pass.</summary>
    public void Rasterize(int[] codepoints, int count)
    {
        if (count <= 0) return;
        GlyphInfo* infos;
        fixed (byte* data = file.Data)
        fixed (int* cps = codepoints)
        {
            infos = Raylib.LoadFontData(data, file.Data.Length, pixelHeight, cps, count, FontType.Default);
        }
        if (infos == null)
        {
            for (int i = 0; i < count; i++) glyphs.TryAdd(codepoints[i], default);
            return;
        }
        try
        {
            for (int i = 0; i < count; i++) Add(codepoints[i], infos[i]);
        }
        finally
        {
            Raylib.UnloadFontData(infos, count);
        }
    }

    private void Add(int cp, in GlyphInfo info)
    {
        if (glyphs.ContainsKey(cp)) return;
        var img = info.Image;
        bool blank = cp < 0x10000 && char.IsWhiteSpace((char)cp);
        if (info.AdvanceX == 0 && (img.Width == 0 || blank))
        {
            glyphs[cp] = default; // not in this face
            return;
        }
        var e = new GlyphEntry
        {
            Present = true,
            OffsetX = info.OffsetX,
            Top = info.OffsetY - ascentPixels,
            Advance = info.AdvanceX,
        };
        if (!blank && img.Width > 0 && img.Height > 0 && img.Data != null)
        {
            if (!Place(img.Width, img.Height, out int x, out int y))
            {
                glyphs[cp] = e; // no room left: measured, but drawn blank
                return;
            }
            e.X = x; e.Y = y; e.W = img.Width; e.H = img.Height;
            Blit((byte*)img.Data, img.Width, img.Height, img.Format, x, y);
        }
        glyphs[cp] = e;
    }

    private bool Place(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w + 2 * Padding > AtlasWidth) return false;
        if (shelfX + w + Padding > AtlasWidth)
        {
            shelfY += shelfHeight + Padding;
            shelfX = Padding;
            shelfHeight = 0;
        }
        while (shelfY + h + Padding > height)
        {
            if (height * 2 > MaxHeight)
            {
                if (!warnedFull) Log.Warn($"glyph atlas of {Name} is full; further characters are not drawn");
                warnedFull = true;
                return false;
            }
            Array.Resize(ref pixels, AtlasWidth * height * 4);
            height *= 2;
            sizeChanged = true;
        }
        x = shelfX;
        y = shelfY;
        shelfX += w + Padding;
        shelfHeight = Math.Max(shelfHeight, h);
        dirtyMin = Math.Min(dirtyMin, y);
        dirtyMax = Math.Max(dirtyMax, y + h);
        return true;
    }

    private void Blit(byte* src, int w, int h, PixelFormat format, int x, int y)
    {
        int bpp = format == PixelFormat.UncompressedGrayAlpha ? 2 : 1;
        for (int row = 0; row < h; row++)
        {
            int dst = ((y + row) * AtlasWidth + x) * 2;
            byte* s = src + row * w * bpp;
            for (int col = 0; col < w; col++)
            {
                pixels[dst++] = 255;
                pixels[dst++] = bpp == 2 ? s[col * 2 + 1] : s[col];
            }
        }
    }

    /// <summary>Sends new glyphs to the GPU. Call with no pending draws that use this atlas.</summary>
    public void Upload()
    {
        if (!NeedsUpload) return;
        fixed (byte* p = pixels)
        {
            if (sizeChanged || textureId == 0 || textureHeight != height)
            {
                if (textureId != 0) Rlgl.UnloadTexture(textureId);
                textureId = Rlgl.LoadTexture(p, AtlasWidth, height, PixelFormat.UncompressedGrayAlpha, 1);
                textureHeight = height;
            }
            else
            {
                int y0 = Math.Max(0, dirtyMin), y1 = Math.Min(height, dirtyMax);
                Rlgl.UpdateTexture(textureId, 0, y0, AtlasWidth, y1 - y0, PixelFormat.UncompressedGrayAlpha, p + y0 * AtlasWidth * 2);
            }
        }
        // Mipmaps keep small text from shimmering when drawn below the raster size; the nearest level is
        // enough for text that does not zoom, and reads half the texels of blending two.
        var tex = new Texture2D { Id = textureId, Width = AtlasWidth, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        sizeChanged = false;
        dirtyMin = int.MaxValue;
        dirtyMax = -1;
    }

    public void Dispose()
    {
        if (textureId != 0) Rlgl.UnloadTexture(textureId);
        textureId = 0;
    }
}
