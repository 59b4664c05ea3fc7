using System.Globalization;

namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>One line of the game's sound log: when (milliseconds of its own clock, and the frame), what, on which mixer group, which clip, at what gain, looping or once.</summary>
internal sealed record SoundEvent(double Milliseconds, long Frame, string What, string Group, string Clip, float Gain, bool Loops)
{
    public bool IsMusic => Group == "Music";

    /// <summary>Reads a whole sound log.</summary>
    public static IReadOnlyList<SoundEvent> ReadLog(string path) =>
    [
        .. File.ReadLines(path).Select(line => line.Split(' ')).Select(part => new SoundEvent(
            double.Parse(part[0], CultureInfo.InvariantCulture),
            long.Parse(part[1], CultureInfo.InvariantCulture),
            part[2],
            part[3],
            part[4],
            float.Parse(part[5], CultureInfo.InvariantCulture),
            part[6] == "loop")),
    ];
}
