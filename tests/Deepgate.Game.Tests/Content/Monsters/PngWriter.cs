/*
 * Encodes an array of RGBA pixels as a PNG file. Write compresses the scanlines in memory, then
 * sends the signature and the three chunks through Chunk, which adds each length and checksum with
 * the help of BigEndian and Crc.
 */
using System.IO.Compression;

namespace Deepgate.Game.Tests.Content.Monsters;

/// <summary>Writes RGBA pixels (0xRRGGBBAA, top row first) as a PNG file, for looking at generated art.</summary>
internal static class PngWriter
{
    public static void Write(string path, int width, int height, uint[] pixels)
    {
        using var raw = new MemoryStream();
        // This block must close before raw is read: disposing the stream flushes the last
        // compressed bytes and the zlib trailer, and leaveOpen keeps raw usable.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + width * 4];
            for (int y = 0; y < height; y++)
            {
                // Each PNG scanline starts with a filter byte, 0 for unfiltered, so pixel x starts
                // at 1 + x * 4.
                row[0] = 0;
                for (int x = 0; x < width; x++)
                {
                    uint p = pixels[y * width + x];
                    row[1 + x * 4] = (byte)(p >> 24);
                    row[2 + x * 4] = (byte)(p >> 16);
                    row[3 + x * 4] = (byte)(p >> 8);
                    row[4 + x * 4] = (byte)p;
                }
                z.Write(row);
            }
        }
        using var f = File.Create(path);
        f.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        BigEndian(header, 0, (uint)width);
        BigEndian(header, 4, (uint)height);
        // Eight bits per channel and colour type 6 (RGBA). The last three header bytes stay 0:
        // deflate, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(f, "IHDR", header);
        Chunk(f, "IDAT", raw.ToArray());
        Chunk(f, "IEND", Array.Empty<byte>());
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BigEndian(len, 0, (uint)data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length, so the running value passes from
        // one call to the next and is inverted once at the end.
        uint crc = Crc(typeBytes, 0xFFFFFFFFu);
        crc = Crc(data, crc) ^ 0xFFFFFFFFu;
        BigEndian(len, 0, crc);
        s.Write(len);
    }

    private static uint Crc(byte[] data, uint crc)
    {
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc;
    }

    private static void BigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }
}
