using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Content.Screens;

/// <summary>Makes the pieces screens are built of (rectangles, images, texts, buttons) and keeps the list of the authored texts.</summary>
internal sealed class ScreenBuilder(Scene scene)
{
    // Width of an average capital of the game's bold font, in font sizes.
    private const float AverageGlyphWidth = 0.6f;

    private readonly List<UiText> texts = [];

    /// <summary>Every text built with words in it, for the translators.</summary>
    public IReadOnlyList<UiText> Texts => texts;

    /// <summary>An empty rectangle.</summary>
    public GameObject Node(string name, Transform parent, Place place)
    {
        var node = scene.CreateObject(name, parent);
        place.ApplyTo(node.AddComponent<UiRect>());
        return node;
    }

    /// <summary>A full-screen layer with a canvas group the animator fades; hidden until shown.</summary>
    public GameObject Layer(string name, Transform parent, out CanvasGroup group)
    {
        var layer = Node(name, parent, Place.Stretch);
        group = layer.AddComponent<CanvasGroup>();
        layer.SetActive(false);
        return layer;
    }

    /// <summary>An image; a null sprite paints a plain rectangle of the colour. Images that catch the pointer block what lies below.</summary>
    public UiImage Image(string name, Transform parent, Place place, string? sprite, Color color, bool catchesPointer = false)
    {
        var image = Node(name, parent, place).AddComponent<UiImage>();
        image.Sprite = sprite == null ? null : new Sprite(sprite, Vector2.One);
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A full-screen shade that darkens what is under an overlay and keeps the pointer from reaching it.</summary>
    public void Shade(Transform parent, float alpha)
    {
        Image("Shade", parent, Place.Stretch, null, ScreenPalette.NightDeep.WithAlpha(alpha), catchesPointer: true);
        Image("Vignette", parent, Place.Stretch, "vignette", Color.White.WithAlpha(0.7f));
    }

    /// <summary>A rounded card that catches the pointer, so taps on it go nowhere else.</summary>
    public UiImage Card(string name, Transform parent, Place place, Color? color = null) =>
        Image(name, parent, place, "round-rect", color ?? ScreenPalette.Card, catchesPointer: true);

    /// <summary>A text with words in it, listed for the translators.</summary>
    public UiText Words(string name, Transform parent, Place place, string text, float size, Color color)
    {
        var words = Figures(name, parent, place, text, size, color);
        texts.Add(words);
        return words;
    }

    /// <summary>A text that shows a number or other value the game writes.</summary>
    public UiText Figures(string name, Transform parent, Place place, string text, float size, Color color)
    {
        var label = Node(name, parent, place).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }

    /// <summary>
    /// A button with an icon and a label side by side, centred together; either may be left out, and so may
    /// the action. The label's width is guessed from its length, as texts are laid out by the host.
    /// </summary>
    public UiButton Button(string name, Transform parent, Place place, ButtonStyle style, string? icon, string? label, Action? onClick)
    {
        var back = Image(name, parent, place, style.Shape, style.Fill, catchesPointer: true);
        var height = place.Size.Y;
        var iconSize = icon == null ? 0f : MathF.Min(ScreenPalette.IconSize, height * 0.55f);
        var textSize = MathF.Min(ScreenPalette.ButtonTextSize, height * 0.42f);
        var gap = icon != null && label != null ? textSize * 0.5f : 0f;
        var labelWidth = label == null ? 0f : label.Length * textSize * AverageGlyphWidth;
        var left = -(iconSize + gap + labelWidth) / 2f;
        if (icon != null)
        {
            Image("Icon", back.Transform, Place.Centre(left + (iconSize / 2f), 0f, iconSize, iconSize), icon, style.Ink);
        }

        if (label != null)
        {
            // The label's box is wider than the guess, so a long word never wraps; its centre stays beside the icon.
            Words("Label", back.Transform, Place.Centre(left + iconSize + gap + (labelWidth / 2f), 0f, labelWidth + height, height), label, textSize, style.Ink);
        }

        var button = back.GameObject.AddComponent<UiButton>();
        if (onClick != null)
        {
            button.OnClick += onClick;
        }

        return button;
    }

    /// <summary>A round button with only an icon.</summary>
    public UiButton RoundButton(string name, Transform parent, Place place, string icon, Action onClick) =>
        Button(name, parent, place, ButtonStyle.Round, icon, null, onClick);
}
