/*
 * Turns a creature's genome and a phase into calls on a ShadedPainter. Draw picks the plan method,
 * which takes its proportions from genome knobs plus Big, works out a centre and hangs the other
 * parts on it. The painter is the only state the steps share, so their order matters: parts
 * painted on the left half alone, such as arms, ears and wings, must come before MirrorLeft, and
 * anything one-sided must come after it or lose its difference. Plans finish by calling Standing
 * or Floating to set the shadow.
 */
namespace Deepgate.Game.Content.Monsters;

/// <summary>
/// Draws one animation frame of a creature by its body plan. Every plan paints its symmetric body
/// first, mirrors it, then adds what differs left to right: pupils, stepping feet, tails.
/// Frames differ only by phase (0 to 3); the genome's knobs are the same in all of them.
/// </summary>
public static partial class CreaturePlans
{
    private const float Mid = ShadedPainter.Size / 2f;
    /// <summary>
    /// Row the feet rest on; y grows downward, so smaller values are higher.
    /// </summary>
    private const int Ground = 28;

    /// <summary>
    /// The default arm draws a Cloud, so a plan value with no case of its own still yields a
    /// picture instead of an exception.
    /// </summary>
    public static void Draw(ShadedPainter p, MonsterGenome g, int phase)
    {
        switch (g.Plan)
        {
            case CreaturePlan.Slime: Slime(p, g, phase); break;
            case CreaturePlan.Puff: Puff(p, g, phase); break;
            case CreaturePlan.Beetle: Beetle(p, g, phase); break;
            case CreaturePlan.Bat: Bat(p, g, phase); break;
            case CreaturePlan.Skull: Skull(p, g, phase); break;
            case CreaturePlan.Golem: Golem(p, g, phase); break;
            case CreaturePlan.Eye: Eye(p, g, phase); break;
            case CreaturePlan.Plant: Plant(p, g, phase); break;
            case CreaturePlan.Serpent: Serpent(p, g, phase); break;
            case CreaturePlan.Imp: Imp(p, g, phase); break;
            case CreaturePlan.Ghost: Ghost(p, g, phase); break;
            case CreaturePlan.Spider: Spider(p, g, phase); break;
            case CreaturePlan.Mushroom: Mushroom(p, g, phase); break;
            case CreaturePlan.Scorpion: Scorpion(p, g, phase); break;
            case CreaturePlan.Fly: Fly(p, g, phase); break;
            case CreaturePlan.Bird: Bird(p, g, phase); break;
            case CreaturePlan.Dragon: Dragon(p, g, phase); break;
            case CreaturePlan.Beast: Beast(p, g, phase); break;
            case CreaturePlan.Maw: Maw(p, g, phase); break;
            default: Cloud(p, g, phase); break;
        }
    }

    /// <summary>
    /// Extra size for bosses. Plans scale it to suit: Slime adds the full 2 to its width but only 1
    /// to its height.
    /// </summary>
    private static int Big(MonsterGenome g) => g.IsBoss ? 2 : 0;

    /// <summary>Wing tip offset of a flapping frame.</summary>
    private static int Flap(int phase) => phase switch { 0 => -3, 1 => 0, 2 => 3, _ => 0 };

    /// <summary>Adds wings to a plan that has none of its own when the creature flies.</summary>
    private static void MaybeWings(ShadedPainter p, MonsterGenome g, int y, int phase)
    {
        // Must run before the caller's MirrorLeft, as in Skull and Eye. Flag(9) comes from the
        // genome, so the wing type stays the same through the animation.
        if (!g.HasWings) return;
        if (g.Flag(9)) CreatureFeatures.FeatherWings(p, y, 14, Flap(phase));
        else CreatureFeatures.BatWings(p, y, 14, Flap(phase));
    }

    /// <summary>
    /// Uses row 29, the same row as Standing; what varies between callers is the half width.
    /// </summary>
    private static void Floating(ShadedPainter p, int halfWidth)
    {
        p.ShadowY = 29;
        p.ShadowHalfWidth = halfWidth;
    }

    private static void Standing(ShadedPainter p, int halfWidth)
    {
        p.ShadowY = Ground + 1;
        p.ShadowHalfWidth = halfWidth;
    }

