/*
 * Tests the tutorial guide: its step table, the veil with its pause, and the filter that lets
 * presses through to the target button. Most tests set guideType on a MenuGame, call BeginGudie,
 * and read the result from GuideManager, the time scale and the save. The counter moves on when a
 * step begins, not when it is finished, and several tests rest on that. NamedNewGame instead
 * reaches the first step by the player's own route through the name panel.
 */
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Guide;
using Deepgate.Game.Map;
using Deepgate.Game.Menu;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Menu;

namespace Deepgate.Game.Tests.Guide;

public sealed class GuideTests
{
    /// <summary>
    /// The guideType value is the table index, so reordering the steps would change what a stored
    /// counter means.
    /// </summary>
    [Theory]
    [InlineData(0, "3.MapPanel(Clone)/**/content/0/EnterBtn", "挑战地牢")]
    [InlineData(1, "BattleUI/**/juanzhouBtn", "查看已有卷轴")]
    [InlineData(2, "BattleUI/**/zhuangbeiBtn", "查看已有武器")]
    [InlineData(3, "mainUI/**/playerBtn", "更换角色")]
    [InlineData(4, "3.MapPanel(Clone)/**/migongBtn", "挑战迷宫")]
    [InlineData(5, "mainUI/**/specialtyBtn", "提升属性")]
    [InlineData(6, "mainUI/**/talentBtn", "购买卷轴")]
    [InlineData(7, "mainUI/**/dayBtn", "神佑升级")]
    [InlineData(8, "3.MapPanel(Clone)/**/chongwuBtn", "更换萌宠")]
    [InlineData(9, "BattleUI/**/battelUILevelBtn", "查看角色属性")]
    public void The_step_table_names_each_button_and_text_in_order(int guideType, string path, string text)
    {
        Assert.Equal(new GuideStep(path, text), GuideSteps.For(guideType));
    }

    /// <summary>
    /// The table covers 0 to 9; 10 is the first value beyond its end and -1 the first before its
    /// start.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    [InlineData(25)]
    public void Past_the_table_there_is_no_step(int guideType) => Assert.Null(GuideSteps.For(guideType));

    /// <summary>
    /// Enters a name with real taps and typing, and returns with the first guide step already
    /// showing. A frame runs after the typing and again after the confirming tap, so that each is
    /// handled before the next action. The caller disposes the game.
    /// </summary>
    private static MenuGame NamedNewGame()
    {
        var g = new MenuGame(dismissNamePanel: false, tutorial: true);
        var panel = g.NamePanel!;
        g.Tap(MenuGame.Find<TextInput>(panel, "InputField"));
        g.Harness.Host.Type("Alice");
        g.Harness.Step();
        g.Tap(MenuGame.Find<Button>(panel, "enterBtn"));
        g.Harness.Step();
        return g;
    }

    [Fact]
    public void The_first_step_veils_the_screen_pauses_after_the_shrink_and_is_saved_at_once()
    {
        using var g = NamedNewGame();
        var guide = GuideManager.Instantiate!;
        Assert.True(guide.StepShown);
        // The counter already reads 1 while step 0 is still on screen, and the save agrees without
        // waiting for the press.
        Assert.Equal(1, g.Data.guideType);
        Assert.Equal(1, MenuGame.ReadSave().guideType);
        Assert.Same(g.Cells()[0].button!.Owner, guide.uiTarget);
        Assert.Equal(GuideMaskMaterial.StepBlur, guide._materia!.GetFloat(GuideMaskMaterial.Blur));

        // Long enough for the shrink to reach EndRadius, after which the time scale is 0. The host
        // keeps stepping frames while game time stands still.
        g.Harness.RunSeconds(1.2f);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal("挑战地牢", guide.click!.Transform.GetChild(0).Owner.GetComponent<Label>()!.Text);
        Assert.Equal(GuideManager.EndRadius, guide._materia.GetVector(GuideMaskMaterial.Origin).Z);

        // Only the target takes presses: a tab button is swallowed by the veil.
        g.Tap(g.UI.setBtn!);
        g.Harness.Step();
        Assert.False(g.UI.setPanel!.ActiveSelf);
        Assert.True(guide.StepShown);
    }

    /// <summary>
    /// A wait of 0.1 seconds presses during the shrink, before the pause; 1.5 seconds presses once
    /// the game is paused. Both must leave time running.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    public void One_press_on_the_target_does_its_job_and_ends_the_step_however_early(float wait)
    {
        using var g = NamedNewGame();
        g.Harness.RunSeconds(wait);
        var guide = GuideManager.Instantiate!;
        g.Tap(g.Cells()[0].button!);
        g.Harness.RunSeconds(0.5f);
        Assert.False(guide.StepShown);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(g.UI.battleUI!.ActiveSelf);
        // The shrink that was cut short never pauses the battle later.
        g.Harness.RunSeconds(1.5f);
        Assert.Equal(1f, GameTime.TimeScale);
        // Still 1: the press ended the step that had already been counted and did not count
        // another.
        Assert.Equal(1, g.Data.guideType);
    }

