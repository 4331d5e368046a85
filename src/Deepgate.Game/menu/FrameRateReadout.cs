using Deepgate.Engine.UI;
using Deepgate.Game.State;

namespace Deepgate.Game.Menu;

/// <summary>The frame-rate read-out: one reading per second of unscaled time; a slow device loses the monster life bars.</summary>
public sealed class FrameRateReadout
{
    public Label? fpsText;
    public float fpsTime;
    public int fpsCount;

    public void CountFrame(float unscaledDeltaTime)
    {
        fpsTime += unscaledDeltaTime;
        fpsCount++;
        if (fpsTime < 1f || fpsCount <= 0) return;
        float fps = fpsCount / fpsTime;
        fpsTime = 0f;
        fpsCount = 0;
        if (fpsText != null) fpsText.Text = fps.ToString("0") + "fps";
        var data = LoadManager.Instantiate?.mainData;
        if (fps >= 30f || data == null || !data.showLifebar) return;
        data.showLifebar = false;
        LoadManager.MarkChanged(data);
    }
}
