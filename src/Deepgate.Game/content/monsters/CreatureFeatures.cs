/*
 * Paints the parts that different body plans have in common onto a ShadedPainter, choosing the
 * variant from the genome. Horns and the wings draw the left side only: the wing methods run the
 * mirror pass themselves, while Horns leaves it to the caller. Eyes and Mouth place both sides
 * explicitly and belong after the mirror pass, because their highlights and pupils are not
 * symmetric. A plan therefore calls horns, crown, wings and marks first, then mirrors, then adds
 * the face. Rows grow downwards, so smaller y values are higher.
 */
namespace Deepgate.Game.Content.Monsters;

/// <summary>Eyes, mouths, horns, crowns, wings and marks shared by every body plan.</summary>
public static class CreatureFeatures
{
    /// <summary>
    /// The centre line lies between two pixel columns: with an even Size, columns Mid - 1 and Mid
    /// are the middle pair. That is why left and right offsets in the integer code differ by one.
    /// </summary>
    private const float Mid = ShadedPainter.Size / 2f;

    /// <summary>Small lift of the whole body in the animation frames (a breathing bob).</summary>
    public static int Bob(int phase) => phase is 1 or 2 ? -1 : 0;

    /// <summary>
    /// A pair of eyes (or one, or three) centred on the body line; pupils look left, the way the art faces.
    /// Drawn after the mirror pass.
    /// </summary>
    public static void Eyes(ShadedPainter p, MonsterGenome g, int y, int spread, bool big = false)
    {
        // With spread 2, lx is Mid - 3 and rx is Mid + 2. A dot is two pixels wide and starts at
        // rx - 1 on the right, so the pair fills Mid - 3 to Mid - 2 and Mid + 1 to Mid + 2, evenly
        // about the line.
        int lx = (int)Mid - 1 - spread, rx = (int)Mid + spread;
        switch (g.Eyes)
        {
            case MonsterGenome.EyeDots:
                Dot(p, lx, y);
                Dot(p, rx - 1, y);
                break;
            case MonsterGenome.EyeRound:
                Round(p, lx - (big ? 1 : 0), y, big);
                Round(p, rx - 1, y, big);
                break;
            case MonsterGenome.EyeCyclops:
                Cyclops(p, g, y, big ? 4f : 3.2f);
                break;
            case MonsterGenome.EyeGlowing:
                Slit(p, lx - 1, y, left: true);
                Slit(p, rx - 1, y, left: false);
                break;
            // Three eyes, and also the fallback for a value not listed above, so a creature is not
            // left without eyes. The pair drops one row to make room for the third eye above it.
            default:
                Dot(p, lx, y + 1);
                Dot(p, rx - 1, y + 1);
                Dot(p, (int)Mid - 1, y - 2);
                break;
        }
        // The inner end of each brow sits one row lower than the outer end, which gives the scowl.
        // A single central eye has no pair to frown over, so it is skipped.
        if (g.IsBoss && g.Eyes != MonsterGenome.EyeCyclops)
        {
            // Frown lines over the eyes.
            p.Set(lx - 1, y - 2, Mat.Line); p.Set(lx, y - 2, Mat.Line); p.Set(lx + 1, y - 1, Mat.Line);
            p.Set(rx + 1, y - 2, Mat.Line); p.Set(rx, y - 2, Mat.Line); p.Set(rx - 1, y - 1, Mat.Line);
        }
        if (g.Blush)
        {
            p.Set(lx - 1, y + 2, Mat.Blush, PaintMode.Over); p.Set(lx - 2, y + 2, Mat.Blush, PaintMode.Over);
            p.Set(rx + 1, y + 2, Mat.Blush, PaintMode.Over); p.Set(rx + 2, y + 2, Mat.Blush, PaintMode.Over);
        }
    }

    private static void Dot(ShadedPainter p, int x, int y)
    {
        p.Rect(x, y, 2, 2, Mat.Pupil);
        // The highlight is at the top left of both eyes, not mirrored, so the light seems to come
        // from one side.
        p.Set(x, y, Mat.Shine);
    }

