using System.Text.Json;
using System.Text.Json.Serialization;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Tweens;

namespace Deepgate.Game.PlatformServices.Native;

/// <summary>The fixed form of a native message: {"code":"NNNN","data":P}, P running up to the closing brace.</summary>
public static class NativeMessage
{
    public const string Head = "{\"code\":\"";
    public const string DataKey = "\",\"data\":";
    public const int CodeAt = 9, CodeLength = 4, PayloadAt = 22;

    /// <summary>The shortest message of the form: the head, a code, the data key and the closing brace.</summary>
    public const int MinLength = PayloadAt + 1;

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>Splits a message into its code and payload; false with the reason when it is not of the form.</summary>
    public static bool TryParse(string? message, out string code, out string payload, out string why)
    {
        code = payload = "";
        if (message == null || message.Length < MinLength)
        {
            why = "shorter than " + MinLength + " characters";
            return false;
        }
        if (!message.StartsWith(Head, StringComparison.Ordinal))
        {
            why = "does not start with " + Head;
            return false;
        }
        if (string.CompareOrdinal(message, CodeAt + CodeLength, DataKey, 0, DataKey.Length) != 0 || message[^1] != '}')
        {
            why = "not of the form {\"code\":\"NNNN\",\"data\":...}";
            return false;
        }
        for (int i = CodeAt; i < CodeAt + CodeLength; i++)
        {
            if (message[i] < '0' || message[i] > '9')
            {
                why = "the code is not four digits";
                return false;
            }
        }
        code = message.Substring(CodeAt, CodeLength);
        payload = message.Substring(PayloadAt, message.Length - 1 - PayloadAt);
        why = "";
        return true;
    }

    /// <summary>The payload read as a record; null when it is not a JSON object of that record.</summary>
    public static T? Read<T>(string payload) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(payload, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            Log.Warn("native payload unreadable: " + e.Message);
            return null;
        }
    }

    /// <summary>The message as it may go to the log: at most 120 characters.</summary>
    public static string Shorten(string? message) =>
        message == null ? "(none)" : message.Length <= 120 ? message : message[..120] + "…";
}
