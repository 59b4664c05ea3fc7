using Brewdrop.Engine.Rendering;

namespace Brewdrop.Content.Screens;

/// <summary>How a button is painted: its shape, its fill and the colour of its icon and label.</summary>
internal sealed record ButtonStyle(string Shape, Color Fill, Color Ink)
{
    /// <summary>The main action of a screen.</summary>
    public static ButtonStyle Gold { get; } = new("pill", ScreenPalette.Gold, ScreenPalette.Ink);

    /// <summary>A second action, or an option that is on.</summary>
    public static ButtonStyle Teal { get; } = new("pill", ScreenPalette.Teal, ScreenPalette.Ink);

    /// <summary>An action that ends something.</summary>
    public static ButtonStyle Rose { get; } = new("pill", ScreenPalette.Rose, ScreenPalette.Ink);

    /// <summary>An option that is off.</summary>
    public static ButtonStyle Off { get; } = new("pill", ScreenPalette.Muted, ScreenPalette.Cream);

    /// <summary>A quiet action that stays in the background.</summary>
    public static ButtonStyle Quiet { get; } = new("pill", ScreenPalette.CardRaised, ScreenPalette.Cream);

    /// <summary>A link: only its label shows.</summary>
    public static ButtonStyle Link { get; } = new("round-rect", Color.Clear, ScreenPalette.Teal);

    /// <summary>A round glass button over the play field or a card.</summary>
    public static ButtonStyle Round { get; } = new("circle", ScreenPalette.CardRaised, ScreenPalette.Cream);
}
