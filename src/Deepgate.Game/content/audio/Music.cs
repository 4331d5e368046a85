/*
 * Renders a Track description into one buffer of samples. Render walks the progression bar by bar,
 * adding bass, arpeggio or pads, drums and a lead melody at times worked out from the tempo, and
 * normalises the sum at the end. The lead is drawn from a random state passed by ref through
 * RhythmFor, Nearest and Next, and each note depends on the one before. An added, removed or moved
 * draw therefore changes the melody from that point on.
 */
using static Deepgate.Game.Content.Audio.Synth;

namespace Deepgate.Game.Content.Audio;

/// <summary>
/// Looping chip-style tracks: square lead, triangle bass, pulse arpeggio and noise drums over a chord
/// progression. The melody comes from a fixed seed, so every build sounds the same.
/// </summary>
internal static class Music
{
    /// <summary>
    /// Root is a note number, and Progression holds zero-based scale degrees, one per bar. Drive
    /// scales the drums and also switches parts: hats above 0.5, octave bass and fewer rests above
    /// 0.8. Spin's 0.8 does not pass that second test; Battle's 1 does.
    /// </summary>
    public sealed record Track(int Bpm, int Root, bool Minor, int[] Progression, uint Seed, float Drive, bool Arp);

    /// <summary>
    /// Semitones above the root. Degree and StepInScale count on exactly seven entries in rising
    /// order.
    /// </summary>
    private static readonly int[] MajorScale = { 0, 2, 4, 5, 7, 9, 11 };
    private static readonly int[] MinorScale = { 0, 2, 3, 5, 7, 8, 10 };

    // Menu: heroic, mid tempo.
    public static readonly Track Menu = new(112, 60, false, new[] { 0, 5, 3, 4, 0, 5, 1, 4 }, 11, 0.6f, true);
    // Pet stage: bright and bouncy.
    public static readonly Track Pet = new(132, 65, false, new[] { 0, 3, 4, 0, 5, 3, 4, 4 }, 23, 0.7f, true);
    // Stage battle: driving minor.
    public static readonly Track Battle = new(146, 57, true, new[] { 0, 5, 6, 4, 0, 5, 3, 4 }, 37, 1f, true);
    // Maze: slow, sparse, uneasy.
    public static readonly Track Maze = new(96, 62, true, new[] { 0, 0, 5, 4, 0, 3, 5, 4 }, 41, 0.45f, false);
    // Roulette spin: fast rising arpeggios.
    public static readonly Track Spin = new(176, 67, false, new[] { 0, 3, 4, 0 }, 53, 0.8f, true);

    public static float[] Render(Track t)
    {
        var scale = t.Minor ? MinorScale : MajorScale;
        double beat = 60.0 / t.Bpm;
        double bar = beat * 4;
        // The buffer is a whole number of bars, which lets the track loop in time. Spin has 4 bars
        // of 4 beats at 176 a minute, about 5.45 s.
        var buf = Buffer(bar * t.Progression.Length);
        // The product wraps around in 32 bits, spreading small seeds apart. Next can never leave a
        // state of 0, and the + 1 keeps a seed of 0 from producing it.
        uint rng = t.Seed * 2654435761u + 1;

        int lastNote = t.Root + 12;
        for (int b = 0; b < t.Progression.Length; b++)
        {
            double barStart = b * bar;
            int degree = t.Progression[b];
            int chordRoot = t.Root + Degree(scale, degree);
            // Stacks every second scale degree into a triad. In Menu, degree 5 gives 60 + 9 = 69,
            // then degree 7 gives 72 and degree 9 gives 76.
            int third = t.Root + Degree(scale, degree + 2);
            int fifth = t.Root + Degree(scale, degree + 4);

            // Bass: root on the beat, octave on the off-beat when driving.
            for (int q = 0; q < 4; q++)
            {
                int n = chordRoot - 24 + (t.Drive > 0.8f && q % 2 == 1 ? 12 : 0);
                Tone(buf, barStart + q * beat, beat * 0.9, Wave.Triangle, NoteHz(n), NoteHz(n), 0.45f, release: 0.3);
            }

            // Arpeggio in sixteenths, or held pads for the slow tracks.
            if (t.Arp)
            {
                // The last entry works out to the third itself, so the figure runs root, third,
                // fifth, third, and repeats an octave higher from the ninth step.
                int[] arp = { chordRoot, third, fifth, third + 12 - 12 };
                for (int s = 0; s < 16; s++)
                {
                    int n = arp[s % 4] + (s >= 8 ? 12 : 0);
                    Tone(buf, barStart + s * beat / 4, beat / 4 * 0.8, Wave.Pulse25, NoteHz(n), NoteHz(n), 0.08f, release: 0.6);
                }
            }
            else
            {
                Tone(buf, barStart, bar, Wave.Pulse25, NoteHz(third), NoteHz(third), 0.06f, attack: 0.3, release: 0.4);
                Tone(buf, barStart, bar, Wave.Pulse25, NoteHz(fifth), NoteHz(fifth), 0.05f, attack: 0.3, release: 0.4);
            }

            // Drums: kick on 1 and 3, snare on 2 and 4, hats on eighths.
            for (int e = 0; e < 8; e++)
            {
                double at = barStart + e * beat / 2;
                if (e % 4 == 0) Tone(buf, at, 0.12, Wave.Sine, 150, 45, 0.55f * t.Drive + 0.1f, release: 0.9);
                // The seed changes with bar and slot, so snare hits differ, while the hats below
                // repeat the same noise in each bar.
                if (e % 4 == 2) Tone(buf, at, 0.14, Wave.Noise, 4000, 2500, 0.22f * t.Drive, release: 0.9, seed: (uint)(b * 8 + e + 7));
                if (t.Drive > 0.5f) Tone(buf, at, 0.03, Wave.Noise, 11000, 11000, 0.06f, release: 1, seed: (uint)(e + 99));
            }

            // Lead: eighths walking the scale, leaning on chord tones at the strong beats.
            int[] pattern = RhythmFor(ref rng, t.Drive);
            for (int e = 0; e < 8; e++)
            {
                int len = pattern[e];
                if (len == 0) continue;
                int note;
                if (e % 2 == 0)
                {
                    int[] tones = { chordRoot + 12, third + 12, fifth + 12 };
                    note = Nearest(tones, lastNote, ref rng);
                }
                else
                {
                    // The remainder is taken before the cast, so the step stays within -2 to 2.
                    int step = (int)(Next(ref rng) % 5) - 2;
                    note = StepInScale(scale, t.Root, lastNote, step);
                }
                // Keeps the lead from wandering off over many bars. Both limits, 5 and 26
                // semitones above the root, are notes of either scale, so clamping does not leave
                // the key.
                note = Math.Clamp(note, t.Root + 5, t.Root + 26);
                lastNote = note;
                double at = barStart + e * beat / 2;
                Tone(buf, at, beat / 2 * len * 0.92, Wave.Square, NoteHz(note), NoteHz(note), 0.16f, release: 0.35);
            }
        }
        return Normalize(buf, 0.7f);
    }

