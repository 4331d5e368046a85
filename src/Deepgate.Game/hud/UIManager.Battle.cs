using Deepgate.Engine.Scene;
using Deepgate.Engine.UI;
using Deepgate.Game.Content.Hud;
using Deepgate.Game.Hud;
using Deepgate.Game.State;

#pragma warning disable IDE0130 // a part of a partial type: all parts share the main file's namespace

namespace Deepgate.Game.Menu;

// Battle side of the UI hub: entering a battle (owned by Entry) and the battle layer's widgets (BattleWidgets).
public sealed partial class UIManager
{
    /// <summary>The battle layer's widgets; the properties below are the names the game and its tests use.</summary>
    public BattleHudWidgets BattleWidgets { get; } = new();

    public SceneObject? battleUI { get => BattleWidgets.battleUI; set => BattleWidgets.battleUI = value; }
    public Label? battleLevelText { get => BattleWidgets.battleLevelText; set => BattleWidgets.battleLevelText = value; }
    public Slider? battleExpSlider { get => BattleWidgets.battleExpSlider; set => BattleWidgets.battleExpSlider = value; }
    public Label? battleMonsterNumText { get => BattleWidgets.battleMonsterNumText; set => BattleWidgets.battleMonsterNumText = value; }
    public Label? battleTimeText { get => BattleWidgets.battleTimeText; set => BattleWidgets.battleTimeText = value; }
    public Label? battkeChongwuText { get => BattleWidgets.battkeChongwuText; set => BattleWidgets.battkeChongwuText = value; }
    public Label? zhuangbeiText { get => BattleWidgets.zhuangbeiText; set => BattleWidgets.zhuangbeiText = value; }
    public Label? juanzhouText { get => BattleWidgets.juanzhouText; set => BattleWidgets.juanzhouText = value; }
    public SceneObject? zhuangbeiPanel { get => BattleWidgets.zhuangbeiPanel; set => BattleWidgets.zhuangbeiPanel = value; }
    public SceneObject? zhuangbeiPanelContent { get => BattleWidgets.zhuangbeiPanelContent; set => BattleWidgets.zhuangbeiPanelContent = value; }

    /// <summary>Seconds accumulated toward the next battle second.</summary>
    public float battleTempTime { get => BattleHud.ClockCarry; set => BattleHud.ClockCarry = value; }

    public const string ZhuangbeiCellPath = EquipmentCatalog.CellPathPrefix;

    /// <summary>The switch into a battle and its per-battle reset.</summary>
    public BattleEntry Entry { get; }

    public void EnterMap() => Entry.EnterMap();

    public void InitBattleData() => Entry.InitBattleData();

    /// <summary>The content the weapon cells live under (the bar's own, should the field not be wired).</summary>
    public SceneObject? EquipmentContent => BattleWidgets.EquipmentContent;

    /// <summary>Experience needed at a level to reach the next one.</summary>
    public static int ExpToNextLevel(int level) => LevelUpRules.ExpToNextLevel(level);

    /// <summary>The level check, then every figure of the battle display, then the hero's life bar.</summary>
    public void UpdateBattleUI() => Levels.UpdateBattleUI();

    /// <summary>Sum of the equipment levels as the display counts it: never past 99.</summary>
    public static int WeaponTotal(List<ZhuangbeiData> list) => HudTotals.WeaponTotal(list);

    /// <summary>Sum of the scroll stock as the display counts it: never past 99.</summary>
    public static int ScrollTotal(List<TalentData> list) => HudTotals.ScrollTotal(list);
}
