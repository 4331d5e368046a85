using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Game.Battle;
using Deepgate.Game.Hud;

namespace Deepgate.Game.Tests.Battle;

public sealed class BattleEndTests
{
    // Steps joined by '+' happen in one frame; ',' lets a frame pass. win(): the victory call the boss death and the
    // door make; boss: a boss dies; door: the hero reaches the exit; fall: hit points 0; back: leave the defeat screen;
    // win: leave the victory screen; leave: leave through the pause menu; revive: a revive video succeeded.
    // Then: the result screen left open, victories paid, other ends paid, how the battle ended.
    public static TheoryData<string, string, int, int, BattleEndKind> Ends => new()
    {
        { "win()+fall", "WinPanel", 1, 0, BattleEndKind.Victory },
        { "fall+boss", "GameOver", 0, 0, BattleEndKind.None },
        { "boss+boss", "WinPanel", 1, 0, BattleEndKind.Victory },
        { "boss,boss", "WinPanel", 1, 0, BattleEndKind.Victory },
        { "boss,leave", "WinPanel", 1, 0, BattleEndKind.Victory },
        { "boss,win,win()", "", 1, 0, BattleEndKind.Victory },
        { "door", "WinPanel", 1, 0, BattleEndKind.Victory },
        { "fall,door", "GameOver", 0, 0, BattleEndKind.None },
        { "fall,back", "", 0, 1, BattleEndKind.Defeat },
        { "leave,win()", "", 0, 1, BattleEndKind.Leave },
        { "fall,leave,back", "", 0, 1, BattleEndKind.Leave },
        { "fall,revive,fall", "GameOver", 0, 0, BattleEndKind.None },
        { "fall,revive,fall,back", "", 0, 1, BattleEndKind.Defeat },
        { "fall,revive,door", "WinPanel", 1, 0, BattleEndKind.Victory },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_battle_ends_once_whatever_follows(string steps, string open, int victories, int others, BattleEndKind kind)
    {
        using var g = new ResultsGame();
        var l = g.Load;
        l.battle_playerHp = l.battle_playerHpMax = 1_000_000;
        l.battle_monsterNumber = 5;
        g.Data.bossDataList[0].isDone = false;
        int exp = g.Data.ch_exp;
        var bosses = new Queue<MonsterController>();
        for (int i = 0; i < steps.Split("boss").Length - 1; i++) bosses.Enqueue(Boss(g));
        g.Harness.Step();

        // Each payment as it happened: experience gained and the kills it was paid for.
        var paid = new List<(int Exp, int Kills)>();
        foreach (var frame in steps.Split(','))
        {
            foreach (var step in frame.Split('+')) Do(g, step, bosses);
            g.Harness.Step(2);
            if (g.Data.ch_exp != exp) paid.Add((g.Data.ch_exp - exp, l.battle_monsterNumber));
            exp = g.Data.ch_exp;
        }

        Assert.Equal(kind, BattleEnd.Kind);
        Assert.Equal(open == "WinPanel", g.Popup("WinPanel") != null);
        Assert.Equal(open == "GameOver", g.Popup("GameOver") != null);
        Assert.Equal(victories + others, paid.Count);
        // A first clear pays kills × 3 + 10; a defeat or a leave kills × 3.
        Assert.All(paid, p => Assert.Equal(3 * p.Kills + (victories > 0 ? 10 : 0), p.Exp));
    }

    private static MonsterController Boss(ResultsGame g)
    {
        var o = PoolsManager.Instantiate!.GetMonsterObject("m1")!;
        o.Transform.LocalPosition = g.Map.player!.Transform.LocalPosition + new System.Numerics.Vector3(3f, 0f, 0f);
        var mc = o.GetComponent<MonsterController>()!;
        mc.type = MonsterController.TypeBoss;
        mc.hp = 50_000;
        mc.atk = 0;
        o.SetActive(true);
        mc.ControllerStart();
        return mc;
    }

    private static void Do(ResultsGame g, string step, Queue<MonsterController> bosses)
    {
        var l = g.Load;
        switch (step)
        {
            case "win()": BattleEnd.Win(); break;
            case "boss": bosses.Dequeue().hp = 0; break;
            case "door": g.Map.CreateDoor(g.Map.player!.Transform.LocalPosition); break;
            case "fall": l.battle_playerHp = 0; break;
            case "back": g.Popup("GameOver")!.GetComponent<GameOver>()!.EnterBtnClick(); break;
            case "win": g.Popup("WinPanel")!.GetComponent<WinPanel>()!.EnterBtnClick(); break;
            case "leave":
                g.UI.BattelUIExitBtnClick();
                g.Popup("ExitPanel")!.GetComponent<ExitPanel>()!.EnterBtnClick();
                break;
            case "revive":
                SceneObject.Destroy(g.Popup("GameOver"));
                l.battle_gameOver = false;
                l.battle_playerHp = l.battle_playerHpMax;
                GameTime.TimeScale = 1f;
                break;
            default: throw new ArgumentException(step);
        }
    }
}
