/*
 * Draws the plant, serpent, imp, ghost, spider, mushroom and scorpion plans for one animation
 * phase. Each method lays down symmetric parts first, calls MirrorLeft, then paints faces and
 * limbs that move differently on the two sides. Most positions hang from a head or body centre
 * that includes the bob, while feet, roots and coils are measured from Ground so they keep their
 * row as the body moves. Genome knobs and flags vary sizes and optional parts, and some plans
 * replace the shared eyes, mouth or horns with their own.
 */
namespace Deepgate.Game.Content.Monsters;

public static partial class CreaturePlans
{
    private static void Plant(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = CreatureFeatures.Bob(phase);
        float r = g.Knob(0, 5, 6) + Big(g);
        float hy = 11 + b - Big(g) * 0.5f;
        // Leaves at the root, a stem, petals behind the head.
        p.Ellipse(Mid - 5f, Ground - 1.5f, 4.5f, 1.8f, Mat.Leaf);
        p.Ellipse(Mid - 3f, Ground - 4f, 3f, 1.4f, Mat.Leaf);
        // The height is taken from Ground, so the stem stretches and shrinks with the bob and ends
        // on Ground - 1 either way.
        p.Rect((int)Mid - 1, (int)hy + 3, 2, Ground - (int)hy - 3, Mat.Leaf);
        p.Circle(Mid, hy, r, Mat.Body);
        int petals = g.Knob(6, 5, 7);
        for (int k = 0; k < petals; k++)
        {
            // Angles run from 90 to 270 degrees, over the left side from top to bottom, and the
            // mirror pass closes the ring. Five petals stand 45 degrees apart. There must be at
            // least two, since one would divide by zero.
            float a = MathF.PI * (0.5f + k / (float)(petals - 1));
            p.Circle(Mid + MathF.Cos(a) * (r + 1f), hy - MathF.Sin(a) * (r + 1f) * 0.9f, 2.1f, Mat.Accent, PaintMode.Behind);
        }
        CreatureFeatures.Marks(p, g, Mid, hy - 1, r * 0.7f, r * 0.5f);
        if (g.IsBoss) CreatureFeatures.Crown(p, (int)(hy - r) - 1);
        else CreatureFeatures.Horns(p, g, (int)(hy - r) + 1, 3);
        p.MirrorLeft();
        // A biting mouth that opens and shuts.
        bool open = phase is 1 or 2;
        int my = (int)hy + 1;
        int mw = (int)r + 1;
        // For r = 5, mw is 6 and the mouth covers Mid - 5 to Mid + 4. Upper teeth take every
        // second column and lower teeth the columns between, so they interlock and the last lower
        // tooth still falls inside the mouth.
        p.Rect((int)Mid - mw + 1, my, mw * 2 - 2, open ? 3 : 1, Mat.Mouth);
        for (int x = (int)Mid - mw + 1; x < Mid + mw - 1; x += 2)
        {
            p.Set(x, my, Mat.Tooth);
            if (open) p.Set(x + 1, my + 2, Mat.Tooth);
        }
        CreatureFeatures.Eyes(p, g, my - 3, 2);
        Standing(p, 6);
    }

