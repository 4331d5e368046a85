/*
 * Checks what one dispatcher tick does with a list of owned equipment: the sound it plays, which
 * records fire, in what order and with which numbers. The tests share one ShotStage, because xunit
 * builds a class fixture once, and the constructor resets it before each test. Most tests set
 * battle values, call Tick, then count active pieces in the pools, letting earlier shots return
 * first where a second tick follows.
 */
using System.Numerics;
using Deepgate.Engine.Audio;
using Deepgate.Game.State;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Weapons;

public sealed class DispatcherTests : IClassFixture<ShotStage>
{
    private readonly ShotStage s;

    public DispatcherTests(ShotStage stage)
    {
        s = stage;
        s.Reset();
    }

    private static SilentAudioBackend Backend => (SilentAudioBackend)AudioSystem.Backend;

    [Theory]
    [InlineData(1, "Music/yinxiao6")]
    [InlineData(3, "Music/yinxiao6")]
    [InlineData(2, "Music/yinxiao4")]
    [InlineData(4, "Music/yinxiao4")]
    [InlineData(5, "Music/yinxiao4")]
    public void Every_tick_plays_the_class_sound_once_even_with_nothing_to_fire(int playerType, string sound)
    {
        s.Load.battle_playerType = playerType;
        s.Load.mainData.sfxValue = 0.8f;
        // The shared backend keeps voices from earlier ticks, so only those added after this count
        // are examined.
        int before = Backend.Voices.Count;
        int calls = s.Fx.autoZhuangbeiCalls;

        s.Tick(new List<ZhuangbeiData>());

        var played = Backend.Voices.Skip(before).ToList();
        var shot = Assert.Single(played);
        Assert.Equal(sound, shot.Clip.Name);
        Assert.Equal(0.8f * 0.5f, shot.Volume, 4); // the player's effect volume on the half-volume effect source
        Assert.Equal(calls + 1, s.Fx.autoZhuangbeiCalls);
    }

    private static ZhuangbeiData Rec(string name, int level = 1) => new() { name = name, level = level };

    [Fact]
    public void Weapons_fire_in_list_order_with_their_levels_and_other_ids_are_skipped()
    {
        // The range must be set before the tick, as the shots take it when they fire.
        s.Load.battle_playerAtkRange = 2.5f;
        s.Tick(new List<ZhuangbeiData>
        {
            Rec("weapon17", 6), Rec("other2"), Rec("Weapon1"), Rec("weapon01"), Rec("award1"), Rec("weapon1", 1),
        });

        // The pool shows the firing order: the ring first, then the rays; nothing else was made.
        var names = s.Pools.effectParent!.Transform.Children.Select(t => t.Owner.Name).ToList();
        // Level 6 of weapon17 gives three pieces and level 1 of weapon1 gives four. Ids that
        // differ in case or padding, such as Weapon1 and weapon01, add nothing.
        Assert.Equal(Enumerable.Repeat("weapon17", 3).Concat(Enumerable.Repeat("weapon1", 4)), names);
        Assert.Equal("weapon1", s.Fx.wuqiName);

        // The range is the battle's: the first ray flies to x + range + 1.3.
        s.RunUntilReturned("weapon1");
        Assert.Equal(ShotStage.P.X + 2.5f + 1.3f, s.Pieces("weapon1")[0].Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_raised_weapon_fires_more_at_the_next_tick_and_one_fed_to_zero_stops()
    {
        var list = new List<ZhuangbeiData>();
        Equipment.Add(list, "weapon2", 0);
        s.Tick(list);
        Assert.Equal(3, s.Active("weapon2"));
        // The first three shots must be back in the pool, or the next count would include them and
        // read more than four.
        s.RunUntilReturned("weapon2");

        Equipment.Add(list, "weapon2", 0);
        s.Tick(list);
        Assert.Equal(4, s.Active("weapon2"));
        s.RunUntilReturned("weapon2");

        // Two gains left the record at level 2, so the first call lowers it to 1 and the second to
        // 0, which removes it from the list.
        Assert.True(Equipment.Lower(list, "weapon2"));
        Assert.True(Equipment.Lower(list, "weapon2"));
        Assert.Empty(list);
        s.Tick(list);
        Assert.Equal(0, s.Active("weapon2"));
    }

    [Fact]
    public void The_dispatcher_fires_the_splitting_ring_with_its_split()
    {
        s.Tick(new List<ZhuangbeiData> { Rec("weapon6") });
        Assert.Equal(1, s.Active("weapon6"));
        // The single ring has split in two by 3.1 seconds of game time.
        s.Game.RunSeconds(3.1f);
        Assert.Equal(2, s.Active("weapon6"));
    }

    public static TheoryData<int> Levels => new(1, 10);

    // Each pattern reads its numbers from its own row; a row carrying another family's record would throw here.
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_row_fires_its_pattern_with_the_numbers_it_carries(int level)
    {
        foreach (var row in WeaponTable.Rows)
        {
            // Calling Fire directly bypasses the tick, so the current weapon name is set by hand
            // to match the row.
            s.Fx.wuqiName = row.Id;
            Assert.Null(Record.Exception(() => s.Fx.Fire(row.Id, ShotStage.P, level, ShotStage.D, ShotStage.S)));
        }
        // Nothing runs between firings, so pieces of all rows pile up until they are cleared here
        // for the shared stage.
        s.Pools.CleanPools();
    }
}