    private static void Slime(ShadedPainter p, MonsterGenome g, int phase)
    {
        float rx = g.Knob(0, 7, 9) + Big(g), ry = g.Knob(1, 8, 9) + Big(g) * 0.5f;
        // Squash and stretch instead of a bob.
        float sx = phase switch { 1 => -1f, 2 => -0.5f, 3 => 1f, _ => 0f };
        // Width and height move in opposite directions. With rx and ry both 8, phase 3 gives 9 by
        // 7.2 and phase 1 gives 7 by 8.8.
        rx += sx; ry -= sx * 0.8f;
        // Tying the centre to ry keeps the base at Ground while the top moves: ry 8 puts the
        // centre at 22 and the top at 14, ry 7.2 puts the top at 15.4.
        float cy = Ground - ry * 0.75f;
        p.Dome(Mid, cy, rx, ry, Ground, Mat.Body);
        p.Rect((int)(Mid - rx * 0.8f), Ground - 1, (int)(rx * 1.6f), 2, Mat.Body);
        if (g.Flag(2))
        {
            p.Circle(Mid - rx + 1.5f, Ground - 0.5f, 1.5f, Mat.Body);
            p.Circle(Mid - rx * 0.35f, Ground + 0.5f, 1.1f, Mat.Body);
        }
        CreatureFeatures.Marks(p, g, Mid, cy + 1, rx * 0.7f, ry * 0.6f);
        int top = (int)(cy - ry) + 1;
        CreatureFeatures.Horns(p, g, top + 1, 4);
        if (g.IsBoss) CreatureFeatures.Crown(p, top);
        p.MirrorLeft();
        // The highlight is set after mirroring so that it stays on the left side only.
        p.Set((int)(Mid - rx * 0.55f), (int)(cy - ry * 0.5f), Mat.Shine);
        p.Set((int)(Mid - rx * 0.55f) + 1, (int)(cy - ry * 0.5f), Mat.Shine);
        p.Set((int)(Mid - rx * 0.55f) - 1, (int)(cy - ry * 0.5f) + 1, Mat.Shine);
        int ey = (int)cy - 1;
        CreatureFeatures.Eyes(p, g, ey, g.Knob(3, 2, 4));
        CreatureFeatures.Mouth(p, g, ey + 3, 4, phase == 1);
        Standing(p, (int)rx);
    }

    private static void Puff(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = CreatureFeatures.Bob(phase);
        float r = g.Knob(0, 7, 8) + Big(g);
        // The circle's lowest point is Ground - 2 + b whatever the radius, which leaves room for
        // the feet. With r 7 and b 0 the centre is 19.
        float cy = Ground - 2 - r + b;
        p.Circle(Mid, cy, r, Mat.Body);
        // Tufts of fur round the edge.
        int tufts = g.Knob(4, 4, 6);
        for (int k = 0; k < tufts; k++)
        {
            // Angles run from 0.55 to 1.45 pi, the left side only, and the mirror supplies the
            // right. Four tufts land at 0.55, 0.85, 1.15 and 1.45 pi. The knob gives at least 4,
            // so the divisor cannot be zero.
            float a = MathF.PI * (0.55f + 0.9f * k / (tufts - 1));
            p.Circle(Mid + MathF.Cos(a) * r, cy - MathF.Sin(a) * r, 1.6f, Mat.Body);
        }
        CreatureFeatures.Marks(p, g, Mid, cy, r * 0.75f, r * 0.75f);
        // A plain creature gets a belly patch; with any mark style the patch is left out.
        if (g.Marks == MonsterGenome.MarkNone) p.Ellipse(Mid, cy + r * 0.35f, r * 0.55f, r * 0.45f, Mat.Belly, PaintMode.Over);
        int top = (int)(cy - r);
        CreatureFeatures.Horns(p, g, top + 1, 4);
        if (g.IsBoss) CreatureFeatures.Crown(p, top);
        // Little arms.
        p.Ellipse(Mid - r - 0.5f, cy + 1.5f, 1.8f, 1.4f, Mat.Body);
        p.MirrorLeft();
        // Drawn after the mirror because the feet lift in different phases.
        Feet(p, Mid - 4, Mid + 3, Ground, phase, 2.2f, Mat.Body);
        int ey = (int)cy - 1;
        CreatureFeatures.Eyes(p, g, ey, g.Knob(3, 2, 3), big: g.Flag(5));
        CreatureFeatures.Mouth(p, g, ey + 3, 4, phase == 2);
        Standing(p, (int)r - 1);
    }

