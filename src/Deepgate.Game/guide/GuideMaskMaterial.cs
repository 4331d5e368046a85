using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Guide;

/// <summary>
/// The overlay's mask material: a dark veil with a soft circular hole. "_Origin" holds the hole's centre
/// in pixels from the screen centre (y up), its radius and a constant w of 200; "_Blur" the edge softness.
/// The window draws it with its mask shader; headless runs only keep the values.
/// </summary>
public static class GuideMaskMaterial
{
    public const string ShaderName = "GuideMask";
    public const string MaskType = "_MaskType", Blur = "_Blur", Origin = "_Origin";

    /// <summary>How dark the veil is: the overlay colour's alpha, given to the shader with the rest.</summary>
    public const string Veil = "_Veil";
    public const float CircleMask = 0f, OriginW = 200f;
    public const int StepBlur = 50, MazeBlur = 80;

    /// <summary>A fresh material with a circular hole of the given softness (each overlay owns one).</summary>
    public static Material Create(int blur, float veil)
    {
        var m = new Material(ShaderName);
        m.SetFloat(Veil, veil);
        m.SetFloat(MaskType, CircleMask);
        m.SetFloat(Blur, blur);
        m.SetVector(Origin, new Vector4(0f, 0f, 0f, OriginW));
        return m;
    }

    /// <summary>
    /// A screen point (pixels, top-left origin) as the hole's centre: from the screen centre, y up, both
    /// halves of the screen taken by integer division.
    /// </summary>
    public static System.Numerics.Vector2 HolePosition(System.Numerics.Vector2 screenPoint, int screenWidth, int screenHeight) =>
        new(screenPoint.X - screenWidth / 2, (screenHeight - screenPoint.Y) - screenHeight / 2);

    public static void SetOrigin(Material m, System.Numerics.Vector2 hole, float radius) =>
        m.SetVector(Origin, new Vector4(hole.X, hole.Y, radius, OriginW));

    /// <summary>Places the hole on an element's centre (or the screen centre when it has no rectangle).</summary>
    public static void SetOriginAt(Material m, SceneObject? target, float radius)
    {
        var p = target?.Transform is RectTransform rt && !target.IsDestroyed
            ? UIUtil.GetScreenCenter(rt)
            : new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 2f);
        SetOrigin(m, HolePosition(p, Screen.Width, Screen.Height), radius);
    }
}
