using System.Numerics;
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>A dialog of the platform canvas: a full-screen layer, a shade that stops the pointer, and a centred card.</summary>
internal sealed class DialogLayout
{
    private DialogLayout(GameObject panel, Transform card, ScreenLook look)
    {
        Panel = panel;
        Card = card;
        Look = look;
    }

    /// <summary>The whole dialog, shown and hidden as one.</summary>
    public GameObject Panel { get; }

    /// <summary>The card its content goes on.</summary>
    public Transform Card { get; }

    /// <summary>What its animator state fades and lifts.</summary>
    public ScreenLook Look { get; }

    /// <summary>Builds the dialog with an empty card of a size, centred over a shade, shown, so what goes on the card wakes up as it is added; its layout hides it when done.</summary>
    public static DialogLayout Build(ScreenBuilder ui, string name, Transform canvas, Vector2 cardSize)
    {
        var panel = ui.Layer(name, canvas, out var group);
        panel.SetActive(true);
        ui.Shade(panel.Transform, 0.6f);
        var card = ui.Card("Card", panel.Transform, Place.Centre(0f, 0f, cardSize.X, cardSize.Y));
        return new DialogLayout(panel, card.Transform, new ScreenLook(group, card.GetComponent<UiRect>()!));
    }

    /// <summary>The card's heading as the platform's notices lay it out: an icon of a colour, a title and a hint under it.</summary>
    public void Heading(ScreenBuilder ui, string icon, Engine.Rendering.Color iconColour, string title, string hint)
    {
        ui.Image("Icon", Card, Place.Top(0f, 70f, 150f, 150f), icon, iconColour);
        ui.Title("Title", Card, Place.Top(0f, 250f, 780f, 100f), title, ScreenPalette.TitleSize, ScreenPalette.Cream);
        ui.Words("Hint", Card, Place.Top(0f, 390f, 740f, 200f), hint, ScreenPalette.BodySize, ScreenPalette.Lavender);
    }
}
