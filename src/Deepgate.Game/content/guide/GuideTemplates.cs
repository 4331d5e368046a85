using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Guide;

namespace Deepgate.Game.Content.Guide;

/// <summary>The tutorial's overlay (a full-canvas veil drawn with the mask material, with its click filter) and its hint.</summary>
public static class GuideTemplates
{
    public const string SystemPath = "Prefabs/UI/GuideMode/GuideSystem";
    public const string ClickPath = "Prefabs/UI/GuideMode/Click";
    public const float ClickWidth = 620f, ClickHeight = 170f;

    /// <summary>Room kept beside the bubble for its marker, which hangs over the left edge.</summary>
    public const float ClickMargin = 50f;

    public static void Register()
    {
        Resources.Register(SystemPath, System);
        Resources.Register(ClickPath, Click);
    }

    public static SceneObject System()
    {
        var root = SceneObject.CreateTemplate("GuideSystem", ui: true);
        var rt = MenuUi.Rect(root);
        rt.SetAnchors(Vector2.Zero, Vector2.One);
        rt.SizeDelta = Vector2.Zero;
        var image = MenuUi.Img(root, null, new Color(1f, 1f, 1f, GuideManager.StepAlpha));
        image.RaycastTarget = true;
        root.AddComponent<EventPenetrate>();
        return root;
    }

    /// <summary>The hint: a bubble with its text and a marker pointing at the button.</summary>
    public static SceneObject Click()
    {
        var root = SceneObject.CreateTemplate("Click", ui: true);
        var rt = MenuUi.Rect(root);
        rt.SetAnchors(MenuUi.Center);
        rt.Pivot = MenuUi.Center;
        rt.SizeDelta = new Vector2(ClickWidth, ClickHeight);
        MenuUi.Img(root, MenuSprites.Bubble).RaycastTarget = false;
        root.AddComponent<GuideHintView>().text = MenuUi.Text("text", root.Transform, "", 58, Palette.Gold, MenuUi.Center, new Vector2(0, 6), new Vector2(ClickWidth - 60, 120));
        MenuUi.Icon("marker", root.Transform, MenuSprites.IconExclamation, MenuUi.Left, new Vector2(-20, 6), 4f).RaycastTarget = false;
        return root;
    }
}
