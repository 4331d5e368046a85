using System.Buffers.Binary;
using Deepgate.Engine;
using Raylib_cs;

namespace Deepgate.Desktop.Drawing;

/// <summary>
/// GPU copies of the engine's textures, keyed by <see cref="Texture.Id"/>: uploaded on first use,
/// re-uploaded when <see cref="Texture.Version"/> moves, released once the texture is collected.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public readonly WeakReference<Texture> Source;
        public uint Id;
        public int Version;
        public bool PointFilter;

        public Entry(Texture t) { Source = new WeakReference<Texture>(t); }
    }

    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> dead = new();
    private uint[] scratch = Array.Empty<uint>();

    public int Count => entries.Count;

    /// <summary>The GL texture id for an engine texture, uploading it when needed.</summary>
    public uint Get(Texture t)
    {
        if (!entries.TryGetValue(t.Id, out var e))
        {
            e = new Entry(t);
            entries[t.Id] = e;
            e.Id = Upload(t, 0);
            e.Version = t.Version;
            ApplyFilter(e, t);
        }
        else if (e.Version != t.Version)
        {
            e.Id = Upload(t, e.Id);
            e.Version = t.Version;
        }
        if (e.PointFilter != t.PointFilter) ApplyFilter(e, t);
        return e.Id;
    }

    private uint Upload(Texture t, uint existing)
    {
        int n = t.Width * t.Height;
        if (scratch.Length < n) scratch = new uint[n];
        // 0xRRGGBBAA words become the bytes R, G, B, A that the GPU reads.
        var dst = scratch.AsSpan(0, n);
        if (BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(t.Pixels.AsSpan(0, n), dst);
        else t.Pixels.AsSpan(0, n).CopyTo(dst);
        fixed (uint* p = scratch)
        {
            if (existing != 0)
            {
                Rlgl.UpdateTexture(existing, 0, 0, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, p);
                return existing;
            }
            return Rlgl.LoadTexture(p, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
    }

    private static void ApplyFilter(Entry e, Texture t)
    {
        e.PointFilter = t.PointFilter;
        var tex = new Texture2D { Id = e.Id, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(tex, t.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
        // Clamped, so bilinear sprites do not bleed in from the opposite edge.
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
    }

    /// <summary>Releases GPU copies of textures the game no longer holds.</summary>
    public void Sweep()
    {
        dead.Clear();
        foreach (var kv in entries)
            if (!kv.Value.Source.TryGetTarget(out _)) dead.Add(kv.Key);
        for (int i = 0; i < dead.Count; i++)
        {
            Rlgl.UnloadTexture(entries[dead[i]].Id);
            entries.Remove(dead[i]);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Rlgl.UnloadTexture(e.Id);
        entries.Clear();
    }
}
