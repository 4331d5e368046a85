using System.Buffers.Binary;
using System.IO.Compression;
using Deepgate.Engine.Rendering;
using Deepgate.Game.Content.Art;

namespace Deepgate.Desktop.App;

/// <summary>
/// Writes the game's icon, drawn by its own art code, as a PNG (256 px, point-scaled) or, for a name ending in
/// ".ico", as a Windows icon holding 256 px and 48 px PNG images, or for ".icns" as a macOS icon of the 256 px PNG. Used by tools/package.sh to make the committed icons.
/// </summary>
public static class IconExport
{
    public const int LargeSide = 256;

    public static int Run(string path)
    {
        try
        {
            var art = IconArt.Build();
            byte[] large = Png(Scaled(art, LargeSide));
            byte[] bytes = path.EndsWith(".ico", StringComparison.OrdinalIgnoreCase)
                ? Ico([(LargeSide, large), (art.Width, Png(Scaled(art, art.Width)))])
                : path.EndsWith(".icns", StringComparison.OrdinalIgnoreCase) ? Icns(large)
                : large;
            File.WriteAllBytes(path, bytes);
            Console.Out.WriteLine("icon written: " + path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine("Deepgate: cannot write the icon " + path + ": " + e.Message);
            return 1;
        }
    }

    /// <summary>The art scaled by a whole factor with square pixels, centred in a transparent square of <paramref name="side"/>.</summary>
    public static Texture Scaled(Texture art, int side)
    {
        int k = Math.Max(1, side / Math.Max(art.Width, art.Height));
        int ox = (side - art.Width * k) / 2, oy = (side - art.Height * k) / 2;
        var t = new Texture(side, side, art.Name + "_" + side);
        for (int y = 0; y < art.Height * k; y++)
            for (int x = 0; x < art.Width * k; x++)
                t.SetPixel(ox + x, oy + y, art.GetPixel(x / k, y / k));
        return t;
    }

    /// <summary>An 8-bit RGBA PNG of the texture (pixels are stored as RGBA, red in the high byte).</summary>
    public static byte[] Png(Texture t)
    {
        var raw = new byte[(t.Width * 4 + 1) * t.Height];
        int i = 0;
        for (int y = 0; y < t.Height; y++)
        {
            raw[i++] = 0;
            for (int x = 0; x < t.Width; x++)
            {
                BinaryPrimitives.WriteUInt32BigEndian(raw.AsSpan(i), t.GetPixel(x, y));
                i += 4;
            }
        }
        using var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(raw);

        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, t.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), t.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>An .ico file whose images are PNGs (read by Windows since Vista).</summary>
    public static byte[] Ico(IReadOnlyList<(int Side, byte[] Png)> images)
    {
        using var ico = new MemoryStream();
        var w = new BinaryWriter(ico);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)images.Count);
        int offset = 6 + 16 * images.Count;
        foreach (var (side, png) in images)
        {
            // 0 stands for 256.
            w.Write((byte)(side >= 256 ? 0 : side));
            w.Write((byte)(side >= 256 ? 0 : side));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images) w.Write(png);
        w.Flush();
        return ico.ToArray();
    }

    /// <summary>A macOS .icns holding one 256 px PNG (type ic08).</summary>
    public static byte[] Icns(byte[] png256)
    {
        var b = new byte[16 + png256.Length];
        "icns"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(4), b.Length);
        "ic08"u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(12), 8 + png256.Length);
        png256.CopyTo(b, 16);
        return b;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        s.Write(four);
        var typed = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(four, Crc32(typed));
        s.Write(four);
    }

    private static readonly uint[] CrcTable = MakeCrcTable();

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    private static uint Crc32(byte[] data)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