    /// <summary>Two stubby feet that take turns lifting.</summary>
    private static void Feet(ShadedPainter p, float lx, float rx, int ground, int phase, float r, byte m)
    {
        // Left lifts in phase 1 and right in phase 3; both are down in 0 and 2.
        int liftL = phase == 1 ? 1 : 0, liftR = phase == 3 ? 1 : 0;
        p.Ellipse(lx, ground - 0.5f - liftL, r, 1.4f, m);
        // The extra 1 evens out the pair: Puff passes Mid - 4 and Mid + 3, so the centres end up 4
        // either side of Mid.
        p.Ellipse(rx + 1, ground - 0.5f - liftR, r, 1.4f, m);
    }

    private static void Beetle(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = CreatureFeatures.Bob(phase);
        float rx = g.Knob(0, 7, 9) + Big(g), ry = g.Knob(1, 6, 7) + Big(g) * 0.5f;
        float cy = Ground - 4 - ry + b;
        p.Ellipse(Mid, cy, rx, ry, Mat.Body);
        CreatureFeatures.Marks(p, g, Mid, cy, rx * 0.8f, ry * 0.7f);
        // The seam between the wing cases.
        p.Line((int)Mid - 1, (int)(cy - ry) + 2, (int)Mid - 1, (int)(cy + ry) - 1, Mat.Line);
        // The head height does not depend on body size, since ry cancels out: cy + ry - 1 is
        // always 23 + b.
        float hy = cy + ry - 1;
        p.Ellipse(Mid, hy, 4.5f, 3.2f, Mat.Pattern);
        // Mandibles.
        p.Triangle(Mid - 4f, hy + 1.5f, Mid - 1.5f, hy + 2f, Mid - 2.5f, hy + 4.5f, Mat.Accent);
        int top = (int)(cy - ry);
        // Bosses and long-horned beetles get one central horn in place of the usual styles. Its
        // tip is 3 rows above the body top, or 5 for a boss.
        if (g.Horns == MonsterGenome.HornLong || g.IsBoss)
            p.Triangle(Mid - 1.5f, top + 2f, Mid + 1.5f, top + 2f, Mid, top - 3f - Big(g), Mat.Accent);
        else
            CreatureFeatures.Horns(p, g, top + 1, 3);
        if (g.IsBoss) CreatureFeatures.Crown(p, top - 1, 3);
        p.MirrorLeft();
        // Six legs, stepping in two tripods.
        for (int k = 0; k < 3; k++)
        {
            int ly = (int)(cy - ry * 0.4f) + k * 3;
            // Neighbouring legs alternate and opposite legs never match. In phase 0 the left side
            // plants legs 0 and 2 and lifts 1, while the right does the reverse; the next phase
            // swaps them all.
            int upL = ((k + phase) & 1) == 0 ? 0 : 1, upR = 1 - upL;
            p.Line((int)(Mid - rx) + 1, ly, (int)(Mid - rx) - 2, ly + 2 - upL, Mat.Line);
            p.Set((int)(Mid - rx) - 2, ly + 3 - upL, Mat.Line);
            // Offsets differ from the left side because the right edge is exclusive: column left +
            // 1 pairs with right - 2, and left - 2 with right + 1.
            p.Line((int)(Mid + rx) - 2, ly, (int)(Mid + rx) + 1, ly + 2 - upR, Mat.Line);
            p.Set((int)(Mid + rx) + 1, ly + 3 - upR, Mat.Line);
        }
        CreatureFeatures.Eyes(p, g, (int)hy - 1, 2);
        Standing(p, (int)rx);
    }

    private static void Bat(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = phase is 0 or 1 ? -1 : 0;
        float r = 4.5f + Big(g);
        float cy = 15 + b;
        p.Ellipse(Mid, cy, r, r + 0.5f, Mat.Body);
        CreatureFeatures.Marks(p, g, Mid, cy, r * 0.7f, r * 0.7f);
        // Tall ears.
        p.Triangle(Mid - r, cy - 1, Mid - 1, cy - r + 1, Mid - r - 0.5f, cy - r - 4.5f, Mat.Body);
        // Drawn without asking HasWings, since wings are part of this plan.
        CreatureFeatures.BatWings(p, (int)cy - 1, 14, Flap(phase));
        if (g.IsBoss) CreatureFeatures.Crown(p, (int)(cy - r), 3);
        p.MirrorLeft();
        p.Set((int)Mid - 3, (int)(cy + r) + 1, Mat.Line); p.Set((int)Mid + 2, (int)(cy + r) + 1, Mat.Line);
        int ey = (int)cy - 1;
        CreatureFeatures.Eyes(p, g, ey, 2);
        CreatureFeatures.Mouth(p, g, ey + 3, 4);
        Floating(p, 4);
    }

