/*
 * Synthesises the short sound effects as sample arrays. The methods share one pattern: Buffer
 * allocates a length in seconds, calls to Tone layer sounds into it by start time, duration, wave
 * and start and end pitch, and Normalize sets the final level of the result. They keep no state,
 * so they can be called in any order.
 */
using static Deepgate.Game.Content.Audio.Synth;

namespace Deepgate.Game.Content.Audio;

/// <summary>The short effects: clicks, hits, banners, fanfares and the two firing sounds.</summary>
internal static class Effects
{
    public static float[] Click2()
    {
        var b = Buffer(0.07);
        Tone(b, 0, 0.07, Wave.Square, 1320, 990, 0.5f, release: 0.8);
        return Normalize(b, 0.6f);
    }

    public static float[] Pickup()
    {
        var b = Buffer(0.22);
        Tone(b, 0, 0.08, Wave.Square, NoteHz(88), NoteHz(88), 0.5f, release: 0.5);
        // Seven semitones above the first note, a fifth. It starts at 0.06 while the first lasts
        // until 0.08, so the two run together without a gap.
        Tone(b, 0.06, 0.16, Wave.Square, NoteHz(95), NoteHz(95), 0.5f, release: 0.8);
        return Normalize(b, 0.6f);
    }

    public static float[] Hit()
    {
        var b = Buffer(0.12);
        // A falling noise burst gives the crack and a low square gives the thump, which ends 0.03
        // s sooner.
        Tone(b, 0, 0.12, Wave.Noise, 5000, 800, 0.7f, release: 0.9);
        Tone(b, 0, 0.09, Wave.Square, 220, 80, 0.4f, release: 0.9);
        return Normalize(b, 0.7f);
    }

    public static float[] BossBanner()
    {
        var b = Buffer(0.9);
        for (int i = 0; i < 3; i++)
        {
            // Starts at 0, 0.28 and 0.56 with a length of 0.24 leave 0.04 s of silence between
            // blasts; the last ends at 0.80, inside the 0.9 buffer. The square sounds a fifth
            // below the saw.
            Tone(b, i * 0.28, 0.24, Wave.Saw, NoteHz(64), NoteHz(64), 0.35f, release: 0.3);
            Tone(b, i * 0.28, 0.24, Wave.Square, NoteHz(57), NoteHz(57), 0.25f, release: 0.3);
        }
        return Normalize(b, 0.75f);
    }

    public static float[] BossSpawn()
    {
        var b = Buffer(1.4);
        // Three falling layers make the rumble; the short attack on the saw and noise softens
        // their entry.
        Tone(b, 0, 1.4, Wave.Saw, 110, 40, 0.5f, attack: 0.05, release: 0.7);
        Tone(b, 0, 1.2, Wave.Noise, 900, 200, 0.35f, attack: 0.02, release: 0.8);
        Tone(b, 0.05, 1.3, Wave.Square, 55, 30, 0.3f, release: 0.6);
        return Normalize(b, 0.8f);
    }

    public static float[] Victory()
    {
        var b = Buffer(1.6);
        int[] notes = { 72, 76, 79, 84 };
        for (int i = 0; i < notes.Length; i++)
        {
            // Notes start every 0.15 s and last 0.16, so they barely overlap. The last starts at
            // 0.45 and rings until 1.25, joined from 0.6 by the extra note 79, which completes the
            // chord.
            double len = i == notes.Length - 1 ? 0.8 : 0.16;
            Tone(b, i * 0.15, len, Wave.Square, NoteHz(notes[i]), NoteHz(notes[i]), 0.35f, release: 0.5);
            Tone(b, i * 0.15, len, Wave.Triangle, NoteHz(notes[i] - 12), NoteHz(notes[i] - 12), 0.4f, release: 0.5);
        }
        Tone(b, 0.6, 0.9, Wave.Pulse25, NoteHz(79), NoteHz(79), 0.2f, release: 0.7);
        return Normalize(b, 0.75f);
    }

    public static float[] Defeat()
    {
        var b = Buffer(1.6);
        int[] notes = { 67, 63, 60, 55 };
        for (int i = 0; i < notes.Length; i++)
        {
            double len = i == notes.Length - 1 ? 0.9 : 0.26;
            // On the last note the triangle slides down to 94% of its pitch while the pulse below
            // holds steady, so the two drift apart into a sagging end.
            Tone(b, i * 0.25, len, Wave.Triangle, NoteHz(notes[i]), NoteHz(notes[i]) * (i == 3 ? 0.94 : 1), 0.5f, release: 0.5);
            Tone(b, i * 0.25, len, Wave.Pulse25, NoteHz(notes[i]), NoteHz(notes[i]), 0.15f, release: 0.5);
        }
        return Normalize(b, 0.7f);
    }

    public static float[] ShotA()
    {
        var b = Buffer(0.14);
        // The steep fall in pitch makes the zap; ShotB gets a breathier sound by leading with
        // noise.
        Tone(b, 0, 0.14, Wave.Square, 1400, 300, 0.4f, release: 0.9);
        return Normalize(b, 0.5f);
    }

    public static float[] ShotB()
    {
        var b = Buffer(0.2);
        Tone(b, 0, 0.2, Wave.Noise, 7000, 1500, 0.4f, attack: 0.02, release: 0.8);
        Tone(b, 0, 0.12, Wave.Triangle, 600, 200, 0.3f, release: 0.9);
        return Normalize(b, 0.5f);
    }
}
