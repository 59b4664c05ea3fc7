namespace Brewdrop.Tests;

/// <summary>
/// Tests whose real HTTP threads race the frames they step (a deadline counted in frames, an answer that must come
/// within so many): beside a suite of busy scenes those threads fall behind, so these run alone.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealTimeCollection
{
    public const string Name = "Real time";
}
