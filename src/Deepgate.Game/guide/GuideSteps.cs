namespace Deepgate.Game.Guide;

/// <summary>One tutorial step: the scene path of the button it points at and the hint's text.</summary>
public sealed record GuideStep(string TargetPath, string Text);

/// <summary>The ten tutorial steps, in the order the saved counter walks them.</summary>
public static class GuideSteps
{
    public static readonly GuideStep[] All =
    {
        new("3.MapPanel(Clone)/**/content/0/EnterBtn", "挑战地牢"),
        new("BattleUI/**/juanzhouBtn", "查看已有卷轴"),
        new("BattleUI/**/zhuangbeiBtn", "查看已有武器"),
        new("mainUI/**/playerBtn", "更换角色"),
        new("3.MapPanel(Clone)/**/migongBtn", "挑战迷宫"),
        new("mainUI/**/specialtyBtn", "提升属性"),
        new("mainUI/**/talentBtn", "购买卷轴"),
        new("mainUI/**/dayBtn", "神佑升级"),
        new("3.MapPanel(Clone)/**/chongwuBtn", "更换萌宠"),
        new("BattleUI/**/battelUILevelBtn", "查看角色属性"),
    };

    /// <summary>The counter once every step has been shown.</summary>
    public static int Count => All.Length;

    /// <summary>The step for a counter value, or null once the tutorial is over.</summary>
    public static GuideStep? For(int guideType) => guideType >= 0 && guideType < All.Length ? All[guideType] : null;
}
