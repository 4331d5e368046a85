/*
 * Holds the look of each tile set as fixed data: a pattern for floor and wall, a decor and nine
 * colours. The table is built once from hex strings when the class is initialised, and Theme picks
 * a row by its 1-based number, clamping numbers outside the range to the first or last row. Shade
 * derives lighter or darker tones by scaling red, green and blue and clamping each to 0..1.
 */
using Deepgate.Engine.Mathematics;

namespace Deepgate.Game.Content.Map;

/// <summary>
/// Sets may share a pattern and differ in colours and decor: Slabs serves sets 1, 6, 11, 15 and 18,
/// while Planks belongs to set 7 alone.
/// </summary>
public enum FloorPattern { Slabs, Cobble, Grain, Ice, Cracked, Planks, Plates, Bricks, Facets, Void }

/// <summary>
/// Chosen independently of the floor pattern: Bricks walls stand over Slabs in set 1, Bricks in set
/// 10 and Void in set 12.
/// </summary>
public enum WallPattern { Bricks, Rock, Ashlar, IceBlock, Logs, Metal, Organic }

public enum TileDecor { None, Moss, Snow, Embers, Bones, Vines, Crystals, Veins, Shells, Spores, Gilt, Runes }

/// <summary>
/// One dungeon's look: floor pair (checkerboard), wall in four shades from the lit top edge to the shadow,
/// and the accent that glows in its exit portal.
/// </summary>
public sealed record TileTheme(
    string Name, FloorPattern Floor, WallPattern Wall, TileDecor Decor,
    Color FloorA, Color FloorB, Color Grout, Color Speck,
    Color WallLight, Color WallTop, Color WallFace, Color WallDark, Color Accent);

/// <summary>The eighteen tile sets, numbered 1..18 as the map resource paths use them.</summary>
public static class MapPalette
{
    /// <summary>
    /// Must equal the number of rows in Themes. MapContent registers paths up to this number and
    /// Theme clamps to it, so a larger value would index past the table and a smaller one would
    /// leave the last rows unreachable.
    /// </summary>
    public const int TileSetCount = 18;