    private static void Serpent(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = CreatureFeatures.Bob(phase);
        int big = Big(g);
        // Two coils on the floor, the upper one resting in the lower.
        p.Ellipse(Mid, Ground - 2.5f, 9f + big, 3.4f, Mat.Body);
        p.Ellipse(Mid, Ground - 6.5f, 7f + big, 3f, Mat.Body);
        // A dark seam that parts the two coils, which share the body slot and would otherwise
        // merge.
        for (int x = (int)Mid - 6 - big; x < Mid + 6 + big; x++) p.Set(x, Ground - 4, Mat.Line, PaintMode.Over);
        p.Rect((int)Mid - 7 - big, Ground - 2, 14 + big * 2, 1, Mat.Belly, PaintMode.Over);
        p.Rect((int)Mid - 5 - big, Ground - 6, 10 + big * 2, 1, Mat.Belly, PaintMode.Over);
        // Spots and stripes look the same here: pixel marks every three columns, shifted by one on
        // the upper coil. A belly mark adds nothing, as the pale belly rows are drawn in any case.
        if (g.Marks is MonsterGenome.MarkSpots or MonsterGenome.MarkStripes)
            for (int x = (int)Mid - 7; x <= Mid + 6; x += 3)
            {
                p.Set(x, Ground - 3, Mat.Pattern, PaintMode.Over);
                p.Set(x + 1, Ground - 8, Mat.Pattern, PaintMode.Over);
            }
        p.MirrorLeft();
        // The neck rises from the back of the coil in an S and the head looks left.
        float sway = phase is 1 or 2 ? -0.5f : 0f;
        // The head is left of the centre line, so all of it has to come after the mirror pass or
        // there would be two heads.
        float hx = Mid - 2.5f + sway, hy = 9f + b - big * 0.5f;
        // The lower end is fixed to the coil and only the upper end bobs. The next stroke begins
        // at the same point with the same 2.2 width, so the neck stays joined at the bend.
        p.Stroke(Mid + 1f, Ground - 8f, Mid + 4f, 16f + b, 2.4f + big * 0.3f, 2.2f, Mat.Body);
        p.Stroke(Mid + 4f, 16f + b, hx + 2.5f, hy + 2.5f, 2.2f, 2.1f, Mat.Body);
        // A genome flag adds a hood; it is painted behind the neck drawn just before it.
        if (g.Flag(7)) p.Ellipse(hx + 3f, hy + 3.5f, 4f + big, 4.5f, Mat.Accent, PaintMode.Behind);
        p.Ellipse(hx, hy, 5.5f + big * 0.5f, 4f, Mat.Body);
        p.Ellipse(hx - 3.5f, hy + 1.5f, 3.2f, 2.6f, Mat.Body);
        for (int y = (int)hy + 5; y < Ground - 8; y += 2) p.Set((int)Mid + 3, y + b, Mat.Belly, PaintMode.Over);
        if (g.IsBoss) CreatureFeatures.Crown(p, (int)hy - 3, 3);
        else if (g.Horns is MonsterGenome.HornCurved or MonsterGenome.HornLong)
            p.Triangle(hx + 1f, hy - 2f, hx + 3.5f, hy - 1.5f, hx + 5f, hy - 5.5f, Mat.Accent);
        // The head is in profile and shows a single eye, so the shared Eyes method is not used.
        // Any eye kind except the glowing one becomes a plain pupil with a highlight.
        byte eye = g.Eyes == MonsterGenome.EyeGlowing ? Mat.Glow : Mat.Pupil;
        p.Rect((int)hx - 3, (int)hy - 1, 3, 2, Mat.EyeWhite);
        p.Rect((int)hx - 3, (int)hy - 1, 2, 2, eye);
        if (eye == Mat.Pupil) p.Set((int)hx - 3, (int)hy - 1, Mat.Shine);
        p.Line((int)hx - 6, (int)hy + 2, (int)hx, (int)hy + 2, Mat.Line);
        p.Set((int)hx - 6, (int)hy, Mat.Line);
        if (phase is 1 or 2)
        {
            // The tongue starts one column left of the mouth line, and the fork's two pixels sit
            // one row above and below it.
            p.Line((int)hx - 8, (int)hy + 2, (int)hx - 7, (int)hy + 2, Mat.Tongue);
            p.Set((int)hx - 9, (int)hy + 1, Mat.Tongue);
            p.Set((int)hx - 9, (int)hy + 3, Mat.Tongue);
        }
        Standing(p, 9);
    }

