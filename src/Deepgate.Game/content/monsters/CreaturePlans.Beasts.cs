/*
 * Draws the fly, bird, dragon, beast, maw and cloud plans for one animation phase, with phases 0
 * to 3 giving different poses. Each method builds its symmetric parts on the centre line or the
 * left side, calls MirrorLeft, then adds what must differ between the sides, such as faces, lifted
 * feet or a tail. Later shapes cover earlier ones unless a paint mode says otherwise, so the order
 * of the calls is the layering. A plan ends with Standing or Floating, whose number is chosen per
 * plan.
 */
namespace Deepgate.Game.Content.Monsters;

public static partial class CreaturePlans
{
    private static void Fly(ShadedPainter p, MonsterGenome g, int phase)
    {
        // The fly is raised in phases 0 and 1, not in 1 and 2 as Bob would do, so its body is high
        // during the wing upstroke of phase 0.
        int b = phase is 0 or 1 ? -1 : 0;
        int big = Big(g);
        float ty = 15f + b;
        // Glassy wings first, behind everything.
        float wy = ty - 3f + (phase switch { 0 => -2f, 2 => 1.5f, _ => 0f });
        p.SetRamp(Mat.Wing, MonsterPalette.RampOf(MonsterPalette.Frost));
        p.Ellipse(Mid - 7f - big, wy, 5.5f + big, 2.6f, Mat.Wing);
        p.Ellipse(Mid - 5.5f, wy + 3.5f, 3.5f, 1.8f, Mat.Wing);
        p.Ellipse(Mid, ty + 6.5f, 3.5f + big * 0.5f, 5f + big * 0.5f, Mat.Body);
        // Stripes start four rows below ty and so travel with the body: ty = 15 gives rows 19, 21,
        // 23 and 25.
        for (int y = (int)ty + 4; y < ty + 11; y += 2) p.Rect((int)Mid - 4, y, 8, 1, Mat.Pattern, PaintMode.Over);
        p.Circle(Mid, ty, 4f + big * 0.5f, Mat.Accent);
        p.Circle(Mid, ty - 5f, 3.5f + big * 0.5f, Mat.Body);
        // Big compound eyes.
        p.SetRamp(Mat.Gem, MonsterPalette.Flat(g.GlowColor));
        p.Circle(Mid - 3f, ty - 5.5f, 2.3f, Mat.Gem);
        CreatureFeatures.Horns(p, g, (int)ty - 8, 2);
        if (g.IsBoss) CreatureFeatures.Crown(p, (int)ty - 8, 3);
        p.MirrorLeft();
        // The mirrored eyes are centred at Mid - 3 and Mid + 3. Highlights and pupils sit one
        // column left of each centre, so they must come after the mirror pass or the right eye
        // would look the other way.
        p.Set((int)Mid - 4, (int)ty - 7, Mat.Shine);
        p.Set((int)Mid + 2, (int)ty - 7, Mat.Shine);
        p.Set((int)Mid - 4, (int)ty - 5, Mat.Line);
        p.Set((int)Mid + 2, (int)ty - 5, Mat.Line);
        p.Rect((int)Mid - 1, (int)ty - 2, 2, 1, Mat.Mouth);
        // Dangling legs.
        int kick = phase is 1 or 3 ? 1 : 0;
        // Legs on opposite sides move against each other: when kick goes from 0 to 1 the front
        // left foot drops from ty + 5 to ty + 6 while the front right rises from ty + 6 to ty + 5.
        p.Line((int)Mid - 3, (int)ty + 2, (int)Mid - 6, (int)ty + 5 + kick, Mat.Line);
        p.Line((int)Mid + 2, (int)ty + 2, (int)Mid + 5, (int)ty + 6 - kick, Mat.Line);
        p.Line((int)Mid - 3, (int)ty + 4, (int)Mid - 5, (int)ty + 8 - kick, Mat.Line);
        p.Line((int)Mid + 2, (int)ty + 4, (int)Mid + 4, (int)ty + 8 + kick, Mat.Line);
        Floating(p, 4);
    }

