/*
 * Gives each result sprite a resource path and ties that path to the method in ResultsArt or
 * ReportArt that draws it. Templates refer to sprites by these constants, so a path can change
 * here without touching them. Register has to run before a sprite is requested by its path.
 */
using Deepgate.Engine.Resources;

namespace Deepgate.Game.Content.Results;

/// <summary>Resource paths of the result screens' sprites; each is drawn once, on first load.</summary>
public static class ResultsSprites
{
    public const string Trophy = "Sprites/Results/trophy";
    public const string BrokenBlade = "Sprites/Results/broken_blade";
    public const string Exp = "Sprites/Results/exp";
    public const string Note = "Sprites/Results/note";
    public const string Speaker = "Sprites/Results/speaker";
    public const string LifeBar = "Sprites/Results/lifebar";
    /// <summary>
    /// ExitPanelTemplate also compares against this path to decide where a switch's mark goes.
    /// </summary>
    public const string OffMark = "Sprites/Results/off";
    public const string OnMark = "Sprites/Results/on";
    public const string Video = "Sprites/Results/video";
    public const string Rays = "Sprites/Results/rays";
    public const string DefeatBanner = "Sprites/Results/banner_defeat";
    public const string RedButton = "Sprites/Results/button_red";
    public const string ReportBar = "Sprites/Results/report_bar";
    public const string ReportTrack = "Sprites/Results/report_track";
    public const string ReportChart = "Sprites/Results/report_chart";
    public const string ReportHourglass = "Sprites/Results/report_hourglass";
    public const string ReportHurt = "Sprites/Results/report_hurt";
    public const string ReportHeal = "Sprites/Results/report_heal";

    /// <summary>Gem <paramref name="kind"/>: 0 red, 1 green, 2 blue, 3 purple.</summary>
    public static string Gem(int kind) => "Sprites/Results/gem_" + kind;

    /// <summary>
    /// A new sprite needs both a path above and a line here; the constant alone draws nothing.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterAsset(Trophy, ResultsArt.Trophy);
        Resources.RegisterAsset(BrokenBlade, ResultsArt.BrokenBlade);
        Resources.RegisterAsset(Exp, ResultsArt.ExpStar);
        Resources.RegisterAsset(Note, ResultsArt.Note);
        Resources.RegisterAsset(Speaker, ResultsArt.Speaker);
        Resources.RegisterAsset(LifeBar, ResultsArt.LifeBar);
        Resources.RegisterAsset(OffMark, ResultsArt.OffMark);
        Resources.RegisterAsset(OnMark, ResultsArt.OnMark);
        Resources.RegisterAsset(Video, ResultsArt.Video);
        Resources.RegisterAsset(Rays, ResultsArt.Rays);
        Resources.RegisterAsset(DefeatBanner, ResultsArt.DefeatBanner);
        Resources.RegisterAsset(RedButton, ResultsArt.RedButton);
        Resources.RegisterAsset(ReportBar, ReportArt.Bar);
        Resources.RegisterAsset(ReportTrack, ReportArt.Track);
        Resources.RegisterAsset(ReportChart, ReportArt.Chart);
        Resources.RegisterAsset(ReportHourglass, ReportArt.Hourglass);
        Resources.RegisterAsset(ReportHurt, ReportArt.Hurt);
        Resources.RegisterAsset(ReportHeal, ReportArt.Heal);
        // Covers kinds 0 to 3, the same range as the colour table in ResultsArt; a fifth gem needs
        // both extended.
        for (int i = 0; i < 4; i++)
        {
            // The copy is needed because the drawing function runs later and a for loop has a
            // single i for all its rounds. Capturing i itself would give 4 once the loop has
            // ended, which ResultsArt.Gem clamps to 3, so each path would yield the purple gem.
            int kind = i;
            Resources.RegisterAsset(Gem(kind), () => ResultsArt.Gem(kind));
        }
    }
}