    private static void Imp(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = CreatureFeatures.Bob(phase);
        float hr = 5.5f + Big(g) * 0.5f;
        float hy = 10 + b;
        float by = 19.5f + b;
        p.Ellipse(Mid, by, 4.5f + Big(g) * 0.5f, 4.5f, Mat.Body);
        p.Ellipse(Mid, by + 1f, 2.5f, 3f, Mat.Belly, PaintMode.Over);
        p.Circle(Mid, hy, hr, Mat.Body);
        // The left ear only; its twin comes from the mirror pass.
        p.Triangle(Mid - hr - 2.5f, hy - 1f, Mid - hr + 1f, hy - 2f, Mid - hr + 1f, hy + 2f, Mat.Body);
        CreatureFeatures.Marks(p, g, Mid, hy - 1, hr * 0.6f, hr * 0.4f);
        CreatureFeatures.Horns(p, g, (int)(hy - hr) + 2, 3);
        if (g.IsBoss) CreatureFeatures.Crown(p, (int)(hy - hr) + 1, 3);
        // The wings come before the arms, legs and tail because BatWings mirrors everything
        // painted so far.
        if (g.HasWings || g.Flag(8)) CreatureFeatures.BatWings(p, (int)by - 3, 10, Flap(phase) / 2);
        p.MirrorLeft();
        // Arms and stepping legs.
        int swing = phase switch { 1 => 1, 3 => -1, _ => 0 };
        p.Stroke(Mid - 4f, by - 2f, Mid - 7f, by + 2f + swing, 1.2f, 1.0f, Mat.Body);
        p.Stroke(Mid + 4f, by - 2f, Mid + 7f, by + 2f - swing, 1.2f, 1.0f, Mat.Body);
        int liftL = phase == 1 ? 1 : 0, liftR = phase == 3 ? 1 : 0;
        // The leg loses the same lift that raises the foot, so both end on the same row. Each foot
        // is one pixel wider than its leg, on the outer side.
        p.Rect((int)Mid - 4, (int)by + 3, 2, Ground - (int)by - 3 - liftL, Mat.Body);
        p.Rect((int)Mid - 5, Ground - 1 - liftL, 3, 1, Mat.Body);
        p.Rect((int)Mid + 2, (int)by + 3, 2, Ground - (int)by - 3 - liftR, Mat.Body);
        p.Rect((int)Mid + 2, Ground - 1 - liftR, 3, 1, Mat.Body);
        // A pointed tail curling out behind (to the right, since it faces left).
        p.Stroke(Mid + 4f, by + 2f, Mid + 9f, by - 2f + swing, 0.6f, 0.6f, Mat.Body);
        // The barb adds the same swing as the tail tip and so stays attached to it.
        p.Triangle(Mid + 8f, by - 2f + swing, Mid + 11f, by - 3.5f + swing, Mid + 9.5f, by + 0.5f + swing, Mat.Accent);
        int ey = (int)hy;
        CreatureFeatures.Eyes(p, g, ey, 2);
        CreatureFeatures.Mouth(p, g, ey + 3, 4, phase == 2);
        Standing(p, 5);
    }