    private static void Skull(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = CreatureFeatures.Bob(phase);
        float r = 7.5f + Big(g) * 0.75f;
        // A winged skull sits one row lower.
        float cy = 12 + b + (g.HasWings ? 1 : 0);
        int jawOpen = phase is 1 or 3 ? 1 : 0;
        p.Circle(Mid, cy, r, Mat.Body);
        // Cheekbones and the upper teeth.
        p.Rect((int)(Mid - r * 0.7f), (int)(cy + r * 0.5f), (int)(r * 1.4f) + 1, 3, Mat.Body);
        // The jaw starts just under the three cheekbone rows, plus the opening. With r 7.5 and cy
        // 12 the cheekbones fill rows 15 to 17 and the jaw starts at 18, or 19 when open.
        int jawY = (int)(cy + r * 0.5f) + 3 + jawOpen;
        p.Rect((int)(Mid - r * 0.55f), jawY, (int)(r * 1.1f) + 1, 3, Mat.Body);
        CreatureFeatures.Horns(p, g, (int)(cy - r) + 2, 4);
        if (g.IsBoss) CreatureFeatures.Crown(p, (int)(cy - r) + 1);
        MaybeWings(p, g, (int)cy, phase);
        p.MirrorLeft();
        // Sockets with a light in them.
        float sy = cy + 0.5f;
        p.Ellipse(Mid - 3.3f, sy, 2.3f, 2.1f, Mat.Mouth);
        p.Ellipse(Mid + 3.3f, sy, 2.3f, 2.1f, Mat.Mouth);
        p.Set((int)(Mid - 4.5f), (int)sy, Mat.Glow); p.Set((int)(Mid + 2.2f), (int)sy, Mat.Glow);
        p.Set((int)Mid - 1, (int)sy + 3, Mat.Mouth); p.Set((int)Mid, (int)sy + 3, Mat.Mouth);
        int teethY = (int)(cy + r * 0.5f) + 2;
        // Upper teeth mark every second column in the last cheekbone row. The lower row starts one
        // column later, so the two sets interlock.
        for (int x = (int)(Mid - r * 0.55f); x < Mid + r * 0.55f; x += 2) p.Set(x, teethY, Mat.Line);
        // Fills the gap between cheekbones and jaw; its height is zero when the jaw is shut.
        p.Rect((int)(Mid - r * 0.55f) + 1, jawY - jawOpen, (int)(r * 1.1f) - 1, jawOpen, Mat.Mouth);
        for (int x = (int)(Mid - r * 0.55f) + 1; x < Mid + r * 0.55f; x += 2) p.Set(x, jawY, Mat.Line);
        // A crack on the right side only, so it has to follow the mirror.
        if (g.Flag(3)) p.Line((int)(Mid + 2), (int)(cy - r) + 1, (int)(Mid + 4), (int)(cy - 3), Mat.Line);
        Floating(p, 5);
    }

