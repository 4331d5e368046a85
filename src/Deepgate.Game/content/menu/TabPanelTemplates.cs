using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Game.Content.Menu.Daily;
using Deepgate.Game.Content.Menu.Settings;
using Deepgate.Game.Content.Menu.Talent;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Content.Menu;

/// <summary>
/// The tab panels' shared shape: a reference-sized root (scaled by H when placed) and a sliding body whose
/// top edge rests 266 pixels below the screen's top, under the title area.
/// </summary>
public static class TabPanelTemplates
{
    public const float Width = 1170f, Height = 2532f;

    public static SceneObject Root(string name)
    {
        var root = SceneObject.CreateTemplate(name, ui: true);
        var rt = MenuUi.Rect(root);
        rt.SetAnchors(MenuUi.Center);
        rt.Pivot = MenuUi.Center;
        rt.SizeDelta = new Vector2(Width, Height);
        return root;
    }

    /// <summary>The sliding body, pivoted at its top edge and placed at its resting height.</summary>
    public static SceneObject Body(SceneObject root, float restY, Vector2 size)
    {
        var body = MenuUi.Node("moveUI", root.Transform, MenuUi.Center, Vector2.Zero, size, MenuUi.Top);
        body.Transform.LocalPosition = new Vector3(0f, restY, 0f);
        return body;
    }

    /// <summary>A tab whose content comes later: its framed body, title plaque and a faint emblem.</summary>
    public static SceneObject Placeholder(string name, string title, string icon, float restY = 1000f)
    {
        var root = Root(name);
        var body = Body(root, restY, new Vector2(1090, 1960));
        var frame = MenuUi.Img(MenuUi.Fill("frame", body.Transform, 0, 0, 0, 60), MenuSprites.PanelFrame);
        frame.RaycastTarget = true;
        MenuUi.Icon("emblem", frame.Transform, icon, MenuUi.Center, new Vector2(0, 60), 22f).Color = new Color(1f, 1f, 1f, 0.12f);
        MenuUi.Plaque(body.Transform, "titlePlaque", title, MenuUi.Top, Vector2.Zero, new Vector2(600, 130), 64);
        var move = root.AddComponent<TabPanelMove>();
        move.moveUI = body;
        move.restY = restY;
        return root;
    }

    public static void Register()
    {
        Resources.Register(TalentPanelTemplate.Path, TalentPanelTemplate.Build);
        Resources.Register(DayPanelTemplate.Path, DayPanelTemplate.Build);
        Resources.Register(UIManager.SetPanelPath, SetPanelTemplate.Build);
        Resources.Register(UIManager.MapPanelPath, MapPanelTemplate.Build);
        Resources.Register(MapPanelController.CellPath, MapCellTemplate.Build);
    }
}
