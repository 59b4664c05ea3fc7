/*
 * Packs a finished run into bytes and rebuilds it from them. Writing serialises the fields into a
 * compressed body first, then puts a header in front, since the length and checksum can only be
 * taken from the finished body. Reading goes the other way in three gates: the header and
 * checksum, the field-by-field parse through a stream that caps the unpacked size, and a check of
 * the parsed values. A failure at any gate comes back as null with a problem text. Whether the
 * recording's build matches this one is a separate question, which reading leaves to the caller.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Brewdrop.Board;
using Brewdrop.Engine.Randomness;
using Brewdrop.Engine.Timing;
using Brewdrop.Game.Resume;

namespace Brewdrop.Runs;

/// <summary>
/// A recording as a file to keep or share: "BDRUN", the format version, the length and checksum of the body, then the
/// body deflated. Inputs are written as frame gaps in variable-length numbers, so a ten-minute game takes a few KB.
/// </summary>
public static class ReplayFile
{
    /// <summary>The format this build writes and reads.</summary>
    public const byte CurrentVersion = 1;

    /// <summary>The largest file read; a recording is a few KB.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>The largest body a file may unpack to.</summary>
    public const int MaxBodyBytes = 8 * 1024 * 1024;

    /// <summary>The file name ending of a recording.</summary>
    public const string Extension = ".brewrun";

    /// <summary>
    /// Stands in the effect byte for a run without a forced effect, so no effect type may take the
    /// value 255.
    /// </summary>
    private const byte NoEffect = 255;
    private static readonly byte[] Magic = "BDRUN"u8.ToArray();

    /// <summary>The file's bytes.</summary>
    public static byte[] Write(RunRecording run)
    {
        ArgumentNullException.ThrowIfNull(run);
        using var body = new MemoryStream();
        // Both must be closed before the body is taken: the deflater writes its last block on
        // closing, and an earlier copy would be cut short.
        using (var deflate = new DeflateStream(body, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var writer = new BinaryWriter(deflate, Encoding.UTF8))
        {
            WriteBody(writer, run);
        }

        var packed = body.ToArray();
        using var file = new MemoryStream();
        using (var writer = new BinaryWriter(file))
        {
            writer.Write(Magic);
            writer.Write(CurrentVersion);
            writer.Write(packed.Length);
            writer.Write(Checksum(packed));
            writer.Write(packed);
        }

        return file.ToArray();
    }

    /// <summary>Reads a file's bytes; the problem says in words why it could not be read, and is null when it could.</summary>
    public static RunRecording? Read(ReadOnlySpan<byte> bytes, out string? problem)
    {
        // Runs before anything is unpacked, and also guarantees that the slice below stays within
        // the bytes.
        problem = Problem(bytes);
        if (problem != null)
        {
            return null;
        }

        // The body starts at byte 14: 5 of magic, 1 of version, 4 of length and 4 of checksum.
        var packed = bytes[(Magic.Length + 9)..].ToArray();
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var bounded = new BoundedStream(deflate, MaxBodyBytes);
            using var reader = new BinaryReader(bounded, Encoding.UTF8);
            var run = ReadBody(reader);
            // The parse casts bytes to enums and takes numbers as they come, so the values are
            // judged only once the whole run is there.
            problem = Check(run);
            return problem == null ? run : null;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException or FormatException or JsonException or ArgumentException or OverflowException)
        {
            // A matching checksum does not prove a readable body, so whatever the parse throws for
            // bad content ends here as a problem text.
            problem = $"damaged ({e.Message})";
            return null;
        }
    }

    /// <summary>Reads a file; the problem names the file's fault, or why it could not be opened.</summary>
    public static RunRecording? Read(string path, out string? problem)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                problem = "no such file";
                return null;
            }

            // Tested on the file's size, so an oversized file is refused without being loaded into
            // memory.
            if (info.Length > MaxBytes)
            {
                problem = $"too large ({info.Length} bytes; a recording is at most {MaxBytes})";
                return null;
            }

            return Read(File.ReadAllBytes(path), out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"unreadable ({e.Message})";
            return null;
        }
    }

    /// <summary>Why this build would not play the recording (made by another build); null when it would.</summary>
    public static string? BuildProblem(RunRecording run)
    {
        ArgumentNullException.ThrowIfNull(run);
        // Reading does not ask this, so a recording of another build still loads and can be
        // described; a caller that means to play it must ask first.
        return run.Build == RunRecorder.CurrentBuild
            ? null
            : $"recorded by build {run.Build}, and this is build {RunRecorder.CurrentBuild}: its physics may differ, so it is not played";
    }

    /// <summary>
    /// Checks from the front of the file backwards. The version comes before the rest of the
    /// header, so another format is reported as such, whatever its header looks like after that
    /// byte.
    /// </summary>
    private static string? Problem(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxBytes)
        {
            return $"too large ({bytes.Length} bytes; a recording is at most {MaxBytes})";
        }

        if (bytes.Length < Magic.Length || !bytes[..Magic.Length].SequenceEqual(Magic))
        {
            return "not a Brewdrop recording";
        }

        if (bytes.Length < Magic.Length + 1)
        {
            return "truncated";
        }

        var version = bytes[Magic.Length];
        if (version != CurrentVersion)
        {
            return $"format version {version}, where this game reads {CurrentVersion}";
        }

        if (bytes.Length < Magic.Length + 9)
        {
            return "truncated";
        }

        var length = BitConverter.ToInt32(bytes.Slice(Magic.Length + 1, 4));
        var sum = BitConverter.ToUInt32(bytes.Slice(Magic.Length + 5, 4));
        var packed = bytes[(Magic.Length + 9)..];
        // With a stated length of 100, 90 bytes after the header count as truncated and 110 as
        // damaged; only exactly 100 go on to the checksum.
        if (length < 0 || packed.Length < length)
        {
            return "truncated";
        }

        if (packed.Length > length)
        {
            return "damaged (bytes after its end)";
        }

        return Checksum(packed) == sum ? null : "damaged (its checksum does not match)";
    }

    // FNV-1a: enough to tell a damaged file from a sound one.
    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 2166136261u;
        foreach (var b in bytes)
        {
            // The product relies on wrapping at 32 bits, C#'s default for uint; in a checked
            // context it would throw instead.
            hash = (hash ^ b) * 16777619u;
        }

        return hash;
    }

    /// <summary>
    /// The order and width of these writes are the format. ReadBody must mirror every change here,
    /// and CurrentVersion must change with it, or older files would be misread.
    /// </summary>
    private static void WriteBody(BinaryWriter writer, RunRecording run)
    {
        writer.Write(run.Build);
        writer.Write((byte)run.Mode);
        writer.Write(run.StartedUtc.Ticks);
        var clock = run.Clock;
        writer.Write(clock.Time);
        writer.Write(clock.UnscaledTime);
        writer.Write(clock.Accumulator);
        writer.Write(clock.TimeScale);
        writer.Write(clock.FrameCount);
        writer.Write(clock.FixedStepCount);
        writer.Write(run.Random.S0);
        writer.Write(run.Random.S1);
        writer.Write(run.Random.S2);
        writer.Write(run.Random.S3);
        writer.Write(run.ForcedEffect is { } effect ? (byte)effect : NoEffect);
        // A run that continues no stored one is written as length 0, which serialised JSON cannot
        // have, so the reader can tell the two apart.
        var continued = run.Continued == null ? [] : JsonSerializer.SerializeToUtf8Bytes(run.Continued, StoredRunJson.Default.StoredRun);
        writer.Write7BitEncodedInt(continued.Length);
        writer.Write(continued);
        var summary = run.Summary;
        writer.Write7BitEncodedInt(summary.Score);
        writer.Write(summary.Seconds);
        writer.Write7BitEncodedInt(summary.Drops);
        writer.Write7BitEncodedInt(summary.Merges);
        // Shifted by one so that a kind of -1 is stored as 0 in a single byte; a negative number
        // would take five.
        writer.Write7BitEncodedInt(summary.HighestKind + 1);
        writer.Write7BitEncodedInt(summary.Effects);
        writer.Write((byte)summary.Ending);
        writer.Write(summary.ReviveUsed);
        writer.Write7BitEncodedInt(run.EndFrame);
        writer.Write7BitEncodedInt(run.Inputs.Count);
        var frame = 0;
        foreach (var input in run.Inputs)
        {
            // Frames 10, 10 and 250 are written as 10, 0 and 240. The inputs must already be in
            // frame order: a negative gap can be written, but the reader refuses it.
            writer.Write7BitEncodedInt(input.Frame - frame);
            frame = input.Frame;
            writer.Write((byte)input.Kind);
            if (HasValue(input.Kind))
            {
                writer.Write(input.Value);
            }
        }
    }

    private static RunRecording ReadBody(BinaryReader reader)
    {
        var build = reader.ReadString();
        var mode = (RunMode)reader.ReadByte();
        // Ticks outside the range of DateTime throw an ArgumentException, which Read reports as
        // damage.
        var started = new DateTime(reader.ReadInt64(), DateTimeKind.Utc);
        // Arguments are evaluated from left to right, so their order here is the order in the
        // file; the same holds for the random state and the summary's initialiser below.
        var clock = new ClockState(reader.ReadDouble(), reader.ReadDouble(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadInt64(), reader.ReadInt64());
        var random = new RandomState(reader.ReadUInt64(), reader.ReadUInt64(), reader.ReadUInt64(), reader.ReadUInt64());
        var effectByte = reader.ReadByte();
        var continuedLength = reader.Read7BitEncodedInt();
        var continued = continuedLength == 0 ? null : JsonSerializer.Deserialize(ReadExactly(reader, continuedLength), StoredRunJson.Default.StoredRun);
        var summary = new RunSummary
        {
            Score = reader.Read7BitEncodedInt(),
            Seconds = reader.ReadSingle(),
            Drops = reader.Read7BitEncodedInt(),
            Merges = reader.Read7BitEncodedInt(),
            HighestKind = reader.Read7BitEncodedInt() - 1,
            Effects = reader.Read7BitEncodedInt(),
            Ending = (RunEnding)reader.ReadByte(),
            ReviveUsed = reader.ReadBoolean(),
        };
        var endFrame = reader.Read7BitEncodedInt();
        var count = reader.Read7BitEncodedInt();
        // An input takes at least two bytes, one of gap and one of kind, so a body within the
        // limit cannot hold more than half its bytes in inputs. Refusing here keeps a false count
        // from allocating a huge array.
        if (count < 0 || count > MaxBodyBytes / 2)
        {
            throw new InvalidDataException($"{count} inputs");
        }

        var inputs = new RunInput[count];
        var frame = 0;
        for (var i = 0; i < count; i++)
        {
            var gap = reader.Read7BitEncodedInt();
            // Gaps of zero or more keep frames from going backwards, and the checked sum turns an
            // overflow into an exception instead of a negative frame.
            frame = gap >= 0 ? checked(frame + gap) : throw new InvalidDataException("inputs out of order");
            var kind = (RunInputKind)reader.ReadByte();
            inputs[i] = new RunInput(frame, kind, HasValue(kind) ? reader.ReadSingle() : 0f);
        }

        // The parse must end exactly where the body does; a leftover byte means that the fields
        // were not what they were taken for.
        if (reader.BaseStream.ReadByte() != -1)
        {
            throw new InvalidDataException("bytes after the inputs");
        }

        return new RunRecording
        {
            Build = build,
            Mode = mode,
            StartedUtc = started,
            Clock = clock,
            Random = random,
            ForcedEffect = effectByte == NoEffect ? null : (EffectType)effectByte,
            Continued = continued,
            Summary = summary,
            EndFrame = endFrame,
            Inputs = inputs,
        };
    }

    private static byte[] ReadExactly(BinaryReader reader, int count)
    {
        // ReadBytes returns a shorter array at the end of the stream instead of throwing, so the
        // length is compared here.
        var bytes = reader.ReadBytes(count);
        return bytes.Length == count ? bytes : throw new EndOfStreamException("the stored run is cut short");
    }

    /// <summary>
    /// Shared by writer and reader, which must agree on which kinds carry four more bytes. Changing
    /// the set changes the format; a kind without a value reads back as 0.
    /// </summary>
    private static bool HasValue(RunInputKind kind) => kind is RunInputKind.Drop or RunInputKind.TimeScale;

    // What the game could not have recorded: a file that holds it is refused, not played.
    private static string? Check(RunRecording run)
    {
        if (!Enum.IsDefined(run.Mode) || !Enum.IsDefined(run.Summary.Ending) || (run.ForcedEffect is { } effect && !Enum.IsDefined(effect)))
        {
            return "damaged (a value out of range)";
        }

        var clock = run.Clock;
        // The finite tests are needed beside the comparisons, because NaN is neither below zero
        // nor above a limit and would pass them. A time scale of 0 and an accumulator of exactly
        // one fixed step are accepted.
        if (!double.IsFinite(clock.Time) || !double.IsFinite(clock.UnscaledTime) || clock.Time < 0 || clock.UnscaledTime < 0
            || !float.IsFinite(clock.Accumulator) || clock.Accumulator < 0f || clock.Accumulator > Clock.FixedStepSeconds
            || !float.IsFinite(clock.TimeScale) || clock.TimeScale < 0f || clock.FrameCount < 0 || clock.FixedStepCount < 0)
        {
            return "damaged (a clock no game runs)";
        }

        if (!run.Random.IsValid)
        {
            return "damaged (no random state)";
        }

        foreach (var input in run.Inputs)
        {
            // An input on the end frame itself is allowed, a later one is not. Frame order needs
            // no test here, as ReadBody has already enforced it.
            if (!Enum.IsDefined(input.Kind) || !float.IsFinite(input.Value) || input.Frame > run.EndFrame
                || (input.Kind == RunInputKind.TimeScale && input.Value < 0f))
            {
                return "damaged (an input no game makes)";
            }
        }

        return null;
    }

    // Stops a small file from unpacking into a huge body.
    private sealed class BoundedStream(Stream inner, long limit) : Stream
    {
        private long read;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => read;
            set => throw new NotSupportedException();
        }

        /// <summary>
        /// The base class routes its span and single-byte reads through this overload, so they are
        /// counted too.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count)
        {
            var n = inner.Read(buffer, offset, count);
            read += n;
            // Exactly the limit passes and one byte more throws, before the bytes of that read are
            // handed on. The exception type is one that Read turns into a problem text.
            return read > limit ? throw new InvalidDataException($"it unpacks to more than {limit} bytes") : n;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
