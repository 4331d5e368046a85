using System.Text.Json;
using System.Text.Json.Serialization;

namespace Deepgate.Game.State;

/// <summary>
/// The save format has no null strings: a null field is written as "" and a null read back
/// becomes "".
/// </summary>
internal sealed class EmptyStringConverter : JsonConverter<string>
{
    public override bool HandleNull => true;

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        => reader.TokenType == JsonTokenType.Null ? "" : reader.GetString() ?? "";

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options)
        => writer.WriteStringValue(value ?? "");
}
