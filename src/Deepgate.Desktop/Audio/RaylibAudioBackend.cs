/*
 * Plays clips through raylib and identifies each started voice to callers by a positive number,
 * with 0 meaning nothing was started. Play builds a voice through StartSound or StartStream and
 * enters it in byId, for lookup by handle, and in active, for the per-frame pass. Update has to
 * run every frame: it refills the loops and retires one-shots that have ended. Retire is the
 * common end of a voice. It drops the handle and sets the voice's Id to 0, so leftovers in active
 * can be recognised and swept out later.
 */
using System.Runtime.InteropServices;
using Deepgate.Engine.Audio;
using Deepgate.Engine.Diagnostics;
using Raylib_cs;

namespace Deepgate.Desktop.Audio;

/// <summary>
/// The sound card through raylib. One-shots are sounds: each clip keeps a small pool (the sound and
/// aliases sharing its samples) so the same effect can overlap itself. Loops are audio streams refilled
/// every frame, wrapping sample-exactly at the clip's end, so chip tunes loop without a gap.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Frames per stream half-buffer: ~186 ms at 22 kHz, enough to ride out a slow frame.</summary>
    private const int StreamChunkFrames = 4096;

    /// <summary>Voices of one clip that may sound at once; a further start takes over the oldest.</summary>
    private const int MaxVoicesPerClip = 8;

    private sealed class ClipSounds
    {
        /// <summary>
        /// Slots[0] is the loaded sound that owns the samples; later entries are aliases of it and
        /// must be unloaded before it.
        /// </summary>
        public readonly List<Sound> Slots = new();
        /// <summary>
        /// Runs parallel to Slots: the handle of the voice holding that slot, or 0 when it is free.
        /// Both lists must grow together.
        /// </summary>
        public readonly List<int> SlotVoice = new();
    }

    /// <summary>
    /// One started clip. A one-shot uses Sounds and Slot, while a loop uses Stream, Pcm, Chunk and
    /// Position; IsStream tells which set is valid.
    /// </summary>
    private sealed class Voice
    {
        /// <summary>
        /// The public handle, or 0 once the voice is retired.
        /// </summary>
        public int Id;
        public ClipSounds? Sounds;
        public int Slot;
        public AudioStream Stream;
        public short[]? Pcm;
        public short[]? Chunk;
        public int Position;
        public bool IsStream;
    }

    /// <summary>
    /// Keyed by object identity, so two clips with equal contents still get separate pools.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSounds> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, short[]> pcm = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> byId = new();
    /// <summary>
    /// Voices in start order. It may hold retired ones until the next Update, because Retire does
    /// not touch this list.
    /// </summary>
    private readonly List<Voice> active = new();
    /// <summary>
    /// Starts at 1 because 0 means "no voice" to callers and "free" in SlotVoice. Handles rise with
    /// each start, which lets StartSound find the oldest voice by the lowest number.
    /// </summary>
    private int nextId = 1;
    private bool disposed;

    private RaylibAudioBackend() { }

    /// <summary>Opens the sound device; without one (or without the native library) logs a single warning and returns a silent backend.</summary>
    public static IAudioBackend TryCreate()
    {
        try
        {
            Raylib.InitAudioDevice();
            // A failed device start need not throw, so readiness is asked for separately; the
            // catch covers a native library that cannot be loaded.
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
            Log.Warn("audio device unavailable; running silently");
        }
        catch (Exception e)
        {
            Log.Warn($"audio device unavailable; running silently ({e.GetType().Name}: {e.Message})");
        }
        return new SilentAudioBackend();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        // An empty clip is refused here because Refill reads a sample before it checks for the
        // end.
        if (disposed || clip == null || clip.SampleCount == 0) return 0;
        volume = Math.Clamp(volume, 0f, 1f);
        try
        {
            var v = loop ? StartStream(clip, volume) : StartSound(clip, volume);
            if (v == null) return 0;
            byId[v.Id] = v;
            active.Add(v);
            return v.Id;
        }
        catch (Exception e)
        {
            Log.Error($"### audio: playing {clip.Name} failed: {e.Message}");
            return 0;
        }
    }

    private Voice? StartSound(AudioClip clip, float volume)
    {
        if (!sounds.TryGetValue(clip, out var cs))
        {
            cs = new ClipSounds();
            var first = LoadSound(clip);
            // A failed load is not stored in the dictionary, so the next Play of this clip tries
            // again.
            if (first.Stream.Buffer == IntPtr.Zero) return null;
            cs.Slots.Add(first);
            cs.SlotVoice.Add(0);
            sounds[clip] = cs;
        }

        int slot = -1;
        for (int i = 0; i < cs.Slots.Count; i++)
        {
            // A sound that ended since the last Update still has its handle in SlotVoice, so the
            // device is asked too. Such a slot is reused at once and its old voice retired below.
            if (cs.SlotVoice[i] == 0 || !Raylib.IsSoundPlaying(cs.Slots[i])) { slot = i; break; }
        }
        if (slot < 0 && cs.Slots.Count < MaxVoicesPerClip)
        {
            var alias = Raylib.LoadSoundAlias(cs.Slots[0]);
            if (alias.Stream.Buffer != IntPtr.Zero)
            {
                cs.Slots.Add(alias);
                cs.SlotVoice.Add(0);
                slot = cs.Slots.Count - 1;
            }
        }
        if (slot < 0)
        {
            // Every slot busy: the oldest voice (lowest handle) gives way.
            slot = 0;
            // With handles 12, 9 and 15 in the slots, slot 1 is chosen, since 9 was started first.
            for (int i = 1; i < cs.SlotVoice.Count; i++)
                if (cs.SlotVoice[i] < cs.SlotVoice[slot]) slot = i;
            // The old handle must go before the slot gets a new owner; otherwise its holder could
            // still stop or change the volume of the new sound.
            Retire(cs.SlotVoice[slot]);
        }
        else if (cs.SlotVoice[slot] != 0)
        {
            Retire(cs.SlotVoice[slot]);
        }

        var v = new Voice { Id = nextId++, Sounds = cs, Slot = slot };
        cs.SlotVoice[slot] = v.Id;
        var s = cs.Slots[slot];
        // A slot taken over may still be sounding, so it is stopped first, and the new volume is
        // set before the first sample is heard.
        Raylib.StopSound(s);
        Raylib.SetSoundVolume(s, volume);
        Raylib.PlaySound(s);
        return v;
    }

    private Sound LoadSound(AudioClip clip)
    {
        var samples = Pcm(clip);
        nuint bytes = (nuint)(samples.Length * sizeof(short));
        void* data = NativeMemory.Alloc(bytes);
        try
        {
            fixed (short* src = samples) Buffer.MemoryCopy(src, data, bytes, bytes);
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // The sound converts and copies the samples to the device format; the wave is ours to free.
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    private Voice? StartStream(AudioClip clip, float volume)
    {
        // The size applies to streams loaded after this call, so it has to come before
        // LoadAudioStream. It matches the length of Chunk.
        Raylib.SetAudioStreamBufferSizeDefault(StreamChunkFrames);
        var stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
        if (stream.Buffer == IntPtr.Zero) return null;
        var v = new Voice
        {
            Id = nextId++,
            IsStream = true,
            Stream = stream,
            Pcm = Pcm(clip),
            Chunk = new short[StreamChunkFrames],
        };
        Raylib.SetAudioStreamVolume(stream, volume);
        // Filled before playback starts, so the loop opens with its samples and not with an empty
        // buffer.
        Refill(v);
        Raylib.PlayAudioStream(stream);
        return v;
    }

    /// <summary>Fills every half-buffer the device has finished with the next samples, wrapping at the loop end.</summary>
    private static void Refill(Voice v)
    {
        var src = v.Pcm!;
        var chunk = v.Chunk!;
        // The stream has two half-buffers, so two passes are enough and the loop cannot run on.
        for (int guard = 0; guard < 2 && Raylib.IsAudioStreamProcessed(v.Stream); guard++)
        {
            int pos = v.Position;
            for (int i = 0; i < chunk.Length; i++)
            {
                chunk[i] = src[pos];
                // Wrapping inside the chunk joins end to start without a gap. A 3000-sample clip
                // read from 0 fills 4096 samples and leaves the position at 1096; a very short
                // clip simply wraps several times.
                if (++pos == src.Length) pos = 0;
            }
            v.Position = pos;
            fixed (short* p = chunk) Raylib.UpdateAudioStream(v.Stream, p, chunk.Length);
        }
    }

    private short[] Pcm(AudioClip clip)
    {
        // Converted once per clip and shared by one-shots and loops; later changes to the clip's
        // samples are not picked up.
        if (pcm.TryGetValue(clip, out var s)) return s;
        var f = clip.Samples;
        s = new short[f.Length];
        for (int i = 0; i < f.Length; i++)
        {
            float x = f[i];
            // Clamp lets NaN through and its cast to short has no defined result, so it becomes
            // silence.
            if (float.IsNaN(x)) x = 0f;
            // Scaling by 32767 keeps both ends in range: 1 gives 32767, -1 gives -32767, and
            // values beyond them are cut off.
            s[i] = (short)MathF.Round(Math.Clamp(x, -1f, 1f) * 32767f);
        }
        pcm[clip] = s;
        return s;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!byId.TryGetValue(voice, out var v)) return;
        volume = Math.Clamp(volume, 0f, 1f);
        if (v.IsStream) Raylib.SetAudioStreamVolume(v.Stream, volume);
        else Raylib.SetSoundVolume(v.Sounds!.Slots[v.Slot], volume);
    }

    public void Stop(int voice)
    {
        if (!byId.TryGetValue(voice, out var v)) return;
        // Stopped before Retire, which unloads the stream and drops the handle.
        if (v.IsStream) Raylib.StopAudioStream(v.Stream);
        else Raylib.StopSound(v.Sounds!.Slots[v.Slot]);
        Retire(voice);
        active.Remove(v);
    }

    public bool IsPlaying(int voice)
    {
        if (!byId.TryGetValue(voice, out var v)) return false;
        // A loop does not end by itself, so it counts as playing for as long as its handle is
        // known.
        return v.IsStream || Raylib.IsSoundPlaying(v.Sounds!.Slots[v.Slot]);
    }

    /// <summary>Forgets a voice; a stream is closed, a sound slot freed for the next start.</summary>
    private void Retire(int voice)
    {
        if (!byId.Remove(voice, out var v)) return;
        if (v.IsStream)
        {
            Raylib.UnloadAudioStream(v.Stream);
            v.Stream = default;
        }
        else if (v.Sounds!.SlotVoice[v.Slot] == voice)
        {
            v.Sounds.SlotVoice[v.Slot] = 0;
        }
        // Marks the object for Update and StopAll, which may still meet it in active.
        v.Id = 0;
    }

    public void StopAll()
    {
        for (int i = 0; i < active.Count; i++)
        {
            var v = active[i];
            if (v.Id == 0) continue;
            if (v.IsStream) Raylib.StopAudioStream(v.Stream);
            else Raylib.StopSound(v.Sounds!.Slots[v.Slot]);
            Retire(v.Id);
        }
        active.Clear();
    }

    public void Update(float unscaledDeltaTime)
    {
        if (disposed) return;
        // Compacts the list in place and keeps its order: w is the next place to write, so handles
        // 3, 0, 5 become 3, 5 and the tail is cut off afterwards.
        int w = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var v = active[i];
            if (v.Id == 0) continue;
            if (v.IsStream) Refill(v);
            else if (v.Sounds!.SlotVoice[v.Slot] != v.Id || !Raylib.IsSoundPlaying(v.Sounds.Slots[v.Slot]))
            {
                Retire(v.Id);
                continue;
            }
            active[w++] = v;
        }
        if (w < active.Count) active.RemoveRange(w, active.Count - w);
    }

    /// <summary>Stops everything, frees the sounds and closes the device.</summary>
    public void Dispose()
    {
        if (disposed) return;
        StopAll();
        foreach (var cs in sounds.Values)
        {
            // Aliases share the samples of slot 0, so they are unloaded first, and the device
            // closes only after every sound is gone.
            for (int i = cs.Slots.Count - 1; i >= 1; i--) Raylib.UnloadSoundAlias(cs.Slots[i]);
            if (cs.Slots.Count > 0) Raylib.UnloadSound(cs.Slots[0]);
        }
        sounds.Clear();
        pcm.Clear();
        disposed = true;
        Raylib.CloseAudioDevice();
    }
}
