/*
 * Tests the frame around the menu's tabs: switching, the panels' slide-in, the background, the
 * bottom bar's flash, the frame counter, popup messages and coordinate conversion. The two tab
 * theories name a button and a panel as text, and Field fetches them from the running UIManager.
 * Animations are checked by running the harness for a set time and reading positions, scale or
 * alpha, so the durations in each test belong together with its expected ranges.
 */
using System.Numerics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Menu;
using Deepgate.Game.Menu.Daily;
using Deepgate.Game.Menu.Roster;
using Deepgate.Game.Menu.Settings;
using Deepgate.Game.Menu.Specialty;
using Deepgate.Game.Menu.Talent;

namespace Deepgate.Game.Tests.Menu;

public sealed class MenuShellTests
{
    /// <summary>
    /// The last value is the background's x before scaling by HeightRatio; null means that the tab
    /// leaves the background where it was.
    /// </summary>
    public static TheoryData<string, string, float?> Tabs => new()
    {
        { "playerBtn", "playerPanel", UIManager.HeroBgX },
        { "specialtyBtn", "specialtyPanel", UIManager.SpecialtyBgX },
        { "mapBtn", "mapPanel", UIManager.MapBgX },
        { "talentBtn", "talentPanel", UIManager.TalentBgX },
        { "dayBtn", "dayPanel", UIManager.DayBgX },
        { "setBtn", "setPanel", null },
    };

    /// <summary>
    /// Reads a public property of UIManager by name, because theory rows can carry text but not the
    /// objects of a game that is not booted yet. A misspelt name fails with a null reference.
    /// </summary>
    private static T Field<T>(UIManager ui, string name) => (T)typeof(UIManager).GetProperty(name)!.GetValue(ui)!;

    [Theory]
    [MemberData(nameof(Tabs))]
    public void A_tab_press_leaves_only_its_panel_shown_and_slides_the_background_to_its_place(string button, string panel, float? bgX)
    {
        using var g = new MenuGame();
        var ui = g.UI;
        // Start away from the map tab so the settings tab's "no move" shows too.
        ui.DayBtnClick();
        g.Harness.RunSeconds(2f);
        float before = ui.bgUI!.Transform.LocalPosition.X;

        var b = Field<Button>(ui, button);
        g.Tap(b);
        g.Harness.RunSeconds(2f);

        var shown = Field<SceneObject>(ui, panel);
        // The comparison is with the whole list of active panels, so a second panel left showing
        // fails as surely as a missing one.
        Assert.Equal(new[] { shown }, ui.panelList.Where(p => p.ActiveSelf));
        Assert.Equal(2, shown.Transform.GetSiblingIndex());
        Assert.Equal(b.Transform, ui.btnMainLight!.Transform.Parent);
        float expected = bgX.HasValue ? bgX.Value * UIManager.HeightRatio : before;
        Assert.Equal(expected, ui.bgUI.Transform.LocalPosition.X, 2);
    }

