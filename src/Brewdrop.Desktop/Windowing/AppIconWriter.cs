using System.Globalization;
using Brewdrop.Desktop.Rendering;
using Brewdrop.Desktop.Text;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Raylib_cs;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// Writes the application's icon, a potion drawn by the game's own painters, at the icon theme's usual sizes, in
/// the folders of a freedesktop icon theme (SIZExSIZE/apps/NAME.png), so a package copies them as they are.
/// </summary>
internal static class AppIconWriter
{
    /// <summary>The icon's name, the application's id, which its desktop entry and metainfo give too.</summary>
    public const string Name = "com.kavelgame.Brewdrop";

    /// <summary>The tier whose potion is the icon.</summary>
    public const int Tier = 1;

    /// <summary>The sprite the icon is painted from.</summary>
    public static readonly string SpriteName = "potion-icon-" + Tier.ToString(CultureInfo.InvariantCulture);

    /// <summary>The sides, in pixels, of the icons written: those of the hicolor theme's applications.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The path, under a theme's folder, of the icon of a side.</summary>
    public static string PathIn(string themeFolder, int side)
    {
        var size = side.ToString(CultureInfo.InvariantCulture);
        return Path.Combine(themeFolder, $"{size}x{size}", "apps", Name + ".png");
    }

    /// <summary>Opens a hidden window to draw in, writes every size under the folder and returns the paths written.</summary>
    public static IReadOnlyList<string> Write(string themeFolder, Log log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Sizes[^1], Sizes[^1], "Brewdrop icons");
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window to draw the icons in could not be opened: no display, or no OpenGL 3.3 on it.");
        }

        try
        {
            using var renderer = new Renderer(FontSet.Load(FontSet.DefaultFolder));
            var source = new Scene(new SceneOptions()).CreateObject("Icon");
            var written = new List<string>();
            foreach (var side in Sizes)
            {
                var image = renderer.PaintAlone(SpriteName, side, source, log);
                try
                {
                    var path = PathIn(themeFolder, side);
                    PngImageFile.Write(image, path);
                    written.Add(path);
                }
                finally
                {
                    Raylib.UnloadImage(image);
                }
            }

            return written;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
