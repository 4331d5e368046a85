using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;

namespace Deepgate.Game.Guide;

/// <summary>The tutorial hint bubble's text, named by its template.</summary>
public sealed class GuideHintView : Component
{
    public Label? text;
}
