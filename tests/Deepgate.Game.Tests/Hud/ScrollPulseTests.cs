/*
 * Checks what using a scroll does, from UpdatePlayerBoxCircle through its immediate effect to the
 * end of the pulsing ring round the hero. A scroll takes one from its stock, acts at once and sets
 * isShowBoxCircle while the pulse runs. That flag also marks the time in which a second scroll is
 * turned away. Stock counts are kept in the level field of talentDataList.
 */
using System.Numerics;
using Deepgate.Engine.UI;
using Deepgate.Game.Hud;
using Deepgate.Game.Map;

namespace Deepgate.Game.Tests.Hud;

public sealed class ScrollPulseTests
{
    // Scroll number, stock kind it uses (-1 none), seconds the pulse runs.
    public static TheoryData<string, int, float> Scrolls => new()
    {
        { "1", 0, 2f },
        { "2", 1, 2f },
        { "3", 2, 2f },
        { "4", 3, 10f },
        { "5", 4, 20f },
        { "6", 5, 20f },
        { "7", 6, 2f },
        { "9", -1, 2f },
    };

    [Theory]
    [MemberData(nameof(Scrolls))]
    public void A_scroll_takes_one_of_its_kind_acts_at_once_pulses_for_its_time_and_then_ends(string name, int kind, float seconds)
    {
        using var g = new BattleGame();
        g.EnterStage();
        var l = g.Load;
        var map = TilemapManager.Instantiate!;
        var hero = map.player!;
        var stock = g.Data.talentDataList;
        // Every kind gets the same count, so the check after the call shows which one was taken
        // and that the rest were left alone.
        foreach (var t in stock) t.level = 3;
        l.battle_playerHp = 10;
        l.battle_playerHpMax = 100;
        int walls = map.wallPosList.Count;
        var cell = map.goList[0];
        // Scroll 2 starts the hero far off the map, so that standing on a walkable cell afterwards
        // proves the jump. The others start off the cell centre, so that the snap at the end of
        // scroll 4 can be seen.
        hero.Transform.LocalPosition = name == "2" ? new Vector3(1000f, 1000f, 0f) : cell + new Vector3(0.3f, 0.2f, 0f);

        g.UI.UpdatePlayerBoxCircle(name);

        // For scroll 9 the kind is -1, which matches no index, so every count must still be 3.
        for (int k = 0; k < stock.Count; k++) Assert.Equal(k == kind ? 2 : 3, stock[k].level);
        Assert.True(g.UI.isShowBoxCircle);
        var ring = g.UI.playerBox!.Transform.GetChild(0).Owner;
        Assert.True(ring.ActiveSelf);
        switch (name)
        {
            case "1": Assert.Equal(60, l.battle_playerHp); break;
            case "2": Assert.Contains(hero.Transform.LocalPosition, map.goList); break;
            case "3": Assert.True(map.wallPosList.Count < walls); break;
            // With checkMove off the joystick ignores walls, so the hero can walk through them
            // until the pulse ends.
            case "4": Assert.False(PlayerManager.Instantiate!.checkMove); break;
            case "5": Assert.True(l.battle_killReply); break;
            case "6": Assert.True(l.battle_rampage); break;
        }

        // The waves keep coming while the long scrolls run; the hero must outlive them here.
        l.battle_playerHp = l.battle_playerHpMax = 1_000_000;
        // The pulse is checked 0.1 s before and 0.1 s after its end, which pins its length for the
        // 2, 10 and 20 second scrolls alike.
        g.Harness.RunSeconds(seconds - 0.1f);
        Assert.True(g.UI.isShowBoxCircle);
        g.Harness.RunSeconds(0.2f);
        Assert.False(g.UI.isShowBoxCircle);
        Assert.Equal(ScrollPulse.Rest, ring.GetComponent<Image>()!.Color);
        switch (name)
        {
            case "4":
                Assert.True(PlayerManager.Instantiate!.checkMove);
                // The hero was 0.3 and 0.2 off the centre; when wall walking ends it is put back
                // on the walkable cell, so it cannot be left inside a wall.
                Assert.Equal(cell, hero.Transform.LocalPosition);
                break;
            case "5": Assert.False(l.battle_killReply); break;
            case "6": Assert.False(l.battle_rampage); break;
        }
    }

    [Fact]
    public void A_second_scroll_while_one_runs_is_refused_with_a_message_and_kept()
    {
        using var g = new BattleGame();
        g.EnterStage();
        var stock = g.Data.talentDataList;
        stock[0].level = 3;
        stock[4].level = 3;
        var l = g.Load;
        l.battle_playerHp = 10;
        l.battle_playerHpMax = 100;

        // Scroll 5 runs for 20 seconds, so it is still active when the second one is tried.
        g.UI.UpdatePlayerBoxCircle("5");
        g.Harness.RunSeconds(0.25f);
        float a = g.UI.playerBox!.Transform.GetChild(0).Owner.GetComponent<Image>()!.Color.A;
        Assert.InRange(a, 150f / 255f + 0.01f, 1f);

        g.UI.UpdatePlayerBoxCircle("1");
        g.Harness.Step();
        // The refusal must come before anything is spent or applied: scroll 1 keeps its 3 and the
        // hit points stay at 10, while scroll 5 has already cost one.
        Assert.Equal(3, stock[0].level);
        Assert.Equal(2, stock[4].level);
        Assert.Equal(10, l.battle_playerHp);
        Assert.Equal("其它卷轴生效中", g.LastMessage());
    }

    [Fact]
    public void A_scroll_used_with_an_empty_stock_still_acts_but_leaves_the_stock_at_zero()
    {
        using var g = new BattleGame();
        g.EnterStage();
        var stock = g.Data.talentDataList;
        stock[1].level = 0;
        var hero = TilemapManager.Instantiate!.player!;
        hero.Transform.LocalPosition = new Vector3(1000f, 1000f, 0f);
        g.UI.UpdatePlayerBoxCircle("2");
        // The count stops at 0 and does not become -1, though the hero has been moved.
        Assert.Equal(0, stock[1].level);
        Assert.Contains(hero.Transform.LocalPosition, TilemapManager.Instantiate.goList);
    }
}
