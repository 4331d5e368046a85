/*
 * Checks the battle's exit menu: pausing, settings, leaving with the rewards, and the Esc key.
 * Opening it stops GameTime and shows what leaving would pay; the backdrop resumes the battle,
 * while the enter button pays, cleans up the map and saves. Settings are written to the shared
 * data at once, so a reopened menu and the save file both reflect them.
 */
using Deepgate.Engine.Input;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;
using Deepgate.Game.Hud;
using Deepgate.Game.Map;
using Deepgate.Game.State;
using Deepgate.Game.Tests.Battle;

namespace Deepgate.Game.Tests.Hud;

public sealed class ExitPanelTests
{
    /// <summary>
    /// Opens the menu through the battle UI's own exit handler, so the pause and the reward texts
    /// are set up as in play.
    /// </summary>
    private static ExitPanel OpenExit(ResultsGame g) => g.Open<ExitPanel>(g.UI.BattelUIExitBtnClick, "ExitPanel");

    /// <summary>
    /// Tells whether a button's marker child is showing. The marker is child 0 on the frame rate
    /// buttons and child 1 on the switches.
    /// </summary>
    private static bool Mark(Button b, int child) => b.Transform.GetChild(child).Owner.ActiveSelf;

    [Fact]
    public void The_exit_menu_pauses_the_battle_and_the_backdrop_resumes_it_where_it_stood()
    {
        using var g = new ResultsGame();
        // Six kills at 3 experience each give 18; the 500 coins picked up plus a fixed 200 give
        // 700.
        g.Load.battle_monsterNumber = 6;
        g.Load.battle_playerCoin = 500;
        var exit = OpenExit(g);

        Assert.Equal("历练+18", exit.expText!.Text);
        Assert.Equal("金币+700", exit.coinText!.Text);
        Assert.Equal(0f, GameTime.TimeScale);
        float clock = GameTime.Time;
        var heroAt = g.Map.player!.Transform.Position;
        // The clock stands still for these 0.6 s, yet the panel reaches full scale, so its pop-in
        // cannot depend on scaled time.
        g.Harness.RunSeconds(0.6f);
        Assert.Equal(clock, GameTime.Time);
        Assert.Equal(System.Numerics.Vector3.One, exit.bg!.Transform.LocalScale);

        g.TapBackdrop();
        g.Harness.Step();

        Assert.Null(g.Popup("ExitPanel"));
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(g.UI.battleUI!.ActiveSelf);
        Assert.Equal(heroAt, g.Map.player!.Transform.Position);
    }

    [Theory]
    [InlineData("z30", 60, 30)]
    [InlineData("z45", 30, 45)]
    [InlineData("z60", 45, 60)]
    public void A_frame_rate_choice_marks_only_its_button_sets_the_window_rate_and_shows_again_on_reopening(string button, int from, int rate)
    {
        using var g = new ResultsGame();
        // The rate is written only to the data; the check after opening shows that the menu
        // applies the stored rate to the engine.
        g.Data.zhenlv = from;
        var exit = OpenExit(g);
        Assert.Equal(from, GameTime.TargetFrameRate);

        g.Tap(ResultsGame.Find<Button>(exit.Owner, button));
        g.Harness.Step();

        Assert.Equal(rate, g.Data.zhenlv);
        Assert.Equal(rate, GameTime.TargetFrameRate);
        // Comparing the three marks together also catches an old mark left on beside the new one.
        Assert.Equal((rate == 30, rate == 45, rate == 60), (Mark(exit.z30!, 0), Mark(exit.z45!, 0), Mark(exit.z60!, 0)));

        exit.BgClick();
        g.Harness.Step();
        // Reopening must take its marks from the stored rate, not from the clicks made before.
        var again = OpenExit(g);
        Assert.Equal((rate == 30, rate == 45, rate == 60), (Mark(again.z30!, 0), Mark(again.z45!, 0), Mark(again.z60!, 0)));
    }

