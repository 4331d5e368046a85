namespace Deepgate.Engine.Audio;

/// <summary>
/// A mono sound in memory: float samples in −1..1 at <see cref="SampleRate"/>. Clips are made in code
/// (the game synthesises its sounds) and handed to the backend on first play.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 22050;

    /// <summary>The resource path or other name the clip is known by.</summary>
    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int SampleCount => Samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name ?? "";
        Samples = samples;
        SampleRate = sampleRate;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
