using System.Net.Sockets;

namespace Brewdrop.Desktop.Platform;

/// <summary>Who is at the other end of a connected Unix socket, as the kernel says (SO_PEERCRED, Linux only).</summary>
internal static class SocketPeer
{
    private const int SolSocket = 1;
    private const int SoPeerCred = 17;
    private const int CredentialsBytes = 12;
    private const int UserIdOffset = 4;

    /// <summary>The peer's user id: the client's as it connected, or the server's as it began listening; null when the system does not say.</summary>
    public static uint? UserId(Socket socket)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var credentials = new byte[CredentialsBytes];
        return socket.GetRawSocketOption(SolSocket, SoPeerCred, credentials) < CredentialsBytes ? null : BitConverter.ToUInt32(credentials, UserIdOffset);
    }

    /// <summary>True when the peer is known to act as the same user as this process.</summary>
    public static bool IsThisUser(Socket socket) => UserId(socket) == UnixFileStatus.CurrentUserId;
}
