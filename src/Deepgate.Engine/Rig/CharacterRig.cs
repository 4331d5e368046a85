using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;

namespace Deepgate.Engine.Rig;

/// <summary>
/// A layered pixel character: parts on child objects, animated by the clip of the current state.
/// Each frame (in Update, on scaled time, so it stands still at time scale 0) every part's local
/// transform becomes base × pose and its renderer gets the sorting order, tint and visibility.
/// The rig never writes its own object's transform, so facing by localScale.x = ±1 is left to the game.
/// Which state means what (idle, run, attack...) is the game's business; the rig knows slots 0–9.
/// </summary>
public sealed class CharacterRig : Behaviour
{
    public const int StateCount = 10;

    /// <summary>The layers, each on an object inside this rig's tree (see <see cref="RigBuilder"/>).</summary>
    public List<RigLimb> Parts = new();

    /// <summary>The clip of each state slot; an empty slot shows the rest pose and finishes at once.</summary>
    public RigClip?[] States = new RigClip?[StateCount];

    /// <summary>Multiplies the rate the clips run at (0 stops them).</summary>
    public float Speed = 1f;

    /// <summary>Every part draws at this plus its own offset (raise it to put a hero above monsters).</summary>
    public int BaseSortingOrder;

    /// <summary>Multiplies the colour of every part.</summary>
    public Color Tint = Color.White;

    /// <summary>Raised once when a non-looping clip reaches its end: (rig, state index).</summary>
    public event Action<CharacterRig, int>? OnClipFinished;

    private int currentState;
    private float time;
    private bool finished;

    // Which clip channel each part plays; rebuilt when the clip, its tracks or the part count change.
    private RigClip? boundClip;
    private int boundVersion;
    private int boundCount = -1;
    private int[] channelOf = Array.Empty<int>();
    private RigClip? failedClip;

    public int CurrentState => currentState;

    public RigClip? CurrentClip => ClipOf(currentState);

    /// <summary>Seconds into the current clip (wrapped for looping clips, held at the end otherwise).</summary>
    public float StateTime => time;

    /// <summary>True once a non-looping (or empty) state has reached its end; it then holds the last pose.</summary>
    public bool IsFinished => finished;

    /// <summary>
    /// Switches to a state at once and shows its first pose. Asking for the state that is already
    /// playing keeps it going (even when it has finished and holds), unless <paramref name="restart"/>.
    /// </summary>
    public void PlayState(int index, bool restart = false)
    {
        var states = States;
        if (states == null || (uint)index >= (uint)states.Length)
        {
            Log.Warn($"rig {OwnerName}: no state {index}");
            return;
        }
        if (index == currentState && !restart) return;
        if (index != currentState && states[index] == null) Log.Warn($"rig {OwnerName}: state {index} has no clip");
        currentState = index;
        time = 0f;
        finished = false;
        boundCount = -1; // bind afresh: parts may have been swapped in place
        Apply();
    }

    /// <summary>Plays the current state again from its start.</summary>
    public void Restart() => PlayState(currentState, restart: true);

    /// <summary>Moves the clip on by scaled seconds and writes the pose; Update does this every frame.</summary>
    public void Advance(float seconds)
    {
        if (!(seconds > 0f)) seconds = 0f;
        var clip = CurrentClip;
        if (Bind(clip))
        {
            time = 0f;
            finished = false;
        }
        float duration = clip?.Duration ?? 0f;
        time += Speed > 0f ? seconds * Speed : 0f;

        bool justFinished = false;
        if (clip != null && clip.Loop)
        {
            time = duration > 0f ? time % duration : 0f;
        }
        else if (time >= duration)
        {
            time = duration;
            if (!finished) finished = justFinished = true;
        }

        WritePose(clip);
        if (justFinished) RaiseFinished();
    }

    /// <summary>Writes the current pose now (after editing parts, tint or sorting while the rig does not update).</summary>
    public void Apply()
    {
        var clip = CurrentClip;
        if (Bind(clip))
        {
            time = 0f;
            finished = false;
        }
        WritePose(clip);
    }

