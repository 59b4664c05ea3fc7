namespace Brewdrop.Desktop.Hosting;

/// <summary>A command line the host cannot run; the message says what is wrong in the user's terms.</summary>
internal sealed class HostOptionsException(string message) : Exception(message);