    [Fact]
    public void The_switches_flip_music_sound_and_life_bars_both_ways()
    {
        using var g = new ResultsGame();
        var d = g.Data;
        var audio = AudioManager.Instantiate!;
        var exit = OpenExit(g);
        // The markers have opposite senses: for music and sound the marker shows when they are
        // off, for life bars when they are on.
        Assert.False(Mark(exit.bgmBtn!, 1));
        Assert.False(Mark(exit.sfxBtn!, 1));
        Assert.Equal(d.showLifebar, Mark(exit.lifeBarBtn!, 1));
        // The starting value is remembered because the test works from either setting.
        bool bars = d.showLifebar;

        g.Tap(exit.bgmBtn!);
        g.Tap(exit.sfxBtn!);
        g.Tap(exit.lifeBarBtn!);
        g.Harness.Step();
        Assert.Equal((0f, 0f, !bars), (d.bgmValue, d.sfxValue, d.showLifebar));
        Assert.Equal((0f, 0f), (audio.Player!.Volume, audio.sePlayer!.Volume));
        Assert.Equal((true, true, !bars), (Mark(exit.bgmBtn!, 1), Mark(exit.sfxBtn!, 1), Mark(exit.lifeBarBtn!, 1)));

        // A second tap must return volume to 1 in both the data and the audio players, and the
        // life bars to their first setting.
        g.Tap(exit.bgmBtn!);
        g.Tap(exit.sfxBtn!);
        g.Tap(exit.lifeBarBtn!);
        g.Harness.Step();
        Assert.Equal((1f, 1f, bars), (d.bgmValue, d.sfxValue, d.showLifebar));
        Assert.Equal((1f, 1f), (audio.Player!.Volume, audio.sePlayer!.Volume));
        Assert.Equal((false, false, bars), (Mark(exit.bgmBtn!, 1), Mark(exit.sfxBtn!, 1), Mark(exit.lifeBarBtn!, 1)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 300)]
    public void Leaving_the_battle_pays_what_was_gathered_returns_to_the_map_tab_and_saves(int kills, int picked)
    {
        using var g = new ResultsGame();
        var d = g.Data;
        g.Load.battle_monsterNumber = kills;
        g.Load.battle_playerCoin = picked;
        // Totals are noted before leaving, since the payment is added to them. The rows give 200
        // coins and no experience for an empty battle, and 500 coins with 15 experience for 5
        // kills and 300 picked up.
        int coins = d.coin, exp = d.ch_exp;
        var exit = OpenExit(g);
        // Changing the rate first gives the save check a setting that must be stored along with
        // the rewards.
        g.Tap(exit.z45!);
        g.Harness.Step();

        g.Tap(exit.enterBtn!);
        g.Harness.Step();

        Assert.Null(g.Popup("ExitPanel"));
        Assert.Equal(coins + picked + 200, d.coin);
        Assert.Equal(exp + 3 * kills, d.ch_exp);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(g.UI.battleUI!.ActiveSelf);
        Assert.True(g.UI.mainUI!.ActiveSelf && g.UI.bgUI!.ActiveSelf && g.UI.mapPanel!.ActiveSelf);
        // The highlight is moved under the selected tab's button, so its parent tells which tab is
        // active.
        Assert.Same(g.UI.mapBtn!.Transform, g.UI.btnMainLight!.Transform.Parent);
        Assert.Null(g.Map.map);
        Assert.Equal("Music/zhuye", ResultsGame.Music());

        var saved = ResultsGame.ReadSave();
        Assert.Equal((d.coin, d.ch_exp, 45), (saved.coin, saved.ch_exp, saved.zhenlv));
    }

    [Fact]
    public void Esc_opens_the_exit_menu_in_battle_and_closes_it_again()
    {
        // Starts on the main menu, where Esc has a different meaning from the one it has in
        // battle.
        using var g = new ResultsGame(enterStage: false);
        EscapeKey.Attach();
        g.Harness.Step();

        g.Harness.Host.KeyDown(Key.Escape);
        // The key stays down for two frames but must count once; a repeat would close the question
        // it had just opened.
        g.Harness.Step(2);
        g.Harness.Host.KeyUp(Key.Escape);
        g.Harness.Step();
        Assert.Null(g.Popup("ExitPanel"));
        // On the menu Esc asks to quit instead; a second Esc takes the question back.
        Assert.NotNull(g.Popup("QuitPanel"));
        Press(g);
        Assert.Null(g.Popup("QuitPanel"));

        g.EnterStage(0);
        Press(g);
        Assert.NotNull(g.Popup("ExitPanel"));
        Assert.Equal(0f, GameTime.TimeScale);

        Press(g);
        Assert.Null(g.Popup("ExitPanel"));
        Assert.Equal(1f, GameTime.TimeScale);

        // A screen that holds the battle still keeps Esc out.
        g.UI.ShowWinPanel();
        g.Harness.Step();
        Press(g);
        Assert.Null(g.Popup("ExitPanel"));
    }

    /// <summary>
    /// One full key press. The frame after the release lets the next call register as a new press
    /// instead of a held key.
    /// </summary>
    private static void Press(ResultsGame g)
    {
        g.Harness.Host.KeyDown(Key.Escape);
        g.Harness.Step();
        g.Harness.Host.KeyUp(Key.Escape);
        g.Harness.Step();
    }
}
