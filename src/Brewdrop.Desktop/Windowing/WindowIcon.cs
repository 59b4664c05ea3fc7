using Brewdrop.Desktop.Rendering;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Raylib_cs;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// Gives the open window the application's icon, for the task bars and window switchers that show a window's own icon
/// rather than its desktop entry's.
/// </summary>
internal static class WindowIcon
{
    private const int Side = 64;

    /// <summary>
    /// Paints the icon and hands it to the window. It paints on the window's back buffer on the way, so it is called
    /// just after a frame was shown: the next frame drawn clears it.
    /// </summary>
    public static void Set(Renderer renderer, Log log)
    {
        var source = new Scene(new SceneOptions()).CreateObject("Icon");
        var image = renderer.PaintAlone(AppIconWriter.SpriteName, Side, source, log);
        try
        {
            Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