    private static void Golem(ShadedPainter p, MonsterGenome g, int phase)
    {
        int big = Big(g);
        int b = phase is 1 or 3 ? -1 : 0;
        // A boss torso is 16 wide instead of 12 and starts two rows higher.
        int tw = 6 + big, top = 12 - big + b;
        // Torso, head and shoulders as stacked blocks.
        p.Rect((int)Mid - tw, top, tw * 2, 11, Mat.Body);
        p.Rect((int)Mid - tw + 1, top + 11, tw * 2 - 2, 2, Mat.Body);
        int hw = 3 + (g.Flag(4) ? 1 : 0);
        p.Rect((int)Mid - hw, top - 6, hw * 2, 6, Mat.Body);
        p.Rect((int)Mid - hw - 1, top - 5, 1, 4, Mat.Body);
        CreatureFeatures.Marks(p, g, Mid, top + 5, tw - 1, 5);
        // Runes on the chest.
        p.Rect((int)Mid - 1, top + 3, 2, 1, Mat.Glow);
        p.Rect((int)Mid - 2, top + 4, 1, 2, Mat.Glow);
        if (g.Flag(6)) p.Rect((int)Mid - tw, top - 1, tw * 2, 2, Mat.Leaf);
        CreatureFeatures.Horns(p, g, top - 5, 2);
        if (g.IsBoss) CreatureFeatures.Crown(p, top - 6, 3);
        p.MirrorLeft();
        // Heavy arms swinging opposite to the legs.
        int swing = phase switch { 1 => 1, 3 => -1, _ => 0 };
        p.Circle(Mid - tw - 1.5f, top + 1.5f, 3f, Mat.Pattern);
        p.Circle(Mid + tw + 1.5f, top + 1.5f, 3f, Mat.Pattern);
        p.Ellipse(Mid - tw - 2.5f, top + 6 + swing, 2.5f, 4f, Mat.Pattern);
        p.Circle(Mid - tw - 2.5f, top + 10.5f + swing, 3f, Mat.Pattern);
        p.Ellipse(Mid + tw + 2.5f, top + 6 - swing, 2.5f, 4f, Mat.Pattern);
        p.Circle(Mid + tw + 2.5f, top + 10.5f - swing, 3f, Mat.Pattern);
        for (int k = -1; k <= 1; k++)
        {
            p.Set((int)(Mid - tw - 2.5f) + k, top + 12 + swing, Mat.Line, PaintMode.Over);
            p.Set((int)(Mid + tw + 2.5f) + k, top + 12 - swing, Mat.Line, PaintMode.Over);
        }
        int liftL = phase == 1 ? 1 : 0, liftR = phase == 3 ? 1 : 0;
        // The height cancels top out, so a planted leg ends on row Ground even when the body
        // rises. With top 12 it covers rows 25 to 28, and a lifted leg stops at 27.
        p.Rect((int)Mid - 5, top + 13, 4, Ground - top - 12 - liftL, Mat.Body);
        p.Rect((int)Mid + 1, top + 13, 4, Ground - top - 12 - liftR, Mat.Body);
        int ey = top - 3;
        // Glowing bars replace the genome's eye styles here. With hw 3 they meet in the middle;
        // with 4, two columns separate them.
        p.Rect((int)Mid - hw + 1, ey, 2, 1, Mat.Glow);
        p.Rect((int)Mid + hw - 3, ey, 2, 1, Mat.Glow);
        // Boss brows sit over the inner column of each eye, which gives the glare.
        if (g.IsBoss) { p.Set((int)Mid - hw + 2, ey - 1, Mat.Line); p.Set((int)Mid + hw - 3, ey - 1, Mat.Line); }
        Standing(p, tw + 2);
    }

    private static void Eye(ShadedPainter p, MonsterGenome g, int phase)
    {
        int b = CreatureFeatures.Bob(phase);
        float r = g.Knob(0, 7, 8) + Big(g);
        float cy = 13 + b;
        p.Circle(Mid, cy, r, Mat.Body);
        // Tentacles that wave below.
        int n = g.Knob(5, 3, 4);
        for (int k = 0; k < n; k++)
        {
            // Spreads the tentacles evenly from 0.6 r left of Mid to 0.6 r right. The knob gives 3
            // or 4, so n - 1 is never zero.
            float x = Mid - r * 0.6f + k * (r * 1.2f / (n - 1));
            // Neighbours lean opposite ways, and each one flips with every phase.
            float wave = ((k + phase) & 1) == 0 ? -1.2f : 1.2f;
            p.Stroke(x, cy + r - 2, x + wave, cy + r + 5f, 1.4f, 0.6f, Mat.Body);
        }
        CreatureFeatures.Horns(p, g, (int)(cy - r) + 2, 4);
        if (g.IsBoss) CreatureFeatures.Crown(p, (int)(cy - r) + 1);
        MaybeWings(p, g, (int)cy - 1, phase);
        p.MirrorLeft();
        // The eye itself, looking left; it blinks in one frame.
        p.SetFlat(Mat.Gem, g.GlowColor);
        float er = r - 2.2f;
        // Bosses skip the blink and keep staring in phase 3.
        if (phase == 3 && !g.IsBoss)
        {
            p.Rect((int)(Mid - er), (int)cy, (int)(er * 2), 1, Mat.Line);
        }
        else
        {
            p.Circle(Mid, cy, er, Mat.EyeWhite);
            // Iris and pupil are shifted left of Mid, a gaze that mirroring would destroy.
            p.Circle(Mid - 1.5f, cy, er * 0.6f, Mat.Gem);
            p.Circle(Mid - 2f, cy, er * 0.28f + 0.3f, Mat.Pupil);
            p.Set((int)(Mid - 1f), (int)(cy - er * 0.45f), Mat.Shine);
            // The eyelid goes on last so that it covers the top of the eyeball.
            p.Dome(Mid, cy - er + 0.5f, er, 1.6f, (int)(cy - er) + 1, Mat.Body);
        }
        Floating(p, 5);
    }
}
