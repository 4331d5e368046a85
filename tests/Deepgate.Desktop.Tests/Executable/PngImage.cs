/*
 * Decodes a PNG file into plain pixel bytes so that a test can check its size and how many colours
 * it holds. Read walks the chunks, takes the format from IHDR, joins the IDAT bodies and inflates
 * them, and Unfilter then undoes the prediction that each row was stored with. Formats outside the
 * supported ones raise InvalidDataException instead of giving wrong pixels. Chunk checksums are
 * skipped, not compared.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Deepgate.Desktop.Tests.Executable;

/// <summary>Just enough of a PNG reader to check a screenshot: 8-bit, non-interlaced, any colour type but palette.</summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public int Width { get; private init; }
    public int Height { get; private init; }
    public int Channels { get; private init; }

    /// <summary>Unfiltered pixel bytes, rows top to bottom.</summary>
    public byte[] Pixels { get; private init; } = [];

    public static PngImage Read(string file)
    {
        var data = File.ReadAllBytes(file);
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");

        int width = 0, height = 0, channels = 0;
        var idat = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte checksum, hence 12
        // bytes besides the body. A tail shorter than that ends the loop.
        for (int pos = 8; pos + 12 <= data.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            string type = Encoding.ASCII.GetString(data, pos + 4, 4);
            // Slicing throws when the stated length is negative or runs past the end of the file,
            // so a cut-off chunk is not read as a short one.
            var body = data.AsSpan(pos + 8, length);
            pos += 12 + length;
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                byte bitDepth = body[8], colourType = body[9], interlace = body[12];
                if (bitDepth != 8 || interlace != 0) throw new InvalidDataException($"unsupported PNG: depth {bitDepth}, interlace {interlace}");
                // Samples per pixel for grey, RGB, grey with alpha and RGBA. With 8-bit samples
                // this is also the number of bytes per pixel.
                channels = colourType switch
                {
                    0 => 1,
                    2 => 3,
                    4 => 2,
                    6 => 4,
                    _ => throw new InvalidDataException($"unsupported PNG colour type {colourType}"),
                };
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("PNG without a usable IHDR");

        // The IDAT bodies form one zlib stream that may be split anywhere, so they are inflated
        // only after all are joined. The rewind is needed because writing left the position at the
        // end.
        idat.Position = 0;
        var raw = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(raw);
        return new PngImage { Width = width, Height = height, Channels = channels, Pixels = Unfilter(raw.ToArray(), width, height, channels) };
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < Pixels.Length; i += Channels)
        {
            int c = 0;
            // Packs the samples of one pixel into an int, one byte each. Four channels fill its 32
            // bits exactly, so two different colours never share a value.
            for (int k = 0; k < Channels; k++) c = (c << 8) | Pixels[i + k];
            seen.Add(c);
        }
        return seen.Count;
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        // Each stored row is one filter byte followed by stride bytes. An RGB image 2 pixels wide
        // has a stride of 6, so its rows start at 0, 7, 14 in raw but at 0, 6, 12 in pixels.
        int stride = width * bpp;
        if (raw.Length < height * (stride + 1)) throw new InvalidDataException($"PNG data too short: {raw.Length} bytes");
        var pixels = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            int src = y * (stride + 1) + 1, dst = y * stride;
            for (int x = 0; x < stride; x++)
            {
                // The neighbours to the left, above and above left are read from pixels already
                // restored, which is why rows and bytes must be processed in order. Outside the
                // image they count as 0.
                int a = x >= bpp ? pixels[dst + x - bpp] : 0;
                int b = y > 0 ? pixels[dst - stride + x] : 0;
                int c = x >= bpp && y > 0 ? pixels[dst - stride + x - bpp] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"bad PNG filter {filter} in row {y}"),
                };
                // The sum wraps at 256, as the format demands: 200 + 100 is stored as 44.
                pixels[dst + x] = (byte)(raw[src + x] + predicted);
            }
        }
        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks whichever neighbour is closest to a + b - c, with ties going to a, then b. For a =
        // 10, b = 20, c = 15 the estimate is 15, so c wins with distance 0.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
