using Brewdrop.Desktop.Platform;

namespace Brewdrop.Desktop.Tests.Platform;

public sealed class SocketPeerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brewdrop-peer-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void Each_end_of_a_connection_is_told_the_user_the_other_acts_as()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The kernel names a socket's peer on Linux.");
        var path = Path.Combine(folder, "peer.sock");
        using var listening = new ListeningSocket(path);
        using var client = ListeningSocket.ConnectTo(path);
        using var accepted = listening.Socket.Accept();

        Assert.Equal(UnixFileStatus.CurrentUserId, SocketPeer.UserId(client));
        Assert.Equal(UnixFileStatus.CurrentUserId, SocketPeer.UserId(accepted));
        Assert.True(SocketPeer.IsThisUser(client));
    }
}
