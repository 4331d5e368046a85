using System.Globalization;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Scene;
using Deepgate.Game.Menu;
using Deepgate.Game.State;

namespace Deepgate.Game.Autoplay;

/// <summary>
/// When the hero runs low on hit points the bot reaches for a scroll the way a player does: it opens the
/// scroll list from the HUD, taps the cell and confirms the popup; afterwards it brings the weapon row back.
/// </summary>
public sealed class ScrollUse
{
    /// <summary>Hit points, as a share of the maximum, at or below which a scroll is used.</summary>
    public const float LowHp = 0.35f;

    /// <summary>Kinds tried in order: heal, clear the field, blink away, drain life.</summary>
    private static readonly int[] Preferred = { 0, 6, 1, 4 };

    /// <summary>Frames before a scroll is tried again when the last try left it unused.</summary>
    public const int RetryFrames = 180;

    private bool listOpened;
    private int retryAt;

    /// <summary>The scroll number ("1" to "7") to use now, or null when none is needed or owned.</summary>
    public static string? Wanted(LoadManager load, UIManager ui)
    {
        if (ui.isShowBoxCircle || load.battle_gameOver || load.battle_playerHp <= 0) return null;
        if (load.battle_playerHp > load.battle_playerHpMax * LowHp) return null;
        var stock = load.mainData.talentDataList;
        for (int i = 0; i < Preferred.Length; i++)
        {
            int k = Preferred[i];
            if (k < stock.Count && stock[k].level > 0) return (k + 1).ToString(CultureInfo.InvariantCulture);
        }
        return null;
    }

    /// <summary>
    /// What to press next in a battle, or nothing (<paramref name="press"/> false): the list button while the list
    /// is closed, then the scroll's cell; once no scroll is wanted, the weapon list button if the bot left the
    /// scroll list open. The target may be null when the widget is missing: the press then waits.
    /// </summary>
    public bool NextPress(LoadManager load, UIManager ui, int frame, out SceneObject? press)
    {
        press = null;
        bool open = ui.juanzhouPanel != null && ui.juanzhouPanel.ActiveInHierarchy;
        var scroll = frame < retryAt ? null : Wanted(load, ui);
        if (scroll == null)
        {
            if (!listOpened || !open) return false;
            listOpened = false;
            press = UiTargets.WeaponListButton();
            return true;
        }
        if (!open)
        {
            listOpened = true;
            press = UiTargets.ScrollListButton();
            return true;
        }
        retryAt = frame + RetryFrames;
        Log.Info("autoplay: using scroll " + scroll + " at " + load.battle_playerHp + "/" + load.battle_playerHpMax + " hit points");
        press = UiTargets.ScrollCell(scroll);
        return true;
    }

    /// <summary>A new battle: the list starts closed.</summary>
    public void Reset()
    {
        listOpened = false;
        retryAt = 0;
    }
}
