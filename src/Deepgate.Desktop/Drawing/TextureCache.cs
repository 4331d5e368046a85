using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Deepgate.Engine.Rendering;
using Raylib_cs;

namespace Deepgate.Desktop.Drawing;

/// <summary>
/// GPU copies of the engine's textures, keyed by <see cref="Texture.Id"/>: uploaded on first use,
/// re-uploaded when <see cref="Texture.Version"/> moves, released once the texture is collected.
/// Small textures share atlas pages (one per filter mode until full), so a frame of many sprites binds
/// few textures; large ones get a texture of their own.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    public const int PageSize = 2048, MaxOnPage = 512, MaxPages = 8;

    private sealed class Entry
    {
        public readonly WeakReference<Texture> Source;
        public GpuTexture Gpu;
        public Page? Page;
        public AtlasSlot Slot;
        public int Version;
        public bool PointFilter;

        public Entry(Texture t) { Source = new WeakReference<Texture>(t); }
    }

    /// <summary>An atlas page: a GL texture, its packer and a white block for flat quads.</summary>
    public sealed class Page
    {
        public uint Id;
        public bool PointFilter;
        public ShelfPacker Packer = null!;
        public float WhiteU, WhiteV;
    }

    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<Page> pages = new();
    private readonly List<int> dead = new();
    private uint[] scratch = Array.Empty<uint>();

    public int Count => entries.Count;
    public int PageCount => pages.Count;

    /// <summary>Where the texture is on the GPU, uploading it when needed.</summary>
    public GpuTexture Get(Texture t)
    {
        if (!entries.TryGetValue(t.Id, out var e))
        {
            e = new Entry(t);
            entries[t.Id] = e;
            Place(e, t);
        }
        else if (e.PointFilter != t.PointFilter)
        {
            Release(e);
            Place(e, t);
        }
        else if (e.Version != t.Version)
        {
            Upload(e, t);
        }
        return e.Gpu;
    }

    /// <summary>The page a GL texture id belongs to, for drawing flat quads from its white block.</summary>
    public Page? PageOf(uint id)
    {
        for (int i = 0; i < pages.Count; i++)
            if (pages[i].Id == id) return pages[i];
        return null;
    }

    private void Place(Entry e, Texture t)
    {
        e.PointFilter = t.PointFilter;
        e.Page = null;
        e.Gpu = default;
        if (t.Width <= MaxOnPage && t.Height <= MaxOnPage)
        {
            foreach (var p in pages)
            {
                if (p.PointFilter != t.PointFilter || !p.Packer.TryPlace(t.Width, t.Height, out var slot)) continue;
                e.Page = p;
                e.Slot = slot;
                break;
            }
            if (e.Page == null && pages.Count(p => p.PointFilter == t.PointFilter) < MaxPages)
            {
                var p = NewPage(t.PointFilter);
                if (p.Packer.TryPlace(t.Width, t.Height, out var slot))
                {
                    e.Page = p;
                    e.Slot = slot;
                }
            }
        }
        if (e.Page != null)
            e.Gpu = new GpuTexture(e.Page.Id, e.Slot.X, e.Slot.Y, 1f / PageSize, 1f / PageSize, true);
        Upload(e, t);
    }

    private Page NewPage(bool pointFilter)
    {
        var zero = (uint*)NativeMemory.AllocZeroed((nuint)(PageSize * PageSize), sizeof(uint));
        uint id;
        try { id = Rlgl.LoadTexture(zero, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1); }
        finally { NativeMemory.Free(zero); }
        // Bilinear pages keep a wider gutter: their samples reach half a texel further.
        var page = new Page { Id = id, PointFilter = pointFilter, Packer = new ShelfPacker(PageSize, pointFilter ? 1 : 2) };
        SetFilter(id, PageSize, PageSize, pointFilter);
        const int white = 4;
        page.Packer.TryPlace(white, white, out var w);
        var block = stackalloc uint[white * white];
        for (int i = 0; i < white * white; i++) block[i] = 0xFFFFFFFF;
        Rlgl.UpdateTexture(id, w.X, w.Y, white, white, PixelFormat.UncompressedR8G8B8A8, block);
        page.WhiteU = (w.X + white * 0.5f) / PageSize;
        page.WhiteV = (w.Y + white * 0.5f) / PageSize;
        pages.Add(page);
        return page;
    }

    private void Upload(Entry e, Texture t)
    {
        e.Version = t.Version;
        // A reused slot may be larger than the texture: the rest is cleared with it.
        int w = e.Page != null ? e.Slot.Width : t.Width, h = e.Page != null ? e.Slot.Height : t.Height;
        int n = w * h;
        if (scratch.Length < n) scratch = new uint[n];
        var dst = scratch.AsSpan(0, n);
        if (w != t.Width || h != t.Height) dst.Clear();
        for (int y = 0; y < t.Height; y++)
        {
            var src = t.Pixels.AsSpan(y * t.Width, t.Width);
            var row = dst.Slice(y * w, t.Width);
            // 0xRRGGBBAA words become the bytes R, G, B, A that the GPU reads.
            if (BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(src, row);
            else src.CopyTo(row);
        }
        fixed (uint* p = scratch)
        {
            if (e.Page != null)
            {
                Rlgl.UpdateTexture(e.Page.Id, e.Slot.X, e.Slot.Y, w, h, PixelFormat.UncompressedR8G8B8A8, p);
            }
            else if (e.Gpu.Id != 0)
            {
                Rlgl.UpdateTexture(e.Gpu.Id, 0, 0, w, h, PixelFormat.UncompressedR8G8B8A8, p);
            }
            else
            {
                uint id = Rlgl.LoadTexture(p, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
                SetFilter(id, w, h, t.PointFilter);
                e.Gpu = new GpuTexture(id, 0, 0, 1f / w, 1f / h, false);
            }
        }
    }

    private static void SetFilter(uint id, int w, int h, bool point)
    {
        var tex = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(tex, point ? TextureFilter.Point : TextureFilter.Bilinear);
        // Clamped, so bilinear sprites do not bleed in from the opposite edge.
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
    }

    private static void Release(Entry e)
    {
        if (e.Page != null) e.Page.Packer.Free(e.Slot);
        else if (e.Gpu.Id != 0) Rlgl.UnloadTexture(e.Gpu.Id);
        e.Page = null;
        e.Gpu = default;
    }

    /// <summary>Releases GPU copies of textures the game no longer holds.</summary>
    public void Sweep()
    {
        dead.Clear();
        foreach (var kv in entries)
            if (!kv.Value.Source.TryGetTarget(out _)) dead.Add(kv.Key);
        for (int i = 0; i < dead.Count; i++)
        {
            Release(entries[dead[i]]);
            entries.Remove(dead[i]);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
            if (e.Page == null && e.Gpu.Id != 0) Rlgl.UnloadTexture(e.Gpu.Id);
        entries.Clear();
        foreach (var p in pages) Rlgl.UnloadTexture(p.Id);
        pages.Clear();
    }
}