    public int IndexOfPart(string name)
    {
        var parts = Parts;
        if (parts == null) return -1;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] != null && string.Equals(parts[i].Name, name, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    public RigLimb? FindPart(string name)
    {
        int i = IndexOfPart(name);
        return i < 0 ? null : Parts[i];
    }

    /// <summary>
    /// Makes a renderer's object a part, taking its current local transform, colour and visibility
    /// as the rest pose. The object should sit inside this rig's tree so clones get their own copy.
    /// </summary>
    public RigLimb AddPart(SpriteRenderer renderer, string? name = null, int sortingOffset = 0)
    {
        var obj = renderer.Owner;
        var part = obj.GetComponent<RigLimb>() ?? obj.AddComponent<RigLimb>();
        part.Name = name ?? obj.Name;
        part.Renderer = renderer;
        part.SortingOffset = sortingOffset;
        part.BaseColor = renderer.Color;
        part.Visible = renderer.Visible;
        part.CaptureBase();
        if (!Parts.Contains(part)) Parts.Add(part);
        if (IsAlive && !obj.Transform.IsChildOf(Transform)) Log.Warn($"rig {OwnerName}: part {part.Name} lies outside the rig");
        return part;
    }

    protected internal override void Update() => Advance(GameTime.DeltaTime);

    protected internal override void OnCloned()
    {
        base.OnCloned();
        time = 0f;
        finished = false;
        boundClip = null;
        boundVersion = 0;
        boundCount = -1;
        channelOf = Array.Empty<int>();
        failedClip = null;
        // Handlers belong to whoever subscribed on the original; the copy gets its own.
        OnClipFinished = null;

        var parts = Parts;
        if (parts == null) return;
        var own = Transform;
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            if (p != null && p.IsAlive && !p.Transform.IsChildOf(own))
                Log.Warn($"rig {OwnerName}: part {p.Name} lies outside the copied tree and stays shared with the original");
        }
    }

    private RigClip? ClipOf(int index)
    {
        var states = States;
        return states != null && (uint)index < (uint)states.Length ? states[index] : null;
    }

    /// <summary>Maps parts to clip channels when something changed; true when the clip itself changed.</summary>
    private bool Bind(RigClip? clip)
    {
        int count = Parts?.Count ?? 0;
        if (clip == boundClip && count == boundCount && (clip == null || clip.Version == boundVersion)) return false;

        bool clipChanged = clip != boundClip;
        boundClip = clip;
        boundVersion = clip?.Version ?? 0;
        boundCount = count;
        if (channelOf.Length < count) channelOf = new int[count];
        for (int i = 0; i < count; i++)
        {
            var p = Parts![i];
            channelOf[i] = clip == null || p == null ? -1 : clip.ChannelOf(i, p.Name ?? "");
        }
        return clipChanged;
    }

    private void WritePose(RigClip? clip)
    {
        var parts = Parts;
        if (parts == null || !IsAlive) return;
        var own = Transform;
        int n = Math.Min(parts.Count, boundCount);
        float t = time;
        for (int i = 0; i < n; i++)
        {
            var part = parts[i];
            if (part == null || !part.IsAlive) continue;
            RigPose pose = default;
            int ch = channelOf[i];
            if (clip != null && ch >= 0) pose = Sample(clip, t, ch);
            WritePart(part, pose, own);
        }
    }

    private RigPose Sample(RigClip clip, float t, int channel)
    {
        try
        {
            return clip.Evaluate(t, channel);
        }
        catch (Exception e)
        {
            if (failedClip != clip)
            {
                failedClip = clip;
                Log.Error($"rig {OwnerName}: clip {clip.Name} failed: {e}");
            }
            return default;
        }
    }

    private void WritePart(RigLimb part, in RigPose pose, Transform own)
    {
        var tr = part.Transform;
        // A part on the rig's own object only takes colour and order: its transform is the game's (facing).
        if (tr != own)
        {
            float x = part.BasePosition.X + pose.Offset.X;
            float y = part.BasePosition.Y + pose.Offset.Y;
            float rot = part.BaseRotation + pose.Rotation;
            if (pose.Tilt != 0f)
            {
                var v = MathUtil.Rotate(new Vector2(x, y) - pose.TiltPivot, pose.Tilt) + pose.TiltPivot;
                x = v.X;
                y = v.Y;
                rot += pose.Tilt;
            }
            var s = part.BaseScale * pose.Scale;
            tr.LocalPosition = new Vector3(x, y, tr.LocalPosition.Z);
            tr.LocalRotation = rot;
            tr.LocalScale = new Vector3(s.X, s.Y, tr.LocalScale.Z);
        }

        var r = part.Renderer;
        if (r == null) return;
        r.SortingOrder = BaseSortingOrder + part.SortingOffset;
        r.Color = Tint * part.BaseColor * pose.Tint;
        r.Visible = part.Visible && pose.Visible;
    }

    private void RaiseFinished()
    {
        var handler = OnClipFinished;
        if (handler == null) return;
        try
        {
            handler(this, currentState);
        }
        catch (Exception e)
        {
            Log.Error($"rig {OwnerName}: clip-finished handler failed: {e}");
        }
    }

    private string OwnerName => IsAlive ? Owner.Name : "(detached)";
}
