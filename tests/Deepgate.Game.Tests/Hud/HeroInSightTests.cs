/*
 * Checks that the battle display keeps the hero and the boss readable: layer order, plates that
 * fade over the hero, the ring under the hero, the boss bar and the level-up burst. Each test
 * enters the boss stage through EnterStage, changes the world directly (a position, hit points,
 * experience), lets the harness run, and then reads the display's components. The stage has to be
 * entered first, because the map, its bounds and the hero are taken from TilemapManager
 * afterwards.
 */
using System.Numerics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.UI;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Actors;
using Deepgate.Game.Content.Monsters;
using Deepgate.Game.Hud;
using Deepgate.Game.Map;

namespace Deepgate.Game.Tests.Hud;

public sealed class HeroInSightTests
{
    [Fact]
    public void World_labels_are_drawn_beneath_the_hud_and_every_popup()
    {
        using var g = new BattleGame();
        g.EnterStage();
        g.UI.ShowBloodText(Vector3.Zero, 12, 0);
        PoolsManager.Instantiate!.GetBloodObject(MonsterController.TypeNormal);
        g.UI.BattelUIExitBtnClick();
        g.Harness.Step();

        // Sibling order under the canvas decides what covers what: a lower index is drawn earlier
        // and so lies beneath.
        var canvas = g.UI.canvas!.Transform;
        int Index(string name) => canvas.Children.ToList().FindIndex(t => t.Owner.Name == name);
        int hud = Index("BattleUI");
        int popup = canvas.Children.ToList().FindIndex(t => t.Owner.GetComponent<ExitPanel>() != null);
        // FindIndex gives -1 for a missing name, which would pass as "beneath" the display, so the
        // lower bound is checked here and for each label below.
        Assert.True(hud >= 0 && popup > hud);
        foreach (var label in new[] { "BloodTextParent", "BoxParent", "PlayerBox" })
        {
            int i = Index(label);
            Assert.True(i >= 0 && i < hud, $"{label} at {i}, the battle layer at {hud}");
        }
    }

    [Fact]
    public void A_plate_turns_see_through_while_the_hero_stands_under_it_and_back_when_it_leaves()
    {
        using var g = new BattleGame();
        g.EnterStage();
        var fade = g.UI.battleUI!.GetComponent<HudPlateFade>()!;
        var top = g.UI.battleUI.Transform.Find("battleTop")!.Owner;
        var bottom = g.UI.battleUI.Transform.Find("zhuangbeiBar")!.Owner;
        var map = TilemapManager.Instantiate!;
        var hero = map.player!;
        float midX = (map.mapMin_x + map.mapMax_x) / 2f;

        // The camera stops at the map's bounds, so on the rows inside the outer walls the hero stands under a plate.
        var cases = new (float WorldY, bool Top, bool Bottom)[]
        {
            (map.mapMax_y - 1f, true, false),
            ((map.mapMin_y + map.mapMax_y) / 2f, false, false),
            (map.mapMin_y + 1f, false, true),
        };
        // The order of the rows matters: the middle row comes straight after the top one, so it
        // also shows the top plate returning to full alpha once the hero has left it.
        foreach (var (y, underTop, underBottom) in cases)
        {
            hero.Transform.Position = new Vector3(midX, y, 0f);
            // The alpha is compared to three decimals, so the camera and the fade need time to
            // settle first.
            g.Harness.RunSeconds(2f);
            Assert.Equal(underTop, fade.IsSeeThrough(top));
            Assert.Equal(underBottom, fade.IsSeeThrough(bottom));
            // In the middle row neither plate is covered, and the top plate's group is the one
            // read, expecting 1.
            var group = (underTop ? top : underBottom ? bottom : top).GetComponent<CanvasGroup>()!;
            Assert.Equal(underTop || underBottom ? HudPlateFade.SeeThroughAlpha : 1f, group.Alpha, 3);
        }
    }

    [Fact]
    public void The_hero_has_a_ground_ring_drawn_above_the_monsters()
    {
        using var g = new BattleGame();
        g.EnterStage();
        var ring = TilemapManager.Instantiate!.player!.Transform.Find(HeroRingArt.ObjectName)!;
        var sr = ring.Owner.GetComponent<SpriteRenderer>()!;
        Assert.True(ring.Owner.ActiveInHierarchy);
        Assert.True(sr.SortingOrder > MonsterTemplates.MonsterOrder);
    }

    [Fact]
    public void The_boss_bar_shows_the_living_boss_by_name_and_hides_when_it_dies()
    {
        using var g = new BattleGame();
        g.EnterStage();
        var bossBar = g.UI.battleUI!.GetComponent<BossBar>()!;
        // Without a boss on the map the bar must stay hidden, however many frames pass.
        g.Harness.Step(30);
        Assert.False(bossBar.bar!.ActiveSelf);

        var map = TilemapManager.Instantiate!;
        var record = g.Data.bossDataList[0];
        map.CreateMonsterBoss(map.player!.Transform.Position + new Vector3(2f, 0f, 0f), "m" + record.bossNumber, record);
        var boss = BossBar.FindLivingBoss()!;
        // Half health tells a slider that follows the boss from one left full or empty.
        boss.hp = boss.hp_max / 2;
        g.Harness.Step(30);
        Assert.True(bossBar.bar.ActiveSelf);
        Assert.Equal(record.bossName, bossBar.nameText!.Text);
        Assert.Equal(0.5f, bossBar.slider!.Value, 2);

        // The boss object is switched off with its hit points still at half, so the bar has to
        // hide because of the object's state and not because health reached zero.
        boss.Owner.SetActive(false);
        g.Harness.Step(2);
        Assert.False(bossBar.bar.ActiveSelf);
    }

    [Fact]
    public void A_level_up_bursts_round_the_hero_and_draws_its_title_larger_for_a_moment()
    {
        using var g = new BattleGame();
        g.EnterStage();
        // Far more experience than a level needs; the level-up happens inside UpdateBattleUI
        // itself, as the burst and title are checked without a step in between.
        g.Load.battle_playerExp = 1_000_000;
        g.UI.UpdateBattleUI();
        var hero = TilemapManager.Instantiate!.player!;
        var burst = hero.Transform.Find(LevelUpBurst.ObjectName)!.Owner;
        var title = g.UI.playerTitle!;
        Assert.True(burst.ActiveSelf);
        Assert.Equal("[升级]", title.Text);
        // Kept so the resting scale can be worked out as grown / TitleScale, which the title must
        // be back at after the burst.
        float grown = title.Owner.Transform.LocalScale.X;
        Assert.True(grown >= LevelUpBurst.TitleScale * 0.99f);

        g.Harness.RunSeconds(1.2f);
        Assert.False(burst.ActiveSelf);
        Assert.Equal(grown / LevelUpBurst.TitleScale, title.Owner.Transform.LocalScale.X, 3);
    }
}
