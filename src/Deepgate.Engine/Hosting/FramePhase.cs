namespace Deepgate.Engine.Hosting;

using Input = Deepgate.Engine.Input.Input;
using Tweens = Deepgate.Engine.Tweens.Tweens;

/// <summary>
/// The steps of a frame, in the order they run. The phases from <see cref="FixedUpdate"/> to
/// <see cref="AfterPhysics"/> run once per fixed step the frame's time covers (none, one or several).
/// <see cref="FrameRunner.Table"/> lists what runs in each.
/// </summary>
public enum FramePhase
{
    Input,
    MainThread,
    FixedUpdate,
    BeforePhysics,
    Physics,
    AfterPhysics,
    Update,
    Routines,
    Tweens,
    LateUpdate,
    EndOfFrame,
    BeforeRender,
}
