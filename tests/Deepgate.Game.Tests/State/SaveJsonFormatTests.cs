/*
 * Pins the JSON text of the save records: key names and order, compact layout, defaults, empty
 * text for null, exact floats and unescaped Chinese. The tests go through JsonFileSystem.ToJson
 * and FromJson directly, without touching a file. Since a missing key leaves the constructor
 * default in place, the defaults are part of the format as well.
 */
using System.Text.Json;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.State;

public class SaveJsonFormatTests
{
    /// <summary>
    /// The keys are the field names exactly as spelled in the code, odd spellings included.
    /// Renaming a field changes its key, and a value saved under the old name would then read back
    /// as the default.
    /// </summary>
    public static TheoryData<Type, string[]> KeyOrders => new()
    {
        {
            typeof(MainData), new[]
            {
                "delete", "guideType", "chongwuNumber", "bgmValue", "sfxValue", "zhenlv", "showLifebar", "speed",
                "advertisingType", "showKey", "phTime", "oneDayTime", "id", "jsonFile", "name", "coin", "ph",
                "playerNumber", "playerSpeed", "ch_Level", "ch_exp", "ch_nubmer", "ch_hp", "ch_atk", "ch_defense",
                "ch_huifu", "ch_baoji", "ch_shanbi", "redGem", "blueGem", "purpleGem", "greenGem",
                "cdkeyDataList", "playerDataList", "trialDataList", "bossDataList", "towerDataList",
                "chongwuDataList", "specialtyDataList", "talentDataList", "defeatCoin", "defeatExp",
            }
        },
        {
            typeof(PlayerData), new[]
            {
                "islock", "name", "type", "speed", "wuqi", "wuqiPrefab", "atk", "hp", "defense", "atk_add",
                "hp_add", "defense_add", "tedian", "tianfu", "number", "chengjiuNumber",
            }
        },
        {
            typeof(MapData), new[]
            {
                "isDone", "type", "level", "bossName", "bossNumber", "bossAtk", "bossHp", "bossDfe", "bossSkill",
                "monsterNumber1", "monsterNumber2", "monsterNumber3", "monsterNumber4",
            }
        },
        { typeof(CDKeyData), new[] { "isUse", "name" } },
        { typeof(SpecialtyData), new[] { "level" } },
        { typeof(TalentData), new[] { "level" } },
    };

    [Theory]
    [MemberData(nameof(KeyOrders))]
    public void Every_field_is_a_key_in_declaration_order(Type recordType, string[] expected)
    {
        // Creating the record by type needs a parameterless constructor, so what is written here
        // are that constructor's defaults.
        string json = JsonFileSystem.ToJson(Activator.CreateInstance(recordType));
        using var doc = JsonDocument.Parse(json);
        // JsonDocument lists properties in the order of the text, so the comparison covers order
        // as well as names.
        var names = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Equal(expected, names);
        Assert.DoesNotContain('\n', json);
        // Works as a check for compact output because no default text contains a colon followed by
        // a space.
        Assert.DoesNotContain(": ", json);
    }

    [Fact]
    public void Fresh_record_has_the_constructor_defaults_and_no_nulls()
    {
        string json = JsonFileSystem.ToJson(new MainData());
        Assert.StartsWith("{\"delete\":true,\"guideType\":0,\"chongwuNumber\":0,\"bgmValue\":1,\"sfxValue\":1,\"zhenlv\":60,", json);
        Assert.Contains("\"id\":\"\",\"jsonFile\":\"mainData\",\"name\":\"\",\"coin\":5000,\"ph\":100,", json);
        Assert.Contains("\"playerSpeed\":0.4,\"ch_Level\":1,", json);
        // Lists that hold nothing are written as [] and never as null.
        Assert.EndsWith("\"specialtyDataList\":[],\"talentDataList\":[],\"defeatCoin\":0,\"defeatExp\":0}", json);
        Assert.DoesNotContain("null", json);
    }

    [Fact]
    public void Null_strings_are_written_and_read_as_empty_text()
    {
        var map = new MapData { bossName = null!, bossSkill = null! };
        string json = JsonFileSystem.ToJson(map);
        Assert.Contains("\"bossName\":\"\"", json);
        Assert.Contains("\"bossSkill\":\"\"", json);

        // The other direction: a null that stands in the JSON must not get into the record, so
        // code that uses these strings need not check for it.
        var back = JsonFileSystem.FromJson<PlayerData>("{\"name\":null,\"wuqi\":null}")!;
        Assert.Equal("", back.name);
        Assert.Equal("", back.wuqi);
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.15f)]
    [InlineData(0.2f)]
    [InlineData(0.6f)] // three specialty steps of 0.2 added in float
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(16777217f)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    public void Floats_read_back_bit_identical(float value)
    {
        if (value == 0.6f) value = 0.2f + 0.2f + 0.2f;
        var back = JsonFileSystem.FromJson<SpecialtyData>(JsonFileSystem.ToJson(new SpecialtyData { level = value }))!;
        // Bits are compared because -0 equals 0 as a number, so a lost sign would go unnoticed.
        // NaN is in the rows because JSON has no number for it.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.level));
    }

    [Fact]
    public void Missing_keys_keep_the_constructor_defaults()
    {
        var data = JsonFileSystem.FromJson<MainData>("{\"coin\":7,\"playerDataList\":[{\"name\":\"x\"}]}")!;
        Assert.Equal(7, data.coin);
        Assert.Equal(60, data.zhenlv);
        Assert.True(data.delete);
        Assert.Equal("mainData", data.jsonFile);
        Assert.Equal("", data.id);
        Assert.Empty(data.bossDataList);
        // Defaults also apply inside list entries: a hero given just a name comes out with islock
        // 1, which is locked, and speed 0.15.
        Assert.Equal(1, data.playerDataList[0].islock);
        Assert.Equal(0.15f, data.playerDataList[0].speed);
    }

    [Fact]
    public void Chinese_text_is_written_unescaped_and_round_trips()
    {
        // The quote, the backslash and the control character U+0001 must be escaped in JSON, while
        // the Chinese text around them stays as it is.
        var hero = new PlayerData { name = "小剑", tedian = "[战士]", tianfu = "防御+50%", wuqi = "火云剑\"\\\u0001" };
        string json = JsonFileSystem.ToJson(hero);
        Assert.Contains("\"name\":\"小剑\"", json);
        var back = JsonFileSystem.FromJson<PlayerData>(json)!;
        Assert.Equal(hero.name, back.name);
        Assert.Equal(hero.tianfu, back.tianfu);
        Assert.Equal(hero.wuqi, back.wuqi);
    }
}
