/*
 * Boots the game headless through GameHarness and follows it from the loading screen into the main
 * scene. Time moves only when a test calls Step or RunSeconds, so the delays are counted in
 * simulated seconds. Managers are reached through their static Instantiate fields, which refer to
 * the latest boot, and saves are read back from disk with ReadSave. Tests that need a second run
 * boot another harness on the first one's data directory.
 */
using Deepgate.Engine.Audio;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Hosting;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.Boot;

public sealed class BootTests
{
    /// <summary>
    /// Reads through the static JsonFileSystem, so the directory and key are those of the latest
    /// configuration; call it after booting the harness whose save is wanted.
    /// </summary>
    private static MainData ReadSave(GameHarness g)
    {
        var data = JsonFileSystem.LoadFromJson<MainData>("mainData");
        Assert.NotNull(data);
        return data!;
    }

    [Fact]
    public void First_launch_builds_and_saves_a_new_game_before_the_loading_text_finishes()
    {
        using var g = new GameHarness().Boot();
        // The new game is saved at the end of the first frame.
        g.Step();
        Assert.True(File.Exists(g.SavePath));
        var save = ReadSave(g);
        Assert.False(save.delete);
        Assert.Equal(16, save.playerDataList.Count);
        Assert.Equal(0, save.playerDataList[0].islock);
        // islock is 0 for an owned hero and 1 for a locked one, so a new game owns only hero 0.
        Assert.All(save.playerDataList.Skip(1), p => Assert.Equal(1, p.islock));
        Assert.Equal(5000, save.coin);
        Assert.Equal(100, save.ph);
        Assert.Matches("^[0-9]{15}$", save.id);
        Assert.Equal(save.id, LoadManager.Instantiate!.mainData.id);
    }

    [Fact]
    public void Loading_text_types_out_then_music_starts_and_the_main_scene_opens_about_two_seconds_in()
    {
        using var g = new GameHarness().Boot();
        var label = LoadManager.Instantiate!.idText!;
        g.RunSeconds(0.5f);
        Assert.NotEqual(LoadManager.GateOpenedText, label.Text);
        Assert.Equal(0, SceneManager.ActiveSceneIndex);

        // The checks fall at 0.5, 1.05, 1.85 and 2.15 seconds: the text must be complete by the
        // second, and the scene must change between the last two.
        g.RunSeconds(0.55f);
        Assert.Equal(LoadManager.GateOpenedText, label.Text);
        Assert.Equal("Music/zhuye", AudioManager.Instantiate!.Player!.Clip?.Name);
        Assert.True(AudioManager.Instantiate.Player!.IsPlaying);

        g.RunSeconds(0.8f);
        Assert.Equal(0, SceneManager.ActiveSceneIndex);
        g.RunSeconds(0.3f);
        Assert.Equal(1, SceneManager.ActiveSceneIndex);

        // The managers of the loading scene live on; its screen does not.
        Assert.False(LoadManager.Instantiate.Owner.IsDestroyed);
        Assert.False(AudioManager.Instantiate.Owner.IsDestroyed);
        Assert.Null(SceneObject.Find("LoadingCanvas"));
        Assert.NotNull(SceneObject.Find("Canvas/bg"));
    }

    [Fact]
    public void A_second_run_loads_the_same_player_and_the_quit_save_keeps_changes()
    {
        using var first = new GameHarness().Boot();
        first.RunSeconds(2.5f);
        string id = LoadManager.Instantiate!.mainData.id;
        LoadManager.Instantiate.mainData.coin = 1234;
        // Quit writes the changed coin count with no SaveData call here, and it also releases the
        // data directory for the second run.
        GameEntry.Quit();

        // The second boot gets another seed, so an equal id points to the loaded save and not to a
        // repeated draw.
        using var second = new GameHarness(first.DataDir).Boot(seed: 2);
        Assert.Equal(id, LoadManager.Instantiate!.mainData.id);
        Assert.Equal(1234, LoadManager.Instantiate.mainData.coin);
    }

