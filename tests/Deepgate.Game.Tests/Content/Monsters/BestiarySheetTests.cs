/*
 * Measures the generated art of monsters, crates, skill pieces and pickups pixel by pixel, to
 * catch frames that are nearly empty, cut off or half transparent. Both tests send each frame
 * through Measure, which makes the transparency check itself and returns the other two results.
 * The monster test also gathers a contact sheet as it goes. When the environment variable gives a
 * path, that sheet and the further sheets from the two writer methods are saved as PNG files next
 * to each other.
 */
using Deepgate.Engine.Rendering;
using Deepgate.Game.Content.Monsters;

namespace Deepgate.Game.Tests.Content.Monsters;

public sealed class BestiarySheetTests
{
    /// <summary>Set DEEPGATE_BESTIARY to a file path to also write the sheet as a PNG.</summary>
    private static readonly string? SheetPath = Environment.GetEnvironmentVariable("DEEPGATE_BESTIARY");

    [Fact]
    public void Every_crate_piece_and_pickup_frame_is_drawn_and_fully_opaque_where_solid()
    {
        var sprites = Enumerable.Range(1, CrateArt.Count).Select(CrateArt.Get)
            .Concat(SkillPieceArt.Ids.SelectMany(id => SkillPieceArt.Get(id).Frames))
            .Concat(PickupLooks.Names().SelectMany(PickupLooks.Get));
        // Measure also fails the test by itself, so the two asserts here cover just the size and
        // the edge.
        foreach (var s in sprites)
        {
            var (solid, touchesEdge) = Measure(s);
            Assert.True(solid > 20, $"{s.Name} has only {solid} solid pixels");
            Assert.False(touchesEdge, $"{s.Name} is cut off at its frame edge");
        }
    }

    [Fact]
    public void Every_monster_frame_has_a_body_inside_its_outline_margin()
    {
        // The sheet is filled on every run but rendered only if SheetPath is set. A failed assert
        // in the loop ends the test before anything is written.
        var sheet = new ContactSheet(columns: 20, cell: 34, scale: 3);
        foreach (int n in MonsterLooks.MonsterNumbers())
        {
            var art = MonsterSprites.Get(n);
            foreach (var frame in art.Frames)
            {
                var (solid, touchesEdge) = Measure(frame);
                Assert.True(solid > 60, $"m{n} {frame.Name} has only {solid} solid pixels");
                Assert.False(touchesEdge, $"m{n} {frame.Name} reaches the frame edge, where the elite outline cannot go");
            }
            sheet.Add(art.Frames[0]);
        }
        // Crates, pieces and pickups join the monsters already on the sheet, each group starting
        // on a new row.
        if (SheetPath != null)
        {
            sheet.NewRow();
            for (int n = 1; n <= CrateArt.Count; n++) sheet.Add(CrateArt.Get(n));
            sheet.NewRow();
            foreach (string id in SkillPieceArt.Ids)
                foreach (var f in SkillPieceArt.Get(id).Frames) sheet.Add(f);
            sheet.NewRow();
            foreach (string name in PickupLooks.Names()) sheet.Add(PickupLooks.Get(name)[0]);
            var (w, h, px) = sheet.Render();
            PngWriter.Write(SheetPath, w, h, px);
            WritePlanSheets(SheetPath);
            WriteItemSheet(SheetPath);
        }
    }

    private static void WriteItemSheet(string path)
    {
        var sheet = new ContactSheet(columns: 16, cell: 34, scale: 4);
        for (int n = 1; n <= CrateArt.Count; n++) sheet.Add(CrateArt.Get(n));
        sheet.NewRow();
        foreach (string id in SkillPieceArt.Ids)
            foreach (var f in SkillPieceArt.Get(id).Frames) sheet.Add(f);
        sheet.NewRow();
        foreach (string name in PickupLooks.Names()) sheet.Add(PickupLooks.Get(name)[0]);
        var (w, h, px) = sheet.Render();
        // ChangeExtension with null strips the extension, so out/sheet.png gives
        // out/sheet-items.png and the main sheet is not overwritten.
        PngWriter.Write(Path.ChangeExtension(path, null) + "-items.png", w, h, px);
    }

    /// <summary>One row per body plan: a few of its creatures, then the animation of the first.</summary>
    private static void WritePlanSheets(string path)
    {
        var plans = Enum.GetValues<CreaturePlan>();
        // Two sheets of ten plans each, in the order of the enum values: the first takes positions
        // 0 to 9, the second 10 to 19.
        for (int half = 0; half < 2; half++)
        {
            var sheet = new ContactSheet(columns: 12, cell: 34, scale: 4);
            foreach (var plan in plans.Skip(half * 10).Take(10))
            {
                // Each plan needs at least one monster number, because members[0] is read below
                // both as filler and for the animation.
                var members = MonsterLooks.MonsterNumbers().Where(n => MonsterLooks.Genome(n).Plan == plan).ToList();
                foreach (int n in members.Take(8)) sheet.Add(MonsterSprites.Get(n).Frames[0]);
                // Repeats the first creature until eight are placed, so that the animation starts
                // in the same column on each row. With 3 members it is added 5 more times. This
                // lines up as long as each sprite is one cell wide, and it leaves 4 of the 12
                // columns before the frames wrap.
                for (int k = members.Count; k < 8; k++) sheet.Add(MonsterSprites.Get(members[0]).Frames[0]);
                foreach (var f in MonsterSprites.Get(members[0]).Frames) sheet.Add(f);
                sheet.NewRow();
            }
            var (w, h, px) = sheet.Render();
            PngWriter.Write(Path.ChangeExtension(path, null) + "-plans" + half + ".png", w, h, px);
        }
    }

    /// <summary>
    /// Counts the pixels with alpha of 0x80 or more and tells whether one lies on the outermost row
    /// or column. It fails the test if any such pixel is not fully opaque, so callers can take the
    /// count as opaque pixels.
    /// </summary>
    private static (int Solid, bool TouchesEdge) Measure(Sprite s)
    {
        int solid = 0;
        bool edge = false;
        bool halfSeen = false;
        int w = (int)s.Region.Width, h = (int)s.Region.Height;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Coordinates are relative to the region, which need not start at the texture's
                // origin.
                uint p = s.Texture.GetPixel((int)s.Region.X + x, (int)s.Region.Y + y);
                // Bodies are opaque; only shadows and glows are see-through, and those stay under half so
                // the elite outline treats them as empty.
                uint a = p & 0xFF;
                // Alpha is the low byte. 0x7F is skipped as shadow or glow, 0x80 to 0xFE is an
                // error, and 0xFF is body.
                if (a is >= 0x80 and < 0xFF) halfSeen = true;
                if (a < 0x80) continue;
                solid++;
                if (x == 0 || y == 0 || x == w - 1 || y == h - 1) edge = true;
            }
        Assert.False(halfSeen, $"{s.Name} has half-transparent body pixels");
        return (solid, edge);
    }
}