    private static void Round(ShadedPainter p, int x, int y, bool big)
    {
        int w = big ? 4 : 3, h = big ? 4 : 3;
        p.Rect(x, y - 1, w, h, Mat.EyeWhite);
        // The pupil fills the two leftmost columns of the white, which turns the gaze to the left.
        p.Rect(x, y - (big ? 0 : 1) + (big ? 0 : 1), 2, big ? 3 : 2, Mat.Pupil);
        p.Set(x + 1, y, Mat.Shine);
        if (big) p.Set(x + 1, y + 1, Mat.Pupil);
    }

    private static void Cyclops(ShadedPainter p, MonsterGenome g, int y, float r)
    {
        // This changes the painter's Gem slot, which Crown also uses for its jewel.
        p.SetFlat(Mat.Gem, g.GlowColor);
        p.Circle(Mid, y + 0.5f, r + 0.6f, Mat.Line);
        p.Circle(Mid, y + 0.5f, r, Mat.EyeWhite);
        p.Circle(Mid - 1f, y + 0.5f, r * 0.62f, Mat.Gem);
        p.Rect((int)(Mid - 2.5f), y, 2, 2, Mat.Pupil);
        p.Set((int)(Mid - 1f), y - 1, Mat.Shine);
    }

    private static void Slit(ShadedPainter p, int x, int y, bool left)
    {
        p.Rect(x, y, 3, 1, Mat.Glow);
        // The extra pixel sits at the inner end of each slit, so the left and right eyes need
        // opposite columns.
        p.Set(left ? x + 2 : x, y - 1, Mat.Glow);
        p.Rect(x, y + 1, 3, 1, Mat.Line);
    }

    /// <summary>A mouth on the body line at row y, about width pixels wide; open tells an animation frame.</summary>
    public static void Mouth(ShadedPainter p, MonsterGenome g, int y, int width, bool open = false)
    {
        // Odd widths round down and the smallest mouth is two columns: width 5 gives Mid - 2 to
        // Mid + 1, the same as width 4.
        int half = Math.Max(1, width / 2);
        int x0 = (int)Mid - half, x1 = (int)Mid + half - 1;
        switch (g.Mouth)
        {
            case MonsterGenome.MouthSmile:
                p.Line(x0 + 1, y + 1, x1 - 1, y + 1, Mat.Line);
                p.Set(x0, y, Mat.Line); p.Set(x1, y, Mat.Line);
                break;
            case MonsterGenome.MouthFangs:
                p.Line(x0, y, x1, y, Mat.Line);
                p.Set(x0 + 1, y + 1, Mat.Tooth); p.Set(x1 - 1, y + 1, Mat.Tooth);
                if (width >= 6) { p.Set(x0 + 1, y + 2, Mat.Tooth); p.Set(x1 - 1, y + 2, Mat.Tooth); }
                break;
            case MonsterGenome.MouthMaw:
                p.Rect(x0, y, x1 - x0 + 1, open ? 3 : 2, Mat.Mouth);
                for (int x = x0; x <= x1; x += 2) p.Set(x, y, Mat.Tooth);
                // The span has an even number of columns, so the step of two stops one short of
                // x1. This puts a tooth in the right corner too.
                p.Set(x1, y, Mat.Tooth);
                break;
            case MonsterGenome.MouthTongue:
                p.Rect(x0 + 1, y, x1 - x0 - 1, 2, Mat.Mouth);
                p.Rect((int)Mid - 1, y + 1, 2, open ? 2 : 1, Mat.Tongue);
                break;
        }
    }

