/*
 * Paints projectile pictures one frame at a time: a drawing is handed a painter and the frame
 * number f, ties colours to material slots, then lays down circles, triangles and strokes in fixed
 * grid coordinates. Order carries the design, since later shapes cover earlier ones and a shape in
 * Mat.None cuts a hole in what is already there. Chakram, Fireball and GreenBlades build their
 * curved arms through Blade. Bubble and BubbleFill form a pair: the first paints the rim and
 * glints, the second tints the cells left empty inside. Nothing is remembered between calls, so a
 * frame depends only on its arguments.
 */
using Deepgate.Engine.Mathematics;
using Deepgate.Game.Content.Monsters;

namespace Deepgate.Game.Content.Weapons.Shots;

// The drawings, on grids with y growing downward: "up-left" is toward the grid's first row and column.
public static partial class ShotArt
{
    internal static void FrostLance(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Frost);
        p.SetRamp(Mat.Accent, MonsterPalette.Sky);
        p.Halo(MonsterPalette.GlowCyan, f == 0 ? 0.35f : 0.45f);
        // A shaft of frost light ending in a barbed head.
        p.Stroke(16.5f, 16.5f, 8f, 8f, 0.9f, 1.1f, Mat.Accent);
        // The head's point lies on the x = y diagonal and its two other corners mirror each other
        // across it, which keeps the lance aimed exactly up-left.
        p.Triangle(2.6f, 2.6f, 11f, 6f, 6f, 11f, Mat.Body);
        p.Triangle(8f, 5f, 11.5f, 4.5f, 10f, 8f, Mat.Body);
        // The second barb is the first with x and y swapped. Move a corner of one and the other
        // needs the same swap, or the head turns lopsided.
        p.Triangle(5f, 8f, 4.5f, 11.5f, 8f, 10f, Mat.Body);
        p.Line(4, 4, 8, 8, Mat.Shine);
        // The glint sits at (16, 16) on frame 0 and (15, 15) on frame 1, one cell nearer the head.
        p.Set(16 - f, 16 - f, Mat.Shine);
    }

    internal static void Chakram(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Cyan);
        p.SetRamp(Mat.Accent, MonsterPalette.Slate);
        // Four hooked blades, all sweeping the same way so the spin reads.
        for (int k = 0; k < 4; k++) Blade(p, 10f, 10f, MathF.PI / 2f * k, 4.5f, 0.6f, 8.6f, 0.45f, Mat.Body);
        // The blades' base corners lie 4.5 from the centre, so this disc of 5.5 hides the joints
        // and has to follow them.
        p.Circle(10f, 10f, 5.5f, Mat.Accent);
        // Covers all but the outer 1.3 of the disc below, which stays visible as a dark ring.
        p.Circle(10f, 10f, 4.2f, Mat.Body);
        // The hole comes after both discs; cut any earlier, they would fill it again.
        p.Circle(10f, 10f, 2f, Mat.None);
        p.Dots(Mat.Shine, (7, 7), (8, 6));
    }

    /// <summary>A curved blade leaving a hub: a base on the hub's rim, its tip swept round by <paramref name="hook"/> radians.</summary>
    private static void Blade(ShadedPainter p, float cx, float cy, float a, float rBase, float halfSpan, float rTip, float hook, byte m)
    {
        // Angles grow clockwise on screen because y points down, so a positive hook sweeps the tip
        // clockwise. For the Chakram's first blade (a = 0, halfSpan 0.6, rBase 4.5) the base
        // corners land near (13.7, 7.5) and (13.7, 12.5), and the tip near (17.7, 13.7).
        float b1x = cx + MathF.Cos(a - halfSpan) * rBase, b1y = cy + MathF.Sin(a - halfSpan) * rBase;
        float b2x = cx + MathF.Cos(a + halfSpan) * rBase, b2y = cy + MathF.Sin(a + halfSpan) * rBase;
        float tx = cx + MathF.Cos(a + hook) * rTip, ty = cy + MathF.Sin(a + hook) * rTip;
        float mr = (rBase + rTip) * 0.55f;
        // This extra corner lies outside the straight edge from the second base corner to the tip,
        // and so gives the blade its belly. With the Chakram's numbers it is 7.2 from the hub at
        // 0.76 radians, near (15.2, 15.0), where the straight edge would pass at about y = 13.
        float mx = cx + MathF.Cos(a + hook * 0.35f + halfSpan) * mr, my = cy + MathF.Sin(a + hook * 0.35f + halfSpan) * mr;
        p.Triangle(b1x, b1y, b2x, b2y, tx, ty, m);
        p.Triangle(b2x, b2y, mx, my, tx, ty, m);
    }

    internal static void Arrow(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Frost);
        p.SetRamp(Mat.Accent, Palette.WoodLight);
        p.SetRamp(Mat.Pattern, MonsterPalette.Red);
        p.Stroke(15f, 15f, 6f, 6f, 0.6f, 0.6f, Mat.Accent);
        p.Triangle(2.6f, 2.6f, 9.5f, 4.8f, 4.8f, 9.5f, Mat.Body);
        // Red fletching at the tail.
        p.Triangle(12f, 14.5f, 14.5f, 12f, 15.5f, 17.5f, Mat.Pattern);
        // Both feathers share the edge from (12, 14.5) to (14.5, 12) and swap the coordinates of
        // their tips, which leaves a notch between them on the diagonal.
        p.Triangle(12f, 14.5f, 14.5f, 12f, 17.5f, 15.5f, Mat.Pattern);
        // Draws the end of the shaft again, because the feathers have just covered it.
        p.Stroke(13f, 13f, 17f, 17f, 0.6f, 0.6f, Mat.Accent);
        p.Set(4, 4, Mat.Shine);
    }

    internal static void SplitOrb(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Violet);
        p.SetRamp(Mat.Belly, MonsterPalette.Magenta);
        p.SetRamp(Mat.Gold, Palette.Gold);
        p.Halo(MonsterPalette.GlowViolet, f == 0 ? 0.3f : 0.45f);
        p.Circle(9f, 9f, 5.5f, Mat.Body);
        p.Circle(9f, 9f, 3.5f, Mat.Belly, PaintMode.Over);
        // A golden seam across the middle: it is about to break in two.
        p.Line(4, 9, 14, 9, Mat.Gold);
        // Thickens the seam to three cells at its middle column.
        p.Dots(Mat.Gold, (9, 8), (9, 10));
        p.Dots(Mat.Shine, (6, 6), (7, 5));
    }

    internal static void Fireball(ShadedPainter p, int f, Color outer, Color core, int tongues)
    {
        p.SetRamp(Mat.Body, outer);
        p.SetRamp(Mat.Belly, core);
        p.SetRamp(Mat.Accent, Palette.FlameCore);
        p.Halo(Palette.Flame, 0.4f);
        // Tongues curl one way round the ball, so its spin shows; they flicker longer every other frame.
        float len = f == 0 ? 8.2f : 8.8f, turn = f == 1 ? 0.3f : 0f;
        for (int k = 0; k < tongues; k++)
        {
            // Spreads the tongues evenly: six would stand 60° apart. Only frame 1 adds the turn of
            // 0.3 radians, about 17°. With zero tongues the loop is skipped and the bare ball
            // remains.
            float a = 2f * MathF.PI / tongues * k + turn;
            Blade(p, 10f, 10f, a, 4f, 0.7f, len, 0.55f, Mat.Body);
            // Same direction but narrower and 2.5 shorter, so the outer colour stays visible as an
            // edge: on frame 0 it reaches 5.7 against 8.2.
            Blade(p, 10f, 10f, a, 3f, 0.45f, len - 2.5f, 0.45f, Mat.Belly);
        }
        // Painted after the tongues to hide their bases, which start 4 and 3 from the centre,
        // inside this radius of 4.6.
        p.Circle(10f, 10f, 4.6f, Mat.Body);
        p.Circle(10f, 10f, 3.4f, Mat.Belly);
        p.Circle(9.5f, 9.5f, 1.8f, Mat.Accent);
        p.Set(8, 8, Mat.Shine);
    }

    internal static void AcidDrop(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.SlimeGreen);
        p.SetRamp(Mat.Belly, MonsterPalette.Lime);
        p.Halo(MonsterPalette.GlowGreen, 0.3f);
        // Round below, pointed above: a drop that falls.
        p.Circle(11f, 13.5f, 5.5f, Mat.Body);
        // The base at y = 12 is 5.3 wide on either side of x = 11. The circle's half-width at that
        // height is the square root of 5.5² - 1.5², also about 5.3, so the sides meet without a
        // step. Changing the circle means working this out again.
        p.Triangle(11f, 2.6f, 5.7f, 12f, 16.3f, 12f, Mat.Body);
        p.Ellipse(10f, 14f, 2.5f, 3f, Mat.Belly, PaintMode.Over);
        p.Dots(Mat.Shine, (8, 11), (8, 12), (9, 9));
    }

    internal static void Blast(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Red);
        p.SetRamp(Mat.Belly, Palette.Flame);
        p.SetRamp(Mat.Accent, Palette.FlameCore);
        p.SetRamp(Mat.Pattern, Palette.StoneLight);
        p.Halo(Palette.Flame, 0.45f);
        // The frames are three different pictures rather than variations of one, and any f other
        // than 0 or 1 gets the smoke.
        switch (f)
        {
            case 0:
                // The flash.
                p.Circle(16f, 16f, 6f, Mat.Belly);
                p.Circle(16f, 16f, 3.5f, Mat.Accent);
                for (int k = 0; k < 8; k++)
                {
                    float a = MathF.PI / 4f * k;
                    // The rays start at 6, exactly on the rim of the flash, and run out to 10.
                    p.Stroke(16f + MathF.Cos(a) * 6f, 16f + MathF.Sin(a) * 6f, 16f + MathF.Cos(a) * 10f, 16f + MathF.Sin(a) * 10f, 1f, 0.5f, Mat.Accent);
                }
                break;
            case 1:
                // The fireball, lumpy at the rim.
                for (int k = 0; k < 7; k++)
                {
                    float a = 2f * MathF.PI / 7f * k;
                    p.Circle(16f + MathF.Cos(a) * 7f, 16f + MathF.Sin(a) * 7f, 4.5f, Mat.Body);
                }
                // The lumps reach 7 + 4.5 = 11.5 from the centre; this disc of 9 covers their
                // inner parts and leaves 2.5 of bumpy edge.
                p.Circle(16f, 16f, 9f, Mat.Belly);
                p.Circle(15f, 15f, 5f, Mat.Accent, PaintMode.Over);
                p.Set(12, 12, Mat.Shine);
                break;
            default:
                // Smoke with embers still glowing in it.
                p.Halo(Palette.Flame, 0.25f);
                for (int k = 0; k < 6; k++)
                {
                    float a = 2f * MathF.PI / 6f * k + 0.4f;
                    p.Circle(16f + MathF.Cos(a) * 7.5f, 16f + MathF.Sin(a) * 7.5f, 4.5f, Mat.Pattern);
                }
                p.Circle(16f, 16f, 7f, Mat.Body);
                p.Circle(16f, 16f, 4f, Mat.Belly, PaintMode.Over);
                // These cells lie just beyond the radius 7 of the red disc, so the embers show
                // against the smoke.
                p.Dots(Mat.Accent, (10, 20), (22, 11), (20, 22));
                break;
        }
    }

    internal static void Crescent(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Violet);
        p.SetRamp(Mat.Belly, Color.FromHex("e2b8ff"));
        p.Halo(MonsterPalette.GlowViolet, f == 0 ? 0.4f : 0.3f);
        // A wave of purple light: its tips lie on the up-left / down-right diagonal and it bulges up-right,
        // so the turns of the sweep stand it upright with its bulge leading.
        p.Circle(15f, 17f, 12f, Mat.Body);
        // Cuts the crescent out of the disc. The cutter's centre is about 6.4 down-left of the
        // first, so along the up-right diagonal it ends 5.1 from that centre and leaves a bulge
        // 6.9 thick, while on the far side it passes the rim and opens the shape.
        p.Circle(10.5f, 21.5f, 11.5f, Mat.None);
        p.Circle(14.5f, 17.5f, 10f, Mat.Belly, PaintMode.Over);
        // The same radius as the light disc, shifted 2.5 left and 2.5 down, so only an arc up to
        // 3.5 wide stays light on the up-right side.
        p.Circle(12f, 20f, 10f, Mat.Body, PaintMode.Over);
        for (int k = 0; k < 9; k++)
        {
            // Negative angles point up the grid. The nine glints run from -18° to -162° in steps
            // of 18°, and frame 1 shifts them by about 3°.
            float a = -MathF.PI * (0.1f + k * 0.1f) + (f == 1 ? 0.05f : 0f);
            // The casts drop the fraction and so pick the cell holding the point: for k = 0 on
            // frame 0, (25.5, 13.6) becomes (25, 13).
            p.Set((int)(15f + MathF.Cos(a) * 11f), (int)(17f + MathF.Sin(a) * 11f), Mat.Shine, PaintMode.Over);
        }
    }

    internal static void Snowflake(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Sky);
        p.SetRamp(Mat.Belly, MonsterPalette.Frost);
        p.Halo(MonsterPalette.GlowCyan, 0.3f);
        for (int k = 0; k < 6; k++)
        {
            float a = MathF.PI / 3f * k;
            float ca = MathF.Cos(a), sa = MathF.Sin(a);
            p.Stroke(9f, 9f, 9f + ca * 6.5f, 9f + sa * 6.5f, 1.3f, 0.8f, Mat.Body);
            // A little fork on every arm.
            float bx = 9f + ca * 4f, by = 9f + sa * 4f;
            // The fork leaves the arm 4 from the centre at about 46°. It gets only 4 + 2.2 · cos
            // 0.8 = 5.5 along the arm, so the arm's own end at 6.5 stays the outermost point.
            p.Stroke(bx, by, bx + MathF.Cos(a + 0.8f) * 2.2f, by + MathF.Sin(a + 0.8f) * 2.2f, 0.6f, 0.6f, Mat.Body);
            p.Stroke(bx, by, bx + MathF.Cos(a - 0.8f) * 2.2f, by + MathF.Sin(a - 0.8f) * 2.2f, 0.6f, 0.6f, Mat.Body);
        }
        p.Circle(9f, 9f, 2f, Mat.Belly);
        p.Set(8, 8, Mat.Shine);
    }

    /// <summary>
    /// Only the flames depend on f: frame 1 turns the eight spikes by 22.5°, half their spacing, so
    /// they stand where the gaps were.
    /// </summary>
    internal static void Meteor(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Brown);
        p.SetRamp(Mat.Pattern, Color.FromHex("5a3a28"));
        p.SetRamp(Mat.Belly, Palette.Flame);
        p.SetRamp(Mat.Accent, Palette.FlameCore);
        p.Halo(Palette.Flame, 0.4f);
        // Flames on every side: the rock never turns, whichever way it flies.
        for (int k = 0; k < 8; k++) p.Spike(10f, 10f, MathF.PI / 4f * k + (f == 1 ? MathF.PI / 8f : 0f), 0f, 3f, 8.3f, Mat.Belly);
        p.Circle(10f, 10f, 6f, Mat.Accent);
        // A lumpy rock with two pits.
        p.Circle(10f, 10f, 4.3f, Mat.Body);
        // This lump reaches 2.2 + 2.6 = 4.8 from the centre, past the rock's 4.3 but inside the
        // glow's 6, so a bright ring remains all the way round.
        p.Circle(12f, 11f, 2.6f, Mat.Body);
        p.Circle(11.5f, 8.5f, 1.2f, Mat.Pattern, PaintMode.Over);
        p.Circle(8.5f, 12f, 1f, Mat.Pattern, PaintMode.Over);
        p.Set(8, 8, Mat.Shine);
    }

    internal static void Star(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Amber);
        p.SetRamp(Mat.Belly, MonsterPalette.Lemon);
        p.Halo(MonsterPalette.GlowYellow, f == 0 ? 0.3f : 0.45f);
        // The two sets of points trade length to twinkle: on frame 1 the upright ones grow by 0.5
        // while the diagonal ones shrink by 0.5 on each axis.
        float big = f == 0 ? 7f : 7.5f, small = f == 0 ? 4f : 3.5f;
        p.Triangle(9f, 9f - big, 7.5f, 9f, 10.5f, 9f, Mat.Body);
        p.Triangle(9f, 9f + big, 7.5f, 9f, 10.5f, 9f, Mat.Body);
        p.Triangle(9f - big, 9f, 9f, 7.5f, 9f, 10.5f, Mat.Body);
        p.Triangle(9f + big, 9f, 9f, 7.5f, 9f, 10.5f, Mat.Body);
        p.Stroke(9f - small, 9f - small, 9f + small, 9f + small, 0.6f, 0.6f, Mat.Belly);
        p.Stroke(9f - small, 9f + small, 9f + small, 9f - small, 0.6f, 0.6f, Mat.Belly);
        p.Circle(9f, 9f, 2.2f, Mat.Belly);
        p.Set(8, 8, Mat.Shine);
    }

    internal static void Icicle(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.Frost);
        p.SetRamp(Mat.Belly, MonsterPalette.Sky);
        p.SetRamp(Mat.Accent, MonsterPalette.Snow);
        p.Halo(MonsterPalette.GlowCyan, 0.3f);
        // Point down: it only ever falls.
        p.Triangle(5f, 4f, 15f, 4f, 10f, 17.5f, Mat.Body);
        p.Triangle(9f, 6f, 12.5f, 6f, 10.5f, 14f, Mat.Belly, PaintMode.Over);
        // Painted after the body so that the cap covers its flat top edge at y = 4.
        p.Rect(4, 3, 12, 2, Mat.Accent);
        p.Dots(Mat.Shine, (7, 6), (8, 8));
    }

    internal static void BlazeDagger(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, Color.FromHex("f0c8a0"));
        p.SetRamp(Mat.Accent, MonsterPalette.Crimson);
        p.SetRamp(Mat.Belly, Palette.Flame);
        p.SetRamp(Mat.Gold, Palette.Gold);
        p.Halo(Palette.Flame, 0.4f);
        // Flames lick back along the blade.
        float lick = f == 0 ? 0f : 1f;
        p.Triangle(5f, 8f, 9f, 12f, 11f + lick, 16f - lick, Mat.Belly);
        // Mirrors the flame above across the diagonal. Frame 1 moves the tips from (11, 16) and
        // (16, 11) to (12, 15) and (15, 12), closer to the blade, which is painted over both.
        p.Triangle(8f, 5f, 12f, 9f, 16f - lick, 11f + lick, Mat.Belly);
        p.Stroke(12f, 12f, 3.2f, 3.2f, 1.8f, 0.6f, Mat.Body);
        p.Stroke(10f, 15.5f, 15.5f, 10f, 0.9f, 0.9f, Mat.Gold);
        p.Stroke(13.5f, 13.5f, 16f, 16f, 0.9f, 0.9f, Mat.Accent);
        p.Circle(16.5f, 16.5f, 1.3f, Mat.Gold);
        p.Line(4, 4, 9, 9, Mat.Shine);
    }

    internal static void GreenBlades(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, MonsterPalette.SlimeGreen);
        p.SetRamp(Mat.Accent, MonsterPalette.Shadow);
        p.Halo(MonsterPalette.GlowGreen, 0.3f);
        // Three long curved blades round a dark hub, a pinwheel that reads at any turn.
        for (int k = 0; k < 3; k++)
        {
            float a = 2f * MathF.PI / 3f * k;
            Blade(p, 10f, 10f, a, 2.8f, 0.8f, 8.6f, 0.65f, Mat.Body);
            // Angle 0.6 is close to the tip's hook of 0.65, so the glint follows the curve of the
            // blade; the first one falls on cell (14, 13).
            p.Set((int)(10f + MathF.Cos(a + 0.6f) * 5.5f), (int)(10f + MathF.Sin(a + 0.6f) * 5.5f), Mat.Shine);
        }
        p.Circle(10f, 10f, 2.8f, Mat.Accent);
        p.Set(10, 10, Mat.Line);
    }

    internal static void Crystal(ShadedPainter p, int f, bool vertical)
    {
        p.SetRamp(Mat.Body, vertical ? MonsterPalette.Frost : MonsterPalette.Rose);
        p.SetRamp(Mat.Accent, vertical ? MonsterPalette.Indigo : MonsterPalette.Violet);
        p.Halo(vertical ? MonsterPalette.GlowCyan : MonsterPalette.GlowViolet, f == 0 ? 0.3f : 0.45f);
        // Pointed at both ends: one look serves both ways along its axis.
        float a0 = 2.5f, a1 = 21.5f, w = 4.5f;
        if (vertical)
        {
            // The two halves share their base at y = 12, and the points at 2.5 and 21.5 are both
            // 9.5 from it, so the crystal looks the same flipped end for end.
            p.Triangle(12f, a0, 12f - w, 12f, 12f + w, 12f, Mat.Body);
            p.Triangle(12f, a1, 12f - w, 12f, 12f + w, 12f, Mat.Body);
            p.Triangle(12f, 7f, 10f, 12f, 14f, 12f, Mat.Accent);
            p.Triangle(12f, 17f, 10f, 12f, 14f, 12f, Mat.Accent);
            p.Line(11, 5, 11, 9, Mat.Shine);
        }
        else
        {
            // This branch is the vertical one with x and y swapped, down to the glint, so a change
            // of shape belongs in both.
            p.Triangle(a0, 12f, 12f, 12f - w, 12f, 12f + w, Mat.Body);
            p.Triangle(a1, 12f, 12f, 12f - w, 12f, 12f + w, Mat.Body);
            p.Triangle(7f, 12f, 12f, 10f, 12f, 14f, Mat.Accent);
            p.Triangle(17f, 12f, 12f, 10f, 12f, 14f, Mat.Accent);
            p.Line(5, 11, 9, 11, Mat.Shine);
        }
    }

    /// <summary>
    /// Also bounds the loops of BubbleFill. The centre 9 written in both bubble methods is half of
    /// it and has to change with it.
    /// </summary>
    internal const int BubbleSize = 18;

    internal static void Bubble(ShadedPainter p, int f)
    {
        p.SetFlat(Mat.Body, MonsterPalette.Cyan);
        p.SetFlat(Mat.Belly, MonsterPalette.Rose);
        // Frame 1 is 0.4 wider and 0.4 lower each way, which makes the bubble wobble.
        float rx = f == 0 ? 6.5f : 6.9f, ry = f == 0 ? 6.5f : 6.1f;
        p.Ellipse(9f, 9f, rx, ry, Mat.Body);
        // Leaves a rim 1.2 thick. The glints must follow, since cells such as (6, 6) lie inside
        // this hole and would be erased.
        p.Ellipse(9f, 9f, rx - 1.2f, ry - 1.2f, Mat.None);
        // A rosy sheen low on the right, a bright glint up on the left.
        p.Dots(Mat.Belly, (12, 13), (13, 12));
        p.Dots(Mat.Shine, (6, 5), (5, 6), (6, 6), (8, 5));
    }

    /// <summary>The see-through inside of the bubble.</summary>
    internal static void BubbleFill(PixelCanvas canvas, int ox, int f)
    {
        var film = MonsterPalette.Cyan.WithAlpha(0.3f);
        // These are the radii of the hole in Bubble, its own less 1.2: 6.5 gives 5.3, 6.9 gives
        // 5.7 and 6.1 gives 4.9. Change them together, or the film falls short of the rim.
        float rx = f == 0 ? 5.3f : 5.7f, ry = f == 0 ? 5.3f : 4.9f;
        for (int y = 0; y < BubbleSize; y++)
            for (int x = 0; x < BubbleSize; x++)
            {
                // Adding 0.5 tests the middle of the cell. On frame 0 in column 9, row 4 gives dy
                // of about -0.85 and is inside, while row 3 gives -1.04 and is out.
                float dx = (x + 0.5f - 9f) / rx, dy = (y + 0.5f - 9f) / ry;
                // Filling only empty cells keeps the rim and glints intact, so the bubble must
                // already be on the canvas. The offset applies to x alone: frames lie side by
                // side.
                if (dx * dx + dy * dy <= 1f && canvas.IsEmpty(ox + x, y)) canvas.Set(ox + x, y, film);
            }
    }

    internal static void FireSword(ShadedPainter p, int f)
    {
        p.SetRamp(Mat.Body, Color.FromHex("f4d6c8"));
        p.SetRamp(Mat.Accent, MonsterPalette.Crimson);
        p.SetRamp(Mat.Belly, MonsterPalette.Red);
        p.SetRamp(Mat.Pattern, Palette.FlameCore);
        p.SetRamp(Mat.Gold, Palette.Gold);
        p.Halo(MonsterPalette.GlowRed, 0.4f);
        // A cloud of fire wrapped round the blade, curling the other way every frame.
        float c = f == 0 ? 0f : 1.2f;
        // The four puffs drift by c in turn down, right, down and right, so the cloud changes
        // shape instead of sliding as a whole.
        p.Circle(10f, 13f + c, 4f, Mat.Belly);
        p.Circle(13f + c, 10f, 4f, Mat.Belly);
        p.Circle(7f, 8f + c, 3f, Mat.Belly);
        p.Circle(8f + c, 6f, 2.5f, Mat.Belly);
        p.Circle(10.5f, 11.5f, 2.5f, Mat.Pattern, PaintMode.Over);
        // The sword goes on after the fire, and hilt parts after the blade, so each piece covers
        // the end of the one before.
        p.Stroke(18f, 18f, 3.5f, 3.5f, 2f, 0.7f, Mat.Body);
        p.Stroke(15f, 21.5f, 21.5f, 15f, 1.2f, 1.2f, Mat.Gold);
        p.Stroke(19.5f, 19.5f, 23f, 23f, 1.1f, 1.1f, Mat.Accent);
        p.Circle(23.8f, 23.8f, 1.6f, Mat.Gold);
        p.Line(5, 5, 14, 14, Mat.Shine);
    }
}
