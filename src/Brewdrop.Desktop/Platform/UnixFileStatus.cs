using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Brewdrop.Desktop.Platform;

/// <summary>
/// What a path itself is, never what a symbolic link there points at: its kind, its owner's user id and its
/// permission bits. Read with statx, so only on Linux; elsewhere the runtime has no way to ask for the owner.
/// </summary>
internal readonly partial record struct UnixFileStatus(UnixFileKind Kind, uint OwnerId, UnixFileMode Mode)
{
    private const int CurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const uint WantedFields = 0x1 | 0x2 | 0x8;
    private const int BufferBytes = 256;
    private const int MaskOffset = 0;
    private const int OwnerOffset = 20;
    private const int ModeOffset = 28;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;
    private const int KindBits = 0xF000;
    private const int PermissionBits = 0xFFF;

    /// <summary>Whether this system can tell who owns a path.</summary>
    [SupportedOSPlatformGuard("linux")]
    public static bool IsAvailable => OperatingSystem.IsLinux();

    /// <summary>The user id this process acts as, the one its files and sockets belong to.</summary>
    public static uint CurrentUserId => GetEffectiveUserId();

    /// <summary>The path's own status; null when nothing is there. Throws IOException when the path cannot be read.</summary>
    public static UnixFileStatus? Of(string path)
    {
        if (!IsAvailable)
        {
            throw new PlatformNotSupportedException("Only Linux tells who owns a file here.");
        }

        var buffer = new byte[BufferBytes];
        if (Statx(CurrentFolder, path, DoNotFollowLinks, WantedFields, buffer) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is NoSuchFile or NotAFolder
                ? null
                : throw new IOException($"Cannot read what {path} is: {Marshal.GetPInvokeErrorMessage(error)}");
        }

        if ((BitConverter.ToUInt32(buffer, MaskOffset) & WantedFields) != WantedFields)
        {
            throw new IOException($"The system did not say who owns {path}.");
        }

        var mode = BitConverter.ToUInt16(buffer, ModeOffset);
        return new UnixFileStatus(KindOf(mode & KindBits), BitConverter.ToUInt32(buffer, OwnerOffset), (UnixFileMode)(mode & PermissionBits));
    }

    private static UnixFileKind KindOf(int bits) => bits switch
    {
        0x8000 => UnixFileKind.Regular,
        0x4000 => UnixFileKind.Directory,
        0xA000 => UnixFileKind.SymbolicLink,
        0xC000 => UnixFileKind.Socket,
        _ => UnixFileKind.Other,
    };

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, [Out] byte[] buffer);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint GetEffectiveUserId();
}
