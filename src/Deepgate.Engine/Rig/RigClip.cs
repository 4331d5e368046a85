using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Input;
using Deepgate.Engine.Tweens;

namespace Deepgate.Engine.Rig;

/// <summary>How a key blends into the next one.</summary>
public enum RigEase
{
    Linear,

    /// <summary>Eases out of this key and into the next (smoothstep).</summary>
    Smooth,

    /// <summary>Keeps this key's pose until the next key's time, then jumps.</summary>
    Hold,
}

/// <summary>A pose at a time (seconds into the clip); <see cref="Ease"/> shapes the way to the next key.</summary>
public readonly record struct RigKey(float Time, RigPose Pose, RigEase Ease);

/// <summary>The keys of one part, kept in time order.</summary>
public sealed class RigTrack
{
    private readonly List<RigKey> keys = new();

    public string Part { get; }

    public IReadOnlyList<RigKey> Keys => keys;

    internal RigTrack(string part) => Part = part;

    internal void Add(RigKey key)
    {
        int i = keys.Count;
        while (i > 0 && keys[i - 1].Time > key.Time) i--;
        if (i > 0 && keys[i - 1].Time == key.Time) keys[i - 1] = key;
        else keys.Insert(i, key);
    }

    /// <summary>The pose at a time; before the first key and after the last the end keys hold.</summary>
    public RigPose Evaluate(float time)
    {
        int n = keys.Count;
        if (n == 0) return default;
        if (time <= keys[0].Time) return keys[0].Pose;
        for (int i = 0; i < n - 1; i++)
        {
            var a = keys[i];
            var b = keys[i + 1];
            if (time >= b.Time) continue;
            float span = b.Time - a.Time;
            float u = span > 0f ? (time - a.Time) / span : 1f;
            u = a.Ease switch
            {
                RigEase.Smooth => u * u * (3f - 2f * u),
                RigEase.Hold => 0f,
                _ => u,
            };
            return RigPose.Lerp(a.Pose, b.Pose, u);
        }
        return keys[n - 1].Pose;
    }
}

/// <summary>
/// A named animation, shared freely between rigs (it keeps no per-rig state). Either keyframed
/// (tracks addressed by part name) or procedural: a function of (seconds into the clip, channel).
/// For a procedural clip made with part names the channel is the index into those names, so one
/// clip fits every rig that uses the names; made without names the channel is the rig's part index.
/// Parts a clip does not address stay at their rest pose.
/// </summary>
public sealed class RigClip
{
    private readonly Func<float, int, RigPose>? procedure;
    private readonly string[]? partNames;
    private readonly List<RigTrack> tracks = new();
    private float duration;

    /// <summary>Bumped when the set of addressed parts changes, so rigs bind again.</summary>
    internal int Version;

    public string Name { get; set; }

    /// <summary>Length in seconds (never negative).</summary>
    public float Duration
    {
        get => duration;
        set => duration = value > 0f ? value : 0f;
    }

    /// <summary>Looping clips wrap; the others hold their last pose and then count as finished.</summary>
    public bool Loop { get; set; }

    public bool IsProcedural => procedure != null;

    /// <summary>The names a named procedural clip's channels stand for; null otherwise.</summary>
    public IReadOnlyList<string>? PartNames => partNames;

    public IReadOnlyList<RigTrack> Tracks => tracks;

    private RigClip(string name, float duration, bool loop, Func<float, int, RigPose>? procedure, string[]? partNames)
    {
        Name = name;
        Duration = duration;
        Loop = loop;
        this.procedure = procedure;
        this.partNames = partNames;
    }

    /// <summary>A procedural clip; <paramref name="pose"/> gets (seconds into the clip, rig part index).</summary>
    public static RigClip Procedural(string name, float duration, bool loop, Func<float, int, RigPose> pose) =>
        new(name, duration, loop, pose, null);

    /// <summary>A procedural clip; <paramref name="pose"/> gets (seconds into the clip, index into <paramref name="partNames"/>).</summary>
    public static RigClip Procedural(string name, float duration, bool loop, IReadOnlyList<string> partNames, Func<float, int, RigPose> pose)
    {
        var names = new string[partNames.Count];
        for (int i = 0; i < names.Length; i++) names[i] = partNames[i] ?? "";
        return new RigClip(name, duration, loop, pose, names);
    }

    /// <summary>An empty keyframed clip; add keys with <see cref="Key"/>.</summary>
    public static RigClip Keyframed(string name, float duration, bool loop) => new(name, duration, loop, null, null);

    /// <summary>Adds (or replaces, at the same time) a key of a part; returns the clip for chaining.</summary>
    public RigClip Key(string part, float time, RigPose pose, RigEase ease = RigEase.Linear)
    {
        if (procedure != null)
        {
            Log.Warn($"rig clip {Name}: keys ignored on a procedural clip");
            return this;
        }
        int ch = TrackIndex(part);
        if (ch < 0)
        {
            tracks.Add(new RigTrack(part));
            ch = tracks.Count - 1;
            Version++;
        }
        tracks[ch].Add(new RigKey(time, pose, ease));
        return this;
    }

    /// <summary>The channel a rig part plays, or -1 when the clip leaves it at rest.</summary>
    internal int ChannelOf(int partIndex, string partName)
    {
        if (procedure != null)
        {
            if (partNames == null) return partIndex;
            for (int i = 0; i < partNames.Length; i++)
                if (string.Equals(partNames[i], partName, StringComparison.OrdinalIgnoreCase)) return i;
            return -1;
        }
        return TrackIndex(partName);
    }

    private int TrackIndex(string part)
    {
        for (int i = 0; i < tracks.Count; i++)
            if (string.Equals(tracks[i].Part, part, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    /// <summary>The pose of a channel (see <see cref="ChannelOf"/>) at a time in seconds.</summary>
    public RigPose Evaluate(float time, int channel)
    {
        if (procedure != null) return procedure(time, channel);
        return (uint)channel < (uint)tracks.Count ? tracks[channel].Evaluate(time) : default;
    }

    /// <summary>The pose of a named part at a time (a lookup: for tools and tests, not per frame).</summary>
    public RigPose Evaluate(float time, string part)
    {
        if (procedure != null && partNames == null) return default;
        int ch = ChannelOf(-1, part);
        return ch < 0 ? default : Evaluate(time, ch);
    }

    public override string ToString() => $"RigClip({Name}, {Duration:0.###}s{(Loop ? ", loop" : "")})";
}