    [Fact]
    public void A_corrupt_save_is_kept_aside_and_a_new_game_is_built()
    {
        using var g = new GameHarness();
        // Written between construction and Boot: the harness already knows its save path, but the
        // game has not read it yet.
        File.WriteAllText(g.SavePath, "this is not a save");
        g.Boot();
        g.Step();

        var kept = Directory.GetFiles(g.DataDir, "mainData.unreadable-*");
        // The bad text must survive unchanged under the new name, while the normal name receives a
        // fresh save after one frame.
        Assert.Single(kept);
        Assert.Equal("this is not a save", File.ReadAllText(kept[0]));
        Assert.Equal(kept[0], LoadManager.Instantiate!.recoveredSaveKeptAs);
        Assert.Equal(16, ReadSave(g).playerDataList.Count);
    }

    [Fact]
    public void A_save_marked_for_deletion_is_rebuilt_with_a_new_id()
    {
        using var first = new GameHarness().Boot();
        var data = LoadManager.Instantiate!.mainData;
        string oldId = data.id;
        // The mark works only on the next boot, so it has to be written to disk before the second
        // harness starts.
        data.delete = true;
        LoadManager.Instantiate.SaveData();

        using var second = new GameHarness(first.DataDir).Boot(seed: 99);
        second.Step();
        Assert.False(LoadManager.Instantiate!.mainData.delete);
        Assert.NotEqual(oldId, LoadManager.Instantiate.mainData.id);
        Assert.False(ReadSave(second).delete);
    }

    /// <summary>
    /// Played grows over the whole run, so callers compare two counts. The cast needs the silent
    /// backend to be the one in use.
    /// </summary>
    private static int Clicks() =>
        ((SilentAudioBackend)AudioSystem.Backend).Played.Count(p => p.Clip == "Music/click2");

    [Fact]
    public void Every_press_plays_the_click_sound_from_the_loading_screen_on()
    {
        using var g = new GameHarness().Boot();
        g.Step();
        int before = Clicks();
        // Press and release get a frame each, and the count must rise by exactly one, so the
        // release may not add a second click.
        g.Host.PointerDown(100, 100);
        g.Step();
        g.Host.PointerUp(100, 100);
        g.Step();
        Assert.Equal(before + 1, Clicks());
    }

    [Fact]
    public void An_unusable_save_name_in_the_record_falls_back_to_the_default_file()
    {
        using var first = new GameHarness().Boot();
        // The name would climb out of the data directory if it were joined to the path, so the
        // test looks in the parent directory as well as at the default save.
        LoadManager.Instantiate!.mainData.jsonFile = "../escape";
        LoadManager.Instantiate.SaveData();
        Assert.False(File.Exists(Path.Combine(first.DataDir, "..", "escape")));
        Assert.True(File.Exists(first.SavePath));
    }

    [Fact]
    public void The_loading_screen_and_the_main_scene_are_drawn_headless()
    {
        var sink = new KeptFrameSink();
        using var g = new GameHarness().Boot(backends: new HostBackends { Renderer = sink });
        g.RunSeconds(1.1f);
        // One draw list must reach the sink for each loop frame, so a skipped or doubled draw
        // shows up as a difference in the counts.
        Assert.Equal(g.Host.Loop.Frame, sink.Frames);
        Assert.Contains(LoadManager.GateOpenedText, Texts(sink.Last!));

        // This brings the total to 2.3 seconds, past the scene change at about two.
        g.RunSeconds(1.2f);
        Assert.Equal(1, SceneManager.ActiveSceneIndex);
        // A loose lower limit: it catches an almost empty screen without tying the test to the
        // exact layout.
        Assert.True(Count(sink.Last!, DrawKind.Quad) > 10, "the main scene drew almost nothing");
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Collects the strings of the text commands in drawing order; a text command with a null
    /// string is left out.
    /// </summary>
    private static List<string> Texts(DrawList list)
    {
        var texts = new List<string>();
        for (int i = 0; i < list.Count; i++)
            if (list[i].Kind == DrawKind.Text && list[i].Text is { } t) texts.Add(t);
        return texts;
    }

    private static int Count(DrawList list, DrawKind kind)
    {
        int n = 0;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Kind == kind) n++;
        return n;
    }
}
