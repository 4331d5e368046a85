namespace Deepgate.Engine.Random;

/// <summary>
/// The one seedable random source of a run. Integer draws are [min, max) and return min on an
/// empty range; float draws include both bounds.
/// </summary>
public static class Rng
{
    private static System.Random source = new();

    /// <summary>Seeds every later draw; the same seed gives the same run.</summary>
    public static void Seed(int seed) => source = new System.Random(seed);

    /// <summary>A fresh unseeded source (used when a host starts without a seed).</summary>
    public static void Reseed() => source = new System.Random();

    /// <summary>Uniform integer in [min, max); min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>Uniform float in [min, max], both inclusive; min when max &lt;= min.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble is [0,1); stretching by a hair past 1 and clamping makes max reachable.
        double t = source.NextDouble() * (1.0 + 1e-7);
        if (t > 1.0) t = 1.0;
        float v = (float)(min + (max - min) * t);
        return v > max ? max : v;
    }

    /// <summary>Uniform float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
