/*
 * Registers the builder of the damage number template: a UI root carrying both the Label that
 * draws the text and the BloodText component that holds a reference to it.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Menu;
using Deepgate.Game.Hud;

namespace Deepgate.Game.Content.Hud;

/// <summary>"Prefabs/UI/BloodText": a pooled damage number, an outlined label that shrinks and flips away.</summary>
public static class BloodTextTemplate
{
    public const string Path = "Prefabs/UI/BloodText";

    public static void Register() => Resources.Register(Path, Build);

    private static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("BloodText", ui: true);
        var rt = MenuUi.Rect(root);
        rt.SizeDelta = new Vector2(480f, 140f);
        var label = root.AddComponent<Label>();
        label.Text = "0";
        label.FontSize = 60f;
        label.Color = Color.White;
        label.Alignment = TextAlign.MiddleCenter;
        // Keeps a long number on one line instead of breaking it at the 480-unit width.
        label.Wrap = false;
        label.RichText = false;
        label.Outline = Palette.Outline;
        label.OutlineWidth = 4f;
        label.RaycastTarget = false;
        // BloodText gets its label here, so the Label must be added first.
        var text = root.AddComponent<BloodText>();
        text.text = label;
        return root;
    }
}
