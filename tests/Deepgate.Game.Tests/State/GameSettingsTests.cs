/*
 * Checks how GameSettings reads its JSON, both from disk through Load and from text through Parse.
 * Settings that cannot be used give null and an error line in the log, not an exception. The log
 * is static and shared, so tests that inspect it reset it first.
 */
using System.Text.Json.Nodes;
using Deepgate.Engine.Diagnostics;
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.State;

public class GameSettingsTests
{
    /// <summary>
    /// The baseline that the rejection rows spoil one field at a time, so it must itself pass every
    /// rule. Its first and last redeem codes, "aaa" and "zzz999999", sit on the length limits of 3
    /// and 9.
    /// </summary>
    private const string Valid = """
        {
          "saveKey": "AbCdEfGh",
          "redeemCodes": ["aaa","c02","c03","c04","c05","c06","c07","c08","c09","c10","c11","c12","c13","c14","zzz999999"],
          "reservedNicknames": [ { "name": "123456789", "coin": 88800000, "gems": 100 } ],
          "timeServerUrl": "https://localhost/",
          "groupLink": "g", "adSlotRewarded": "r", "adSlotFullscreen": "f", "ageCheckGameId": "a"
        }
        """;

    [Fact]
    public void Bundled_settings_are_valid_and_carry_the_reserved_nicknames()
    {
        Log.Reset();
        GameSettings? settings = GameSettings.Load(Path.Combine(AppContext.BaseDirectory, GameSettings.DefaultFileName));
        Assert.NotNull(settings);
        Assert.Equal(0, Log.ErrorCount);
        Assert.Equal(15, settings.RedeemCodes.Count);

        Assert.Equal(2, settings.ReservedNicknames.Count);
        ReservedNickname rich = settings.ReservedNicknames[0], modest = settings.ReservedNicknames[1];
        Assert.Equal((88800000, 100), (rich.Coin, rich.Gems));
        Assert.Equal((500000, 5), (modest.Coin, modest.Gems));
        // The names are checked by shape only, so the bundled ones can change within these
        // patterns. The modest name needs at least one letter, or the upper-case lookup below
        // would find it.
        Assert.Matches("^[0-9]{9}$", rich.Name);
        Assert.Matches("^[a-z0-9]{9}$", modest.Name);
        Assert.Same(modest, settings.FindReservedNickname(modest.Name));
        // The lookup is case-sensitive.
        Assert.Null(settings.FindReservedNickname(modest.Name.ToUpperInvariant()));
    }

    [Fact]
    public void A_valid_file_parses_every_setting()
    {
        GameSettings s = GameSettings.Parse(Valid, "test")!;
        Assert.Equal("AbCdEfGh", s.SaveKey);
        Assert.Equal("zzz999999", s.RedeemCodes[14]);
        Assert.Equal(("https://localhost/", "g", "r", "f", "a"),
            (s.TimeServerUrl, s.GroupLink, s.AdSlotRewarded, s.AdSlotFullscreen, s.AgeCheckGameId));
    }

    /// <summary>
    /// Each row gives a field, its new JSON value and a fragment the error must contain. "#0" after
    /// a field swaps only the first array element, which keeps the count at 15 so that the code's
    /// own rule is what fails. "c02" is well formed but already stands second in the list.
    /// </summary>
    [Theory]
    [InlineData("saveKey", "\"AbCdEfG\"", "saveKey")]
    [InlineData("saveKey", "\"AbCdEfGhI\"", "saveKey")]
    [InlineData("saveKey", "\"AbCdEf12\"", "saveKey")]
    [InlineData("saveKey", "\"AbCdEfGé\"", "saveKey")]
    [InlineData("saveKey", "null", "saveKey")]
    [InlineData("redeemCodes", "[\"aaa\"]", "15 codes")]
    [InlineData("redeemCodes#0", "\"ab\"", "3 to 9")]
    [InlineData("redeemCodes#0", "\"abcdefghij\"", "3 to 9")]
    [InlineData("redeemCodes#0", "\"Upper1\"", "3 to 9")]
    [InlineData("redeemCodes#0", "\"a-b\"", "3 to 9")]
    [InlineData("redeemCodes#0", "\"xbcx\"", "\"bc\"")]
    [InlineData("redeemCodes#0", "\"pjx\"", "\"pj\"")]
    [InlineData("redeemCodes#0", "\"c02\"", "twice")]
    [InlineData("reservedNicknames", "[{\"name\":\"\"}]", "no name")]
    [InlineData("timeServerUrl", "\"http://localhost/\"", "https")]
    public void Bad_settings_are_rejected_with_the_reason(string field, string value, string reason)
    {
        var json = JsonNode.Parse(Valid)!.AsObject();
        // The text "null" parses to a null reference, which is then stored as a JSON null.
        JsonNode? replacement = JsonNode.Parse(value);
        if (field.EndsWith("#0", StringComparison.Ordinal)) json[field[..^2]]!.AsArray()[0] = replacement;
        else json[field] = replacement;

        Log.Reset();
        Assert.Null(GameSettings.Parse(json.ToJsonString(), "test"));
        // One and the same error line must carry both the rejection and its reason.
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("rejected") && l.Text.Contains(reason));
    }

    /// <summary>
    /// The last two rows are valid JSON but not an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[]")]
    public void Unreadable_settings_give_null(string text)
    {
        Log.Reset();
        Assert.Null(GameSettings.Parse(text, "test"));
        Assert.Equal(1, Log.ErrorCount);
    }

    [Fact]
    public void A_missing_file_gives_null_and_an_error_line()
    {
        Log.Reset();
        // The fresh GUID names a folder that does not exist, so the folder is missing as well as
        // the file.
        Assert.Null(GameSettings.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "settings.json")));
        Assert.Equal(1, Log.ErrorCount);
    }
}
