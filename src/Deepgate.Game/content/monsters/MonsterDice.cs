namespace Deepgate.Game.Content.Monsters;

/// <summary>
/// A tiny deterministic number source for art (SplitMix64), seeded by a monster number and a salt, so
/// a sprite never depends on the game's shared random stream or on the order things are built in.
/// </summary>
public struct MonsterDice
{
    private ulong state;

    public MonsterDice(int seed, int salt = 0)
    {
        state = 0x9E3779B97F4A7C15UL * (ulong)(uint)(seed + 1) ^ (0xD1B54A32D192ED03UL * (ulong)(uint)(salt + 7));
        Next();
    }

    public ulong Next()
    {
        unchecked
        {
            ulong z = state += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }

    /// <summary>An integer from min inclusive to max exclusive.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (ulong)(max - min));

    public bool Chance(int percent) => Range(0, 100) < percent;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
