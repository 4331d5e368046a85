/*
 * Checks that overlong names are shortened only where they are shown. The theory tests
 * DisplayName.Of alone; the other test plants huge names in a save, boots the game on it and reads
 * the profile, the first stage cell and the roster title. It then saves and reloads to prove that
 * the full names survive.
 */
using Deepgate.Game.Menu;
using Deepgate.Game.Menu.Roster;
using Deepgate.Game.Menu.Settings;
using Deepgate.Game.State;
using Deepgate.Game.Tests.State;

namespace Deepgate.Game.Tests.Menu;

/// <summary>Names longer than the name popup takes, as only a hand-edited save can hold them.</summary>
public sealed class LongNameTests
{
    /// <summary>
    /// Twelve characters pass untouched and a thirteenth brings the cut. In the last row the emoji
    /// takes two chars, at indexes 11 and 12, so a cut after 12 would split it; it is dropped whole
    /// and 11 letters remain.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("冒险者", "冒险者")]
    [InlineData("abcdefghijkl", "abcdefghijkl")]
    [InlineData("abcdefghijklm", "abcdefghijkl…")]
    // A character outside the basic plane is never cut in half.
    [InlineData("abcdefghijk😀z", "abcdefghijk…")]
    public void A_name_past_the_longest_a_player_can_type_is_shown_cut_with_an_ellipsis(string? name, string shown)
    {
        Assert.Equal(shown, DisplayName.Of(name));
    }

    [Fact]
    public void Huge_names_in_the_save_are_shown_cut_everywhere_and_saved_whole()
    {
        string player = new('名', 5_000_000), hero = new('H', 100_000), boss = new('B', 100_000);
        using var g = new GameHarness();
        var data = TestGames.NewGame();
        data.name = player;
        data.playerDataList[0].name = hero;
        data.bossDataList[0].bossName = boss;
        // The save must be written with the game's own key, into the harness's folder and before
        // Boot, or the game would not load these names.
        JsonFileSystem.Configure(g.DataDir, GameSettings.Load(GameHarness.SettingsPath)!.SaveKey);
        Assert.True(JsonFileSystem.SaveByJson(JsonFileSystem.DefaultFileName, data));
        g.Boot();
        g.RunSeconds(3.3f);
        var ui = UIManager.Instantiate!;

        ui.HeaderBtnClick();
        g.RunSeconds(0.6f);
        var profile = ui.canvas!.Transform.Children.Select(c => c.Owner.GetComponent<HeaderPanel>()).First(p => p != null)!;
        Assert.StartsWith("名字:" + new string('名', 12) + "…\nid:", profile.text!.Text);

        var cell = ui.mapPanel!.GetComponent<MapPanelController>()!.content!.Transform.GetChild(0).Owner.GetComponent<MapPanelCell>()!;
        Assert.Equal("[" + new string('B', 12) + "…]", cell.messageTitle);
        Assert.Equal(new string('H', 12) + "…" + data.playerDataList[0].tedian, RosterRules.Title(LoadManager.Instantiate!.mainData.playerDataList[0]));

        // Saving after the names have been displayed shows that the cut text never finds its way
        // back into the data.
        Assert.True(LoadManager.Instantiate.SaveData());
        var back = JsonFileSystem.LoadFromJson<MainData>(JsonFileSystem.DefaultFileName)!;
        Assert.Equal((player, hero, boss), (back.name, back.playerDataList[0].name, back.bossDataList[0].bossName));
    }
}