    private static Color H(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Passes the nine hex strings on by position, in the order of the record's colours. They are
    /// all plain strings, so two swapped values still compile and only show up as wrong colours.
    /// </summary>
    private static TileTheme T(string name, FloorPattern f, WallPattern w, TileDecor d,
        string floorA, string floorB, string grout, string speck,
        string light, string top, string face, string dark, string accent) =>
        new(name, f, w, d, H(floorA), H(floorB), H(grout), H(speck), H(light), H(top), H(face), H(dark), H(accent));

    /// <summary>
    /// A row's position is its identity: set n is row n - 1, so Theme(4) gives "ice", Theme(0)
    /// gives "stone" and Theme(25) gives "vault". BossTileSets refers to rows by number; stage 0
    /// uses set 3, "sand". Inserting or reordering rows would therefore change the look of existing
    /// rooms, whereas appending one and raising TileSetCount leaves them alone.
    /// </summary>
    private static readonly TileTheme[] Themes =
    {
        T("stone", FloorPattern.Slabs, WallPattern.Bricks, TileDecor.None,
            "4c4a5c", "444254", "2a2836", "5e5c72", "b4b2c8", "8a88a2", "5e5c74", "2a2838", "5fd4ff"),
        T("moss", FloorPattern.Cobble, WallPattern.Rock, TileDecor.Moss,
            "3e4c36", "37442f", "20281b", "55703c", "a2bf78", "6f8d52", "4b6339", "22301c", "9cff6a"),
        T("sand", FloorPattern.Grain, WallPattern.Ashlar, TileDecor.None,
            "b39362", "a88a5b", "7a5e36", "ccb07c", "fcebbd", "e6c98c", "b48c52", "6b4a28", "ffcf4a"),
        T("ice", FloorPattern.Ice, WallPattern.IceBlock, TileDecor.Snow,
            "8cb6d6", "7eaaca", "557a9c", "dcf2ff", "f2fbff", "bfe4fa", "82b2da", "3a5f86", "7ff0ff"),
        T("lava", FloorPattern.Cracked, WallPattern.Rock, TileDecor.Embers,
            "3a2a2a", "322323", "1a1010", "ff8a2a", "8c6456", "64463c", "46302a", "1c1010", "ff6a1a"),
        T("crypt", FloorPattern.Slabs, WallPattern.Bricks, TileDecor.Bones,
            "4a4258", "413a4f", "241e2e", "6c6280", "aca2bc", "7e7392", "5a506c", "28223a", "b07aff"),
        T("wood", FloorPattern.Planks, WallPattern.Logs, TileDecor.None,
            "7c5432", "704b2c", "3c2414", "9c6c40", "c89860", "9a6a3c", "704a2a", "361f10", "ffb040"),
        T("swamp", FloorPattern.Cobble, WallPattern.Organic, TileDecor.Vines,
            "4a4a2c", "414126", "272714", "6e7c3c", "9aa85a", "6c7a3c", "4a562a", "202812", "c8ff40"),
        T("crystal", FloorPattern.Facets, WallPattern.IceBlock, TileDecor.Crystals,
            "3c305c", "352a53", "1e1636", "8a70d0", "e2c4ff", "ac84ee", "7450bc", "34225e", "ff70ff"),
        T("brick", FloorPattern.Bricks, WallPattern.Bricks, TileDecor.None,
            "5c4236", "553c31", "2c1c16", "7a5444", "dc8a6a", "ac6048", "7c4030", "3a1a12", "ff8a5a"),
        T("marble", FloorPattern.Slabs, WallPattern.Ashlar, TileDecor.Gilt,
            "d6d2ca", "c8c3ba", "948f86", "f8f6f0", "fffdf6", "e2dccf", "b4ab9a", "6a6456", "f2c14e"),
        T("void", FloorPattern.Void, WallPattern.Bricks, TileDecor.Runes,
            "201b30", "1b172a", "0c0a14", "7a6aff", "6e5ca6", "473a78", "2e2552", "120e20", "8a5aff"),
        T("reef", FloorPattern.Grain, WallPattern.Organic, TileDecor.Shells,
            "2f6a6e", "2a6064", "173c40", "7ad8d0", "ffb8a4", "e08070", "aa5252", "4e2226", "5fd4ff"),
        T("blood", FloorPattern.Cracked, WallPattern.Organic, TileDecor.Veins,
            "4a1e24", "41191e", "220b0e", "9a2630", "c0545a", "8e3038", "641e26", "2a0a10", "ff3a4a"),
        T("jade", FloorPattern.Slabs, WallPattern.Bricks, TileDecor.Gilt,
            "2e5a4a", "285242", "15342a", "5aa080", "a4ecc4", "62b48c", "3c8466", "184434", "6affc0"),
        T("rust", FloorPattern.Plates, WallPattern.Metal, TileDecor.None,
            "4c4038", "443830", "221a16", "8c5c3a", "b88a66", "86604a", "5e4234", "2a1e18", "ffa040"),
        T("fungus", FloorPattern.Cobble, WallPattern.Rock, TileDecor.Spores,
            "2f2b3c", "2a2636", "16121e", "54486a", "7c6c92", "564a6c", "3c324e", "1a1426", "4affd8"),
        T("vault", FloorPattern.Slabs, WallPattern.Bricks, TileDecor.Gilt,
            "5a4628", "503e22", "2c2010", "f2c14e", "f8dc84", "d6ac48", "a07a26", "4e3810", "ffe27a"),
    };

    /// <summary>The theme of tile set n (1..18).</summary>
    public static TileTheme Theme(int n) => Themes[Math.Clamp(n, 1, TileSetCount) - 1];

    /// <summary>The colour darkened (k below 1) or lightened (above 1), alpha kept.</summary>
    public static Color Shade(Color c, float k) =>
        new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);

    /// <summary>Deep outline under walls, shared by every set so walls always read against the floor.</summary>
    public static readonly Color WallShadow = Color.FromHex("0d0b14");
}
