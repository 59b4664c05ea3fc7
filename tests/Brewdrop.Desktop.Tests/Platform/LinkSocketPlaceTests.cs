/*
 * Tests where the link channel's socket may lie and which folders and sockets are refused, with
 * the exact reason text. Cases build real folders, links, files and sockets under a fresh
 * temporary folder, then ask TryFind for a place or ProblemWithSocket for a verdict on a path. The
 * owner rule is also tested through Problem with made-up statuses, as a folder of another user
 * takes root to make. Tests that read owners from the system are skipped where these can't be
 * read.
 */
using System.Runtime.Versioning;
using Brewdrop.Desktop.Platform;

namespace Brewdrop.Desktop.Tests.Platform;

[SupportedOSPlatform("linux")]
public sealed class LinkSocketPlaceTests : IDisposable
{
    /// <summary>
    /// Any user id but 0 would do here, as the test that gives the folder away runs as root.
    /// </summary>
    private const uint Nobody = 65534;
    private readonly string temporary = Directory.CreateTempSubdirectory("brewdrop-temp-").FullName;
    private readonly List<ListeningSocket> sockets = [];

    public void Dispose()
    {
        // Sockets go first, since closing one removes its file, which lies in the folder deleted
        // next.
        sockets.ForEach(socket => socket.Dispose());
        Directory.Delete(temporary, recursive: true);
    }

    private string Folder => LinkSocketPlace.FallbackFolder(temporary);

    [SkippableTheory]
    [InlineData("missing", null)]
    [InlineData("700", null)]
    [InlineData("2700", null)]
    [InlineData("711", "has mode 0711, not 0700")]
    [InlineData("755", "has mode 0755, not 0700")]
    [InlineData("link", "is a symbolic link, not a folder")]
    [InlineData("file", "is a file, not a folder")]
    public void Without_a_runtime_folder_the_socket_is_in_this_user_s_own_private_folder_or_nowhere(string folder, string? problem)
    {
        Skip.IfNot(UnixFileStatus.IsAvailable, "Only Linux tells who owns a file.");
        switch (folder)
        {
            case "missing":
                break;
            case "link":
                // The link's target is a real folder with the demanded mode, so the link itself is
                // the one thing to refuse.
                Directory.CreateDirectory(Path.Combine(temporary, "elsewhere"), LinkSocketPlace.FolderMode);
                File.CreateSymbolicLink(Folder, Path.Combine(temporary, "elsewhere"));
                break;
            case "file":
                File.WriteAllText(Folder, "");
                break;
            default:
                Directory.CreateDirectory(Folder);
                // The mode is read as octal and set after creation, because creation is subject to
                // the umask. The case 2700 adds the set-group-ID bit to 0700 and is still
                // accepted.
                File.SetUnixFileMode(Folder, (UnixFileMode)Convert.ToInt32(folder, 8));
                break;
        }

        var found = LinkSocketPlace.TryFind(null, temporary, out var socketPath, out var why);

        Assert.Equal(problem == null ? null : $"the channel's folder {Folder} {problem}", why);
        Assert.Equal(problem == null, found);
        // A refusal must leave the path null as well as give a reason.
        Assert.Equal(problem == null ? Path.Combine(Folder, "brewdrop-link.sock") : null, socketPath);
        if (folder == "missing")
        {
            // Nothing made the folder beforehand, so its existence, owner and mode are TryFind's
            // doing.
            Assert.Equal(new UnixFileStatus(UnixFileKind.Directory, UnixFileStatus.CurrentUserId, LinkSocketPlace.FolderMode), UnixFileStatus.Of(Folder));
        }
    }

