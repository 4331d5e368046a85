using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Menu;

/// <summary>
/// A popup over a backdrop: its framed body grows in each time it is shown, and the backdrop or its close
/// button closes it. It closes, or takes its one answer, only once; a press after that does nothing.
/// </summary>
public abstract class FramedPopup : Behaviour
{
    public Button? shadow;
    public SceneObject? bg;

    /// <summary>The corner cross (or the popup's "no" answer); closes like the backdrop.</summary>
    public Button? closeBtn;

    /// <summary>A value type, so every clone of a template starts with a gate of its own (keep it writable).</summary>
    protected PressGate gate;

    protected override void OnEnable() => PopupGrow.Play(bg);

    protected override void Start()
    {
        shadow?.onClick.AddListener(BgClick);
        closeBtn?.onClick.AddListener(BgClick);
    }

    /// <summary>What the backdrop and the close button do: close, unless the popup says otherwise.</summary>
    public virtual void BgClick() => Leave();

    /// <summary>Whether the popup has begun to close or has been answered.</summary>
    protected bool Answered => gate.Closed;

    /// <summary>Takes the popup's one answer without closing it; false once it has been taken.</summary>
    protected bool Answer()
    {
        if (gate.Closed) return false;
        gate.Close();
        return true;
    }

    /// <summary>Takes the answer and closes (the object goes at the end of the frame); false once it has been taken.</summary>
    protected bool Leave()
    {
        if (!Answer()) return false;
        SceneObject.Destroy(Owner);
        return true;
    }

    /// <summary>For a popup that stopped the battle: closes it and lets time run again; false once it has been taken.</summary>
    protected bool LeaveResuming()
    {
        if (!Answer()) return false;
        GameTime.TimeScale = 1f;
        SceneObject.Destroy(Owner);
        return true;
    }
}
