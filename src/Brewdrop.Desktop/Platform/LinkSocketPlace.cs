using System.Diagnostics.CodeAnalysis;

namespace Brewdrop.Desktop.Platform;

/// <summary>
/// Where the link channel's Unix socket lives, and whether what is there can be trusted with a link: the user's
/// runtime folder, or else a folder of the temporary one that anybody could have made first, so it counts only
/// when it is this user's own with mode 0700; the socket itself must be this user's own with mode 0600.
/// </summary>
internal static class LinkSocketPlace
{
    /// <summary>The mode of the fallback folder: this user only.</summary>
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>The mode of the socket: this user only.</summary>
    public const UnixFileMode SocketMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The name of the channel, the start of its socket's, its folder's and its pipe's names.</summary>
    public const string ChannelName = "brewdrop-link";

    // Set-id and sticky bits open nothing to other users, and a folder inherits set-group-id from its parent.
    private const UnixFileMode AccessBits = (UnixFileMode)0x1FF;

    /// <summary>The socket's path for this process's environment; false, with the reason, when this user has no private place for it.</summary>
    public static bool TryFind([NotNullWhen(true)] out string? socketPath, [NotNullWhen(false)] out string? problem) =>
        TryFind(Environment.GetEnvironmentVariable(SingleInstanceChannel.RuntimeDirectoryVariable), Path.GetTempPath(), out socketPath, out problem);

    /// <summary>The socket's path in the runtime folder when it exists, else in this user's folder of the temporary one, made when missing.</summary>
    public static bool TryFind(string? runtimeFolder, string temporaryFolder, [NotNullWhen(true)] out string? socketPath, [NotNullWhen(false)] out string? problem)
    {
        socketPath = null;
        if (!UnixFileStatus.IsAvailable)
        {
            problem = "this system cannot tell who owns the channel's files";
            return false;
        }

        if (!string.IsNullOrEmpty(runtimeFolder) && Directory.Exists(runtimeFolder))
        {
            socketPath = Path.Combine(runtimeFolder, ChannelName + ".sock");
            problem = null;
            return true;
        }

        var folder = FallbackFolder(temporaryFolder);
        try
        {
            if (UnixFileStatus.Of(folder) == null)
            {
                Directory.CreateDirectory(folder, FolderMode);
            }

            problem = Problem($"the channel's folder {folder}", UnixFileStatus.Of(folder), UnixFileKind.Directory, FolderMode, UnixFileStatus.CurrentUserId);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            problem = $"the channel's folder {folder} cannot be made or read ({failure.Message})";
        }

        socketPath = problem == null ? Path.Combine(folder, ChannelName + ".sock") : null;
        return problem == null;
    }

    /// <summary>This user's folder for the socket in the temporary folder, for when there is no runtime folder.</summary>
    public static string FallbackFolder(string temporaryFolder) => Path.Combine(temporaryFolder, $"{ChannelName}-{Environment.UserName}");

    /// <summary>Why the socket at the path is not this user's own private socket; null when it is.</summary>
    public static string? ProblemWithSocket(string socketPath)
    {
        try
        {
            return Problem($"the channel {socketPath}", UnixFileStatus.Of(socketPath), UnixFileKind.Socket, SocketMode, UnixFileStatus.CurrentUserId);
        }
        catch (IOException failure)
        {
            return $"the channel {socketPath} cannot be read ({failure.Message})";
        }
    }

    /// <summary>Why the status is not that of a thing of this kind, owned by the user, with exactly these read, write and execute bits; null when it is.</summary>
    public static string? Problem(string what, UnixFileStatus? status, UnixFileKind kind, UnixFileMode mode, uint userId)
    {
        if (status is not { } found)
        {
            return $"{what} is not there";
        }

        if (found.Kind != kind)
        {
            return $"{what} is {Describe(found.Kind)}, not {Describe(kind)}";
        }

        if (found.OwnerId != userId)
        {
            return $"{what} belongs to user {found.OwnerId}, not to this user ({userId})";
        }

        return (found.Mode & AccessBits) != mode ? $"{what} has mode {Octal(found.Mode & AccessBits)}, not {Octal(mode)}" : null;
    }

    private static string Describe(UnixFileKind kind) => kind switch
    {
        UnixFileKind.Regular => "a file",
        UnixFileKind.Directory => "a folder",
        UnixFileKind.SymbolicLink => "a symbolic link",
        UnixFileKind.Socket => "a socket",
        _ => "something else",
    };

    private static string Octal(UnixFileMode mode) => "0" + Convert.ToString((int)mode, 8);
}
