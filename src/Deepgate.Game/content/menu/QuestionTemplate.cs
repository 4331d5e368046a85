using System.Numerics;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Results;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Content.Menu;

/// <summary>
/// A small framed question with two answers: the gold one on the left is the close button (Esc and the
/// backdrop answer the same way, and the keys start there unless told otherwise, since it loses nothing), the red one acts.
/// </summary>
public static class QuestionTemplate
{
    public readonly record struct Answer(string Name, string Caption);

    /// <summary>Builds the question under a new popup of type <typeparamref name="T"/>; gives the acting button.</summary>
    public static Button Build<T>(string name, string title, string text, float textSize, Answer stay, Answer act, out T panel)
        where T : FramedPopup, new() => Build(name, title, text, textSize, stay, act, out panel, out _);

    /// <summary>As above, also giving the question's label (a question whose words change when it opens).</summary>
    public static Button Build<T>(string name, string title, string text, float textSize, Answer stay, Answer act, out T panel,
        out Label question, bool keysStartOnStay = true) where T : FramedPopup, new()
    {
        panel = FramedPopupTemplate.Begin<T>(name, new Vector2(880, 620), out var body, new Vector2(0, 40), 0.68f);
        FramedPopupTemplate.Title(body, title, new Vector2(520, 136), 60);
        question = MenuUi.Text("text", body, text, textSize, MenuPalette.Parchment, MenuUi.Center, new Vector2(0, 40), new Vector2(780, 120));
        panel.closeBtn = ResultsUi.CaptionButton(body, stay.Name, MenuSprites.GoldButton, stay.Caption, MenuUi.Bottom, new Vector2(-200, 80),
            new Vector2(340, 140), 52);
        var actBtn = ResultsUi.CaptionButton(body, act.Name, ResultsSprites.RedButton, act.Caption, MenuUi.Bottom, new Vector2(200, 80),
            new Vector2(340, 140), 52);
        if (keysStartOnStay) panel.closeBtn.Owner.AddComponent<FocusFirst>();
        return actBtn;
    }
}
