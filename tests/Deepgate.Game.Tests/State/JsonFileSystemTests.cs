/*
 * Exercises the save store on real files: a record becomes JSON, is XORed with a key, written as
 * UTF-8 to a ".tmp" file and then renamed over the save. JsonFileSystem holds its directory and
 * key in static state, so each test that touches files first creates a TempSaveDirectory and
 * disposes it at the end. Failures are provoked with real obstacles, such as a folder where a file
 * should go, and must show up as false or null with a log line rather than as an exception.
 */
using System.Text;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.State;

public class JsonFileSystemTests
{
    [Fact]
    public void Saved_file_is_the_xored_json_in_utf8_without_bom_and_loads_back_whole()
    {
        using var dir = new TempSaveDirectory();
        MainData data = TestGames.NewGame();
        data.name = "地牢勇者";
        // Chinese names take several bytes per character in UTF-8, so a mistake in encoding or in
        // the XOR step would show here where plain ASCII might not.
        data.playerDataList[3].name = "暗刺改";

        Assert.True(JsonFileSystem.SaveByJson("mainData", data));

        string path = dir.File("mainData");
        byte[] bytes = File.ReadAllBytes(path);
        Assert.False(bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF);
        // The second argument makes the decoder throw on invalid bytes instead of quietly
        // substituting characters, so this line also proves the file is well-formed UTF-8.
        string text = new UTF8Encoding(false, true).GetString(bytes);
        Assert.Equal(JsonFileSystem.ToJson(data), EncryptionSystem.ReStrEncryption(text, TempSaveDirectory.TestKey));
        Assert.True(TempSaveDirectory.Logged("successfully saved data to " + path + "."));
        Assert.True(JsonFileSystem.ExistsJson("mainData"));
        // The temporary file must be gone once the save has succeeded.
        Assert.False(File.Exists(path + ".tmp"));

        MainData back = JsonFileSystem.LoadFromJson<MainData>("mainData")!;
        Assert.Equal(JsonFileSystem.ToJson(data), JsonFileSystem.ToJson(back));
        Assert.Equal("地牢勇者", back.name);
        Assert.Equal("暗刺改", back.playerDataList[3].name);
    }

    [Fact]
    public void A_json_character_equal_to_its_key_character_becomes_nul_and_survives_the_file()
    {
        // '{"delete"' puts 'd' at position 2, so a key with 'd' third turns it into NUL.
        using var dir = new TempSaveDirectory("xxdxxxxx");
        var data = new MainData { name = "\u0001\u007f" };
        Assert.True(JsonFileSystem.SaveByJson("mainData", data));

        byte[] bytes = File.ReadAllBytes(dir.File("mainData"));
        // Byte 2 is also character 2 because the two before it stay ASCII: '{' ^ 'x' is 0x03 and
        // '"' ^ 'x' is 0x5A, one byte each. Then 'd' ^ 'd' is 0.
        Assert.Equal(0, bytes[2]);
        Assert.Equal(JsonFileSystem.ToJson(data), JsonFileSystem.ToJson(JsonFileSystem.LoadFromJson<MainData>("mainData")));
    }

    [Fact]
    public void A_failed_write_leaves_the_previous_save_intact()
    {
        using var dir = new TempSaveDirectory();
        var first = new MainData { coin = 111 };
        Assert.True(JsonFileSystem.SaveByJson("mainData", first));
        byte[] before = File.ReadAllBytes(dir.File("mainData"));

        // The temporary file cannot be created where a folder of that name stands.
        Directory.CreateDirectory(dir.File("mainData.tmp"));
        Assert.False(JsonFileSystem.SaveByJson("mainData", new MainData { coin = 222 }));

        // The failure happens before the real save is touched, so the old bytes must match exactly
        // and still load with coin 111.
        Assert.Equal(before, File.ReadAllBytes(dir.File("mainData")));
        Assert.Equal(111, JsonFileSystem.LoadFromJson<MainData>("mainData")!.coin);
        Assert.True(TempSaveDirectory.Logged("failed to save data to " + dir.File("mainData") + ". \n "));
    }

