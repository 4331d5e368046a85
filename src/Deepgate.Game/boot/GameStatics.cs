using System.Reflection;
using Deepgate.Engine.Scene;

namespace Deepgate.Game.Boot;

/// <summary>
/// Clears every manager's static <c>Instantiate</c> field, so a new run (a test, a second headless
/// run in one process) never reaches a manager of the previous one.
/// </summary>
public static class GameStatics
{
    private static FieldInfo[]? singletonFields;

    public static void Reset()
    {
        singletonFields ??= Find();
        foreach (var f in singletonFields) f.SetValue(null, null);
    }

    private static FieldInfo[] Find()
    {
        var list = new List<FieldInfo>();
        foreach (var t in typeof(GameStatics).Assembly.GetTypes())
        {
            var f = t.GetField("Instantiate", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);
            if (f != null && !f.IsInitOnly && !f.FieldType.IsValueType) list.Add(f);
        }
        return list.ToArray();
    }

    static GameStatics()
    {
        World.StaticResets.Add(Reset);
    }
}