    private static void Ghost(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = CreatureFeatures.Bob(phase);
        float rx = 7f + Big(g);
        float cy = 11 + b;
        p.Circle(Mid, cy, rx, Mat.Body);
        int bottom = 23 + b;
        // Both ends include the bob, so the height stays at 12 rows and the ghost moves without
        // stretching.
        p.Rect((int)(Mid - rx), (int)cy, (int)(rx * 2), bottom - (int)cy, Mat.Body);
        // A hem that ripples from frame to frame.
        for (int k = 0; k < 5; k++)
        {
            // Five bumps spread evenly between the sides: with rx = 7 they are 2.75 columns apart.
            // Bumps k and 4 - k have the same parity and therefore the same height, so the hem
            // survives the mirror pass; a new phase swaps the high and low ones.
            float x = Mid - rx + 1.5f + k * (rx * 2 - 3) / 4f;
            float y = bottom + (((k + phase) & 1) == 0 ? 1f : 0f);
            p.Circle(x, y, 1.7f, Mat.Body);
        }
        p.Ellipse(Mid - rx - 0.5f, cy + 5f, 2f, 1.5f, Mat.Body);
        CreatureFeatures.Marks(p, g, Mid, cy + 4, rx * 0.7f, 5);
        CreatureFeatures.Horns(p, g, (int)(cy - rx) + 2, 4);
        if (g.IsBoss) CreatureFeatures.Crown(p, (int)(cy - rx) + 1);
        p.MirrorLeft();
        p.Set((int)(Mid - rx * 0.5f), (int)(cy - rx * 0.6f), Mat.Shine);
        int ey = (int)cy;
        // Dots and three eyes become two hollow ovals in the mouth colour; the other kinds use the
        // shared eyes.
        if (g.Eyes is MonsterGenome.EyeDots or MonsterGenome.EyeThree)
        {
            p.Ellipse(Mid - 3.5f, ey + 0.5f, 1.5f, 2.2f, Mat.Mouth);
            p.Ellipse(Mid + 2.5f, ey + 0.5f, 1.5f, 2.2f, Mat.Mouth);
            p.Set((int)Mid - 5, ey - 1, Mat.Shine);
            p.Set((int)Mid + 1, ey - 1, Mat.Shine);
        }
        else
        {
            CreatureFeatures.Eyes(p, g, ey, 2);
        }
        // The mouth is a round hole for every genome, half a pixel taller each way in phase 2.
        p.Ellipse(Mid - 0.5f, ey + 4.5f, 1.3f, 1.6f + (phase == 2 ? 0.5f : 0f), Mat.Mouth);
        Floating(p, 5);
    }

    private static void Spider(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = CreatureFeatures.Bob(phase);
        float ar = 6f + Big(g);
        float ay = 14f + b, hy = 20.5f + b;
        p.Circle(Mid, ay, ar, Mat.Body);
        if (g.Marks != MonsterGenome.MarkNone)
        {
            // Two triangles meet at one point to form an hourglass. Any mark kind other than none
            // gives this same shape.
            p.Triangle(Mid - 2f, ay - 3.5f, Mid + 2f, ay - 3.5f, Mid, ay - 0.5f, Mat.Pattern, PaintMode.Over);
            p.Triangle(Mid - 2f, ay + 2.5f, Mid + 2f, ay + 2.5f, Mid, ay - 0.5f, Mat.Pattern, PaintMode.Over);
        }
        p.Circle(Mid, hy, 3.8f, Mat.Accent);
        if (g.IsBoss) CreatureFeatures.Crown(p, (int)(ay - ar) + 1);
        else CreatureFeatures.Horns(p, g, (int)(ay - ar) + 2, 3);
        p.Triangle(Mid - 2.5f, hy + 2.5f, Mid - 0.5f, hy + 2.5f, Mid - 1.5f, hy + 5f, Mat.Tooth);
        p.MirrorLeft();
        // Eight legs fanned out from the sides, alternating in pairs.
        for (int k = 0; k < 4; k++)
        {
            var (kx, ky, fx, fy) = SpiderLegs[k];
            // Neighbouring legs on a side alternate, and the two legs of a pair are opposite: for
            // k = 0 in phase 0 the left leg is down and the right one lifted. This is why the legs
            // are not left to the mirror pass.
            int liftL = ((k + phase) & 1) == 0 ? 0 : 1, liftR = 1 - liftL;
            int oy = (int)ay - 1 + k;
            // A foot that would fall below Ground is planted on that row, so its table offset can
            // be larger than the real distance.
            int footL = Math.Min(Ground, (int)ay + fy), kneeY = (int)ay + ky;
            // The knee and foot take the lift while the hip stays put, so a step bends the leg
            // without detaching it from the body.
            p.Line((int)Mid - 4, oy, (int)Mid + kx, kneeY - liftL, Mat.Body, PaintMode.Behind);
            p.Line((int)Mid + kx, kneeY - liftL, (int)Mid + fx, footL - liftL, Mat.Body, PaintMode.Behind);
            // Column x reflects to Size - 1 - x, which turns the left leg table into the right
            // legs.
            int mx = ShadedPainter.Size - 1;
            p.Line(mx - ((int)Mid - 4), oy, mx - ((int)Mid + kx), kneeY - liftR, Mat.Body, PaintMode.Behind);
            p.Line(mx - ((int)Mid + kx), kneeY - liftR, mx - ((int)Mid + fx), footL - liftR, Mat.Body, PaintMode.Behind);
        }
        // A cluster of small eyes.
        p.SetFlat(Mat.Glow, g.GlowColor);
        int ey = (int)hy - 1;
        // Six fixed pixels, symmetric about the centre line, stand in for the genome's eye kind;
        // only the glow colour varies.
        p.Set((int)Mid - 3, ey, Mat.Glow); p.Set((int)Mid - 1, ey - 1, Mat.Glow);
        p.Set((int)Mid, ey - 1, Mat.Glow); p.Set((int)Mid + 2, ey, Mat.Glow);
        p.Set((int)Mid - 2, ey + 1, Mat.Glow); p.Set((int)Mid + 1, ey + 1, Mat.Glow);
        Standing(p, 9);
    }

