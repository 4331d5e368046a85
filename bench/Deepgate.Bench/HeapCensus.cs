using System.Reflection;

namespace Deepgate.Bench;

/// <summary>
/// Counts the objects reachable from the statics of the game, the engine and the physics library and from
/// the world, by type, remembering how each was first reached. Two counts taken battles apart show which
/// type grows and through which field it is held.
/// </summary>
public sealed class HeapCensus
{
    public readonly Dictionary<Type, int> Counts = new();
    private readonly Dictionary<object, (object? Parent, string Field)> via = new(ReferenceEqualityComparer.Instance);
    public readonly Dictionary<Type, object> Sample = new();

    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static HeapCensus Take(object world)
    {
        var c = new HeapCensus();
        var queue = new Queue<object>();
        var seen = c.via;
        void Visit(object? o, object? parent, string field)
        {
            if (o == null || o is Type || o is MemberInfo || o is Assembly || o is Module || o is Pointer) return;
            if (seen.ContainsKey(o)) return;
            seen[o] = (parent, field);
            queue.Enqueue(o);
        }
        Visit(world, null, "world");
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            string? n = asm.GetName().Name;
            if (n == null || !(n.StartsWith("Deepgate", StringComparison.Ordinal) || n.StartsWith("nkast", StringComparison.Ordinal) || n.StartsWith("Aether", StringComparison.Ordinal))) continue;
            if (n == "Deepgate.Bench") continue;
            Type[] types;
            try { types = asm.GetTypes(); } catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
            foreach (var t in types)
            {
                if (t.ContainsGenericParameters) continue;
                foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    if (f.FieldType.IsPrimitive || f.IsLiteral) continue;
                    object? v;
                    try { v = f.GetValue(null); } catch (Exception) { continue; }
                    Visit(v, null, t.Name + "." + f.Name);
                }
            }
        }
        while (queue.Count > 0)
        {
            var o = queue.Dequeue();
            var type = o.GetType();
            c.Counts[type] = c.Counts.GetValueOrDefault(type) + 1;
            c.Sample.TryAdd(type, o);
            if (o is string) continue;
            if (o is Array a)
            {
                var et = type.GetElementType()!;
                if (et.IsPrimitive || et.IsPointer || et.IsEnum) continue;
                if (et.IsValueType)
                {
                    int k = 0;
                    foreach (var item in a)
                    {
                        if (item != null) VisitFields(item, o, "[" + k + "]", Visit);
                        if (++k > 100000) break;
                    }
                    continue;
                }
                int i = 0;
                foreach (var item in a)
                {
                    Visit(item, o, "[" + i + "]");
                    if (++i > 1000000) break;
                }
                continue;
            }
            VisitFields(o, o, "", Visit);
        }
        return c;
    }

    // Reads reference fields, descending into value-type fields so structs in lists are seen.
    private static void VisitFields(object o, object owner, string prefix, Action<object?, object?, string> visit)
    {
        foreach (var f in Fields(o.GetType()))
        {
            object? v;
            try { v = f.GetValue(o); } catch (Exception) { continue; }
            if (v == null) continue;
            if (f.FieldType.IsValueType && !f.FieldType.IsPrimitive && !f.FieldType.IsEnum)
            {
                if (prefix.Length < 60) VisitFields(v, owner, prefix + f.Name + ".", visit);
                continue;
            }
            visit(v, owner, prefix + f.Name);
        }
    }

    private static FieldInfo[] Fields(Type t)
    {
        if (FieldCache.TryGetValue(t, out var fs)) return fs;
        var list = new List<FieldInfo>();
        for (var x = t; x != null; x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsPrimitive && !f.FieldType.IsPointer && f.FieldType != typeof(IntPtr) && f.FieldType != typeof(UIntPtr)
                    && !(f.FieldType.IsEnum) && !(f.FieldType.IsByRefLike))
                    list.Add(f);
        fs = list.ToArray();
        FieldCache[t] = fs;
        return fs;
    }

    /// <summary>How an object was reached: root field, then each field down to it.</summary>
    public string PathTo(object o)
    {
        var parts = new List<string>();
        object? cur = o;
        for (int guard = 0; cur != null && guard < 40; guard++)
        {
            if (!via.TryGetValue(cur, out var step)) break;
            string owner = step.Parent == null ? "" : Short(step.Parent.GetType()) + ".";
            parts.Add(owner + step.Field);
            cur = step.Parent;
        }
        parts.Reverse();
        return string.Join(" → ", parts);
    }

    public static string Short(Type t) => t.IsGenericType
        ? t.Name[..t.Name.IndexOf('`')] + "<" + string.Join(",", t.GetGenericArguments().Select(Short)) + ">"
        : t.Name;

    public static void PrintGrowth(HeapCensus before, HeapCensus after, string what, int top = 12)
    {
        var grown = after.Counts.Select(x => (Type: x.Key, Delta: x.Value - before.Counts.GetValueOrDefault(x.Key), Now: x.Value))
            .Where(x => x.Delta > 0).OrderByDescending(x => x.Delta).Take(top).ToList();
        Console.WriteLine($"{what}: {(grown.Count == 0 ? "nothing grew" : "")}");
        // Counts only: which holder keeps them is told by PrintDeadHolders.
        Console.WriteLine("    " + string.Join(", ", grown.Select(g => $"{Short(g.Type)} +{g.Delta} (now {g.Now})")));
    }

    public bool Reaches(object o) => via.ContainsKey(o);

    private static bool Dead(object o) => o switch
    {
        Deepgate.Engine.Scene.SceneObject so => so.IsDestroyed,
        Deepgate.Engine.Scene.Component c => !c.IsAlive,
        _ => false,
    };

    /// <summary>
    /// Destroyed scene objects and components that are still reachable, grouped by the live field that first
    /// leads into dead objects (the holder that keeps a finished battle in memory).
    /// </summary>
    public void PrintDeadHolders(int top = 8)
    {
        var groups = new Dictionary<string, (int Count, object Sample)>();
        int dead = 0;
        foreach (var o in via.Keys)
        {
            if (o is not Deepgate.Engine.Scene.SceneObject so || !so.IsDestroyed) continue;
            dead++;
            // Walk up to the topmost dead object on the path; its live parent and field hold it.
            object cur = o;
            string holder = "?";
            for (int guard = 0; guard < 200; guard++)
            {
                if (!via.TryGetValue(cur, out var step)) break;
                if (step.Parent == null) { holder = "static/world " + step.Field; break; }
                if (!Dead(step.Parent) && !IsPlumbing(step.Parent)) { holder = Short(step.Parent.GetType()) + "." + step.Field; break; }
                cur = step.Parent;
            }
            groups[holder] = groups.TryGetValue(holder, out var g) ? (g.Count + 1, g.Sample) : (1, o);
        }
        Console.WriteLine($"destroyed scene objects still reachable: {dead}");
        foreach (var g in groups.OrderByDescending(x => x.Value.Count).Take(top))
        {
            Console.WriteLine($"    {g.Value.Count,6} held via {g.Key}");
            Console.WriteLine("           path: " + PathTo(g.Value.Sample));
        }
    }

    // Collections and arrays between a live holder and a dead object are part of the holder.
    private bool IsPlumbing(object o)
    {
        if (o is Array) return !via.TryGetValue(o, out var s) || s.Parent == null || IsPlumbingOwner(s.Parent);
        var t = o.GetType();
        return t.Namespace != null && t.Namespace.StartsWith("System.Collections", StringComparison.Ordinal) && via.TryGetValue(o, out var st) && st.Parent != null && IsPlumbingOwner(st.Parent);
    }

    private bool IsPlumbingOwner(object o) => Dead(o) || IsPlumbing(o);

    /// <summary>
    /// What an engine fix would do: drops the game-side tags of physics bodies and shapes that are no longer in
    /// the simulation, so the library's stale scratch slots stop pinning destroyed objects. Returns how many.
    /// </summary>
    public int ClearRemovedPhysicsTags()
    {
        int n = 0;
        foreach (var o in via.Keys)
        {
            if (o is nkast.Aether.Physics2D.Dynamics.Body b && b.World == null && b.Tag != null)
            {
                b.Tag = null;
                n++;
                foreach (var f in b.FixtureList) f.Tag = null;
            }
            else if (o is nkast.Aether.Physics2D.Dynamics.Fixture f && (f.Body == null || f.Body.World == null) && f.Tag != null)
            {
                f.Tag = null;
                n++;
            }
        }
        return n;
    }

    /// <summary>Drops the references the census holds (keeping the counts), so it keeps nothing alive.</summary>
    public HeapCensus Forget()
    {
        via.Clear();
        Sample.Clear();
        return this;
    }


}
