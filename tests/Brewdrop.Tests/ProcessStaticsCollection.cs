namespace Brewdrop.Tests;

/// <summary>Tests of what the game keeps for the whole process (its static instances and flags): they run alone, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStaticsCollection
{
    public const string Name = "Process statics";
}
