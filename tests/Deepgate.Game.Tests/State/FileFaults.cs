using System.Diagnostics;

namespace Deepgate.Game.Tests.State;

/// <summary>Real faults on real files: pipes, links, huge files, permissions.</summary>
internal static class FileFaults
{
    /// <summary>Root reads and writes whatever the permission bits say, so those faults cannot be made as root.</summary>
    public static bool IsRoot => OperatingSystem.IsLinux() && Environment.UserName == "root";

    /// <summary>Makes a named pipe with mkfifo; false where there is no mkfifo.</summary>
    public static bool MakeFifo(string path)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public const UnixFileMode Open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode ReadOnlyDirectory = UnixFileMode.UserRead | UnixFileMode.UserExecute;

    public static void SetMode(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
    }

    /// <summary>A sparse file one byte past the save size limit.</summary>
    public static void MakeOversize(string path)
    {
        using var f = new FileStream(path, FileMode.Create);
        f.SetLength(Deepgate.Game.State.SaveFileReader.MaxBytes + 1);
    }

    /// <summary>What stands at a path, told apart closely enough to see that nothing replaced it.</summary>
    public static string Describe(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null) return "link to " + info.LinkTarget;
        if (Directory.Exists(path)) return "directory";
        if (!info.Exists) return "nothing";
        return "file of " + info.Length + " bytes";
    }
}
