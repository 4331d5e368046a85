/*
 * Finds by reflection which update callbacks a type implements below Behaviour, and keeps the
 * answer per type so later queries are one lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Deepgate.Engine.Scene;

/// <summary>Remembers which per-frame callbacks a behaviour type overrides, so empty ones are never called.</summary>
internal static class Overrides
{
    private static readonly ConcurrentDictionary<Type, bool[]> Cache = new();
    private static readonly string[] Names = { "FixedUpdate", "Update", "LateUpdate" };

    internal static bool Has(Type t, int kind) => Cache.GetOrAdd(t, Compute)[kind];

    private static bool[] Compute(Type t)
    {
        var r = new bool[3];
        for (int k = 0; k < 3; k++)
        {
            var m = t.GetMethod(Names[k], BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            // GetMethod finds the most derived version, so a type overriding just Update gives
            // {false, true, false}.
            r[k] = m != null && m.DeclaringType != typeof(Behaviour);
        }
        return r;
    }
}
