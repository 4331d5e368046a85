using Deepgate.Game.Content.Menu;

namespace Deepgate.Game.Menu;

/// <summary>
/// A name as the screens show it. The name popup takes at most <see cref="MaxChars"/> characters; a longer
/// one can only come from a hand-edited save, which keeps it whole, while every screen shows its start
/// and an ellipsis.
/// </summary>
public static class DisplayName
{
    /// <summary>The longest name a player can type.</summary>
    public const int MaxChars = NamePanelTemplate.NameLimit;

    public static string Of(string? name)
    {
        if (name == null) return "";
        if (name.Length <= MaxChars) return name;
        int n = char.IsHighSurrogate(name[MaxChars - 1]) ? MaxChars - 1 : MaxChars;
        return string.Concat(name.AsSpan(0, n), "…");
    }
}
