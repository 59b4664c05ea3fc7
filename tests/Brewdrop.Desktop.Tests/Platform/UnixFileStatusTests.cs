using System.Globalization;
using System.Runtime.Versioning;
using Brewdrop.Desktop.Platform;

namespace Brewdrop.Desktop.Tests.Platform;

[SupportedOSPlatform("linux")]
public sealed class UnixFileStatusTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brewdrop-status-").FullName;

    private readonly List<ListeningSocket> sockets = [];

    public void Dispose()
    {
        sockets.ForEach(socket => socket.Dispose());
        Directory.Delete(folder, recursive: true);
    }

    // What coreutils' stat says of the path itself (it does not follow a link either) is what we read.
    [SkippableTheory]
    [InlineData("folder", "700", "Directory")]
    [InlineData("folder", "2755", "Directory")]
    [InlineData("file", "600", "Regular")]
    [InlineData("file", "644", "Regular")]
    [InlineData("socket", "600", "Socket")]
    [InlineData("socket", "777", "Socket")]
    [InlineData("link", "777", "SymbolicLink")]
    public void Reads_the_kind_owner_and_mode_of_the_path_itself(string thing, string octalMode, string kind)
    {
        Skip.IfNot(UnixFileStatus.IsAvailable, "Only Linux tells who owns a file.");
        var path = Path.Combine(folder, thing);
        Make(thing, path);
        if (thing != "link")
        {
            File.SetUnixFileMode(path, (UnixFileMode)Convert.ToInt32(octalMode, 8));
        }

        var status = UnixFileStatus.Of(path);

        var stat = SystemTool.Check("stat", "-c", "%u %a", path).Trim().Split(' ');
        Assert.Equal(new UnixFileStatus(Enum.Parse<UnixFileKind>(kind), uint.Parse(stat[0], CultureInfo.InvariantCulture), (UnixFileMode)Convert.ToInt32(stat[1], 8)), status);
        Assert.Equal(octalMode, stat[1]);
        Assert.Equal(UnixFileStatus.CurrentUserId, status!.Value.OwnerId);
    }

    [SkippableFact]
    public void Nothing_there_is_no_status()
    {
        Skip.IfNot(UnixFileStatus.IsAvailable, "Only Linux tells who owns a file.");
        File.WriteAllText(Path.Combine(folder, "file"), "");

        Assert.Null(UnixFileStatus.Of(Path.Combine(folder, "missing")));
        Assert.Null(UnixFileStatus.Of(Path.Combine(folder, "file", "under a file")));
    }

    [SkippableFact]
    public void The_user_id_is_the_one_this_process_acts_as()
    {
        Skip.IfNot(UnixFileStatus.IsAvailable, "Only Linux tells who owns a file.");

        Assert.Equal(SystemTool.Check("id", "-u").Trim(), UnixFileStatus.CurrentUserId.ToString(CultureInfo.InvariantCulture));
    }

    private void Make(string thing, string path)
    {
        switch (thing)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "file":
                File.WriteAllText(path, "");
                break;
            case "socket":
                sockets.Add(new ListeningSocket(path));
                break;
            default:
                Directory.CreateDirectory(Path.Combine(folder, "target"));
                File.CreateSymbolicLink(path, "target");
                break;
        }
    }
}
