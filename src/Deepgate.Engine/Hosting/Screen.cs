using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Hosting;

/// <summary>The logical screen the game draws into, in pixels.</summary>
public static class Screen
{
    public static int Width => World.Current.ScreenWidth;
    public static int Height => World.Current.ScreenHeight;
}