    /// <summary>
    /// Degrees past 6 wrap into the next octave: 9 becomes scale[2] + 12. d must not be negative,
    /// or the index would be too.
    /// </summary>
    private static int Degree(int[] scale, int d) => scale[d % 7] + 12 * (d / 7);

    private static uint Next(ref uint s)
    {
        // A xorshift generator: the three shifts and their order fix the sequence for a given
        // seed.
        s ^= s << 13; s ^= s >> 17; s ^= s << 5;
        return s;
    }

    private static int[] RhythmFor(ref uint rng, float drive)
    {
        // 1 = eighth, 2 = quarter (next slot silent), 0 = rest.
        var p = new int[8];
        for (int i = 0; i < 8; i++)
        {
            // The -1 marks a slot held by the quarter before it; it becomes 0 here without a draw.
            if (p[i] == -1) { p[i] = 0; continue; }
            uint r = Next(ref rng) % 10;
            // Rests fall on odd slots only. At slot 3 a draw of 2 is a rest in Menu, but a quarter
            // in Battle, where just 0 rests. Slot 7 cannot start a quarter, so the lead stays
            // within its bar.
            if (r < (drive > 0.8f ? 1 : 3) && i % 2 == 1) p[i] = 0;
            else if (r < 6 && i < 7) { p[i] = 2; p[i + 1] = -1; }
            else p[i] = 1;
        }
        return p;
    }

    private static int Nearest(int[] tones, int from, ref uint rng)
    {
        int best = tones[0];
        foreach (var t0 in tones)
            foreach (int oct in new[] { -12, 0 })
            {
                int t = t0 + oct;
                // Tries each tone and its lower octave. A tie is settled by a draw, and the
                // short-circuit means that other comparisons use none.
                if (Math.Abs(t - from) < Math.Abs(best - from) || (Math.Abs(t - from) == Math.Abs(best - from) && Next(ref rng) % 2 == 0))
                    best = t;
            }
        return best;
    }

    private static int StepInScale(int[] scale, int root, int from, int step)
    {
        int rel = from - root;
        int oct = (int)Math.Floor(rel / 12.0);
        int within = rel - oct * 12;
        int idx = 0;
        // Finds the highest scale note not above the current one, so a note outside the scale is
        // treated as the degree below it.
        for (int i = 0; i < 7; i++) if (scale[i] <= within) idx = i;
        int d = idx + oct * 7 + step;
        // Floor, unlike integer division, rounds negative degrees down and keeps the index within
        // 0 to 6. In Menu, from 72 with step -2: d = 0 + 7 - 2 = 5, o = 0, giving 60 + 9 = 69.
        int o = (int)Math.Floor(d / 7.0);
        return root + scale[d - o * 7] + 12 * o;
    }
}
