namespace Deepgate.Engine.Tests;

/// <summary>Tests that touch the current world run one at a time.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection { }
