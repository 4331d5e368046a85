using System.Globalization;
using System.Numerics;
using Deepgate.Engine.Mathematics;
using Deepgate.Engine.Rendering;
using Deepgate.Engine.Resources;
using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Results;
using Deepgate.Game.Menu;

namespace Deepgate.Game.Battle;

/// <summary>
/// The damage report the victory and defeat screens open: a bar per weapon and pet attack, strongest first,
/// with level, damage, kills, hits and damage per second while held, over the battle's totals. It only
/// reads; its cross, the backdrop, Esc and B close it and leave the screen under it as it was.
/// </summary>
public sealed class BattleReportPanel : FramedPopup
{
    public const string EmptyCaption = "本场战斗没有造成伤害";

    public Label? takenText;
    public Label? healedText;
    public Label? coinText;
    public Label? timeText;

    /// <summary>The scrolled column the lines go into, one <see cref="rowTemplate"/> clone each.</summary>
    public SceneObject? content;
    public BattleReportRow? rowTemplate;
    public float rowStep;
    public Label? emptyText;

    /// <summary>The colour of the strongest line's bar, of the other weapons', and of the pet's.</summary>
    public Color topColor, weaponColor, petColor;

    /// <summary>The lines as shown, top to bottom.</summary>
    public readonly List<BattleReportRow> Rows = new();

    public BattleReport? Report { get; private set; }

    /// <summary>Opens the report over whatever screen is on top.</summary>
    public static SceneObject? Open() => UIManager.Instantiate?.OpenPopup(BattleReportTemplate.Path);

    protected override void Start()
    {
        base.Start();
        Show(BattleReport.Capture());
    }

    public void Show(BattleReport report)
    {
        Report = report;
        if (takenText != null) takenText.Text = BattleReport.Short(report.Taken);
        if (healedText != null) healedText.Text = BattleReport.Short(report.Healed);
        if (coinText != null) coinText.Text = BattleReport.Short(report.Coins);
        if (timeText != null) timeText.Text = BattleReport.Clock(report.Seconds);
        emptyText?.Owner.SetActive(report.Lines.TrueForAll(static l => l.Damage == 0));
        if (content == null || rowTemplate == null) return;

        long max = report.MaxDamage;
        var c = CultureInfo.InvariantCulture;
        for (int i = 0; i < report.Lines.Count; i++)
        {
            var line = report.Lines[i];
            var o = SceneObject.Instantiate(rowTemplate.Owner, content.Transform);
            o.Name = line.Id;
            var rt = (RectTransform)o.Transform;
            rt.AnchoredPosition = new Vector2(0f, -i * rowStep);
            var row = o.GetComponent<BattleReportRow>()!;
            if (row.icon != null) row.icon.Sprite = Resources.Load<Sprite>(line.Icon);
            if (row.nameText != null) row.nameText.Text = line.Name;
            if (row.levelText != null) row.levelText.Text = line.Level > 0 ? "Lv." + line.Level.ToString(c) : "";
            if (row.damageText != null) row.damageText.Text = BattleReport.Short(line.Damage);
            if (row.detailText != null)
                row.detailText.Text = "击杀 " + line.Kills.ToString(c) + "   命中 " + line.Hits.ToString(c) + "   秒伤 " + line.Dps.ToString("0.0", c);
            if (row.bar != null)
            {
                row.bar.Owner.SetActive(line.Damage > 0);
                var size = ((RectTransform)row.bar.Transform).SizeDelta;
                float w = MathF.Max(row.barMinWidth, row.barWidth * (float)((double)line.Damage / max));
                ((RectTransform)row.bar.Transform).SizeDelta = new Vector2(w, size.Y);
                row.bar.Color = line.IsPet ? petColor : i == 0 ? topColor : weaponColor;
            }
            o.SetActive(true);
            Rows.Add(row);
        }
        var crt = (RectTransform)content.Transform;
        crt.SizeDelta = new Vector2(crt.SizeDelta.X, report.Lines.Count * rowStep + 20f);
    }
}
