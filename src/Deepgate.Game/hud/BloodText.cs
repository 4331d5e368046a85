using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Hud;

/// <summary>
/// A pooled damage number: it shrinks to nothing over its first second, then grows mirrored to half size
/// over the last half second and returns to the pool by deactivating itself.
/// </summary>
public sealed class BloodText : Behaviour
{
    /// <summary>Lifetime in weighted seconds.</summary>
    public float time = 1.5f;

    /// <summary>Weighted time elapsed since the label was shown.</summary>
    public float addTime;

    public Label? text;

    /// <summary>Weight of each frame's time.</summary>
    public float speed = 1f;

    protected override void OnEnable() => Rewind();

    protected override void OnDisable() => Rewind();

    private void Rewind()
    {
        Transform.LocalScale = Vector3.One;
        addTime = 0f;
    }

    /// <summary>Writes a number in a colour and size and starts the label's life over.</summary>
    public void Show(int number, Color color, float fontSize)
    {
        Rewind();
        speed = 1f;
        var label = text ??= Owner.GetComponent<Label>();
        if (label == null) return;
        label.Color = color;
        label.FontSize = fontSize;
        label.OutlineWidth = MathF.Max(2f, fontSize * 0.07f);
        label.Text = NumberText.Of(number);
    }

    protected override void Update()
    {
        if (time > addTime)
        {
            addTime += GameTime.DeltaTime * speed;
            float s = 1f - addTime;
            Transform.LocalScale = new Vector3(s, s, 1f);
        }
        if (addTime >= time) Owner.SetActive(false);
    }
}