    public static TheoryData<string, string, float> Slides => new()
    {
        { "playerBtn", "playerPanel", PlayerPanelController.RestY },
        { "specialtyBtn", "specialtyPanel", SpecialtyPanelController.RestY },
        { "mapBtn", "mapPanel", 1000f },
        { "talentBtn", "talentPanel", TalentPanelController.RestY },
        { "dayBtn", "dayPanel", DayPanelController.RestY },
        { "setBtn", "setPanel", SetPanelController.RestY },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void Every_tab_slides_its_body_down_from_above_at_one_speed_each_time_it_is_shown(string button, string panel, float restY)
    {
        using var g = new MenuGame();
        var ui = g.UI;
        var body = Field<SceneObject>(ui, panel).Transform.Find("moveUI")!;
        // The body slides only when its tab is shown, so another tab must come first: day for the
        // map row, the map for the rest.
        Action away = button == "mapBtn" ? ui.DayBtnClick : ui.MapBtnClick;
        // The second round proves that the slide starts from the top again and is not just a
        // first-time effect.
        for (int shown = 0; shown < 2; shown++)
        {
            away();
            g.Harness.RunSeconds(2f);
            g.Tap(Field<Button>(ui, button));
            g.Harness.RunSeconds(0.2f);
            // 1600 less about 0.2 s at 1000 units per second (the press lands within a frame or two).
            Assert.InRange(body.LocalPosition.Y, 1600f - 1000f * 0.26f, 1600f - 1000f * 0.18f);
            // The map body has 600 units to go, from 1600 to 1000, which takes 0.6 s, so one more
            // second brings it to rest.
            g.Harness.RunSeconds(1f);
            Assert.Equal(restY, body.LocalPosition.Y, 3);
        }
    }

    [Fact]
    public void The_specialty_tab_hides_the_exclamation_mark_and_the_bar_flash_settles_at_its_resting_alpha()
    {
        using var g = new MenuGame();
        var ui = g.UI;
        // The mark is put up first so that the tab press has something to hide.
        ui.ShowGanTanHao();
        ui.SpecialtyBtnClick();
        Assert.False(ui.gantanhao!.ActiveSelf);
        g.Harness.RunSeconds(0.35f);
        Assert.InRange(ui.endUILayoutGroup!.Color.A, 0.5f, 0.99f);
        g.Harness.RunSeconds(0.5f);
        // The resting alpha is about 0.47, below the 0.5 floor checked above, so the earlier check
        // can only pass while the flash is still fading.
        Assert.Equal(120f / 255f, ui.endUILayoutGroup.Color.A, 4);
    }

    [Theory]
    [InlineData(0.05f, false, "20fps")]
    [InlineData(1f / 60f, true, "60fps")]
    public void The_frame_counter_reads_once_a_second_and_a_slow_device_loses_the_life_bars(float frameTime, bool lifebar, string text)
    {
        using var g = new MenuGame();
        var ui = g.UI;
        g.Data.showLifebar = true;
        // Clearing both counters starts the second here, whatever the boot left in them. At 0.05 s
        // a frame the loop then runs 21 frames, at 1/60 s it runs 61.
        ui.fpsTime = 0f;
        ui.fpsCount = 0;
        // One frame more than a second's worth, so float sums just under 1 still reach a reading.
        int frames = (int)MathF.Round(1f / frameTime) + 1;
        for (int i = 0; i < frames; i++) ui.CountFrame(frameTime);

        Assert.Equal(lifebar, g.Data.showLifebar);
        Assert.Equal(text, ui.fpsText!.Text);
    }

    [Fact]
    public void A_message_grows_to_the_popup_scale_and_lasts_its_game_time_even_through_a_pause()
    {
        using var g = new MenuGame();
        g.UI.ShowPopupMessage("hello", 1.2f);
        g.Harness.RunSeconds(0.7f);
        var popup = g.Popup("Popup_Message")!;
        Assert.Equal(UIManager.WidthRatio, popup.Transform.LocalScale.X, 4);

        // Of the message's 1.2 s, 0.7 are spent. Two seconds at time scale 0 add nothing, and the
        // last 0.6 bring the total to 1.3, past its end.
        GameTime.TimeScale = 0f;
        g.Harness.RunSeconds(2f);
        Assert.False(popup.IsDestroyed);
        GameTime.TimeScale = 1f;
        g.Harness.RunSeconds(0.6f);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void World_canvas_and_screen_conversions_agree()
    {
        using var g = new MenuGame();
        var ui = g.UI;
        var world = new Vector3(2.5f, -1.25f, 0f);
        var canvasPoint = ui.WorldPointToUILocalPoint(world);
        // Going to the canvas and back must return the same point, within float error.
        Assert.True(Vector3.Distance(world, ui.UIToWorldPoint(canvasPoint)) < 1e-4f);
        var cam = Camera.Main!.Transform.Position;
        // The middle of the screen is what the camera looks at, so it must map to the camera's x
        // and y with z at 0.
        var centre = ui.ScreenPointToWorld(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0f));
        Assert.True(Vector3.Distance(new Vector3(cam.X, cam.Y, 0f), centre) < 1e-4f);
        // One world unit up is PixelsPerUnit canvas pixels up (canvas y points up).
        var up = ui.WorldPointToUILocalPoint(world + Vector3.UnitY);
        Assert.Equal(Camera.Main.PixelsPerUnit, up.Y - canvasPoint.Y, 3);
    }
}
