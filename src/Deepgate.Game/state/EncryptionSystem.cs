namespace Deepgate.Game.State;

/// <summary>
/// Reversible XOR of the save text, one UTF-16 unit at a time, keyed by position from the start
/// of the whole text. The key is ASCII, so only the low 7 bits of a unit ever change and the
/// result still encodes losslessly as UTF-8.
/// </summary>
public static class EncryptionSystem
{
    public static string StrEncryption(string text, string key) => Xor(text, key);

    /// <summary>The same transform: XOR is its own inverse.</summary>
    public static string ReStrEncryption(string text, string key) => Xor(text, key);

    private static string Xor(string text, string key)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (string.IsNullOrEmpty(key)) return text;
        return string.Create(text.Length, (text, key), static (units, state) =>
        {
            string source = state.text;
            string k = state.key;
            for (int i = 0; i < units.Length; i++)
                units[i] = (char)(source[i] ^ k[i % k.Length]);
        });
    }
}