    /// <summary>Horns, antennae or ears on a head whose top row is top, spread pixels either side of the line.</summary>
    public static void Horns(ShadedPainter p, MonsterGenome g, int top, int spread)
    {
        float l = Mid - spread;
        // Bosses get longer curved and long horns; the other kinds ignore this value.
        int grow = g.IsBoss ? 2 : 0;
        switch (g.Horns)
        {
            case MonsterGenome.HornNubs:
                Pair(p, l - 0.5f, top + 1f, l + 1.5f, top + 1f, l + 0.5f, top - 1.5f, Mat.Accent);
                break;
            case MonsterGenome.HornCurved:
                // The two strokes share the point at l - 2.5, so any change to it must be made in
                // both or the horn breaks at the bend. The widths run from 1.4 through 1.0 to 0.4
                // for a continuous taper.
                p.Stroke(l + 0.5f, top + 1.5f, l - 2.5f, top - 1.5f - grow * 0.5f, 1.4f, 1.0f, Mat.Accent);
                p.Stroke(l - 2.5f, top - 1.5f - grow * 0.5f, l - 2f, top - 4f - grow, 1.0f, 0.4f, Mat.Accent);
                break;
            case MonsterGenome.HornLong:
                Pair(p, l - 1f, top + 1.5f, l + 2f, top + 1.5f, l - 2.5f, top - 4.5f - grow, Mat.Accent);
                break;
            case MonsterGenome.HornAntennae:
                p.Line((int)l + 1, top, (int)l - 1, top - 3, Mat.Line);
                p.Rect((int)l - 2, top - 5, 2, 2, Mat.Glow);
                break;
            case MonsterGenome.HornEars:
                // Ears use the body slot, not the horn slot, so they read as part of the head.
                Pair(p, l - 2f, top + 2.5f, l + 2.5f, top + 1.5f, l - 2f, top - 3f, Mat.Body);
                p.Triangle(l - 1f, top + 1.5f, l + 1f, top + 1.5f, l - 1.2f, top - 1f, Mat.Belly);
                break;
        }
    }

    private static void Pair(ShadedPainter p, float ax, float ay, float bx, float by, float cx, float cy, byte m) =>
        p.Triangle(ax, ay, bx, by, cx, cy, m);

    /// <summary>A gold crown with three points and a gem, its band resting on row bottom.</summary>
    public static void Crown(ShadedPainter p, int bottom, int halfWidth = 4)
    {
        int x0 = (int)Mid - halfWidth;
        int w = halfWidth * 2;
        // The crown is drawn whole and symmetric, so it comes out the same before or after the
        // mirror pass. With halfWidth 4 the band covers Mid - 4 to Mid + 3.
        p.Rect(x0, bottom - 1, w, 2, Mat.Gold);
        p.Triangle(x0 - 0.2f, bottom - 0.5f, x0 + 2.6f, bottom - 0.5f, x0 + 0.2f, bottom - 4.2f, Mat.Gold);
        p.Triangle(Mid - 1.6f, bottom - 0.5f, Mid + 1.6f, bottom - 0.5f, Mid, bottom - 5.2f, Mat.Gold);
        p.Triangle(x0 + w - 2.6f, bottom - 0.5f, x0 + w + 0.2f, bottom - 0.5f, x0 + w - 0.2f, bottom - 4.2f, Mat.Gold);
        p.Set((int)Mid - 1, bottom - 1, Mat.Gem);
        p.Set((int)Mid, bottom - 1, Mat.Gem);
    }

