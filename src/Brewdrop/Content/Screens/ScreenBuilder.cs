using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Content.Screens;

/// <summary>Makes the pieces screens are built of (rectangles, images, texts, buttons) and keeps the list of the authored texts.</summary>
internal sealed class ScreenBuilder(Scene scene)
{
    // As long as a dialog's reveal: a layer takes no press before it stands where it is drawn.
    private const float ArrivalSeconds = 0.4f;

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

    /// <summary>
    /// A full-screen layer with a canvas group the animator fades; hidden until shown. Each time it comes on screen
    /// it takes no press for a moment, so a tap meant for what was there before (a drop on the field) does not land on it.
    /// </summary>
    public GameObject Layer(string name, Transform parent, out CanvasGroup group)
    {
        var layer = Node(name, parent, Place.Stretch);
        group = layer.AddComponent<CanvasGroup>();
        group.PressGuardSeconds = ArrivalSeconds;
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
    public UiText Words(string name, Transform parent, Place place, string text, float size, Color color, TextAlignment alignment = TextAlignment.Centre)
    {
        var words = Figures(name, parent, place, text, size, color, alignment);
        texts.Add(words);
        return words;
    }

    /// <summary>A title or a button's label: words in the bold face, which shrink to keep to one line before they wrap.</summary>
    public UiText Title(string name, Transform parent, Place place, string text, float size, Color color)
    {
        var title = Words(name, parent, place, text, size, color);
        title.Bold = true;
        title.IsLabel = true;
        return title;
    }

    /// <summary>A text that shows a number or other value the game writes.</summary>
    public UiText Figures(string name, Transform parent, Place place, string text, float size, Color color, TextAlignment alignment = TextAlignment.Centre)
    {
        var label = Node(name, parent, place).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>
    /// A button with an icon near its left end and a bold label centred in the space right of it; either may be
    /// left out, and so may the action. The label gets the whole width left but the end space kept for a badge,
    /// so the host shrinks any language to fit.
    /// </summary>
    public UiButton Button(string name, Transform parent, Place place, ButtonStyle style, string? icon, string? label, Action? onClick, float endSpace = 0f)
    {
        var back = Image(name, parent, place, style.Shape, style.Fill, catchesPointer: true);
        var height = place.Size.Y;
        var iconSize = icon == null ? 0f : MathF.Min(ScreenPalette.IconSize, height * 0.55f);
        var textSize = MathF.Min(ScreenPalette.ButtonTextSize, height * 0.42f);

        // Clear of the pill's rounded ends, on both sides, so the label stays centred when there is no icon.
        var inset = height * style.EndInset;
        if (icon != null)
        {
            var iconPlace = label == null ? Place.Centre(0f, 0f, iconSize, iconSize) : Place.Left(inset, iconSize, iconSize);
            Image("Icon", back.Transform, iconPlace, icon, style.Ink);
        }

        if (label != null)
        {
            var start = icon == null ? inset : inset + iconSize + (textSize * 0.4f);
            Title("Label", back.Transform, Place.Inset(start, inset + endSpace), label, textSize, style.Ink);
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
