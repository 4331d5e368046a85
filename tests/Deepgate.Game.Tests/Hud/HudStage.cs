using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Tests.Hud;

/// <summary>Helpers for the battle display's tests on top of <see cref="BattleGame"/>.</summary>
internal static class HudStage
{
    /// <summary>A hero box cloned from the real template, where the display looks for it.</summary>
    public static SceneObject RealHeroBox(this BattleGame g)
    {
        var box = Resources.Instantiate("Prefabs/UI/PlayerBox", g.UI.canvas!.Transform)!;
        box.Name = "PlayerBox";
        TilemapManager.Instantiate!.playerUIFollow = box;
        return box;
    }

    /// <summary>Builds the first boss stage and enters it, as the stage list does.</summary>
    public static void EnterStage(this BattleGame g)
    {
        TilemapManager.Instantiate!.CreateMap("Prefabs/Map/Boss_0", 0);
        g.UI.EnterMap();
        g.Harness.Step();
        Assert.NotNull(TilemapManager.Instantiate.map);
        Assert.True(g.UI.battleUI!.ActiveSelf);
    }

    /// <summary>Live direct children of the canvas whose names start with <paramref name="name"/>.</summary>
    public static int CountPopups(this BattleGame g, string name) =>
        g.UI.canvas!.Transform.Children.Count(t => !t.Owner.IsDestroyQueued && t.Owner.Name.StartsWith(name, StringComparison.Ordinal));

    /// <summary>The text of the newest floating message, or null.</summary>
    public static string? LastMessage(this BattleGame g)
    {
        var ch = g.UI.canvas!.Transform.Children;
        for (int i = ch.Count - 1; i >= 0; i--)
        {
            var m = ch[i].Owner.GetComponent<MessageText>();
            if (m != null && !ch[i].Owner.IsDestroyQueued) return m.messageText?.Text;
        }
        return null;
    }

    /// <summary>Taps a control, with the nickname popup of a new game out of the way.</summary>
    public static void Tap(this BattleGame g, Component c)
    {
        foreach (var t in g.UI.canvas!.Transform.Children.ToList())
            if (t.Owner.Name.StartsWith("NamePanel", StringComparison.Ordinal)) SceneObject.DestroyImmediate(t.Owner);
        g.Harness.Step();
        g.Harness.Host.Tap(UIUtil.GetScreenCenter((RectTransform)c.Transform));
        g.Harness.Step();
    }
}
