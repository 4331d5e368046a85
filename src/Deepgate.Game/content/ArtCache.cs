namespace Deepgate.Game.Content;

/// <summary>
/// Procedural art by template id: each id is drawn once, on first ask, and the same result is handed out
/// after, whichever thread asks.
/// </summary>
public sealed class ArtCache<T>(Func<string, T> build)
{
    private readonly Dictionary<string, T> cache = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    public T Get(string id)
    {
        lock (gate)
        {
            if (cache.TryGetValue(id, out var art)) return art;
            art = build(id);
            cache[id] = art;
            return art;
        }
    }
}