    /// <summary>Bat wings from the shoulders at row y; flap lifts (negative) or drops the tips.</summary>
    public static void BatWings(ShadedPainter p, int y, int span, int flap, byte m = Mat.Wing)
    {
        // The points run from shoulder s and wrist e to tip t, then back along the lower edge from
        // b1 to b4. The share of flap falls towards the body so the wing swings from a fixed
        // shoulder: a flap of -2 lifts the tip 2.6 rows, the wrist 2 and b3 only 0.4.
        float sx = Mid - 3f;
        var s = (X: sx, Y: (float)y);
        var e = (X: sx - span * 0.4f, Y: y - 4f + flap);
        var t = (X: Mid - span, Y: y - 1f + flap * 1.3f);
        var b1 = (X: t.X + 1.5f, Y: y + 5f + flap * 0.6f);
        var b2 = (X: sx - span * 0.5f, Y: y + 2.5f + flap * 0.4f);
        var b3 = (X: sx - span * 0.22f, Y: y + 6f + flap * 0.2f);
        var b4 = (X: sx, Y: y + 4f);
        // The five triangles fan out from the wrist e and share edges, so the membrane has no
        // gaps. Point b2 is higher than b1 and b3, which scallops the lower edge.
        p.Triangle(s.X, s.Y, e.X, e.Y, b4.X, b4.Y, m, PaintMode.Behind);
        p.Triangle(e.X, e.Y, b3.X, b3.Y, b4.X, b4.Y, m, PaintMode.Behind);
        p.Triangle(e.X, e.Y, b2.X, b2.Y, b3.X, b3.Y, m, PaintMode.Behind);
        p.Triangle(e.X, e.Y, b1.X, b1.Y, b2.X, b2.Y, m, PaintMode.Behind);
        p.Triangle(e.X, e.Y, t.X, t.Y, b1.X, b1.Y, m, PaintMode.Behind);
        // The arm along the leading edge and the fingers through the membrane.
        p.Stroke(s.X, s.Y, e.X, e.Y, 0.8f, 0.7f, Mat.Body, PaintMode.Over);
        p.Stroke(e.X, e.Y, t.X, t.Y, 0.7f, 0.5f, Mat.Body, PaintMode.Over);
        p.Line((int)e.X, (int)e.Y, (int)b1.X, (int)b1.Y, Mat.Line, PaintMode.Over);
        p.Line((int)e.X, (int)e.Y, (int)b3.X, (int)b3.Y - 1, Mat.Line, PaintMode.Over);
        // Mirrors the whole painter, not just the wing, so a caller must add its one-sided details
        // after this call.
        p.MirrorLeft();
    }

    /// <summary>Feathered wings from the shoulders at row y.</summary>
    public static void FeatherWings(ShadedPainter p, int y, int span, int flap, byte m = Mat.Wing)
    {
        float sx = Mid - 4f, tip = Mid - span;
        p.Triangle(sx, y - 1, tip, y - 4 + flap, sx + 1, y + 4, m, PaintMode.Behind);
        for (int k = 0; k < 3; k++)
        {
            // Each feather is 2.2 columns further in and one row lower than the last. For span 14
            // the centres are Mid - 12.5, Mid - 10.3 and Mid - 8.1.
            float fx = tip + 1.5f + k * 2.2f;
            p.Triangle(fx - 1.6f, y - 3 + flap + k, fx + 1.6f, y - 2 + flap + k, fx - 0.5f, y + 3 + flap * 0.6f + k, m, PaintMode.Behind);
        }
        p.MirrorLeft();
    }

    /// <summary>Spots, stripes or a pale belly over the shaded body inside a box.</summary>
    public static void Marks(ShadedPainter p, MonsterGenome g, float cx, float cy, float rx, float ry)
    {
        switch (g.Marks)
        {
            // The spots form two pairs at equal distances from cx, so with cx on the centre line
            // the mirror pass keeps the pattern.
            case MonsterGenome.MarkSpots:
                p.Circle(cx - rx * 0.55f, cy - ry * 0.35f, 1.3f, Mat.Pattern, PaintMode.Over);
                p.Circle(cx - rx * 0.2f, cy + ry * 0.45f, 1.0f, Mat.Pattern, PaintMode.Over);
                p.Circle(cx + rx * 0.55f, cy - ry * 0.35f, 1.3f, Mat.Pattern, PaintMode.Over);
                p.Circle(cx + rx * 0.2f, cy + ry * 0.45f, 1.0f, Mat.Pattern, PaintMode.Over);
                break;
            case MonsterGenome.MarkStripes:
                // The first stripe is two rows below the top of the box. For cy = 20 and ry = 3
                // the loop starts at 19 and stops before 23, giving rows 19 and 22.
                for (int y = (int)(cy - ry) + 2; y < cy + ry; y += 3)
                    p.Rect((int)(cx - rx), y, (int)(rx * 2) + 1, 1, Mat.Pattern, PaintMode.Over);
                break;
            case MonsterGenome.MarkBelly:
                p.Ellipse(cx, cy + ry * 0.3f, rx * 0.6f, ry * 0.55f, Mat.Belly, PaintMode.Over);
                break;
        }
    }
}
