namespace Deepgate.Game.State;

/// <summary>What the player is told when the save file lets them down.</summary>
public static class SaveNotices
{
    public const string UnreadableTitle = "存档无法读取";
    public const string KeptAsideTitle = "存档已损坏";
    public const string SaveFailedTitle = "存档失败";

    /// <summary>The save is there but cannot be read: it is left alone and this run saves nothing.</summary>
    public static string Unreadable(UnreadableReason reason, string path) =>
        ReasonText(reason) + "\n" + path + "\n原存档保持原样,本次冒险的进度不会保存。";

    /// <summary>The save could not be parsed and was moved aside.</summary>
    public static string KeptAside(string keptAs) =>
        "原存档无法解析,已另存为:\n" + keptAs + "\n新的冒险已经开始。";

    /// <summary>A save point could not write the file.</summary>
    public static string SaveFailed(string path) =>
        "进度无法写入:\n" + path + "\n请检查磁盘空间和文件夹权限,稍后会自动重试。";

    private static string ReasonText(UnreadableReason reason) => reason switch
    {
        UnreadableReason.NoPermission => "没有读取存档的权限:",
        UnreadableReason.NotRegularFile => "存档位置上不是普通文件:",
        UnreadableReason.TooLarge => "存档文件过大,不像是存档:",
        UnreadableReason.BrokenAndStuck => "存档已损坏,且无法另存备份:",
        _ => "读取存档时出错:",
    };
}
