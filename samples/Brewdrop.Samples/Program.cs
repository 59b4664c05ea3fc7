namespace Brewdrop.Samples;

/// <summary>The developer's build: the desktop host with the sample scenes that --scene runs.</summary>
internal static class Program
{
    private static int Main(string[] args) => Desktop.Program.Run(args, Console.Out, Console.Error, SampleScenes.All);
}
