using Deepgate.Engine.Hosting;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Tests.Hud;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Battle;

/// <summary>Helpers for the scroll list and its popup on top of <see cref="BattleGame"/>.</summary>
internal static class ScrollStage
{
    /// <summary>Enters the first stage with a hero the waves cannot fell during a test.</summary>
    public static BattleGame Sturdy(this BattleGame g)
    {
        g.EnterStage();
        g.Load.battle_playerHp = g.Load.battle_playerHpMax = 1_000_000;
        // As if the battle had begun with these values.
        PassiveBaseline.Capture(g.Load);
        return g;
    }

    public static SceneObject ScrollCell(this BattleGame g, string name) =>
        g.UI.juanzhouPanel!.Transform.Find("content/" + name)!.Owner;

    /// <summary>The open popup, if any (not one already on its way out).</summary>
    public static JuanzhouPopup? Popup(this BattleGame g)
    {
        foreach (var t in g.UI.canvas!.Transform.Children)
        {
            var p = t.Owner.GetComponent<JuanzhouPopup>();
            if (p != null && !t.Owner.IsDestroyQueued) return p;
        }
        return null;
    }

    /// <summary>Opens the scroll list from its HUD button, taps a cell and waits for the pop-in to end.</summary>
    public static JuanzhouPopup TapScroll(this BattleGame g, string name)
    {
        if (!g.UI.juanzhouPanel!.ActiveSelf) g.Tap(g.UI.juanzhouBtn!);
        g.Tap(g.ScrollCell(name).GetComponent<Button>()!);
        g.Harness.RunSeconds(0.6f);
        return g.Popup()!;
    }

    /// <summary>Taps the backdrop well above the popup's body.</summary>
    public static void TapBackdrop(this BattleGame g)
    {
        g.Harness.Host.Tap(new System.Numerics.Vector2(Screen.Width * 0.5f, Screen.Height * 0.04f));
        g.Harness.Step();
    }

    /// <summary>Taps an equipment cell of the bar and waits for the feeding popup's pop-in to end.</summary>
    public static JuanzhouPopup TapEquipment(this BattleGame g, string id)
    {
        if (!g.UI.zhuangbeiPanel!.ActiveSelf) g.Tap(g.UI.zhuangbeiBtn!);
        g.Harness.Step();
        g.Tap(g.Cells().Single(c => c.Name == id).GetComponent<Button>()!);
        g.Harness.RunSeconds(0.6f);
        return g.Popup()!;
    }
}
