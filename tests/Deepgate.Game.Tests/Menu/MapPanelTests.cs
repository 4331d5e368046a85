/*
 * Checks the map tab's column of 20 stages: which are open, where the column comes to rest, how it
 * drags and when it is rebuilt. Tests set isDone on the boss data, have the list rebuilt by a
 * button handler, then read the live cells through MenuGame.Cells. The drag test instead feeds
 * pointer events to the host, frame by frame.
 */
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Tests.Menu;

public sealed class MapPanelTests
{
    // Cleared stages, the index the column scrolls to, and per cell the badge / button caption / enabled.
    public static TheoryData<int[], int, string> Patterns => new()
    {
        { Array.Empty<int>(), 0, "N L L L" },
        { new[] { 0, 1, 2 }, 3, "D D D N L" },
        { new[] { 0, 2 }, 1, "D N L N L" },
        { Enumerable.Range(0, 20).ToArray(), -1, "D D D D" },
    };

    /// <summary>
    /// A stage opens when the one before it is cleared, and the first needs nothing. With 0 and 2
    /// cleared, stage 1 is new, stage 2 shows as locked although cleared because 1 is not, and
    /// stage 3 is new because 2 is cleared.
    /// </summary>
    [Theory]
    [MemberData(nameof(Patterns))]
    public void The_stage_list_unlocks_each_stage_after_the_one_before_and_scrolls_to_the_first_uncleared(int[] done, int firstOpen, string states)
    {
        using var g = new MenuGame();
        var bosses = g.Data.bossDataList;
        // Each flag is written, true or false, so the pattern does not depend on the new game's
        // data. The click that follows builds the list from it.
        for (int i = 0; i < bosses.Count; i++) bosses[i].isDone = done.Contains(i);
        g.Map.TiaozhanBtnClick();

        var cells = g.Cells();
        Assert.Equal(20, cells.Count);
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i.ToString()), cells.Select(c => c.Owner.Name));
        var column = (RectTransform)g.Map.content!.Transform;
        // Cells are 310 high, so a first open stage of 3 puts the column at 930. With all 20
        // cleared the index is -1 and the column stays at 0.
        Assert.Equal(firstOpen < 0 ? 0f : 310f * firstOpen, column.AnchoredPosition.Y);
        Assert.Equal(20 * 310f, column.Size.Y);

        string[] expected = states.Split(' ');
        // Only the leading cells named in the pattern are checked, four or five of the 20.
        for (int i = 0; i < expected.Length; i++)
        {
            var c = cells[i];
            Assert.Equal("房间" + (i + 1), c.nameText!.Text);
            Assert.Equal("[" + bosses[i].bossName + "]", c.messageTitleText!.Text);
            Assert.Equal(MapPanelController.BossMessage, c.messageText!.Text);
            var (badge, caption, enabled, colour) = expected[i] switch
            {
                "D" => ("已完成", "开始", true, Color.White),
                "N" => ("新关卡", "开始", true, new Color(1f, 0.78431374f, 0.3254902f, 1f)),
                _ => ("未解锁", "未解锁", false, Color.White),
            };
            Assert.Equal(badge, c.doneText!.Text);
            Assert.Equal(colour, c.doneText.Color);
            Assert.Equal(caption, c.beginText!.Text);
            Assert.Equal(enabled, c.button!.Interactable);
            Assert.Contains("EnterBtn", c.button.Owner.Name);
        }
    }

    [Fact]
    public void The_column_scrolls_by_drag_and_a_drag_that_starts_on_a_start_button_enters_nothing()
    {
        using var g = new MenuGame();
        // An unchanged ph, together with the map panel still showing, is the evidence that no
        // stage was entered.
        int ph = g.Data.ph;
        var column = (RectTransform)g.Map.content!.Transform;
        float before = column.AnchoredPosition.Y;
        var start = UIUtil.GetScreenCenter((RectTransform)g.Cells()[0].button!.Transform);

        var host = g.Harness.Host;
        host.PointerDown(start.X, start.Y);
        g.Harness.Step();
        // Ten moves of 20 with a frame after each make a real drag of 200, and the release comes
        // at the last point. Lowering the screen y raises the column's own y.
        for (int k = 1; k <= 10; k++)
        {
            host.PointerMove(start.X, start.Y - k * 20);
            g.Harness.Step();
        }
        host.PointerUp(start.X, start.Y - 200);
        g.Harness.Step();

        Assert.True(column.AnchoredPosition.Y > before + 100f, $"column at {column.AnchoredPosition.Y}, was {before}");
        Assert.Equal(ph, g.Data.ph);
        Assert.True(g.UI.mapPanel!.ActiveSelf);
    }

    [Fact]
    public void Showing_the_map_tab_again_rebuilds_the_list_with_stages_cleared_meanwhile()
    {
        using var g = new MenuGame();
        // The map must be left first, so that the stage is cleared while its list is hidden and
        // the next click shows the tab afresh.
        g.UI.PlayerBtnClick();
        g.Harness.Step();
        g.Data.bossDataList[0].isDone = true;
        g.UI.MapBtnClick();
        g.Harness.Step();
        var cells = g.Cells();
        Assert.Equal("已完成", cells[0].doneText!.Text);
        Assert.True(cells[1].button!.Interactable);
        Assert.Equal(310f, ((RectTransform)g.Map.content!.Transform).AnchoredPosition.Y, 0);
    }
}
