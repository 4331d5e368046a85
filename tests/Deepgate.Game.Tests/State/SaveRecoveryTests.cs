/*
 * Runs SaveRecovery.LoadOrRecover against real files and checks its three outcomes: missing,
 * loaded and recovered. Each test first opens a TempSaveDirectory, which points the static
 * JsonFileSystem at an empty folder with a test key. Saves are then put there through SaveByJson
 * or written by hand, and loaded. An unusable file is expected to be renamed rather than deleted,
 * with its new path reported in KeptAs.
 */
using System.Text.Json.Nodes;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.State;

public class SaveRecoveryTests
{
    /// <summary>
    /// Passing a fixed UTC time makes the suffix of a kept file predictable: 20260102T030405Z.
    /// </summary>
    private static readonly DateTime When = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    [Fact]
    public void No_file_means_missing()
    {
        using var dir = new TempSaveDirectory();
        Assert.Equal(SaveLoadResult.Missing(), SaveRecovery.LoadOrRecover("mainData", When));
    }

    [Fact]
    public void A_good_save_is_loaded_with_its_file_name_made_safe()
    {
        using var dir = new TempSaveDirectory();
        MainData data = TestGames.NewGame();
        data.coin = 4321;
        // The load must replace this stored name with the name it was asked for, while coin shows
        // that the rest still comes from the file.
        data.jsonFile = "../../outside";
        Assert.True(JsonFileSystem.SaveByJson("mainData", data));

        SaveLoadResult result = SaveRecovery.LoadOrRecover("mainData", When);

        Assert.Equal(SaveLoadKind.Loaded, result.Kind);
        Assert.Equal(4321, result.Data!.coin);
        Assert.Equal("mainData", result.Data.jsonFile);
        Assert.True(File.Exists(dir.File("mainData")));
    }

    [Fact]
    public void A_garbage_file_is_moved_aside_untouched_and_reported()
    {
        using var dir = new TempSaveDirectory();
        byte[] garbage = { 0x00, 0x9F, 0x41, 0x7B, 0x22 };
        File.WriteAllBytes(dir.File("mainData"), garbage);

        SaveLoadResult result = SaveRecovery.LoadOrRecover("mainData", When);

        string expected = dir.File("mainData.unreadable-20260102T030405Z");
        // The expected result is built here, so this comparison relies on SaveLoadResult having
        // value equality.
        Assert.Equal(SaveLoadResult.Recovered(expected), result);
        Assert.False(File.Exists(dir.File("mainData")));
        // Comparing bytes rather than text would expose a move that decoded and rewrote the
        // content.
        Assert.Equal(garbage, File.ReadAllBytes(expected));
        Assert.True(TempSaveDirectory.Logged("### save file unreadable"));
        Assert.True(TempSaveDirectory.Logged("kept as " + expected));
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_gets_a_counter()
    {
        using var dir = new TempSaveDirectory();
        File.WriteAllText(dir.File("mainData"), "first");
        string first = SaveRecovery.LoadOrRecover("mainData", When).KeptAs!;
        // The first load moved its file away, so the name is free again. Loading with the same
        // time then asks for a kept name that is already taken.
        File.WriteAllText(dir.File("mainData"), "second");
        string second = SaveRecovery.LoadOrRecover("mainData", When).KeptAs!;

        Assert.Equal(first + "-1", second);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
    }

    public static TheoryData<string> ShapeFaults => new()
    {
        "heroes short", "bosses long", "codes empty", "towers key missing", "pets null", "specialty entry null", "scrolls short",
    };

    [Theory]
    [MemberData(nameof(ShapeFaults))]
    public void A_save_whose_lists_do_not_have_a_new_games_shape_is_recovered(string fault)
    {
        using var dir = new TempSaveDirectory();
        // Starting from a complete new game and damaging one list leaves the shape as the only
        // reason to reject the save. Working on the JSON tree also allows a key to be dropped
        // altogether.
        var json = JsonNode.Parse(JsonFileSystem.ToJson(TestGames.NewGame()))!.AsObject();
        switch (fault)
        {
            // RemoveAt(15) needs at least 16 heroes in a new game; with fewer, the setup itself
            // would throw.
            case "heroes short": json["playerDataList"]!.AsArray().RemoveAt(15); break;
            case "bosses long": json["bossDataList"]!.AsArray().Add(new JsonObject()); break;
            case "codes empty": json["cdkeyDataList"] = new JsonArray(); break;
            case "towers key missing": json.Remove("towerDataList"); break;
            case "pets null": json["chongwuDataList"] = null; break;
            // Replaces one entry and keeps the count, so a check of list lengths alone would not
            // catch this case.
            case "specialty entry null": json["specialtyDataList"]!.AsArray()[40] = null; break;
            case "scrolls short": json["talentDataList"]!.AsArray().RemoveAt(0); break;
        }
        // Encrypted with the key the store was configured with, so the file decrypts and the load
        // gets as far as its lists.
        File.WriteAllText(dir.File("mainData"),
            EncryptionSystem.StrEncryption(json.ToJsonString(), TempSaveDirectory.TestKey));

        SaveLoadResult result = SaveRecovery.LoadOrRecover("mainData", When);

        Assert.Equal(SaveLoadKind.Recovered, result.Kind);
        Assert.Null(result.Data);
        Assert.True(File.Exists(result.KeptAs));
        Assert.False(File.Exists(dir.File("mainData")));
    }

    [Fact]
    public void Without_a_key_an_existing_save_is_left_alone()
    {
        using var dir = new TempSaveDirectory();
        Assert.True(JsonFileSystem.SaveByJson("mainData", TestGames.NewGame()));
        byte[] before = File.ReadAllBytes(dir.File("mainData"));
        // Same folder, but no key: the load now reports Missing although the file exists, and the
        // save must refuse, or it would replace the player's data with a blank record.
        JsonFileSystem.Configure(dir.Path, "");

        Assert.Equal(SaveLoadKind.Missing, SaveRecovery.LoadOrRecover("mainData", When).Kind);
        Assert.False(JsonFileSystem.SaveByJson("mainData", new MainData()));
        Assert.Equal(before, File.ReadAllBytes(dir.File("mainData")));
        // A single file in the folder shows that no kept-aside copy was made either.
        Assert.Single(Directory.GetFiles(dir.Path));
    }
}
