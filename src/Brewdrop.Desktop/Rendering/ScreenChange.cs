namespace Brewdrop.Desktop.Rendering;

/// <summary>How a described frame differs from the one last drawn and from the one just before it.</summary>
/// <param name="Any">It would not look exactly as the frame last drawn: something differs, or art moving with time has moved on.</param>
/// <param name="Sudden">
/// Since the frame just before (drawn or not), something changed as one can see: it came or went, moved half a pixel
/// or more, or took another colour, text or sprite. A change that is not sudden is gradual: slow motion, art on its own clock.
/// </param>
internal readonly record struct ScreenChange(bool Any, bool Sudden)
{
    /// <summary>The same picture as the one last drawn.</summary>
    public static ScreenChange None => default;
}
