/*
 * Guards the weapon table against incomplete rows. The first tests append a made-up row to the
 * real ones and compare the whole output of WeaponRowCheck.Problems, with one part of the row
 * taken away or its id changed. The last test boots the game and checks that the real rows lead to
 * loadable pieces, pickups and matching drop lists.
 */
using Deepgate.Engine.Physics;
using Deepgate.Engine.Resources;
using Deepgate.Game.Battle;
using Deepgate.Game.Content.Monsters;
using Deepgate.Game.Content.Weapons;
using Deepgate.Game.Weapons;

namespace Deepgate.Game.Tests.Weapons;

public sealed class WeaponRowTests
{
    // A new weapon added after the last: a copy of the last row under its own id, then with one part taken away.
    private static WeaponRow NewWeapon => WeaponTable.Rows[^1] with { Id = "weapon" + (WeaponTable.Count + 1) };

    /// <summary>
    /// The cast needs the last row of the table to have painted art; with another kind, setting up
    /// this class fails and none of its tests can run.
    /// </summary>
    private static readonly PaintedArt Painted = (PaintedArt)WeaponTable.Rows[^1].Art;

    /// <summary>
    /// Each entry breaks one thing and gives the message expected after the id. The last two
    /// mismatch art and piece kind from either side, which relies on the last row being a Shot
    /// piece.
    /// </summary>
    public static TheoryData<Func<WeaponRow, WeaponRow>, string> Missing => new()
    {
        { r => r with { Art = null! }, "no piece art" },
        { r => r with { Pickup = null! }, "no pickup icon" },
        { r => r with { Icon = null! }, "no equipment icon" },
        { r => r with { Drops = DropLists.None }, "no drop lists (DropLists.Never when it is never dropped)" },
        { r => r with { Drops = DropLists.Mage | DropLists.Never }, "drop lists and Never together" },
        { r => r with { Fire = null! }, "no pattern" },
        { r => r with { Numbers = null! }, "no numbers" },
        { r => r with { Name = "" }, "no name" },
        { r => r with { Message = "" }, "no description" },
        { r => r with { Art = Painted with { Draw = null! } }, "no drawing for its piece" },
        { r => r with { Art = Painted with { Frames = 0 } }, "no frames for its piece" },
        { r => r with { Art = Painted with { FrameTime = 0f } }, "no frame time for its frames" },
        { r => r with { Art = Painted with { Radius = 0f } }, "no contact radius" },
        { r => r with { Art = WeaponTable.Find("weapon29")!.Art }, "art that does not fit a Shot piece" },
        { r => r with { Piece = WeaponPieceKind.Aura }, "art that does not fit a Aura piece" },
    };

    [Fact]
    public void A_whole_new_row_passes_the_start_up_check()
    {
        Assert.Empty(WeaponRowCheck.Problems(WeaponTable.Rows.Append(NewWeapon).ToArray()));
    }

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_new_row_missing_any_of_its_content_stops_the_start_naming_it(Func<WeaponRow, WeaponRow> without, string problem)
    {
        var rows = WeaponTable.Rows.Append(without(NewWeapon)).ToArray();
        // The whole list is compared, so one missing part must give exactly one message: a null
        // Art, for example, may not also be reported as art that does not fit.
        Assert.Equal(new[] { NewWeapon.Id + ": " + problem }, WeaponRowCheck.Problems(rows));
    }

    [Fact]
    public void A_row_out_of_place_is_named()
    {
        // Ids are expected to follow the row's position, counted from 1. The id used here must not
        // be the next one in order, so the test needs a table that does not hold 39 rows.
        var rows = WeaponTable.Rows.Append(NewWeapon with { Id = "weapon40" }).ToArray();
        Assert.Equal(new[] { $"row {WeaponTable.Count + 1} is weapon40, expected weapon{WeaponTable.Count + 1}" }, WeaponRowCheck.Problems(rows));
    }

    [Fact]
    public void Every_row_builds_its_piece_its_pickup_and_sits_on_the_drop_lists_it_names()
    {
        Assert.Empty(WeaponRowCheck.Problems(WeaponTable.Rows));
        using var g = new GameHarness().Boot();
        var classes = new[] { (DropLists.Warrior, ClassDrops.Warrior), (DropLists.Archer, ClassDrops.Archer),
            (DropLists.Assassin, ClassDrops.Assassin), (DropLists.Mage, ClassDrops.Mage), (DropLists.Anyone, 0) };
        foreach (var row in WeaponTable.Rows)
        {
            var piece = Resources.Load(WeaponTemplates.EffectFolder + row.Id);
            Assert.NotNull(piece);
            // A piece without an animator falls back to the row's own value and passes, so this
            // compares frame times for animated pieces only.
            Assert.Equal(row.Art.FrameTime, piece!.GetComponent<SpriteFrameAnimator>()?.frameTime ?? row.Art.FrameTime);
            if (row.Art is PaintedArt art) Assert.Equal(art.Radius, piece.GetComponent<CircleCollider2D>()!.Radius);

            var pickup = Resources.Load(MonsterContent.GoodsFolder + row.Id);
            Assert.NotNull(pickup);
            Assert.Contains(row.Id, PickupLooks.Names());

            // Checked both ways: a row must be on the lists it names and absent from the others.
            // Player type 0 stands for the Anyone list.
            foreach (var (list, playerType) in classes)
                Assert.Equal((row.Drops & list) != 0, ClassDrops.For(playerType).Ids.Contains(row.Id));
        }
    }
}
