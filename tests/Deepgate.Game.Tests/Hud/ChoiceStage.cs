using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Autoplay;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Hud;

/// <summary>Helpers for the choice panel's tests on top of <see cref="BattleGame"/>.</summary>
internal static class ChoiceStage
{
    public const int Frames = 60;

    /// <summary>A battle started with hero 0 and the nickname popup out of the way.</summary>
    public static BattleGame Started()
    {
        var g = new BattleGame();
        foreach (var t in g.UI.canvas!.Transform.Children.ToList())
            if (t.Owner.Name.StartsWith("NamePanel", StringComparison.Ordinal)) SceneObject.DestroyImmediate(t.Owner);
        g.Start(0);
        g.Harness.Step();
        return g;
    }

    public static List<UpPanel> Panels(this BattleGame g) =>
        g.UI.canvas!.Transform.Children.Where(t => !t.Owner.IsDestroyQueued).Select(t => t.Owner.GetComponent<UpPanel>())
            .OfType<UpPanel>().ToList();

    public static UpPanel OpenPanel(this BattleGame g) => ChoicePreference.OpenPanel()!;

    /// <summary>Screen centre of offer card <paramref name="k"/>.</summary>
    public static Vector2 OfferPoint(this UpPanel panel, int k) =>
        UIUtil.GetScreenCenter((RectTransform)panel.Offers[k].Button.Transform);

    /// <summary>Where the middle card stands once a panel has popped in (it covers that point during the pop-in too).</summary>
    public static Vector2 SettledMiddlePoint(this BattleGame g)
    {
        g.UI.ShowUpPanel();
        g.Harness.RunSeconds(1f);
        var p = g.OpenPanel().OfferPoint(1);
        g.UI.ClearChoices();
        GameTime.TimeScale = 1f;
        g.Harness.Step();
        return p;
    }

    /// <summary>Sum of the levels of everything that is not a weapon.</summary>
    public static int ItemLevels(this BattleGame g) =>
        g.Load.zhuangbeiData.Where(r => !EffectManager.IsWeaponId(r.name)).Sum(r => r.level);

    public static void Click(this BattleGame g, Vector2 p)
    {
        g.Harness.Host.PointerDown(p.X, p.Y);
        g.Harness.Host.PointerUp(p.X, p.Y);
    }
}
