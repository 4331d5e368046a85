using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Mathematics;
using Deepgate.Game.Battle;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Hud;

/// <summary>Floating damage numbers over the monsters, taken from the pool.</summary>
public static class BloodNumbers
{
    /// <summary>Damage number style of a critical hit.</summary>
    public const int CriticalBlood = 2;

    public static readonly Color CriticalBloodColor = Color.FromBytes(255, 169, 0, 255);
    public static readonly Color NormalBloodColor = Color.FromBytes(255, 255, 255, 255);

    /// <summary>Font sizes at the 1170-pixel reference width.</summary>
    public const float CriticalBloodSize = 90f, NormalBloodSize = 60f;

    /// <summary>The damage number's font size on this screen for a style.</summary>
    public static float BloodFontSize(int type) =>
        MathF.Truncate(Screen.Width * (type == CriticalBlood ? CriticalBloodSize : NormalBloodSize) / 1170f);

    /// <summary>A damage number at a canvas point: orange and large for a critical hit (type 2), white otherwise.</summary>
    public static void Show(UIManager ui, Vector3 worldPoint, int number, int type)
    {
        var o = PoolsManager.Instantiate?.GetBloodTextObject();
        if (o == null) return;
        o.Transform.LocalPosition = ui.WorldPointToUILocalPoint(worldPoint);
        o.SetActive(true);
        var text = o.GetComponent<BloodText>() ?? o.AddComponent<BloodText>();
        text.Show(number, type == CriticalBlood ? CriticalBloodColor : NormalBloodColor, BloodFontSize(type));
    }
}
