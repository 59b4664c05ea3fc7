using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Platform;

namespace Brewdrop.Desktop.Platform;

/// <summary>
/// Opens web pages for the game with the system's own opener (xdg-open, open, or the Windows shell), the
/// address passed as one argument and never through a shell line. Only http and https addresses are
/// opened; anything else is refused and logged.
/// </summary>
internal sealed class SystemLinkOpener(Log log, Func<ProcessStartInfo, bool>? start = null) : ILinkOpener
{
    private const int LongestAddress = 2048;

    /// <inheritdoc/>
    public bool Open(string url)
    {
        if (!TryParseWebAddress(url, out var address))
        {
            log.Warn($"Refused to open the link '{DiagnosticText.Cut(url ?? "")}': only http and https addresses are opened.");
            return false;
        }

        try
        {
            return (start ?? Start)(Launcher(address));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warn($"The link {address.AbsoluteUri} could not be opened: {e.Message}");
            return false;
        }
    }

    /// <summary>True for an absolute http or https address with a host, no credentials and no spaces or control characters.</summary>
    public static bool TryParseWebAddress(string? url, [NotNullWhen(true)] out Uri? address)
    {
        address = null;
        if (string.IsNullOrEmpty(url) || url.Length > LongestAddress || url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c)))
        {
            return false;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(parsed.Host)
            || parsed.UserInfo.Length > 0)
        {
            return false;
        }

        address = parsed;
        return true;
    }

    /// <summary>How this system opens an address: its opener with the address as its only argument.</summary>
    public static ProcessStartInfo Launcher(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (OperatingSystem.IsWindows())
        {
            // The shell opens the address itself; it is a file name here, not part of a command line.
            return new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    private static bool Start(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null;
    }
}
