namespace Deepgate.Game.Content.Monsters;

/// <summary>Material ids of the creature painter; each id is coloured from the creature's own ramps.</summary>
public static class Mat
{
    public const byte None = 0;
    public const byte Body = 1;
    public const byte Belly = 2;
    public const byte Accent = 3;
    public const byte Pattern = 4;
    public const byte Wing = 5;
    public const byte Leaf = 6;
    public const byte Gold = 7;
    public const byte Mouth = 8;
    public const byte Tooth = 9;
    public const byte EyeWhite = 10;
    public const byte Pupil = 11;
    public const byte Glow = 12;
    public const byte Gem = 13;
    public const byte Blush = 14;
    public const byte Tongue = 15;
    public const byte Shine = 16;
    public const byte Line = 17;
    public const int Count = 18;

    /// <summary>Materials that take the light-and-shadow pass; the rest are drawn flat.</summary>
    public static bool IsShaded(byte m) => m is Body or Belly or Accent or Pattern or Wing or Leaf or Gold;
}
