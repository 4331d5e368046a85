using Deepgate.Engine.Mathematics;

namespace Deepgate.Game.Hud;

/// <summary>What each battle scroll does, by the scroll number "1" to "7" its cell is named after.</summary>
public enum ScrollEffect { None, Heal, FlashMove, CleanWall, Freeze, KillReply, Rampage, KillAll }

/// <summary>One row of the scroll table: the stock kind it uses, the ring colour and how many half-second passes it runs.</summary>
public readonly record struct ScrollPulse(string Name, int Kind, Color Color, int Passes, ScrollEffect Effect)
{
    /// <summary>Seconds of one pass of the ring (there and back counts as two passes).</summary>
    public const float PassSeconds = 0.5f;

    public float Seconds => Passes * PassSeconds;

    public static readonly ScrollPulse[] Table =
    {
        new("1", 0, Rgb(93, 164, 71), 4, ScrollEffect.Heal),
        new("2", 1, Rgb(255, 255, 255), 4, ScrollEffect.FlashMove),
        new("3", 2, Rgb(87, 179, 231), 4, ScrollEffect.CleanWall),
        new("4", 3, Rgb(87, 100, 147), 20, ScrollEffect.Freeze),
        new("5", 4, Rgb(255, 99, 99), 40, ScrollEffect.KillReply),
        new("6", 5, Rgb(255, 107, 252), 40, ScrollEffect.Rampage),
        new("7", 6, Rgb(225, 255, 255), 4, ScrollEffect.KillAll),
    };

    /// <summary>A name outside the table: the resting colour, no stock, no effect.</summary>
    public static readonly ScrollPulse Other = new("", -1, Rgb(185, 196, 253), 4, ScrollEffect.None);

    /// <summary>The ring's colour between scrolls.</summary>
    public static readonly Color Rest = Color.FromBytes(185, 196, 253, 140);

    public static ScrollPulse For(string? name)
    {
        for (int i = 0; i < Table.Length; i++)
            if (Table[i].Name == name) return Table[i];
        return Other;
    }

    private static Color Rgb(byte r, byte g, byte b) => Color.FromBytes(r, g, b);
}
