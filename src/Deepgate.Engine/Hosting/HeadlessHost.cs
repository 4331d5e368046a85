using System.Numerics;
using Deepgate.Engine.Diagnostics;
using Deepgate.Engine.Input;
using Deepgate.Engine.Scene;

namespace Deepgate.Engine.Hosting;

/// <summary>
/// The frame loop driven by hand (tests, the bench): fixed 1/60 s frames, a chosen screen size, injected
/// input. Creating one starts a fresh world on the given backends (the headless ones when none) and resets every static.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = FrameLoop.FixedFrameTime;
    private readonly List<InputEvent> pending = new();

    public FrameLoop Loop { get; }

    public World World => Loop.World;

    public HeadlessHost(int width = 1170, int height = 2532, int? seed = 1, HostBackends? backends = null)
    {
        Log.Reset();
        Loop = new FrameLoop(width, height, seed, backends);
    }

    /// <summary>Registers the scenes in build order and opens the first one.</summary>
    public void Boot(params (string Name, Action Build)[] scenes)
    {
        foreach (var s in scenes) World.Scenes.Add(s.Name, s.Build);
        World.Scenes.Open(0, World);
    }

    public void Enqueue(InputEvent e) => pending.Add(e);
    public void PointerDown(float x, float y) => pending.Add(InputEvent.Down(x, y));
    public void PointerMove(float x, float y) => pending.Add(InputEvent.Move(x, y));
    public void PointerUp(float x, float y) => pending.Add(InputEvent.Up(x, y));
    public void KeyDown(Key k) => pending.Add(InputEvent.KeyPress(k));
    public void KeyUp(Key k) => pending.Add(InputEvent.KeyRelease(k));
    public void Type(string text) => pending.Add(InputEvent.Typed(text));

    /// <summary>Presses and releases at a screen point over two frames.</summary>
    public void Tap(Vector2 p)
    {
        PointerDown(p.X, p.Y);
        Step();
        PointerUp(p.X, p.Y);
        Step();
    }

    /// <summary>Runs frames; queued input goes into the first of them.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Loop.Step(FrameTime, queued: pending);
            pending.Clear();
        }
    }

    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));
}
