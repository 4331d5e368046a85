/*
 * Covers the hero's side of the map: picking equipment drops, the timed attack routines and
 * walking to a point. The drop test needs only a bare PlayerManager, the routine test boots the
 * whole game and counts calls on EffectManager, and the walking test uses a HeroStage room. Timing
 * is driven by stepping the harness, so the expected counts and positions follow from simulated
 * seconds.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Rig;
using Deepgate.Engine.Scene;
using Deepgate.Game.Boot;
using Deepgate.Game.Map;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Map;

public sealed class PlayerManagerTests
{
    /// <summary>
    /// A null expected value means that any listed drop will do, and pool repeats the list as it
    /// was before the call. From "a,a,b", taking a must leave a and b, while taking b must leave
    /// both copies of a.
    /// </summary>
    [Theory]
    [InlineData(null, "armor0", "")]
    [InlineData("", "armor0", "")]
    [InlineData("a,a,b", null, "a,a,b")]
    public void GetZhuangbei_takes_one_copy_of_a_drop_from_the_list_or_gives_armor0(string? list, string? expected, string pool)
    {
        _ = new HeadlessHost();
        GameStatics.Reset();
        var pm = new SceneObject("PlayerManager").AddComponent<PlayerManager>();
        pm.zhuangbeiList = list == null ? null : list.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();

        string got = pm.GetZhuangbei();

        if (expected != null) Assert.Equal(expected, got);
        var before = pool.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (before.Count == 0)
        {
            Assert.True(pm.zhuangbeiList == null || pm.zhuangbeiList.Count == 0);
            return;
        }
        Assert.Contains(got, before);
        before.Remove(got);
        Assert.Equal(before.OrderBy(s => s), pm.zhuangbeiList!.OrderBy(s => s));
    }

    [Fact]
    public void The_routines_keep_their_periods_fire_only_with_a_hero_and_an_attack_falls_back_to_idle()
    {
        using var g = new GameHarness().Boot();
        g.RunSeconds(2.5f);
        var fx = EffectManager.Instantiate!;
        var tm = TilemapManager.Instantiate!;
        var pm = PlayerManager.Instantiate!;

        // With no hero or pet in the map yet, six seconds must pass without a call.
        g.RunSeconds(6f);
        Assert.Equal(0, fx.autoZhuangbeiCalls);
        Assert.Equal(0, fx.chongwuAttack2Calls);

        // A level-up that speeds attacks up later does not change the running period.
        LoadManager.Instantiate!.battle_playerAtkSpeed = 0.25f;
        tm.player = Resources.Instantiate("Player/Prefabs/3")!;
        tm.chongwu = Resources.Instantiate("Prefabs/Monster/m151")!;
        // One frame is enough for the manager to pick up the hero set on the map, turn it left and
        // find its rig.
        g.Step();
        Assert.Same(tm.player, pm.player);
        Assert.Equal(pm.faceLeft, tm.player.Transform.LocalScale);
        Assert.Same(tm.player.GetComponent<CharacterRig>(), pm.avatarRig);

        g.RunSeconds(6f);
        // Three shots in six seconds show the old period still running; a period of 0.25 seconds
        // would give about 24.
        Assert.Equal(3, fx.autoZhuangbeiCalls);
        Assert.Equal(2, fx.chongwuAttack2Calls);
        Assert.Equal(0, fx.chongwuAttack1Calls);

        // Right after a shot the hero casts, then returns to standing.
        int calls = fx.autoZhuangbeiCalls;
        while (fx.autoZhuangbeiCalls == calls) g.Step();
        Assert.Equal(PlayerManager.StateAttackMagic, pm.avatarRig!.CurrentState);
        g.RunSeconds(0.7f);
        Assert.Equal(PlayerManager.StateIdle, pm.avatarRig.CurrentState);

        // The hero gone (the map cleaned up), the routines wait on without firing.
        SceneObject.Destroy(tm.player);
        g.Step(2);
        Assert.Null(pm.player);
        // Counted afresh once the manager has dropped the hero, so a shot fired before that does
        // not matter.
        calls = fx.autoZhuangbeiCalls;
        g.RunSeconds(4f);
        Assert.Equal(calls, fx.autoZhuangbeiCalls);
    }

    [Fact]
    public void Move_walks_the_hero_to_a_point_facing_its_way_then_stands()
    {
        using var st = new HeroStage(HeroStage.Room(11, 11), new Vector2(5.5f, 5.5f));
        st.Player.Move(new Vector3(3.5f, 5.5f, 0f), 0.5f);
        Assert.Equal(st.Player.faceLeft, st.Hero.Transform.LocalScale);
        Assert.Equal(PlayerManager.StateRun, st.RigState);
        st.Game.RunSeconds(0.25f);
        Assert.InRange(st.HeroPos.X, 4.3f, 4.7f); // linear: half way at half time
        // Brings the total to 0.55 seconds, just past the 0.5 second walk, so the hero has arrived
        // and stands.
        st.Game.RunSeconds(0.3f);
        Assert.Equal(new Vector3(3.5f, 5.5f, 0f), st.HeroPos);
        Assert.Equal(PlayerManager.StateIdle, st.RigState);
        Assert.Equal(new Vector3(3.5f, 5.5f, 0f), st.Player.PlayerPositionInMap());

        st.Player.Move(new Vector3(7.5f, 5.5f, 0f), 0.2f);
        Assert.Equal(st.Player.faceRight, st.Hero.Transform.LocalScale);
        st.Game.RunSeconds(0.3f);
        // The last walk left the hero facing right, so it is turned by hand; a vertical move that
        // reset the facing to the right would then show up.
        st.Hero.Transform.LocalScale = st.Player.faceLeft;
        st.Player.Move(new Vector3(7.5f, 8.5f, 0f), 0.2f);
        Assert.Equal(st.Player.faceLeft, st.Hero.Transform.LocalScale); // straight up keeps the facing
    }
}
