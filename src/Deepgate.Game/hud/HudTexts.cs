using System.Globalization;

namespace Deepgate.Game.Hud;

/// <summary>
/// The battle display's texts, each made once: the display is redrawn after every kill and pickup, and a
/// wiped-out wave redraws it hundreds of times in one frame.
/// </summary>
public static class HudTexts
{
    private static readonly string?[] levels = new string?[1000];
    private static readonly string?[] pets = new string?[1000];
    private static readonly string?[] scrolls = new string?[100];
    private static readonly string?[] weapons = new string?[100];
    private static int weaponCap = int.MinValue;

    /// <summary>"等级" + level.</summary>
    public static string Level(int n) => Prefixed(levels, "等级", n);

    /// <summary>"萌宠" + pet level.</summary>
    public static string Pet(int n) => Prefixed(pets, "萌宠", n);

    /// <summary>Scroll total over the stock cap, "n/100".</summary>
    public static string Scrolls(int total)
    {
        if ((uint)total >= scrolls.Length) return NumberText.Of(total) + "/100";
        return scrolls[total] ??= NumberText.Of(total) + "/100";
    }

    /// <summary>Weapon-level total over the battle's cap, "total/cap".</summary>
    public static string Weapons(int total, int cap)
    {
        if (cap != weaponCap)
        {
            Array.Clear(weapons);
            weaponCap = cap;
        }
        string capText = NumberText.Of(cap);
        if ((uint)total >= weapons.Length) return NumberText.Of(total) + "/" + capText;
        return weapons[total] ??= NumberText.Of(total) + "/" + capText;
    }

    private static string Prefixed(string?[] cache, string prefix, int n)
    {
        if ((uint)n >= cache.Length) return prefix + n.ToString(CultureInfo.InvariantCulture);
        return cache[n] ??= prefix + NumberText.Of(n);
    }
}
