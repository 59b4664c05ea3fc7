using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Samples;

/// <summary>Builds the showcase scenes' UI: a canvas at the 1080x1920 reference, and images and texts pinned to its corners.</summary>
internal static class ShowcaseUi
{
    /// <summary>A screen-covering canvas.</summary>
    public static GameObject Canvas(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    /// <summary>A cream text in a box pinned by its corner to the same corner of its parent.</summary>
    public static UiText Text(Scene scene, GameObject parent, string name, string words, Vector2 corner, Vector2 offset, Vector2 size, bool bold)
    {
        var label = scene.CreateObject(name, parent.Transform);
        var rect = label.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = corner;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        var text = label.AddComponent<UiText>();
        text.Text = words;
        text.FontSize = 52f;
        text.Bold = bold;
        text.Color = Color.FromHex("#FFF4E0");
        return text;
    }

    /// <summary>An image of a sprite (null for a plain rounded rectangle) pinned by its corner to the same corner of its parent.</summary>
    public static GameObject Image(Scene scene, GameObject parent, string name, string? sprite, Color colour, Vector2 corner, Vector2 offset, Vector2 size)
    {
        var panel = scene.CreateObject(name, parent.Transform);
        var rect = panel.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = corner;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        var image = panel.AddComponent<UiImage>();
        image.Color = colour;
        image.Sprite = sprite == null ? null : new Sprite(sprite, Vector2.One);
        return panel;
    }
}
