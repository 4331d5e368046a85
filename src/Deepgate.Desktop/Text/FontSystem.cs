using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Rendering;

namespace Deepgate.Desktop.Text;

/// <summary>
/// The game's fonts: the bundled CJK subset, a system CJK font for characters the subset lacks, or
/// Raylib's built-in font when no font file can be read. Each face is rasterised at two sizes (body
/// text and big titles) into atlases that grow with the characters actually used. It also measures
/// text for the engine (<see cref="TextMetrics.Measurer"/>), so layout and drawing use the same
/// advances.
/// </summary>
public sealed class FontSystem : ITextMeasurer, IDisposable
{
    /// <summary>Text larger than this draws from the large raster.</summary>
    public const float LargeAbove = 64f;
    public const float SmallEm = 48f, LargeEm = 112f;

    private readonly FontFile? primaryFile;
    private readonly IGlyphSource primarySmall;
    private IGlyphSource? primaryLarge;
    private IGlyphSource? fallbackSmall, fallbackLarge;
    private FontFile? fallbackFile;
    private bool fallbackSearched;
    private readonly HashSet<int> reportedMissing = new();
    private int[] scratch = new int[64];

    private FontSystem(FontFile? primary, bool searchFallback)
    {
        primaryFile = primary;
        if (primary != null)
        {
            primarySmall = new GlyphAtlas(primary, SmallEm);
            // The printable ASCII set in one pass: nearly every text needs some of it.
            var ascii = new int[95];
            for (int i = 0; i < ascii.Length; i++) ascii[i] = 32 + i;
            primarySmall.Rasterize(ascii, ascii.Length);
        }
        else
        {
            primarySmall = new DefaultFontSource();
            primaryLarge = primarySmall;
        }
        fallbackSearched = !searchFallback;
    }

    /// <summary>The face that drew the text: for the start-up log.</summary>
    public string PrimaryName => primarySmall.Name;

    /// <summary>Loads the bundled font, else a system CJK font, else Raylib's own (one warning either way).</summary>
    public static FontSystem Create()
    {
        var bundled = FontFile.TryLoad(FontLocator.BundledPath, 0, out var error);
        if (bundled != null)
        {
            Log.Info($"font: {FontLocator.BundledRelativePath}");
            return new FontSystem(bundled, searchFallback: true);
        }

        var system = FontLocator.FindSystemCjkFont();
        if (system != null)
        {
            var file = FontFile.TryLoad(system.Value.File, system.Value.Face, out var systemError);
            if (file != null)
            {
                Log.Warn($"the bundled font {FontLocator.BundledPath} cannot be read ({error}); using the system font {system.Value.File}");
                return new FontSystem(file, searchFallback: false);
            }
            error += "; " + system.Value.File + ": " + systemError;
        }
        Log.Warn($"no usable font ({error}); text falls back to Raylib's built-in font and Chinese will not show");
        return new FontSystem(null, searchFallback: false);
    }

    /// <summary>Finds the glyph for a codepoint at a size: the main face first, then the system fallback.</summary>
    public bool TryResolve(int cp, float size, out IGlyphSource source, out GlyphEntry glyph) =>
        TryResolve(cp, size > LargeAbove, out source, out glyph);

    private bool TryResolve(int cp, bool large, out IGlyphSource source, out GlyphEntry glyph)
    {
        source = large ? Large() : primarySmall;
        glyph = source.Get(cp);
        if (glyph.Present) return true;

        var fb = Fallback(large);
        if (fb != null)
        {
            var g = fb.Get(cp);
            if (g.Present)
            {
                source = fb;
                glyph = g;
                return true;
            }
        }
        if (reportedMissing.Add(cp)) Log.Warn($"no font has a glyph for U+{cp:X4}");
        return false;
    }

    public float Advance(int cp, float fontSize)
    {
        if (fontSize <= 0f || cp < 0x20) return 0f;
        // Always the body-text raster's advances: measuring stays exactly proportional to the size, so a
        // box measured at one scale still fits when drawn at another (even from the large raster).
        if (TryResolve(cp, false, out var src, out var g)) return g.Advance * fontSize / src.Em;
        return cp < 0x2E80 ? fontSize * 0.55f : fontSize;
    }

    /// <summary>Rasterises, in one pass per atlas, the characters of a text that are new to it.</summary>
    public void Prefetch(string text, float size)
    {
        // The body raster always: it gives the advances.
        PrefetchInto(primarySmall, text);
        if (size > LargeAbove) PrefetchInto(Large(), text);
    }

    private void PrefetchInto(IGlyphSource src, string text)
    {
        if (!src.CanAddGlyphs) return;
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            if (cp < 0x20 || src.Contains(cp)) continue;
            if (Array.IndexOf(scratch, cp, 0, n) >= 0) continue;
            if (n == scratch.Length) Array.Resize(ref scratch, n * 2);
            scratch[n++] = cp;
        }
        if (n > 0) src.Rasterize(scratch, n);
    }

    /// <summary>The main face's atlas for body text or for large text (null before it is made).</summary>
    public IGlyphSource? Atlas(bool large) => large ? primaryLarge : primarySmall;

    /// <summary>1 for the main face's body atlas, 2 for its large one, 0 for any other source.</summary>
    public int UnitOf(IGlyphSource source) =>
        ReferenceEquals(source, primarySmall) ? 1 : ReferenceEquals(source, primaryLarge) && !ReferenceEquals(primaryLarge, primarySmall) ? 2 : 0;

    public bool NeedsUpload =>
        primarySmall.NeedsUpload || (primaryLarge?.NeedsUpload ?? false)
        || (fallbackSmall?.NeedsUpload ?? false) || (fallbackLarge?.NeedsUpload ?? false);

    /// <summary>Sends new glyphs to the GPU; flush pending draws first.</summary>
    public void Upload()
    {
        primarySmall.Upload();
        primaryLarge?.Upload();
        fallbackSmall?.Upload();
        fallbackLarge?.Upload();
    }

    private IGlyphSource Large() => primaryLarge ??= new GlyphAtlas(primaryFile!, LargeEm);

    private IGlyphSource? Fallback(bool large)
    {
        if (!fallbackSearched)
        {
            fallbackSearched = true;
            var found = FontLocator.FindSystemCjkFont();
            if (found != null)
            {
                fallbackFile = FontFile.TryLoad(found.Value.File, found.Value.Face, out var err);
                if (fallbackFile != null) Log.Info($"font fallback for missing characters: {found.Value.File}");
                else Log.Warn($"system font {found.Value.File} cannot be read: {err}");
            }
        }
        if (fallbackFile == null || primaryFile == null) return null;
        return large ? fallbackLarge ??= new GlyphAtlas(fallbackFile, LargeEm) : fallbackSmall ??= new GlyphAtlas(fallbackFile, SmallEm);
    }

    public void Dispose()
    {
        primarySmall.Dispose();
        if (primaryLarge != primarySmall) primaryLarge?.Dispose();
        fallbackSmall?.Dispose();
        fallbackLarge?.Dispose();
    }
}
