namespace Deepgate.Desktop.Tests.Executable;

/// <summary>Runs of the real executable go one at a time: each is a whole game with a window or a CPU to itself.</summary>
[CollectionDefinition("Executable", DisableParallelization = true)]
public sealed class ExecutableCollection { }
