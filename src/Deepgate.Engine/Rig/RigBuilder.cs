using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Rig;

/// <summary>
/// One layer to build: its name (also the child object's), sprite, rest position in its parent's
/// space, sorting offset, and optionally the name of an earlier entry to hang it under (a weapon
/// under the front arm follows the arm's swing); null puts it directly under the rig.
/// </summary>
public readonly record struct RigEntry(string Name, Sprite? Sprite, Vector2 Position, int SortingOffset, string? Parent = null);

/// <summary>Assembles a <see cref="CharacterRig"/> and its part objects on an object (a live one or a template).</summary>
public static class RigBuilder
{
    /// <summary>
    /// Adds (or reuses) the rig on <paramref name="owner"/> and creates one child object per entry with a
    /// <see cref="SpriteRenderer"/> and a <see cref="RigLimb"/>, in entry order. Returns the rig.
    /// </summary>
    public static CharacterRig Build(SceneObject owner, IReadOnlyList<RigEntry> entries)
    {
        var rig = owner.GetComponent<CharacterRig>() ?? owner.AddComponent<CharacterRig>();
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            string name = string.IsNullOrEmpty(e.Name) ? "part" + i : e.Name;
            if (rig.IndexOfPart(name) >= 0) Log.Warn($"rig {owner.Name}: part name {name} used twice; clips reach the first only");

            var parent = owner.Transform;
            if (!string.IsNullOrEmpty(e.Parent))
            {
                var p = rig.FindPart(e.Parent);
                if (p != null) parent = p.Transform;
                else Log.Warn($"rig {owner.Name}: parent {e.Parent} of {name} is not an earlier part; put under the rig");
            }

            var child = new SceneObject(name, parent);
            child.Transform.LocalPosition = new Vector3(e.Position.X, e.Position.Y, 0f);
            var renderer = child.AddComponent<SpriteRenderer>();
            renderer.Sprite = e.Sprite;
            var part = child.AddComponent<RigLimb>();
            part.Name = name;
            part.Renderer = renderer;
            part.BasePosition = e.Position;
            part.SortingOffset = e.SortingOffset;
            rig.Parts.Add(part);
        }
        rig.Apply();
        return rig;
    }
}
