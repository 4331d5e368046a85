using Deepgate.Engine.Scene;

namespace Deepgate.Engine.UI;

/// <summary>Brings every active element's local position in line with its anchors and its parent's size.</summary>
internal static class UILayout
{
    internal static void ResolveAll()
    {
        var canvases = World.Current.Service<CanvasRegistry>().Sorted();
        for (int i = 0; i < canvases.Count; i++)
        {
            canvases[i].Sync();
            Resolve(canvases[i].Transform);
        }
    }

    private static void Resolve(Transform t)
    {
        if (!t.Owner.ActiveSelf) return;
        if (t is RectTransform rt) rt.Resolve();
        var ch = t.Children;
        for (int i = 0; i < ch.Count; i++) Resolve(ch[i]);
    }
}