    /// <summary>
    /// Step 3 points at playerBtn, so hiding that button leaves the step without a target. The
    /// counter goes to 4 anyway, which keeps a missing button from blocking the later steps.
    /// </summary>
    [Fact]
    public void A_step_whose_button_is_hidden_is_skipped_and_its_counter_still_moves()
    {
        using var g = new MenuGame();
        g.Data.guideType = 3;
        g.UI.playerBtn!.Owner.SetActive(false);
        GuideManager.Instantiate!.BeginGudie();
        Assert.False(GuideManager.Instantiate.StepShown);
        Assert.Equal(4, g.Data.guideType);
        // The save is read after a frame has passed.
        g.Harness.Step();
        Assert.Equal(4, MenuGame.ReadSave().guideType);
    }

    [Fact]
    public void A_finished_tutorial_starts_nothing()
    {
        using var g = new MenuGame();
        g.Data.guideType = GuideSteps.Count;
        GuideManager.Instantiate!.BeginGudie();
        Assert.False(GuideManager.Instantiate.StepShown);
        Assert.Equal(GuideSteps.Count, g.Data.guideType);
    }

    /// <summary>
    /// The counter was saved as 1 when step 0 began, so a restart does not show step 0 again even
    /// though its button was never pressed.
    /// </summary>
    [Fact]
    public void A_run_quit_while_a_step_waits_resumes_at_the_next_step()
    {
        using var first = NamedNewGame();
        first.Harness.RunSeconds(1.2f);
        Assert.True(GuideManager.Instantiate!.StepShown);
        GameEntry.Quit();

        // Reuses the first run's directory so that its save is loaded. A harness given a directory
        // does not delete it, so this one needs no disposal.
        var again = new GameHarness(first.Harness.DataDir).Boot(tutorial: true);
        again.RunSeconds(3.5f);
        Assert.Equal(1, LoadManager.Instantiate!.mainData.guideType);
        Assert.False(GuideManager.Instantiate!.StepShown);
        Assert.NotNull(UIManager.Instantiate!.mapPanel);
    }

    /// <summary>
    /// The pause belongs to the step: if cleaning the map removed the veil but left the time scale
    /// at 0, the game would stay frozen.
    /// </summary>
    [Fact]
    public void Cleaning_up_a_battle_takes_a_waiting_step_and_its_pause_away()
    {
        using var g = new MenuGame();
        g.Data.guideType = 5;
        GuideManager.Instantiate!.BeginGudie();
        g.Harness.RunSeconds(1.2f);
        Assert.Equal(0f, GameTime.TimeScale);
        TilemapManager.Instantiate!.CleanMap();
        g.Harness.Step();
        Assert.False(GuideManager.Instantiate.StepShown);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Null(g.Popup("GuideSystem"));
    }

    /// <summary>
    /// The maze disc and the step veil can be on screen together, and both are driven through
    /// material values. Sharing one material would let moving the disc shift the veil's hole too.
    /// </summary>
    [Fact]
    public void A_step_inside_a_maze_leaves_the_maze_disc_its_own_material()
    {
        using var g = new MenuGame();
        var guide = GuideManager.Instantiate!;
        var hero = g.UI.headerBtn!.Owner;
        guide.CreatePlayerMask(hero, 300);
        var maze = guide.guide_player!;
        Assert.Equal(GuideManager.MazeSiblingIndex, maze.Transform.GetSiblingIndex());
        var mazeMaterial = maze.GetComponent<Image>()!.Material!;
        Assert.Equal(GuideMaskMaterial.MazeBlur, mazeMaterial.GetFloat(GuideMaskMaterial.Blur));

        g.Data.guideType = 5;
        guide.BeginGudie();
        var stepMaterial = guide.guide!.GetComponent<Image>()!.Material!;
        Assert.NotSame(mazeMaterial, stepMaterial);
        var stepOrigin = stepMaterial.GetVector(GuideMaskMaterial.Origin);

        // Changes both the followed object and the radius, from 300 to 320, so a shared material
        // would show up in the step's origin.
        guide.UpdatePlayerMask(g.UI.setBtn!.Owner, 320);
        Assert.Equal(320f, mazeMaterial.GetVector(GuideMaskMaterial.Origin).Z);
        Assert.Equal(stepOrigin, stepMaterial.GetVector(GuideMaskMaterial.Origin));

        guide.DestroyPlayerMask();
        g.Harness.Step();
        Assert.True(guide.StepShown);
        // Either state is accepted, since destruction may be queued rather than immediate.
        Assert.True(maze.IsDestroyed || maze.IsDestroyQueued);
    }

    /// <summary>
    /// The offsets are fractions of half the target's size, measured from its centre: 0.9 is just
    /// inside the edge, while 1.2 lies a fifth of a half-width outside it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0.9f, -0.9f, false)]
    [InlineData(1.2f, 0f, true)]
    [InlineData(0f, -1.5f, true)]
    public void The_filter_takes_every_press_but_those_inside_its_target(float fx, float fy, bool taken)
    {
        using var g = new MenuGame();
        var target = (RectTransform)g.UI.setBtn!.Transform;
        var rect = UIUtil.GetScreenRect(target);
        var p = rect.Center + new System.Numerics.Vector2(fx * rect.Width / 2f, fy * rect.Height / 2f);
        var filter = new SceneObject("filter").AddComponent<EventPenetrate>();
        // Without a target the filter accepts the press wherever it lands, so the veil blocks it.
        // With a target set, false inside the rectangle lets the press fall through to the button.
        Assert.True(filter.IsRaycastLocationValid(p));
        filter.SetTargetImage(target.Owner);
        Assert.Equal(taken, filter.IsRaycastLocationValid(p));
    }
}
