/*
 * Turns ten hero states into clips that share one eighteen-channel part list, so a channel number
 * means the same part in each of them. The first read of States runs Build, which wraps five stock
 * clips through Compose and makes five more straight from pose functions. A pose function takes
 * the fraction u of the clip and a channel, and returns that part's pose from those two values
 * alone, so frames can be asked for in any order. Shared curves (Smooth, Envelope) shape the
 * motion. Effect layers answer Hidden outside their own time window.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rig;

namespace Deepgate.Game.Content.Actors;

/// <summary>
/// The ten hero states on the rig: 0 idle, 1 run, 2 die, 3 stun, 4–6 sword, bow and magic attacks,
/// 7–9 sword, bow and magic skills. Clips address parts by name, so one set serves all sixteen heroes;
/// the effect layers stay hidden except in the states that use them.
/// </summary>
public static class HeroClips
{
    /// <summary>
    /// Unit for the offsets below: 14f * P is a shift of fourteen rig pixels.
    /// </summary>
    private const float P = RigClips.Pixel;

    /// <summary>
    /// Each value is an index into Names, so both lists must change together. Stock parts stay
    /// below StockCount, and the three arrows must stay consecutive because SkillBow derives its
    /// arrow number by subtracting Arrow1.
    /// </summary>
    public const int Shadow = 0, LegBack = 1, LegFront = 2, Body = 3, Head = 4, Hair = 5, ArmBack = 6, ArmFront = 7,
        Weapon = 8, Cape = 9, Stars = 10, Slash = 11, Whirl = 12, Orb = 13, Arrow1 = 14, Arrow2 = 15, Arrow3 = 16, Circle = 17;

    /// <summary>Part names in channel order: the rig's stock ten, then the effect layers.</summary>
    public static readonly string[] Names =
    {
        "shadow", "legBack", "legFront", "body", "head", "hair", "armBack", "armFront", "weapon", "cape",
        "stars", "slash", "whirl", "orb", "arrow1", "arrow2", "arrow3", "circle",
    };

    /// <summary>
    /// Channels from this number up are effect layers. It is also the length of Compose's remap
    /// table, so it must equal the count of stock names at the head of Names.
    /// </summary>
    public const int StockCount = 10;

    /// <summary>Where the feet meet the floor, in the figure's own space (the die and stun tilt about it).</summary>
    public static readonly Vector2 Feet = new(0f, -7f * P);

    private static readonly RigPose Hidden = new() { Visible = false };
    /// <summary>
    /// Pale blue that the magic states blend towards from white, by the strength of their pulse.
    /// </summary>
    private static readonly Color MagicTint = new(0.78f, 0.88f, 1f);

    /// <summary>
    /// Null until States is first read, then reused, so later reads build nothing.
    /// </summary>
    private static RigClip[]? states;

    /// <summary>The ten state clips (shared; clips keep no per-rig state).</summary>
    public static RigClip[] States => states ??= Build();

    /// <summary>
    /// Position in the array is the state number, so order matters. Each procedural length appears
    /// twice, as duration and as divisor: at t = 0.275 the bow clip gets u = 0.5. Change both
    /// together, or u no longer ends at 1. The false argument means the clip does not loop.
    /// </summary>
    private static RigClip[] Build() => new[]
    {
        Compose(RigClips.Idle(), null),
        Compose(RigClips.Run(), null),
        Compose(RigClips.Die(feet: Feet), null),
        Compose(RigClips.Stun(feet: Feet), StunStars),
        Compose(RigClips.Swing(), SwordSlash),
        RigClip.Procedural("bow", 0.55f, false, Names, (t, ch) => AttackBow(t / 0.55f, ch)),
        RigClip.Procedural("magic", 0.6f, false, Names, (t, ch) => AttackMagic(t / 0.6f, ch)),
        RigClip.Procedural("skillSword", 0.9f, false, Names, (t, ch) => SkillSword(t / 0.9f, ch)),
        RigClip.Procedural("skillBow", 0.9f, false, Names, (t, ch) => SkillBow(t / 0.9f, ch)),
        RigClip.Procedural("skillMagic", 1.1f, false, Names, (t, ch) => SkillMagic(t / 1.1f, ch)),
    };

    /// <summary>
    /// A stock clip over the full part list: the stock parts play it, the effect layers are hidden unless
    /// <paramref name="extra"/> (fraction of the clip, channel) says otherwise.
    /// </summary>
    private static RigClip Compose(RigClip stock, Func<float, int, RigPose?>? extra)
    {
        // Stock clips may order their parts differently, so names are resolved once here and each
        // evaluation needs only an array lookup.
        var map = new int[StockCount];
        for (int i = 0; i < StockCount; i++) map[i] = ChannelIn(stock, Names[i]);
        float d = stock.Duration;
        return RigClip.Procedural(stock.Name, d, stock.Loop, Names, (t, ch) =>
        {
            // The effect is asked first, and a null answer falls through to the stock motion. A
            // clip of zero length counts as finished (fraction 1), which avoids dividing by zero.
            if (extra != null && extra(d > 0f ? t / d : 1f, ch) is RigPose p) return p;
            // Must come before the lookup: map has only StockCount entries, so an effect channel
            // would run past its end.
            if (ch >= StockCount) return Hidden;
            int c = map[ch];
            // A part the stock clip does not know was mapped to -1 and gets the default pose.
            return c >= 0 ? stock.Evaluate(t, c) : default;
        });
    }

    /// <summary>
    /// Finds the first channel whose part name matches, ignoring case, or -1 if there is none.
    /// Procedural clips list their names in PartNames, the others carry one on each track.
    /// </summary>
    private static int ChannelIn(RigClip clip, string part)
    {
        if (clip.IsProcedural)
        {
            var names = clip.PartNames;
            if (names == null) return -1;
            for (int i = 0; i < names.Count; i++)
                if (string.Equals(names[i], part, StringComparison.OrdinalIgnoreCase)) return i;
            return -1;
        }
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
            if (string.Equals(tracks[i].Part, part, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    private static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
    /// <summary>
    /// Eases from 0 to 1 with no slope at either end; 0.25 gives 0.0625 * 2.5 = 0.156. Clamping
    /// first lets callers pass fractions from before or after their window and get a steady 0 or 1.
    /// </summary>
    private static float Smooth(float u) { u = Clamp01(u); return u * u * (3f - 2f * u); }

    /// <summary>Rises over [a, b] of the clip, holds, and falls over [c, d].</summary>
    private static float Envelope(float u, float a, float b, float c, float d) =>
        Smooth((u - a) / (b - a)) * (1f - Smooth((u - c) / (d - c)));

    /// <summary>
    /// Unit vector for an angle measured from +x towards +y: 0 gives (1, 0), 90 gives (0, 1).
    /// </summary>
    private static Vector2 Dir(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    // ---- stun and sword attack: stock motion plus an effect ----

    private static RigPose? StunStars(float u, int ch)
    {
        if (ch != Stars) return null;
        // Two full turns per clip. The cosine used as x scale narrows the stars to nothing and
        // mirrors them, which looks like spinning: p is half a turn at u = 0.25, giving -1. Whole
        // turns make the pose at u = 1 equal the one at u = 0, so a loop shows no jump.
        float p = u * MathF.Tau * 2f;
        return new RigPose
        {
            Offset = new Vector2(0f, 0.5f * P * MathF.Sin(p)),
            Scale = new Vector2(MathF.Cos(p), 1f),
            Rotation = 6f * MathF.Sin(p * 0.5f),
        };
    }

    private static RigPose? SwordSlash(float u, int ch)
    {
        if (ch != Slash) return null;
        if (u < 0.45f || u > 0.85f) return Hidden;
        // Progress through the visible window: u = 0.65 gives k = 0.5, so the slash is one pixel
        // out, level, at scale 0.9 and half faded.
        float k = (u - 0.45f) / 0.4f;
        float s = 0.6f + 0.6f * k;
        return new RigPose
        {
            Offset = new Vector2(2f * P * k, 0f),
            Rotation = 30f - 60f * k,
            Scale = new Vector2(s, s),
            Alpha = 1f - k,
        };
    }

    // ---- 5: bow, draw level and loose ----

    private static RigPose AttackBow(float u, int ch)
    {
        // Strength of the whole pose: full from u = 0.35 to 0.7 and zero at both ends, so the clip
        // starts and finishes at rest.
        float a = Envelope(u, 0f, 0.35f, 0.7f, 1f);
        // The release at 0.45 falls inside the hold, so the back arm snaps from -1.5 to -0.3
        // pixels at full strength.
        bool drawn = u < 0.45f;
        switch (ch)
        {
            case ArmFront: return new RigPose { Rotation = 90f * a };
            // Opposite of the front arm's angle, so the two sum to zero throughout the draw.
            case Weapon: return new RigPose { Rotation = -90f * a };
            case ArmBack: return new RigPose { Rotation = 100f * a, Offset = new Vector2((drawn ? -1.5f : -0.3f) * P * a, 0f) };
            case Body: return new RigPose { Rotation = 4f * a };
            case Head: return new RigPose { Rotation = -3f * a };
            case LegFront: return new RigPose { Rotation = 10f * a };
            case LegBack: return new RigPose { Rotation = -8f * a };
            case Cape: return new RigPose { Rotation = -6f * a };
            case Arrow1:
                if (u < 0.2f || u > 0.85f) return Hidden;
                // Until the release the arrow sits pulled back and fades in with the pose.
                if (drawn) return new RigPose { Offset = new Vector2(-2f * P, 0f), Alpha = a };
                float k = (u - 0.45f) / 0.4f;
                // Squaring k keeps the arrow bright early in its flight: halfway, seven pixels
                // out, alpha is still 0.75.
                return new RigPose { Offset = new Vector2(14f * P * k, 0f), Alpha = 1f - k * k };
            default: return ch >= StockCount ? Hidden : default;
        }
    }

    // ---- 6: magic, raise the weapon, gather an orb and throw it ----

    private static RigPose AttackMagic(float u, int ch)
    {
        float a = Envelope(u, 0f, 0.3f, 0.75f, 1f);
        // 1 - cos runs from 0 to 2, so the half brings it to 0..1. It peaks twice, near u = 0.25
        // and 0.75, and a holds it at zero at both ends, leaving the tint white there.
        float pulse = a * 0.5f * (1f - MathF.Cos(MathF.Tau * 2f * u));
        var tint = Color.Lerp(Color.White, MagicTint, pulse);
        switch (ch)
        {
            case ArmFront: return new RigPose { Rotation = 110f * a, Tint = tint };
            case Weapon: return new RigPose { Rotation = -70f * a, Tint = tint };
            case ArmBack: return new RigPose { Rotation = 40f * a, Tint = tint };
            case Body: return new RigPose { Rotation = 5f * a, Offset = new Vector2(0f, 0.5f * P * a), Tint = tint };
            case Head: return new RigPose { Rotation = 4f * a, Tint = tint };
            case Hair: return new RigPose { Rotation = -3f * a, Tint = tint };
            case Cape: return new RigPose { Rotation = -8f * a };
            case LegBack or LegFront: return new RigPose { Tint = tint };
            case Orb:
                if (u < 0.15f || u > 0.9f) return Hidden;
                if (u < 0.45f)
                {
                    // Grows from 0.3 to 1.2 by u = 0.45. The thrown orb starts at the same 1.2, so
                    // changing one without the other makes its size jump.
                    float g = 0.3f + 0.9f * (u - 0.15f) / 0.3f;
                    return new RigPose { Scale = new Vector2(g, g) };
                }
                float k = (u - 0.45f) / 0.45f;
                return new RigPose { Offset = new Vector2(12f * P * k, 0.5f * P * k), Scale = new Vector2(1.2f, 1.2f), Alpha = 1f - k };
            default: return ch >= StockCount ? Hidden : default;
        }
    }

    // ---- 7: sword skill, crouch, leap with two full spins, land ----

    private static RigPose SkillSword(float u, int ch)
    {
        // Half a sine wave: 0 at take-off (u = 0.15), 1 at 0.45, and 0 again on landing at 0.75.
        float j = u > 0.15f && u < 0.75f ? MathF.Sin(MathF.PI * (u - 0.15f) / 0.6f) : 0f;
        float jump = 5f * P * j;
        // Two dips: one before the leap, easing out by 0.25, and one after landing that peaks at
        // 0.825. The tests run in order, so the second needs only its upper bound, and both give 1
        // at 0.15, where they meet.
        float crouch = u < 0.15f ? Smooth(u / 0.15f) : u < 0.25f ? 1f - Smooth((u - 0.15f) / 0.1f)
            : u > 0.75f && u < 0.9f ? MathF.Sin(MathF.PI * (u - 0.75f) / 0.15f) : 0f;
        float arm = Envelope(u, 0.15f, 0.25f, 0.75f, 0.9f);
        // Smooth clamps, so spin stays at 720 after u = 0.7. Being whole turns, that looks the
        // same as 0 and the arm need not unwind; another total should also be a multiple of 360.
        float spin = 720f * Smooth((u - 0.2f) / 0.5f);
        switch (ch)
        {
            // Body and legs share the jump so they rise together, but the crouch lowers only the
            // body while the legs swing apart.
            case Body: return new RigPose { Offset = new Vector2(0f, jump - 1.2f * P * crouch), Rotation = -10f * arm };
            case LegFront: return new RigPose { Offset = new Vector2(0f, jump), Rotation = 25f * j + 15f * crouch };
            case LegBack: return new RigPose { Offset = new Vector2(0f, jump), Rotation = -25f * j - 10f * crouch };
            // Stays on the floor and narrows to 0.6 of its width at the top of the leap.
            case Shadow: return new RigPose { Scale = new Vector2(1f - 0.4f * j, 1f) };
            case ArmFront: return new RigPose { Rotation = 90f * arm + spin };
            case Weapon: return new RigPose { Rotation = -30f * arm };
            case ArmBack: return new RigPose { Rotation = 60f * arm };
            case Cape: return new RigPose { Rotation = -25f * j };
            case Hair: return new RigPose { Rotation = -6f * j };
            case Whirl:
                if (u < 0.2f || u > 0.75f) return Hidden;
                float k = (u - 0.2f) / 0.55f;
                float s = 0.6f + 0.6f * k;
                // The half sine makes alpha zero at both ends of the window, so the whirl appears
                // and goes without a pop.
                return new RigPose { Offset = new Vector2(0f, jump + P), Scale = new Vector2(s, s), Alpha = MathF.Sin(MathF.PI * k) };
            case Slash:
                // Opens just before the landing at 0.75, as the ground strike.
                if (u < 0.74f || u > 0.98f) return Hidden;
                float q = (u - 0.74f) / 0.24f;
                return new RigPose { Offset = new Vector2(-P, -4f * P), Rotation = -90f, Scale = new Vector2(1f + 0.5f * q, 1.4f), Alpha = 1f - q };
            default: return ch >= StockCount ? Hidden : default;
        }
    }

    // ---- 8: bow skill, kneel and loose a fan of three arrows upward ----

    private static RigPose SkillBow(float u, int ch)
    {
        float a = Envelope(u, 0f, 0.25f, 0.8f, 1f);
        bool drawn = u < 0.35f;
        switch (ch)
        {
            case Body: return new RigPose { Offset = new Vector2(0f, -P * a), Rotation = 8f * a };
            case LegFront: return new RigPose { Rotation = 30f * a };
            case LegBack: return new RigPose { Rotation = -20f * a };
            case ArmFront: return new RigPose { Rotation = 135f * a };
            // With the front arm's 135 this sums to 45 degrees at full draw, matching the waiting
            // arrow's rotation.
            case Weapon: return new RigPose { Rotation = -90f * a };
            case ArmBack: return new RigPose { Rotation = 145f * a, Offset = new Vector2((drawn ? -1.5f : 0f) * P * a, 0f) };
            case Head: return new RigPose { Rotation = 8f * a };
            case Cape: return new RigPose { Rotation = -10f * a };
            case Arrow1 or Arrow2 or Arrow3:
            {
                int i = ch - Arrow1;
                var start = new Vector2(-2.5f * P, 2.5f * P);
                // Only the first arrow shows during the draw. Its wait ends at 0.35, exactly when
                // its flight begins, so there is no gap.
                if (i == 0 && u >= 0.15f && drawn) return new RigPose { Offset = start, Rotation = 45f, Alpha = a };
                // Releases fall at 0.35, 0.42 and 0.49. The last flight ends at 0.79, just before
                // the pose starts to relax at 0.8.
                float release = 0.35f + 0.07f * i;
                if (u < release || u > release + 0.3f) return Hidden;
                float k = (u - release) / 0.3f;
                // Gives 55, 40 and 25 degrees. The same angle sets travel and rotation, so each
                // arrow points along its path.
                float angle = 55f - 15f * i;
                return new RigPose { Offset = start + Dir(angle) * (16f * P * k), Rotation = angle, Alpha = 1f - k * k };
            }
            default: return ch >= StockCount ? Hidden : default;
        }
    }

    // ---- 9: magic skill, float in a glowing circle with the staff raised, a great orb above ----

    private static RigPose SkillMagic(float u, int ch)
    {
        float a = Envelope(u, 0f, 0.2f, 0.85f, 1f);
        // Hovers two pixels up with a half-pixel bob, three times per clip. Both terms scale with
        // a, so the hero starts and ends on the floor; body, legs and orb share it to move as one.
        float lift = 2f * P * a + 0.5f * P * a * MathF.Sin(MathF.Tau * 3f * u);
        float pulse = a * 0.5f * (1f - MathF.Cos(MathF.Tau * 4f * u));
        var tint = Color.Lerp(Color.White, MagicTint, pulse);
        switch (ch)
        {
            case Body: return new RigPose { Offset = new Vector2(0f, lift), Rotation = 4f * a, Tint = tint };
            case LegFront: return new RigPose { Offset = new Vector2(0f, lift), Rotation = -10f * a, Tint = tint };
            case LegBack: return new RigPose { Offset = new Vector2(0f, lift), Rotation = 10f * a, Tint = tint };
            case Shadow: return new RigPose { Scale = new Vector2(1f - 0.3f * a, 1f) };
            case ArmFront: return new RigPose { Rotation = 165f * a, Tint = tint };
            case ArmBack: return new RigPose { Rotation = 150f * a, Tint = tint };
            case Weapon: return new RigPose { Rotation = -150f * a, Tint = tint };
            case Head: return new RigPose { Rotation = 6f * a, Tint = tint };
            case Hair: return new RigPose { Rotation = -4f * a, Tint = tint };
            // The sway is not scaled by a, but two whole sine cycles bring it to zero at both
            // ends.
            case Cape: return new RigPose { Rotation = -10f * a - 5f * MathF.Sin(MathF.Tau * 2f * u) };
            case Circle:
            {
                if (u < 0.05f) return Hidden;
                // Opens from 0.2 to full size by u = 0.3, with a 6% ripple on top. No upper time
                // limit is needed, since alpha reaches zero at u = 1.
                float s = (0.2f + 0.8f * Smooth((u - 0.05f) / 0.25f)) * (1f + 0.06f * MathF.Sin(MathF.Tau * 5f * u));
                return new RigPose { Scale = new Vector2(s, s), Alpha = 1f - Smooth((u - 0.8f) / 0.2f) };
            }
            case Orb:
            {
                if (u < 0.25f || u > 0.95f) return Hidden;
                // Swells from 0.5 to 1.7 by u = 0.55. Its fade ends at 0.95, the moment the window
                // closes.
                float s = 0.5f + 1.2f * Smooth((u - 0.25f) / 0.3f);
                return new RigPose
                {
                    Offset = new Vector2(-6f * P, 12f * P + lift),
                    Scale = new Vector2(s, s),
                    Alpha = 1f - Smooth((u - 0.85f) / 0.1f),
                };
            }
            default: return ch >= StockCount ? Hidden : default;
        }
    }
}
