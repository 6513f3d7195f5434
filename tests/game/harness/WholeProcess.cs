namespace Quorvel.Tests;

/// <summary>For tests that change what the whole process sees, such as its time zone: they run alone.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class WholeProcess;
