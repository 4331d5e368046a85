/*
 * Copies a scene object tree in two passes and then brings the copy to life. CopyTree duplicates
 * the nodes and components and records each original with its copy in one map. Remap then rewrites
 * the copies' reference fields through that map, which works only once the whole tree is in it.
 * After OnCloned, the root is attached, placed, marked live and activated through Lifecycle.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Deepgate.Engine.Scene;

/// <summary>Fields marked with this are reset to their default on a clone instead of copied.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CloneSkipAttribute : Attribute { }

/// <summary>
/// Deep copy of an object tree: every field of every component is copied, references into the
/// copied tree are remapped to the copy, lists, arrays and dictionaries are copied into new ones.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    internal static SceneObject Clone(SceneObject original, Transform? parent, Vector3? worldPosition)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        var root = CopyTree(original, map, copies);

        // Remapping has to finish before OnCloned runs. Until then a copied Behaviour shares its
        // listed and wanted arrays with the original, and the Array.Clear calls in OnCloned would
        // wipe the original's state.
        for (int i = 0; i < copies.Count; i++) Remap(copies[i], map);
        for (int i = 0; i < copies.Count; i++) copies[i].OnCloned();

        root.Name = original.Name + "(Clone)";
        var rt = root.Transform;
        // The copied root still points at the original's parent, which is not in the map and so
        // survives Remap.
        rt.parent = null;
        if (parent != null)
        {
            rt.SetParentRaw(parent);
            root.live = parent.Owner.live;
        }
        else
        {
            root.live = true;
            World.Current.AddRoot(root);
        }
        // Set before activation so that Awake and OnEnable already see the final position.
        if (worldPosition.HasValue) rt.Position = worldPosition.Value;
        // Copies start with live false; under a parent that is not live they stay so, and no
        // callback runs.
        if (root.live)
        {
            Lifecycle.MarkLive(root);
            if (root.ActiveInHierarchy) Lifecycle.Activate(root);
        }
        return root;
    }

    private static SceneObject CopyTree(SceneObject src, Dictionary<object, object> map, List<Component> copies)
    {
        var srcT = src.Transform;
        // MemberwiseClone copies fields without running a constructor, so the copy starts with the
        // original's owner and child list; Attach and the new list below replace both.
        var t = (Transform)MemberwiseCloneMethod.Invoke(srcT, null)!;
        var copy = new SceneObject(t, src.Name)
        {
            Tag = src.Tag,
            Layer = src.Layer,
            activeSelf = src.activeSelf,
        };
        map[src] = copy;
        map[srcT] = t;
        t.Attach(copy);
        t.children = new List<Transform>(srcT.children.Count);
        // The transform goes in first, as in the SceneObject constructors; FindMatchingComponent
        // relies on equal indexes.
        copy.components.Add(t);
        copies.Add(t);

        for (int i = 0; i < src.components.Count; i++)
        {
            var c = src.components[i];
            if (c == srcT || c.removed) continue;
            var cc = (Component)MemberwiseCloneMethod.Invoke(c, null)!;
            cc.Attach(copy);
            map[c] = cc;
            copy.components.Add(cc);
            copies.Add(cc);
        }

        for (int i = 0; i < srcT.children.Count; i++)
        {
            var child = CopyTree(srcT.children[i].Owner, map, copies);
            child.Transform.parent = t;
            t.children.Add(child.Transform);
        }
        return copy;
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        var fields = FieldCache.GetOrAdd(c.GetType(), CollectFields);
        for (int i = 0; i < fields.Length; i++)
        {
            var f = fields[i];
            // CopyTree has already set the copy's child list and owner, so these two fields are
            // left alone.
            if (f.Name == "children" && f.DeclaringType == typeof(Transform)) continue;
            if (f.Name == "owner" && f.DeclaringType == typeof(Component)) continue;
            if (f.IsDefined(typeof(CloneSkipAttribute), false))
            {
                f.SetValue(c, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
                continue;
            }
            var v = f.GetValue(c);
            if (v == null) continue;
            var nv = MapValue(v, map);
            if (!ReferenceEquals(nv, v)) f.SetValue(c, nv);
        }
    }

    /// <summary>
    /// Gives the mapped copy, a new container, or v itself. Containers are copied one level deep,
    /// so a list inside a list stays shared. New containers are not added to the map, so two fields
    /// holding one list end up with two.
    /// </summary>
    private static object MapValue(object v, Dictionary<object, object> map)
    {
        if (map.TryGetValue(v, out var mapped)) return mapped;
        switch (v)
        {
            case string or Delegate: return v;
            case Array arr:
            {
                var copy = (Array)arr.Clone();
                if (!arr.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                    {
                        var e = copy.GetValue(i);
                        if (e != null && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                    }
                return copy;
            }
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                for (int i = 0; i < list.Count; i++)
                {
                    // With A in the tree and X outside it, [A, X, null] becomes [copy of A, X,
                    // null].
                    var e = list[i];
                    copy.Add(e != null && map.TryGetValue(e, out var m) ? m : e);
                }
                return copy;
            }
            case IDictionary dict when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(Dictionary<,>):
            {
                var copy = (IDictionary)Activator.CreateInstance(v.GetType())!;
                foreach (DictionaryEntry e in dict)
                {
                    var val = e.Value != null && map.TryGetValue(e.Value, out var m) ? m : e.Value;
                    copy[e.Key] = val;
                }
                return copy;
            }
            // Other objects stay shared with the original, including those outside the copied
            // tree.
            default: return v;
        }
    }

    private static FieldInfo[] CollectFields(Type t)
    {
        var list = new List<FieldInfo>();
        // GetFields on a derived type leaves out private fields of its base classes, so each level
        // is read separately; DeclaredOnly keeps inherited fields from being listed twice.
        for (var x = t; x != null && x != typeof(object); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType.IsPrimitive || f.FieldType.IsEnum) continue;
                if (f.FieldType.IsValueType) continue;
                if (f.IsInitOnly && f.FieldType.IsArray == false && !typeof(IList).IsAssignableFrom(f.FieldType) && !typeof(IDictionary).IsAssignableFrom(f.FieldType))
                {
                    // readonly references are still remapped (reflection can set them) so a copy never shares them.
                }
                list.Add(f);
            }
        }
        return list.ToArray();
    }

    /// <summary>
    /// Works because CopyTree keeps component order: index 2 in the original is index 2 in the
    /// copy. The original must still be in its owner's list, or IndexOf gives -1 and the indexer
    /// throws.
    /// </summary>
    internal static Component FindMatchingComponent(Component original, SceneObject copyRoot)
    {
        // The component's object is the copied root; find the same index.
        int idx = original.Owner.components.IndexOf(original);
        return copyRoot.components[idx];
    }
}
