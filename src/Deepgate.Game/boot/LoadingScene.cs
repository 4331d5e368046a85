/*
 * Builds the loading screen's objects in one call: a UI canvas, a backdrop image, and the labels
 * parented to that backdrop so that they scale and move with it. MakeLabel creates each centred
 * label, and Build then adds outlines or overrides the layout. The managers come last, because
 * LoadManager is handed the backdrop and the status label, which must exist by then.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content;
using Deepgate.Game.Content.Art;
using Deepgate.Game.State;

namespace Deepgate.Game.Boot;

/// <summary>The first scene: the loading screen, <see cref="LoadManager"/> and <see cref="AudioManager"/>.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";
    public const string StartingText = "正在开启地牢大门...";

    public static void Build()
    {
        var canvasObj = new SceneObject("LoadingCanvas", null, ui: true);
        canvasObj.AddComponent<Canvas>();

        // Drawn at reference size; LoadManager scales it to the screen height.
        var bg = SceneObject.CreateUI("bgUI", canvasObj.Transform);
        var bgImage = bg.AddComponent<Image>();
        // The path must already be registered, so ContentRegistry.RegisterAll has to run before
        // this scene is built.
        bgImage.Sprite = Resources.Load<Sprite>(ContentRegistry.LoadingBackground);
        bgImage.RaycastTarget = false;
        ((RectTransform)bg.Transform).SizeDelta = new Vector2(LoadingArt.W * 10, LoadingArt.H * 10);

        var title = MakeLabel(bg.Transform, "title", "深渊之门", 170, new Vector2(0, 930), Palette.Gold);
        title.Outline = Palette.Outline;
        title.OutlineWidth = 8;
        var subtitle = MakeLabel(bg.Transform, "subtitle", "D E E P G A T E", 56, new Vector2(0, 780), Palette.StoneHighlight);
        subtitle.Outline = Palette.Outline;
        subtitle.OutlineWidth = 4;

        var idText = MakeLabel(bg.Transform, "idText", StartingText, 64, new Vector2(0, -1020), Palette.Text);
        idText.Outline = Palette.Outline;
        idText.OutlineWidth = 5;

        // The release in the corner, inside the 1170-wide middle that every portrait screen shows.
        if (GameEntry.Version.Length > 0)
        {
            var version = MakeLabel(bg.Transform, "versionText", "v" + GameEntry.Version, 40, new Vector2(0, -1200), Palette.StoneHighlight);
            ((RectTransform)version.Owner.Transform).SizeDelta = new Vector2(1090, 64);
            // The box is centred at x = 0 and 1090 wide, so its right edge is at 545, short of the
            // 585 that half of 1170 allows; right alignment then puts the text in the corner.
            version.Alignment = TextAlign.MiddleRight;
        }

        var audio = new SceneObject("AudioManager");
        audio.AddComponent<AudioManager>();

        var load = new SceneObject("LoadManager");
        // The fields are set in the initialiser so that they are filled before AddComponent
        // attaches the manager to its object.
        load.AddComponent(new LoadManager { bgUI = bg, idText = idText });
    }

    internal static Label MakeLabel(Transform parent, string name, string text, float size, Vector2 pos, Color color)
    {
        var o = SceneObject.CreateUI(name, parent);
        var rt = (RectTransform)o.Transform;
        // The box height follows the font: size 170 gives 272 and size 40 gives 64.
        rt.SizeDelta = new Vector2(1100, size * 1.6f);
        rt.AnchoredPosition = pos;
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAlign.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }
}