    [SkippableFact]
    public void A_folder_another_user_made_first_is_refused()
    {
        Skip.IfNot(UnixFileStatus.IsAvailable && UnixFileStatus.CurrentUserId == 0, "Giving a folder to another user takes root.");
        Directory.CreateDirectory(Folder, LinkSocketPlace.FolderMode);
        SystemTool.Check("chown", $"{Nobody}:{Nobody}", Folder);

        Assert.False(LinkSocketPlace.TryFind(null, temporary, out _, out var why));
        Assert.Equal($"the channel's folder {Folder} belongs to user {Nobody}, not to this user (0)", why);
    }

    // The owner rule on its own, for a run without root.
    [Theory]
    [InlineData("Directory", 1000u, 0x1C0, 1000u, null)]
    [InlineData("Directory", 0u, 0x1C0, 1000u, "belongs to user 0, not to this user (1000)")]
    [InlineData("Directory", 65534u, 0x1C9, 0u, "belongs to user 65534, not to this user (0)")]
    [InlineData("Socket", 1000u, 0x180, 1000u, "is a socket, not a folder")]
    public void Only_a_folder_of_this_user_s_own_counts(string kind, uint owner, int mode, uint user, string? problem)
    {
        // The modes are hexadecimal here: 0x1C0 is octal 0700, 0x1C9 is 0711 and 0x180 is 0600.
        // The third case has both a wrong owner and a wrong mode, and the owner is what gets
        // reported.
        var status = new UnixFileStatus(Enum.Parse<UnixFileKind>(kind), owner, (UnixFileMode)mode);

        Assert.Equal(problem == null ? null : $"it {problem}", LinkSocketPlace.Problem("it", status, UnixFileKind.Directory, LinkSocketPlace.FolderMode, user));
    }

    [SkippableFact]
    public void An_existing_runtime_folder_holds_the_socket_and_no_folder_is_made()
    {
        Skip.IfNot(UnixFileStatus.IsAvailable, "Only Linux tells who owns a file.");
        var runtime = Directory.CreateDirectory(Path.Combine(temporary, "runtime")).FullName;

        Assert.True(LinkSocketPlace.TryFind(runtime, temporary, out var socketPath, out _));
        Assert.Equal(Path.Combine(runtime, "brewdrop-link.sock"), socketPath);
        Assert.False(Directory.Exists(Folder));

        // A runtime folder that is named but doesn't exist counts as none, and the fallback folder
        // is used.
        Assert.True(LinkSocketPlace.TryFind(Path.Combine(temporary, "gone"), temporary, out socketPath, out _));
        Assert.Equal(Path.Combine(Folder, "brewdrop-link.sock"), socketPath);
    }

    [SkippableTheory]
    [InlineData("600", null)]
    [InlineData("666", "has mode 0666, not 0600")]
    [InlineData("file", "is a file, not a socket")]
    [InlineData("link", "is a symbolic link, not a socket")]
    [InlineData("missing", "is not there")]
    public void Only_a_socket_of_this_user_s_own_with_mode_0600_is_trusted(string socket, string? problem)
    {
        Skip.IfNot(UnixFileStatus.IsAvailable, "Only Linux tells who owns a file.");
        var path = Path.Combine(temporary, "brewdrop-link.sock");
        switch (socket)
        {
            case "missing":
                break;
            case "file":
                File.WriteAllText(path, "");
                break;
            case "link":
                sockets.Add(new ListeningSocket(Path.Combine(temporary, "elsewhere.sock")));
                File.SetUnixFileMode(Path.Combine(temporary, "elsewhere.sock"), LinkSocketPlace.SocketMode);
                // The relative target resolves from the link's own folder, so it reaches the
                // listening socket, whose mode is right; the link alone is refused.
                File.CreateSymbolicLink(path, "elsewhere.sock");
                break;
            default:
                sockets.Add(new ListeningSocket(path));
                File.SetUnixFileMode(path, (UnixFileMode)Convert.ToInt32(socket, 8));
                break;
        }

        Assert.Equal(problem == null ? null : $"the channel {path} {problem}", LinkSocketPlace.ProblemWithSocket(path));
    }
}