    [Fact]
    public void A_failed_replace_removes_the_temporary_file()
    {
        using var dir = new TempSaveDirectory();
        // The final rename fails when the save name is taken by a folder.
        Directory.CreateDirectory(dir.File("mainData"));
        Assert.False(JsonFileSystem.SaveByJson("mainData", new MainData()));
        // Here the temporary file can be written and only the rename fails, so the store has to
        // clean up after itself.
        Assert.False(File.Exists(dir.File("mainData.tmp")));
        Assert.True(Directory.Exists(dir.File("mainData")));
    }

    [Fact]
    public void Saving_creates_a_missing_data_directory()
    {
        using var dir = new TempSaveDirectory();
        string nested = Path.Combine(dir.Path, "first", "run");
        // Points the store at a path with two missing levels, "first" and "run", which the save
        // must create by itself.
        JsonFileSystem.Configure(nested, TempSaveDirectory.TestKey);
        Assert.True(JsonFileSystem.SaveByJson("mainData", new MainData()));
        Assert.True(File.Exists(Path.Combine(nested, "mainData")));
    }

    /// <summary>
    /// The texts are encrypted with the right key, so decryption works and the parse is what fails.
    /// "null" is valid JSON but yields no record, and it must be logged as a failure like the
    /// others.
    /// </summary>
    [Theory]
    [InlineData("not xored json at all")]
    [InlineData("")]
    [InlineData("null")]
    public void Unparsable_files_are_logged_and_give_no_record(string plain)
    {
        using var dir = new TempSaveDirectory();
        File.WriteAllText(dir.File("mainData"), EncryptionSystem.StrEncryption(plain, TempSaveDirectory.TestKey));
        Assert.Null(JsonFileSystem.LoadFromJson<MainData>("mainData"));
        Assert.True(TempSaveDirectory.Logged("failed to load data from " + dir.File("mainData") + ". \n "));
    }

    [Fact]
    public void Invalid_utf8_and_missing_files_are_load_failures_not_exceptions()
    {
        using var dir = new TempSaveDirectory();
        // 0xC3 opens a two-byte sequence, but 0x28 is not a continuation byte, and 0xFF never
        // occurs in UTF-8. Decoding therefore fails before any JSON is seen.
        File.WriteAllBytes(dir.File("mainData"), new byte[] { 0xC3, 0x28, 0xFF });
        Assert.Null(JsonFileSystem.LoadFromJson<MainData>("mainData"));
        Assert.Null(JsonFileSystem.LoadFromJson<MainData>("nothing-here"));
        Assert.False(JsonFileSystem.ExistsJson("nothing-here"));
    }

    [Fact]
    public void Without_a_key_the_store_refuses_to_write()
    {
        using var dir = new TempSaveDirectory(key: "");
        Assert.False(JsonFileSystem.SaveByJson("mainData", new MainData()));
        Assert.False(File.Exists(dir.File("mainData")));
    }

    /// <summary>
    /// Separators of both kinds, blank names, null and any ".." lead to the fallback, even "x..y",
    /// which has no separator. A single inner dot, as in "save.v2", is accepted by the test below.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("/etc/passwd")]
    [InlineData("x..y")]
    public void Unsafe_save_names_fall_back_to_mainData(string? name)
    {
        using var dir = new TempSaveDirectory();
        Assert.Equal("mainData", JsonFileSystem.SafeFileName(name));
        Assert.True(TempSaveDirectory.Logged("###"));
    }

    [Theory]
    [InlineData("mainData")]
    [InlineData("slot2")]
    [InlineData("save.v2")]
    public void Plain_save_names_are_kept(string name)
    {
        Assert.Equal(name, JsonFileSystem.SafeFileName(name));
    }
}
