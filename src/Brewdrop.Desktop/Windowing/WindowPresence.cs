namespace Brewdrop.Desktop.Windowing;

/// <summary>How the window stands at a frame.</summary>
/// <param name="Visible">Not minimised, hidden or wholly covered: something drawn can be seen.</param>
/// <param name="Focused">It has the keyboard focus.</param>
/// <param name="Exposed">Part of it was laid bare or it changed size since the last frame: it must be painted again whatever it shows.</param>
internal readonly record struct WindowPresence(bool Visible, bool Focused, bool Exposed);
