using System.Text.Json;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Files;

namespace Deepgate.Game.State;

/// <summary>
/// Build settings read from settings.json: everything that must not be written into the source
/// (the save key, redeem codes, reserved nicknames, service addresses and ids).
/// </summary>
public sealed class GameSettings
{
    public const string DefaultFileName = "settings.json";

    /// <summary>XOR key of the save file: exactly 8 ASCII letters.</summary>
    public string SaveKey { get; init; } = "";

    /// <summary>The fifteen fixed redeem codes.</summary>
    public IReadOnlyList<string> RedeemCodes { get; init; } = Array.Empty<string>();

    public IReadOnlyList<ReservedNickname> ReservedNicknames { get; init; } = Array.Empty<ReservedNickname>();

    /// <summary>HTTPS address whose response Date header is the network clock.</summary>
    public string TimeServerUrl { get; init; } = "";

    /// <summary>Link that the settings tab opens to join the player group.</summary>
    public string GroupLink { get; init; } = "";

    public string AdSlotRewarded { get; init; } = "";
    public string AdSlotFullscreen { get; init; } = "";
    public string AgeCheckGameId { get; init; } = "";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The reserved nickname equal to <paramref name="nickname"/>, or null.</summary>
    public ReservedNickname? FindReservedNickname(string nickname)
    {
        for (int i = 0; i < ReservedNicknames.Count; i++)
        {
            ReservedNickname entry = ReservedNicknames[i];
            if (string.Equals(entry.Name, nickname, StringComparison.Ordinal)) return entry;
        }
        return null;
    }

    /// <summary>Reads and checks a settings file; logs the reason and returns null when it is unusable.</summary>
    public static GameSettings? Load(string path)
    {
        string? text = ReadFile(path, out string? problem);
        if (text == null)
        {
            Log.Error("settings " + path + " could not be read: " + problem);
            return null;
        }
        return Parse(text, path);
    }

    /// <summary>A settings file is a few kilobytes; anything past this is not one.</summary>
    public const long MaxBytes = BoundedFileReader.SmallFileBytes;

    /// <summary>The text of a settings file, or null with the reason it cannot be read.</summary>
    public static string? ReadFile(string path, out string? problem)
    {
        string? text = BoundedFileReader.ReadText(path, MaxBytes, out var read);
        problem = text == null ? BoundedFileReader.Describe(read) : null;
        return text;
    }

    /// <summary>Parses and checks settings text; <paramref name="source"/> names it in the log.</summary>
    public static GameSettings? Parse(string json, string source)
    {
        GameSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<GameSettings>(json, Options);
        }
        catch (Exception e)
        {
            Log.Error("settings " + source + " are not valid JSON: " + e.Message);
            return null;
        }
        if (settings == null)
        {
            Log.Error("settings " + source + " hold no object");
            return null;
        }
        string? problem = settings.Validate();
        if (problem != null)
        {
            Log.Error("settings " + source + " rejected: " + problem);
            return null;
        }
        return settings;
    }

    /// <summary>Why these settings cannot be used, or null when they can.</summary>
    public string? Validate()
    {
        if (!IsSaveKey(SaveKey))
            return "saveKey must be exactly 8 ASCII letters";

        if (RedeemCodes == null || RedeemCodes.Count != NewGameTables.FixedCodeCount)
            return "redeemCodes must hold " + NewGameTables.FixedCodeCount + " codes, found " + (RedeemCodes?.Count ?? 0);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < RedeemCodes.Count; i++)
        {
            string? code = RedeemCodes[i];
            if (!IsCodeText(code))
                return "redeem code \"" + code + "\" must be 3 to 9 characters of a-z and 0-9";
            // The two personal codes are recognised by these prefixes when redeemed.
            if (code!.Contains("bc", StringComparison.Ordinal) || code.Contains("pj", StringComparison.Ordinal))
                return "redeem code \"" + code + "\" must contain neither \"bc\" nor \"pj\"";
            if (!seen.Add(code))
                return "redeem code \"" + code + "\" appears twice";
        }

        if (ReservedNicknames == null)
            return "reservedNicknames is missing";
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < ReservedNicknames.Count; i++)
        {
            ReservedNickname? entry = ReservedNicknames[i];
            if (entry == null || string.IsNullOrEmpty(entry.Name))
                return "a reserved nickname has no name";
            if (entry.Coin < 0 || entry.Gems < 0)
                return "reserved nickname \"" + entry.Name + "\" grants a negative amount";
            if (!names.Add(entry.Name))
                return "reserved nickname \"" + entry.Name + "\" appears twice";
        }

        if (!Uri.TryCreate(TimeServerUrl, UriKind.Absolute, out Uri? uri) || uri.Scheme != Uri.UriSchemeHttps)
            return "timeServerUrl must be an absolute https address";
        if (GroupLink == null || AdSlotRewarded == null || AdSlotFullscreen == null || AgeCheckGameId == null)
            return "groupLink, adSlotRewarded, adSlotFullscreen and ageCheckGameId must be texts";
        return null;
    }

    private static bool IsSaveKey(string? key)
    {
        if (key == null || key.Length != 8) return false;
        for (int i = 0; i < key.Length; i++)
        {
            char c = key[i];
            if (!((c >= 'a' && c <= 'z') || (c >= 'A' && c <= 'Z'))) return false;
        }
        return true;
    }

    private static bool IsCodeText(string? code)
    {
        if (code == null || code.Length < 3 || code.Length > 9) return false;
        for (int i = 0; i < code.Length; i++)
        {
            char c = code[i];
            if (!((c >= 'a' && c <= 'z') || (c >= '0' && c <= '9'))) return false;
        }
        return true;
    }
}
