using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;

namespace Deepgate.Game.Battle;

/// <summary>
/// Clones made ahead of need, a few per frame, under an inactive holder. Until one is handed out it has
/// not woken and has no physics body, so moving it under its pool's parent wakes it exactly when and
/// where a fresh clone would have: the battle runs the same, but the cloning is spread over frames.
/// </summary>
public sealed class PoolStock
{
    /// <summary>Clones made ahead per frame, across every pool: each costs a few kilobytes.</summary>
    public const int PerFrame = 4;

    /// <summary>Least kept per template once its pool is three quarters in use.</summary>
    public const int Least = 4;

    private SceneObject? holder;
    private readonly Dictionary<string, Stack<SceneObject>> stock = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> made = new(StringComparer.Ordinal);
    private int budget;

    /// <summary>Clones of a template waiting in stock.</summary>
    public int Count(string path) => stock.TryGetValue(path, out var s) ? s.Count : 0;

    /// <summary>A stocked clone of the template moved under <paramref name="parent"/> (it wakes there), or a fresh clone.</summary>
    public SceneObject? Instantiate(string path, Transform parent)
    {
        made[path] = made.GetValueOrDefault(path) + 1;
        if (stock.TryGetValue(path, out var s))
        {
            while (s.Count > 0)
            {
                var o = s.Pop();
                if (o.IsDestroyed || o.IsDestroyQueued) continue;
                o.Transform.SetParent(parent, worldPositionStays: false);
                return o;
            }
        }
        return Resources.Instantiate(path, parent);
    }

    /// <summary>Starts a frame's budget of clones made ahead.</summary>
    public void BeginFrame() => budget = PerFrame;

    /// <summary>
    /// Tops up the stock of a template whose pool is three quarters in use, towards as many clones as its
    /// pool holds of it (at least <see cref="Least"/>), within the frame's budget: a pool that is full may
    /// have to double at once when a crowd of pieces all wait out their last moments.
    /// </summary>
    public void TopUp(string path)
    {
        if (budget <= 0) return;
        int want = Math.Max(Least, made.GetValueOrDefault(path));
        if (!stock.TryGetValue(path, out var s)) stock[path] = s = new Stack<SceneObject>();
        while (s.Count < want && budget > 0)
        {
            var o = Resources.Instantiate(path, Holder().Transform);
            budget--;
            if (o == null) return;
            s.Push(o);
        }
    }

    /// <summary>Forgets and destroys the stock (the battle ended).</summary>
    public void Clear()
    {
        stock.Clear();
        made.Clear();
        if (holder != null) SceneObject.Destroy(holder);
        holder = null;
    }

    private SceneObject Holder()
    {
        if (holder != null && !holder.IsDestroyQueued && !holder.IsDestroyed) return holder;
        holder = new SceneObject("PoolStock");
        holder.SetActive(false);
        return holder;
    }
}
