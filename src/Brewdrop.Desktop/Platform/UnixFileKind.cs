namespace Brewdrop.Desktop.Platform;

/// <summary>What a path is, of the kinds the link channel tells apart.</summary>
internal enum UnixFileKind
{
    Other,
    Regular,
    Directory,
    SymbolicLink,
    Socket,
}
