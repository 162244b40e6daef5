namespace Ombrel.Tests;

/// <summary>
/// Tests that measure the whole process, its heap or its collections, which every test running beside them would change. They run
/// alone, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeProcess
{
    public const string Name = "Measures the whole process";
}