    private static void Bird(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = phase is 0 or 1 ? -1 : 0;
        float r = 6f + Big(g);
        float cy = 15f + b;
        p.Circle(Mid, cy, r, Mat.Body);
        p.Ellipse(Mid, cy + r * 0.35f, r * 0.6f, r * 0.55f, Mat.Belly, PaintMode.Over);
        // Crest feathers and tail.
        p.Triangle(Mid - 1.5f, cy - r + 1f, Mid + 0.5f, cy - r + 1f, Mid - 2.5f, cy - r - 3.5f - Big(g), Mat.Accent);
        // The crest and tail are drawn left of the line and before the wings, whose own mirror
        // pass already doubles them.
        p.Triangle(Mid - 3.5f, cy + r - 1f, Mid - 0.5f, cy + r - 1f, Mid - 2.5f, cy + r + 3f, Mat.Accent);
        CreatureFeatures.FeatherWings(p, (int)cy, 14, Flap(phase));
        if (g.IsBoss) CreatureFeatures.Crown(p, (int)(cy - r) + 1, 3);
        p.MirrorLeft();
        // Beak pointing left, feet tucked.
        int ey = (int)cy - 2;
        CreatureFeatures.Eyes(p, g, ey, 2);
        // The beak borrows the Gold slot, the one the crown is painted with, and stands in for a
        // genome mouth.
        p.SetRamp(Mat.Gold, MonsterPalette.RampOf(MonsterPalette.Amber));
        p.Triangle(Mid - 2f, ey + 2f, Mid + 1.5f, ey + 2f, Mid - 3.5f, ey + 4.5f, Mat.Gold);
        p.Set((int)Mid - 2, (int)(cy + r) + 1, Mat.Line); p.Set((int)Mid + 1, (int)(cy + r) + 1, Mat.Line);
        Floating(p, 4);
    }

    private static void Dragon(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = CreatureFeatures.Bob(phase);
        float hy = 10f + b, by = 20f + b;
        p.Ellipse(Mid, by, 6f, 5.5f, Mat.Body);
        for (int y = (int)by - 2; y < by + 5; y += 2) p.Rect((int)Mid - 2, y, 4, 1, Mat.Belly, PaintMode.Over);
        p.Ellipse(Mid, hy, 5.5f, 4.5f, Mat.Body);
        p.Ellipse(Mid, hy + 3.5f, 3.5f, 2.3f, Mat.Body);
        p.Triangle(Mid - 4.5f, hy - 2f, Mid - 1f, hy - 3.5f, Mid - 5f, hy - 8f - Big(g), Mat.Accent);
        p.Triangle(Mid - 0.8f, hy - 4f, Mid + 0.8f, hy - 4f, Mid, hy - 6f, Mat.Accent);
        CreatureFeatures.BatWings(p, (int)by - 5, 15, Flap(phase) / 2 - 1);
        if (g.IsBoss) CreatureFeatures.Crown(p, (int)(hy - 4f), 3);
        p.MirrorLeft();
        int liftL = phase == 1 ? 1 : 0, liftR = phase == 3 ? 1 : 0;
        // Leg height is measured back from Ground, so the body bobs while the feet keep their row.
        // In phase 1 by is 19: the left leg starts at row 23 and, with its lift, ends at Ground -
        // 2, the row of its claw.
        p.Rect((int)Mid - 5, (int)by + 4, 3, Ground - (int)by - 4 - liftL, Mat.Body);
        p.Rect((int)Mid + 2, (int)by + 4, 3, Ground - (int)by - 4 - liftR, Mat.Body);
        p.Set((int)Mid - 6, Ground - 1 - liftL, Mat.Accent); p.Set((int)Mid + 1, Ground - 1 - liftR, Mat.Accent);
        // The tail follows the mirror pass so that there is only one, on the side away from the
        // face.
        p.Stroke(Mid + 5f, by + 3f, Mid + 10f, by + 6f, 1.4f, 0.6f, Mat.Body);
        p.Triangle(Mid + 9.5f, by + 3.5f, Mid + 12f, by + 6.5f, Mid + 9f, by + 7.5f, Mat.Accent);
        int ey = (int)hy - 1;
        // One large eye or three do not go through Eyes here; two short glowing bars replace them.
        // Such a dragon also gets no brow lines or blush, since Eyes draws those.
        if (g.Eyes is MonsterGenome.EyeCyclops or MonsterGenome.EyeThree) { p.Rect((int)Mid - 4, ey, 2, 1, Mat.Glow); p.Rect((int)Mid + 2, ey, 2, 1, Mat.Glow); }
        else CreatureFeatures.Eyes(p, g, ey, 2);
        p.Set((int)Mid - 2, (int)hy + 3, Mat.Line); p.Set((int)Mid + 1, (int)hy + 3, Mat.Line);
        p.Line((int)Mid - 3, (int)hy + 5, (int)Mid + 2, (int)hy + 5, Mat.Line);
        // The flame reuses the Tongue slot and fills the two columns just left of the mouth line.
        if (phase == 2) { p.SetFlat(Mat.Tongue, Palette.Flame); p.Rect((int)Mid - 5, (int)hy + 5, 2, 1, Mat.Tongue); }
        Standing(p, 7);
    }

    private static void Beast(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = CreatureFeatures.Bob(phase);
        float hr = 6f + Big(g) * 0.5f;
        // The trunk moves half as far as the head: with a bob of -1 the head rises a full row and
        // by becomes 21.5.
        float hy = 12f + b, by = 22f + b * 0.5f;
        p.Ellipse(Mid, by, 7.5f + Big(g) * 0.5f, 5f, Mat.Body);
        p.Circle(Mid, hy, hr, Mat.Body);
        bool pointy = g.Flag(11);
        if (pointy) p.Triangle(Mid - hr, hy - 1f, Mid - hr + 4f, hy - hr + 1f, Mid - hr + 0.5f, hy - hr - 3f, Mat.Body);
        else p.Circle(Mid - hr + 1f, hy - hr + 1f, 2.4f, Mat.Body);
        CreatureFeatures.Marks(p, g, Mid, by, 6f, 3.5f);
        p.Ellipse(Mid, hy + 3f, 3.2f, 2.2f, Mat.Belly);
        // The plan already has ears of its own, so only the two true horn shapes are passed on to
        // Horns.
        if (g.Horns is MonsterGenome.HornCurved or MonsterGenome.HornLong)
            CreatureFeatures.Horns(p, g, (int)(hy - hr) + 2, 3);
        if (g.IsBoss) CreatureFeatures.Crown(p, (int)(hy - hr) + 1, 3);
        p.MirrorLeft();
        // The inner ears are placed on both sides by hand because this runs after the mirror pass.
        if (!pointy) { p.Circle(Mid - hr + 1f, hy - hr + 1f, 1f, Mat.Belly, PaintMode.Over); p.Circle(Mid + hr - 1f, hy - hr + 1f, 1f, Mat.Belly, PaintMode.Over); }
        int liftL = phase == 1 ? 1 : 0, liftR = phase == 3 ? 1 : 0;
        p.Rect((int)Mid - 6, (int)by + 2, 3, Ground - (int)by - 2 - liftL, Mat.Body);
        p.Rect((int)Mid + 3, (int)by + 2, 3, Ground - (int)by - 2 - liftR, Mat.Body);
        p.Rect((int)Mid - 6, Ground - 1 - liftL, 3, 1, Mat.Belly);
        p.Rect((int)Mid + 3, Ground - 1 - liftR, 3, 1, Mat.Belly);
        // The tail tip drops one row in odd phases while its root stays with the trunk, which
        // makes it wag.
        p.Stroke(Mid + 7f, by - 1f, Mid + 10f, by - 4f + (phase & 1), 1.2f, 0.8f, Mat.Body);
        int ey = (int)hy - 1;
        CreatureFeatures.Eyes(p, g, ey, 2);
        p.Rect((int)Mid - 2, (int)hy + 2, 2, 1, Mat.Pupil);
        CreatureFeatures.Mouth(p, g, (int)hy + 4, 4, phase == 2);
        Standing(p, 8);
    }

