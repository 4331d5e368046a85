using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Actors;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Map;

/// <summary>Builds the hero driver, the joystick and the camera follower of the main scene.</summary>
public static class MovementSceneBuilder
{
    /// <summary>Knob travel in the base's own units, and the base and knob sizes in those units.</summary>
    public const float BaseSize = 170f, KnobSize = 80f;

    public static void Build(SceneObject canvas, SceneObject camera)
    {
        new SceneObject("PlayerManager").AddComponent<PlayerManager>();
        camera.AddComponent<CameraFollow>();

        var layer = canvas.GetComponent<UIManager>()?.battleUI;
        if (layer == null) Log.Error("### no battle layer for the joystick; it goes on the canvas");
        BuildJoystick((layer ?? canvas).Transform);
    }

    /// <summary>
    /// A full-screen touch area as the first child of the battle layer (so the HUD's buttons lie above it),
    /// the hidden base with its knob as the layer's last child (so a drag begun under a HUD plate still shows
    /// it), and the keyboard driver beside the area.
    /// </summary>
    public static UIJoystick BuildJoystick(Transform parent)
    {
        var area = SceneObject.CreateUI("UIJoystick", parent);
        area.Transform.SetAsFirstSibling();
        var rt = (RectTransform)area.Transform;
        rt.SizeDelta = new Vector2(Screen.Width, Screen.Height);
        var touch = area.AddComponent<Image>();
        touch.Color = Color.Clear;

        var bg = SceneObject.CreateUI("joystickBg", parent);
        ((RectTransform)bg.Transform).SizeDelta = new Vector2(BaseSize, BaseSize);
        var bgImage = bg.AddComponent<Image>();
        bgImage.Sprite = Resources.Load<Sprite>(UiActorArt.JoystickBase);
        bgImage.RaycastTarget = false;

        var knob = SceneObject.CreateUI("joystickTatget", bg.Transform);
        ((RectTransform)knob.Transform).SizeDelta = new Vector2(KnobSize, KnobSize);
        var knobImage = knob.AddComponent<Image>();
        knobImage.Sprite = Resources.Load<Sprite>(UiActorArt.JoystickKnob);
        knobImage.RaycastTarget = false;
        bg.SetActive(false);

        var stick = area.AddComponent<UIJoystick>();
        stick.joystickBg = bg;
        stick.joystickTatget = knob;
        area.AddComponent<KeyboardJoystick>().joystick = stick;
        return stick;
    }
}
