/*
 * Checks the text transform used by the encryption class: an XOR of each UTF-16 unit with a
 * repeating eight-character key. Applying it twice gives the text back, and the result must
 * survive being stored as UTF-8.
 */
using Deepgate.Game.State;

namespace Deepgate.Game.Tests.State;

public class EncryptionSystemTests
{
    private const string Key = "AbCdEfGh";

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"delete\":false,\"guideType\":3,\"name\":\"abcdefghijklmnopqrstuvwxyz0123456789\"}")]
    [InlineData("小剑 嗷弓 迷宫守卫 [战士] 防御+50%")]
    [InlineData("emoji \U0001F600 and \u0000 NUL")]
    public void Transform_is_its_own_inverse_and_keeps_the_length(string text)
    {
        string once = EncryptionSystem.StrEncryption(text, Key);
        Assert.Equal(text.Length, once.Length);
        Assert.Equal(text, EncryptionSystem.ReStrEncryption(once, Key));
        // Empty text has nothing to change, so it is left out.
        if (text.Length > 0) Assert.NotEqual(text, once);
    }

    [Fact]
    public void Key_repeats_every_eight_units_from_the_start()
    {
        string text = new string('x', 20);
        string once = EncryptionSystem.StrEncryption(text, Key);
        for (int i = 0; i < text.Length; i++)
            Assert.Equal((char)('x' ^ Key[i % 8]), once[i]);
    }

    [Fact]
    public void Non_ascii_units_stay_in_their_block_so_utf8_is_lossless()
    {
        string text = "小剑\U0001F600é";
        string once = EncryptionSystem.StrEncryption(text, Key);
        for (int i = 0; i < text.Length; i++)
        {
            // An ASCII key touches only the low seven bits, so surrogates stay surrogates and
            // pairs stay valid.
            Assert.Equal(text[i] >> 7, once[i] >> 7);
            Assert.Equal(char.IsHighSurrogate(text[i]), char.IsHighSurrogate(once[i]));
            Assert.Equal(char.IsLowSurrogate(text[i]), char.IsLowSurrogate(once[i]));
        }
        // This strict encoder throws on a lone surrogate instead of quietly replacing it.
        var utf8 = new System.Text.UTF8Encoding(false, true);
        Assert.Equal(once, utf8.GetString(utf8.GetBytes(once)));
    }
}
