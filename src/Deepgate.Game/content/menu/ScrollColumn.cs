using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Content.Menu;

/// <summary>A vertical list: a "Scroll" node with an elastic vertical scroll view and its "content" column, pinned to the top.</summary>
public static class ScrollColumn
{
    /// <summary>Builds the list under <paramref name="parent"/>; gives the column the rows go into.</summary>
    public static SceneObject Build(Transform parent, Vector2 pos, Vector2 size, float contentHeight, out SceneObject scrollObj)
    {
        scrollObj = MenuUi.Node("Scroll", parent, MenuUi.Top, pos, size);
        var scroll = scrollObj.AddComponent<ScrollView>();
        scroll.Vertical = true;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Elastic;
        var column = SceneObject.CreateUI("content", scrollObj.Transform);
        var crt = MenuUi.Rect(column);
        crt.SetAnchors(MenuUi.TopLeft, MenuUi.TopRight);
        crt.Pivot = MenuUi.Top;
        crt.SizeDelta = new Vector2(0, contentHeight);
        crt.AnchoredPosition = Vector2.Zero;
        scroll.Content = crt;
        return column;
    }
}