    /// <summary>Knee and foot of each left leg, back to front, relative to the centre line and the abdomen.</summary>
    private static readonly (int KneeX, int KneeY, int FootX, int FootY)[] SpiderLegs =
    {
        (-9, -6, -13, -1), (-11, -3, -13, 5), (-10, 1, -12, 20), (-7, 4, -8, 20),
    };

    private static void Mushroom(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = CreatureFeatures.Bob(phase);
        float rx = g.Knob(0, 8, 10) + Big(g), ry = 6f + Big(g) * 0.5f;
        int capBottom = 14 + b;
        // Stem with a face, cap with spots.
        p.Rect((int)Mid - 4, capBottom, 8, Ground - capBottom - 1, Mat.Belly);
        p.Ellipse(Mid, Ground - 1.5f, 5f, 1.6f, Mat.Belly);
        // The dome is cut off at capBottom, where the stem begins, and swells half a pixel
        // sideways in phase 2.
        p.Dome(Mid, capBottom + 1, rx + (phase == 2 ? 0.5f : 0f), ry + 1, capBottom, Mat.Body);
        p.Rect((int)(Mid - rx) + 2, capBottom, (int)(rx * 2) - 4, 1, Mat.Accent);
        // The cap has spots even when the genome has no marks; only stripes replace them. The
        // stripe box reaches from capBottom - ry to capBottom: with ry = 6 the stripes fall four
        // rows and one row above the cap's edge.
        if (g.Marks != MonsterGenome.MarkStripes)
        {
            p.Circle(Mid - rx * 0.5f, capBottom - ry * 0.5f, 1.6f, Mat.Pattern, PaintMode.Over);
            p.Circle(Mid, capBottom - ry * 0.85f, 1.3f, Mat.Pattern, PaintMode.Over);
            p.Circle(Mid + rx * 0.5f, capBottom - ry * 0.5f, 1.6f, Mat.Pattern, PaintMode.Over);
        }
        else CreatureFeatures.Marks(p, g, Mid, capBottom - ry * 0.5f, rx, ry * 0.5f);
        if (g.IsBoss) CreatureFeatures.Crown(p, (int)(capBottom - ry), 3);
        p.MirrorLeft();
        int ey = capBottom + 3;
        // Spread 1 keeps the eyes on the stem, which is only eight columns wide.
        CreatureFeatures.Eyes(p, g, ey, 1);
        CreatureFeatures.Mouth(p, g, ey + 3, 4, phase == 1);
        Standing(p, 6);
    }

