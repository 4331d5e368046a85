using System.Numerics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.Tweens;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Menu;

/// <summary>
/// A floating message: grows in, stays for <see cref="time"/> seconds of game time, then removes itself.
/// It keeps standing while the game is paused (time scale 0).
/// </summary>
public sealed class MessageText : Behaviour
{
    public Label? messageText;

    /// <summary>Lifetime in seconds.</summary>
    public float time = 1.2f;

    /// <summary>Game time lived so far.</summary>
    public float timer;

    protected override void Start()
    {
        // Grow to the scale the opener gave it (W on this screen), on real time so a pause cannot freeze it at 0.
        var target = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(target, 0.5f).SetUpdate(true);
    }

    protected override void Update()
    {
        if (time < timer)
        {
            SceneObject.Destroy(Owner);
            return;
        }
        timer += GameTime.DeltaTime;
    }
}
