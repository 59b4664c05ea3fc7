using System.Diagnostics;

namespace Brewdrop.PlatformServer;

/// <summary>Starts a program; with <paramref name="waitForExit"/> true only when it also ends well. False when it could not.</summary>
public delegate bool ProcessRunner(ProcessStartInfo start, bool waitForExit);
