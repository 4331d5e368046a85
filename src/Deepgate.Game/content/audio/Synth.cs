namespace Deepgate.Game.Content.Audio;

/// <summary>Waveforms and envelopes for the chip-style sounds; every sound is mixed into a float buffer.</summary>
internal static class Synth
{
    public const int Rate = Deepgate.Engine.Audio.AudioClip.DefaultSampleRate;

    public enum Wave { Square, Pulse25, Triangle, Saw, Sine, Noise }

    public static float Osc(Wave wave, double phase, ref uint noise)
    {
        double p = phase - Math.Floor(phase);
        switch (wave)
        {
            case Wave.Square: return p < 0.5 ? 1f : -1f;
            case Wave.Pulse25: return p < 0.25 ? 1f : -1f;
            case Wave.Triangle: return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
            case Wave.Saw: return (float)(2 * p - 1);
            case Wave.Sine: return (float)Math.Sin(p * 2 * Math.PI);
            default:
                noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5;
                return (noise & 0xFFFF) / 32767.5f - 1f;
        }
    }

    public static double NoteHz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static float[] Buffer(double seconds) => new float[(int)(seconds * Rate)];

    /// <summary>
    /// Adds one tone from <paramref name="start"/> seconds: frequency slides from <paramref name="hz"/> to
    /// <paramref name="hzEnd"/>, with a short attack and an exponential-ish decay to silence at the end.
    /// </summary>
    public static void Tone(float[] buf, double start, double length, Wave wave, double hz, double hzEnd,
        float gain, double attack = 0.005, double release = 0.6, uint seed = 22222)
    {
        int s0 = (int)(start * Rate);
        int n = (int)(length * Rate);
        double phase = 0;
        uint noise = seed;
        float hold = 0;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            double t = i / (double)Rate;
            double k = t / length;
            double f = hz + (hzEnd - hz) * k;
            phase += f / Rate;
            double env = t < attack ? t / attack : 1.0;
            double relStart = length * (1 - release);
            if (t > relStart) env *= Math.Max(0, 1 - (t - relStart) / (length - relStart));
            float v;
            if (wave == Wave.Noise)
            {
                // Sample-and-hold noise keeps "pitch" meaningful for drums.
                if (phase >= 1) { phase -= Math.Floor(phase); hold = Osc(Wave.Noise, 0, ref noise); }
                v = hold;
            }
            else v = Osc(wave, phase, ref noise);
            if (s0 + i >= 0) buf[s0 + i] += (float)(v * env * gain);
        }
    }

    /// <summary>Scales the buffer so its loudest sample sits at <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buf, float peak = 0.8f)
    {
        float max = 0;
        foreach (var v in buf) max = Math.Max(max, Math.Abs(v));
        if (max < 1e-6f) return buf;
        float k = peak / max;
        for (int i = 0; i < buf.Length; i++) buf[i] *= k;
        return buf;
    }
}