    private static void Maw(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = CreatureFeatures.Bob(phase);
        float r = 9f + Big(g);
        // The centre is worked out from the floor, so a larger radius grows the body upwards and
        // its lowest point stays at Ground - 1, apart from the bob.
        float cy = Ground - 1 - r + b;
        p.Circle(Mid, cy, r, Mat.Body);
        // Fins or little feet.
        if (g.Flag(12))
        {
            p.Triangle(Mid - r + 1f, cy, Mid - r - 3.5f, cy - 3f, Mid - r - 2.5f, cy + 3f, Mat.Accent);
            p.Triangle(Mid - 2f, cy - r + 1f, Mid + 2f, cy - r + 1f, Mid, cy - r - 3f, Mat.Accent);
        }
        CreatureFeatures.Marks(p, g, Mid, cy - r * 0.45f, r * 0.6f, r * 0.3f);
        if (g.IsBoss) CreatureFeatures.Crown(p, (int)(cy - r) + 1);
        else CreatureFeatures.Horns(p, g, (int)(cy - r) + 2, 4);
        p.MirrorLeft();
        // The whole face is a mouth that gapes and gulps.
        float open = phase switch { 1 => 3.8f, 2 => 4.5f, 3 => 2.5f, _ => 3f };
        float my = cy + 2f;
        p.Ellipse(Mid, my, r - 2.5f, open, Mat.Mouth);
        p.Ellipse(Mid, my + open - 1f, r * 0.4f, 1.3f, Mat.Tongue, PaintMode.Over);
        // With r = 9 the loop gives five tooth pairs, from Mid - 5.5 to Mid + 4.5. Lower teeth sit
        // 0.8 to the right so the rows interlock. At the narrowest opening, 2.5, the 2.2 long
        // teeth still leave a gap of 0.6.
        for (float x = Mid - r + 3.5f; x < Mid + r - 3f; x += 2.5f)
        {
            p.Triangle(x - 1f, my - open, x + 1f, my - open, x, my - open + 2.2f, Mat.Tooth);
            p.Triangle(x - 0.2f, my + open, x + 1.8f, my + open, x + 0.8f, my + open - 2.2f, Mat.Tooth);
        }
        int ey = (int)(cy - r * 0.55f);
        CreatureFeatures.Eyes(p, g, ey, 2);
        Standing(p, (int)r - 1);
    }

    private static void Cloud(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = CreatureFeatures.Bob(phase);
        int big = Big(g);
        float cy = 14f + b;
        // Only the left and middle puffs are drawn; the mirror pass completes the outline.
        p.Circle(Mid - 5f - big, cy + 2f, 4.5f + big * 0.5f, Mat.Body);
        p.Circle(Mid, cy - 1f, 6f + big, Mat.Body);
        p.Circle(Mid - 2.5f, cy + 4f, 4.5f, Mat.Body);
        // Wisps trailing under it, drifting between frames.
        float drift = (phase & 1) == 0 ? 0f : 1f;
        // The two wisps drift in opposite directions in odd phases, and their mirrored twins do
        // the same on the other side.
        p.Circle(Mid - 3f - drift, cy + 9f, 2f, Mat.Body);
        p.Circle(Mid - 6f + drift, cy + 12f, 1.2f, Mat.Body);
        CreatureFeatures.Marks(p, g, Mid, cy + 1, 6f, 4f);
        if (g.IsBoss) CreatureFeatures.Crown(p, (int)(cy - 7f - big), 3);
        else CreatureFeatures.Horns(p, g, (int)(cy - 6f), 3);
        p.MirrorLeft();
        p.SetFlat(Mat.Gem, g.GlowColor);
        // These two sparks differ in height and move against each other, one down as the other
        // goes up, so they cannot be mirrored.
        p.Set((int)Mid - 8, (int)cy - 4 + (phase & 1), Mat.Gem);
        p.Set((int)Mid + 8, (int)cy + 6 - (phase & 1), Mat.Gem);
        int ey = (int)cy;
        CreatureFeatures.Eyes(p, g, ey, 2);
        CreatureFeatures.Mouth(p, g, ey + 3, 4, phase == 2);
        Floating(p, 6);
    }
}
