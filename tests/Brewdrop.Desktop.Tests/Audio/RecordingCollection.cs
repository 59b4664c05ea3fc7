namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>
/// Tests that record a game's sound in real time: they run one at a time and apart from the other tests, so the
/// load one of them puts on the machine is the only load it measures against, and it slows no other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RecordingCollection
{
    public const string Name = "Recorded sound";
}
