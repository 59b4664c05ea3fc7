using System.Buffers.Binary;

namespace Brewdrop.Runs;

/// <summary>
/// The run history as a file: "BDHIST", the format version and the number of runs, then each run as its length and
/// its recording file (<see cref="ReplayFile"/>, which carries its own checksum). A damaged run costs only itself when
/// the lengths around it hold; a cut file keeps the runs before the cut.
/// </summary>
public static class RunHistoryFile
{
    /// <summary>The file's name beside the settings.</summary>
    public const string FileName = "runs.brewhistory";

    /// <summary>The format this build writes and reads.</summary>
    public const byte CurrentVersion = 1;

    /// <summary>The most runs kept; older ones give way.</summary>
    public const int MaxRuns = 100;

    /// <summary>The largest history kept or read: a hundred long games take a few hundred KB.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private const int HeaderBytes = 11;
    private static readonly byte[] Magic = "BDHIST"u8.ToArray();

    /// <summary>Bytes a run's recording takes in the file besides itself.</summary>
    public static int EntryOverhead => sizeof(int);

    /// <summary>Room in a file of the largest size for runs and their lengths.</summary>
    public static int MaxEntryBytes => MaxBytes - HeaderBytes;

    /// <summary>The problem of a file of this many bytes, past the largest read.</summary>
    public static string TooLarge(long length) => $"too large ({length} bytes; a history is at most {MaxBytes})";

    /// <summary>The bytes of a history holding these recording files, oldest first.</summary>
    public static byte[] Write(IReadOnlyList<byte[]> recordings)
    {
        ArgumentNullException.ThrowIfNull(recordings);
        var file = new byte[HeaderBytes + recordings.Sum(static r => EntryOverhead + r.Length)];
        Magic.CopyTo(file, 0);
        file[Magic.Length] = CurrentVersion;
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(Magic.Length + 1), recordings.Count);
        var at = HeaderBytes;
        foreach (var recording in recordings)
        {
            BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(at), recording.Length);
            recording.CopyTo(file, at + EntryOverhead);
            at += EntryOverhead + recording.Length;
        }

        return file;
    }

    /// <summary>
    /// Reads a history's bytes: every sound run, oldest first, each with its recording file. The problem says in words
    /// what was wrong and is null when nothing was; runs that could be read are returned all the same.
    /// </summary>
    public static List<(RunRecording Run, byte[] Bytes)> Read(ReadOnlySpan<byte> bytes, out string? problem)
    {
        var runs = new List<(RunRecording, byte[])>();
        problem = HeaderProblem(bytes);
        if (problem != null)
        {
            return runs;
        }

        var said = BinaryPrimitives.ReadInt32LittleEndian(bytes[(Magic.Length + 1)..]);
        var damaged = 0;
        string? firstDamage = null;
        var rest = bytes[HeaderBytes..];
        while (rest.Length > 0)
        {
            if (rest.Length < EntryOverhead)
            {
                problem = "truncated";
                break;
            }

            var length = BinaryPrimitives.ReadInt32LittleEndian(rest);
            if (length <= 0 || length > ReplayFile.MaxBytes)
            {
                problem = $"damaged (a run's length reads {length})";
                break;
            }

            if (rest.Length - EntryOverhead < length)
            {
                problem = "truncated";
                break;
            }

            var entry = rest.Slice(EntryOverhead, length);
            if (ReplayFile.Read(entry, out var runProblem) is { } run)
            {
                runs.Add((run, entry.ToArray()));
            }
            else
            {
                damaged++;
                firstDamage ??= runProblem;
            }

            rest = rest[(EntryOverhead + length)..];
        }

        if (problem == null && damaged > 0)
        {
            problem = damaged == 1 ? $"damaged (a run is {firstDamage})" : $"damaged ({damaged} runs are, the first {firstDamage})";
        }
        else if (problem == null && runs.Count != said)
        {
            problem = $"{(runs.Count < said ? "truncated" : "damaged")} (it says {said} runs and holds {runs.Count})";
        }

        if (runs.Count > MaxRuns)
        {
            runs.RemoveRange(0, runs.Count - MaxRuns);
        }

        return runs;
    }

    private static string? HeaderProblem(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxBytes)
        {
            return TooLarge(bytes.Length);
        }

        if (bytes.Length < Magic.Length || !bytes[..Magic.Length].SequenceEqual(Magic))
        {
            return "not a Brewdrop run history";
        }

        if (bytes.Length < HeaderBytes)
        {
            return "truncated";
        }

        var version = bytes[Magic.Length];
        return version == CurrentVersion ? null : $"format version {version}, where this game reads {CurrentVersion}";
    }
}