    private static void Scorpion(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = CreatureFeatures.Bob(phase);
        int big = Big(g);
        float cy = 20f + b;
        // This one plan draws two animals. A boss is always the scorpion, whatever the flag says.
        bool crab = !g.Flag(10) && !g.IsBoss;
        p.Ellipse(Mid, cy, 7f + big, 4.5f + big * 0.5f, Mat.Body);
        CreatureFeatures.Marks(p, g, Mid, cy, 5f, 3f);
        // Claws on jointed arms, snapping in turn.
        float clawY = cy - 5.5f;
        p.Stroke(Mid - 6f, cy - 1f, Mid - 9f, clawY + 1f, 1.2f, 1.2f, Mat.Body);
        p.Circle(Mid - 10f, clawY, 3.2f + big * 0.3f, Mat.Accent);
        p.MirrorLeft();
        int snapL = phase is 1 ? 1 : 0, snapR = phase is 3 ? 1 : 0;
        // Painting Mat.None over a finished claw cuts the gap between its pincers. The cuts follow
        // the mirror pass so that the claws can snap separately, the left in phase 1 and the right
        // in phase 3.
        p.Triangle(Mid - 11f, clawY - 4f - snapL, Mid - 8.5f, clawY - 3.5f, Mid - 9.5f, clawY + 0.5f, Mat.None);
        p.Triangle(Mid + 11f, clawY - 4f - snapR, Mid + 8.5f, clawY - 3.5f, Mid + 9.5f, clawY + 0.5f, Mat.None);
        for (int k = 0; k < 3; k++)
        {
            int ly = (int)cy + 1 + k;
            int lift = ((k + phase) & 1) == 0 ? 0 : 1;
            p.Line((int)Mid - 6 + k, ly, (int)Mid - 9 + k, Ground - lift, Mat.Line);
            // The right legs use the reflected columns but the opposite lift, so the sides step in
            // turn.
            p.Line((int)Mid + 5 - k, ly, (int)Mid + 8 - k, Ground - (1 - lift), Mat.Line);
        }
        if (crab)
        {
            // Eyes on stalks.
            p.Line((int)Mid - 3, (int)cy - 4, (int)Mid - 3, (int)cy - 7, Mat.Line);
            p.Line((int)Mid + 2, (int)cy - 4, (int)Mid + 2, (int)cy - 7, Mat.Line);
            // The crab's eyes are the same for every genome. The pupil is in the left column of
            // both whites, so the two look the same way.
            p.Rect((int)Mid - 4, (int)cy - 9, 2, 2, Mat.EyeWhite); p.Set((int)Mid - 4, (int)cy - 8, Mat.Pupil);
            p.Rect((int)Mid + 2, (int)cy - 9, 2, 2, Mat.EyeWhite); p.Set((int)Mid + 2, (int)cy - 8, Mat.Pupil);
            CreatureFeatures.Mouth(p, g, (int)cy, 4, phase == 2);
        }
        else
        {
            // A segmented tail arching over the back, the sting hanging forward.
            float sway = phase is 1 or 2 ? 1f : 0f;
            // The segments shrink towards the tip and curve first right, then left over the back,
            // so the tail must stay out of the mirror pass. In phases 1 and 2 the sway of 1
            // cancels the bob of -1: the upper segments hold their row while the body and the root
            // rise.
            p.Circle(Mid + 2f, cy - 5f, 2.3f + big * 0.3f, Mat.Body);
            p.Circle(Mid + 3f, cy - 9f + sway, 2.1f + big * 0.3f, Mat.Body);
            p.Circle(Mid + 1.5f, cy - 12.5f + sway, 1.9f + big * 0.3f, Mat.Body);
            p.Circle(Mid - 1.5f, cy - 14f + sway, 1.7f, Mat.Body);
            // The sting shares the sway of the last segment, so they move together.
            p.Triangle(Mid - 3f, cy - 15.5f + sway, Mid - 3.5f, cy - 11f + sway, Mid - 5.5f, cy - 11.5f + sway, Mat.Accent);
            if (g.IsBoss) CreatureFeatures.Crown(p, (int)(cy - 4.5f), 3);
            p.Rect((int)Mid - 4, (int)cy - 2, 2, 1, g.Eyes == MonsterGenome.EyeGlowing ? Mat.Glow : Mat.Pupil);
            p.Rect((int)Mid + 1, (int)cy - 2, 2, 1, g.Eyes == MonsterGenome.EyeGlowing ? Mat.Glow : Mat.Pupil);
            CreatureFeatures.Mouth(p, g, (int)cy + 1, 4, phase == 2);
        }
        Standing(p, 9);
    }
}
