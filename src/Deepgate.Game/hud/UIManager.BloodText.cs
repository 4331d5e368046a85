using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Game.Hud;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.Menu;

// Floating damage numbers over the monsters (shown by BloodNumbers).
public sealed partial class UIManager
{
    /// <summary>Damage number style of a critical hit.</summary>
    public const int CriticalBlood = BloodNumbers.CriticalBlood;

    public static Color CriticalBloodColor => BloodNumbers.CriticalBloodColor;
    public static Color NormalBloodColor => BloodNumbers.NormalBloodColor;

    /// <summary>Font sizes at the 1170-pixel reference width.</summary>
    public const float CriticalBloodSize = BloodNumbers.CriticalBloodSize, NormalBloodSize = BloodNumbers.NormalBloodSize;

    public static float BloodFontSize(int type) => BloodNumbers.BloodFontSize(type);

    /// <summary>A damage number at a world point: orange and large for a critical hit (type 2), white otherwise.</summary>
    public void ShowBloodText(Vector3 worldPoint, int number, int type) => BloodNumbers.Show(this, worldPoint, number, type);
}
