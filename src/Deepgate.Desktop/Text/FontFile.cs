using System.Buffers.Binary;
using Deepgate.Engine.Files;

namespace Deepgate.Desktop.Text;

/// <summary>
/// The bytes of one OpenType/TrueType face and the vertical metrics the glyph rasteriser needs.
/// A face out of a .ttc collection is rebuilt as a standalone font, since the rasteriser only reads
/// single fonts.
/// </summary>
public sealed class FontFile
{
    public readonly string Path;
    public readonly byte[] Data;
    public readonly int UnitsPerEm;

    /// <summary>hhea ascender/descender (descender negative): the rasteriser scales by their span.</summary>
    public readonly int Ascender, Descender;

    /// <summary>OS/2 typographic ascender/descender: the box that gets centred in a line.</summary>
    public readonly int TypoAscender, TypoDescender;

    private FontFile(string path, byte[] data, int upm, int asc, int desc, int typoAsc, int typoDesc)
    {
        Path = path;
        Data = data;
        UnitsPerEm = upm;
        Ascender = asc;
        Descender = desc;
        TypoAscender = typoAsc;
        TypoDescender = typoDesc;
    }

    /// <summary>The largest CJK collections are tens of megabytes; past this a file is not a font.</summary>
    public const long MaxBytes = 128L * 1024 * 1024;

    /// <summary>Reads a font file (face <paramref name="faceIndex"/> of a collection); null when it is unusable.</summary>
    public static FontFile? TryLoad(string path, int faceIndex, out string? error)
    {
        error = null;
        try
        {
            var read = BoundedFileReader.Read(path, MaxBytes);
            if (read.State != FileReadState.Read)
            {
                error = BoundedFileReader.Describe(read);
                return null;
            }
            var bytes = read.Bytes!;
            if (bytes.Length > 12 && ReadTag(bytes, 0) == "ttcf") bytes = ExtractFace(bytes, faceIndex);
            if (!TryFindTable(bytes, "head", out int head, out _) || !TryFindTable(bytes, "hhea", out int hhea, out _))
            {
                error = "no head/hhea table";
                return null;
            }
            int upm = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(head + 18));
            int asc = BinaryPrimitives.ReadInt16BigEndian(bytes.AsSpan(hhea + 4));
            int desc = BinaryPrimitives.ReadInt16BigEndian(bytes.AsSpan(hhea + 6));
            int typoAsc = asc, typoDesc = desc;
            if (TryFindTable(bytes, "OS/2", out int os2, out int os2Len) && os2Len >= 72)
            {
                typoAsc = BinaryPrimitives.ReadInt16BigEndian(bytes.AsSpan(os2 + 68));
                typoDesc = BinaryPrimitives.ReadInt16BigEndian(bytes.AsSpan(os2 + 70));
            }
            if (upm <= 0 || asc - desc <= 0 || typoAsc - typoDesc <= 0)
            {
                error = "bad vertical metrics";
                return null;
            }
            return new FontFile(path, bytes, upm, asc, desc, typoAsc, typoDesc);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException)
        {
            error = e.Message;
            return null;
        }
    }

    private static string ReadTag(byte[] b, int at) =>
        new(new[] { (char)b[at], (char)b[at + 1], (char)b[at + 2], (char)b[at + 3] });

    private static bool TryFindTable(byte[] font, string tag, out int offset, out int length)
    {
        offset = length = 0;
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < numTables; i++)
        {
            // The table directory follows a 12-byte header, with 16 bytes per record: tag,
            // checksum, offset, length. The third record thus starts at 12 + 16 * 2 = 44.
            int rec = 12 + 16 * i;
            if (rec + 16 > font.Length) return false;
            if (ReadTag(font, rec) != tag) continue;
            offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec + 8));
            length = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec + 12));
            return offset >= 0 && offset + length <= font.Length;
        }
        return false;
    }

    /// <summary>Copies one face of a collection into a standalone font (tables shared by faces are copied).</summary>
    internal static byte[] ExtractFace(byte[] ttc, int faceIndex)
    {
        int numFonts = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(8));
        // A face index outside the collection falls back to the first face instead of failing.
        if (faceIndex < 0 || faceIndex >= numFonts) faceIndex = 0;
        int dir = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(12 + 4 * faceIndex));
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(ttc.AsSpan(dir + 4));
        int headerSize = 12 + 16 * numTables;

        // The first pass only adds up sizes, so that the result can be allocated once.
        long total = headerSize;
        for (int i = 0; i < numTables; i++)
        {
            int len = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(dir + 12 + 16 * i + 12));
            // Each table is rounded up to a multiple of 4, the alignment fonts require: 5 bytes
            // take 8, and 8 stay 8.
            total += (len + 3) & ~3;
        }
        var result = new byte[total];
        // The header and directory are copied whole, which keeps tags, checksums and lengths; only
        // the offsets are rewritten below.
        ttc.AsSpan(dir, headerSize).CopyTo(result);

        int write = headerSize;
        for (int i = 0; i < numTables; i++)
        {
            int rec = 12 + 16 * i;
            int srcOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(dir + rec + 8));
            int len = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(dir + rec + 12));
            ttc.AsSpan(srcOffset, len).CopyTo(result.AsSpan(write));
            // Offsets in a collection count from the start of the whole file, so each must be
            // replaced by the table's place in the new font.
            BinaryPrimitives.WriteUInt32BigEndian(result.AsSpan(rec + 8), (uint)write);
            // This must round just as the first pass did, or the tables would not fit the array.
            // The padding bytes stay zero from the allocation.
            write += (len + 3) & ~3;
        }
        return result;
    }
}
