namespace Deepgate.Desktop.Tests.Executable;

/// <summary>A fresh temporary directory per test for the data directory, dumps and screenshots.</summary>
public abstract class RunDirectory : IDisposable
{
    protected RunDirectory()
    {
        Dir = Directory.CreateTempSubdirectory("deepgate-run-").FullName;
    }

    protected string Dir { get; }

    protected string In(string name) => Path.Combine(Dir, name);

    /// <summary>The ERROR lines of game.log (every failure the game survived is logged as one).</summary>
    protected string[] LoggedErrors() =>
        File.ReadAllLines(In("game.log")).Where(l => l.Contains(" ERROR ", StringComparison.Ordinal)).ToArray();

    public void Dispose()
    {
        try { Directory.Delete(Dir, recursive: true); }
        catch (IOException) { /* left for the OS to clean */ }
        GC.SuppressFinalize(this);
    }
}
