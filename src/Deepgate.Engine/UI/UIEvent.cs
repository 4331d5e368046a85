/*
 * Holds listener lists that may be changed while they are being run, in one class without an
 * argument and one that passes a value; both work alike. Invoke counts nested runs in depth. While
 * that is above zero, removal only blanks a slot and sets dirty, and the outermost run drops the
 * blanks when it ends.
 */
using Deepgate.Engine.Diagnostics;

namespace Deepgate.Engine.UI;

/// <summary>
/// A list of listeners run in the order added. A listener that throws is logged and the rest still run;
/// listeners removed while the event runs are skipped, listeners added while it runs wait for the next time.
/// Clones of a component get their own copy of the list.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action?> listeners = new();
    private int depth;
    private bool dirty;

    public int ListenerCount
    {
        get
        {
            int n = 0;
            // Blanked slots stay in the list until the outermost run ends, so they are left out of
            // the count.
            for (int i = 0; i < listeners.Count; i++) if (listeners[i] != null) n++;
            return n;
        }
    }

    public void AddListener(Action listener)
    {
        if (listener != null) listeners.Add(listener);
    }

    public void RemoveListener(Action listener)
    {
        // A listener added twice takes two removals, the latest addition going first.
        int i = listeners.LastIndexOf(listener);
        if (i < 0) return;
        // Removing the slot here would shift later ones under the running loop. If A removes B
        // from [A, B, C], the list becomes [A, null, C] and C still runs.
        if (depth > 0) { listeners[i] = null; dirty = true; }
        else listeners.RemoveAt(i);
    }

    public void RemoveAllListeners()
    {
        if (depth > 0) { for (int i = 0; i < listeners.Count; i++) listeners[i] = null; dirty = true; }
        else listeners.Clear();
    }

    public void Invoke()
    {
        depth++;
        // Fixing the count keeps listeners added by this run out of it; a nested Invoke takes its
        // own count and does reach them.
        int n = listeners.Count;
        for (int i = 0; i < n; i++)
        {
            var l = listeners[i];
            if (l == null) continue;
            try { l(); }
            catch (Exception e) { Log.Error($"### UI listener failed: {e}"); }
        }
        depth--;
        // Only the outermost run may compact, since an outer loop still relies on its indexes.
        if (depth == 0 && dirty) { listeners.RemoveAll(static l => l == null); dirty = false; }
    }

    internal UIEvent Copy()
    {
        var c = new UIEvent();
        // The copy shares the delegates, so they still call the same target objects; later
        // additions and removals on one list don't affect the other.
        for (int i = 0; i < listeners.Count; i++) if (listeners[i] != null) c.listeners.Add(listeners[i]);
        return c;
    }
}

/// <summary>A <see cref="UIEvent"/> that passes a value (slider value, toggle state, text).</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>?> listeners = new();
    private int depth;
    private bool dirty;

    public int ListenerCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < listeners.Count; i++) if (listeners[i] != null) n++;
            return n;
        }
    }

    public void AddListener(Action<T> listener)
    {
        if (listener != null) listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener)
    {
        int i = listeners.LastIndexOf(listener);
        if (i < 0) return;
        if (depth > 0) { listeners[i] = null; dirty = true; }
        else listeners.RemoveAt(i);
    }

    public void RemoveAllListeners()
    {
        // Blanking during a run also silences the listeners that this run hasn't reached yet.
        if (depth > 0) { for (int i = 0; i < listeners.Count; i++) listeners[i] = null; dirty = true; }
        else listeners.Clear();
    }

    public void Invoke(T value)
    {
        depth++;
        int n = listeners.Count;
        for (int i = 0; i < n; i++)
        {
            var l = listeners[i];
            if (l == null) continue;
            // Catching here lets the loop reach the depth decrement; otherwise depth would stay
            // above zero and blanks would never be dropped.
            try { l(value); }
            catch (Exception e) { Log.Error($"### UI listener failed: {e}"); }
        }
        depth--;
        if (depth == 0 && dirty) { listeners.RemoveAll(static l => l == null); dirty = false; }
    }

    internal UIEvent<T> Copy()
    {
        var c = new UIEvent<T>();
        for (int i = 0; i < listeners.Count; i++) if (listeners[i] != null) c.listeners.Add(listeners[i]);
        return c;
    }
}
