using Deepgate.Engine.Rendering;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;

namespace Deepgate.Game.Content.Monsters;

/// <summary>
/// Plays a short loop of sprite frames on the object's renderer. Frames are shared with the template
/// (never changed), so a clone costs nothing and a frame step only swaps a reference.
/// </summary>
public sealed class SpriteFrameAnimator : Behaviour
{
    public Sprite[] frames = Array.Empty<Sprite>();

    /// <summary>Seconds per frame at speed 1.</summary>
    public float frameTime = 0.16f;

    /// <summary>Playback speed factor (a monster draws its own between 0.7 and 1 once).</summary>
    public float speed = 1f;

    private SpriteRenderer? target;
    private float clock;
    private int shown = -1;

    protected override void OnEnable()
    {
        target ??= GetComponent<SpriteRenderer>();
        clock = 0f;
        Show(0);
    }

    protected override void Update()
    {
        if (frames.Length < 2 || frameTime <= 0f) return;
        clock += GameTime.DeltaTime * speed;
        float loop = frameTime * frames.Length;
        if (clock >= loop) clock %= loop;
        Show((int)(clock / frameTime));
    }

    private void Show(int index)
    {
        if (index == shown || target == null || frames.Length == 0) return;
        if ((uint)index >= (uint)frames.Length) index = 0;
        shown = index;
        target.Sprite = frames[index];
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        // The template's renderer is not this clone's.
        target = null;
        shown = -1;
    }
}
