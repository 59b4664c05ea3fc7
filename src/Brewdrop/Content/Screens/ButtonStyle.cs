using Brewdrop.Engine.Rendering;

namespace Brewdrop.Content.Screens;

/// <summary>How a button is painted: its shape, its fill, the colour of its icon and label, and the share of its height its label keeps clear of each end.</summary>
internal sealed record ButtonStyle(string Shape, Color Fill, Color Ink, float EndInset = 0.4f)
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

    /// <summary>A link: only its label shows, so it may take the whole width.</summary>
    public static ButtonStyle Link { get; } = new("round-rect", Color.Clear, ScreenPalette.Teal, EndInset: 0f);

    /// <summary>A round glass button over the play field or a card.</summary>
    public static ButtonStyle Round { get; } = new("circle", ScreenPalette.CardRaised, ScreenPalette.Cream);
}
