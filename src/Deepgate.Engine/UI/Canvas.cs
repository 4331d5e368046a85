using Deepgate.Engine.Scene;

namespace Deepgate.Engine.UI;

/// <summary>
/// A screen-space overlay: its object's rectangle is the screen (centred pivot, so canvas point (0,0) is the
/// screen centre, y up). Canvases draw and take pointer hits by <see cref="SortingOrder"/> (higher on top);
/// a canvas inside another canvas is just part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder;

    public RectTransform? RectTransform => Transform as RectTransform;

    internal override void EngineActivate()
    {
        World.Current.Service<CanvasRegistry>().Add(this);
        Sync();
    }

    internal override void EngineDeactivate() => World.Current.Service<CanvasRegistry>().Remove(this);

    internal override void EngineDestroy() => World.Current.Service<CanvasRegistry>().Remove(this);

    /// <summary>Keeps the root rectangle screen-sized (the window may have been resized).</summary>
    internal void Sync() => RectTransform?.SyncAsCanvasRoot();

    /// <summary>True when an ancestor carries a canvas too.</summary>
    internal bool IsNested
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.Owner.GetComponent<Canvas>() != null) return true;
            return false;
        }
    }
}

/// <summary>Fades and gates a whole subtree: alpha multiplies every graphic below, and it can turn off
/// interaction or hits for it (popups fade in with it).</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1f;

    /// <summary>When false, buttons, sliders, toggles and inputs below ignore the pointer.</summary>
    public bool Interactable = true;

    /// <summary>When false, nothing below takes pointer hits (they pass to what lies underneath).</summary>
    public bool BlocksRaycasts = true;
}

/// <summary>The active canvases of a world, in the order they became active.</summary>
internal sealed class CanvasRegistry
{
    private readonly List<Canvas> active = new();
    private readonly List<Canvas> sorted = new();

    internal void Add(Canvas c)
    {
        if (!active.Contains(c)) active.Add(c);
    }

    internal void Remove(Canvas c) => active.Remove(c);

    /// <summary>Top-level active canvases from bottom to top (sorting order, then activation order).</summary>
    internal List<Canvas> Sorted()
    {
        sorted.Clear();
        for (int i = 0; i < active.Count; i++)
        {
            var c = active[i];
            if (!c.IsAlive || !c.Owner.ActiveInHierarchy || c.IsNested) continue;
            int at = sorted.Count;
            while (at > 0 && sorted[at - 1].SortingOrder > c.SortingOrder) at--;
            sorted.Insert(at, c);
        }
        return sorted;
    }
}
