/*
 * Opens the platform's no-life panel, puts it into one state per case, and measures its card
 * against the images and texts shown in it. After one scene step each shown part must lie inside
 * the card, and the card must end close below the lowest of them. Each case gets its own stage,
 * resized before the test and disposed after it.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Platform;
using Brewdrop.Tests.Platform;

namespace Brewdrop.Tests.Content.PlatformPanels;

public sealed class NoLifePanelLayoutTests : IDisposable
{
    // The card's room under the lowest thing it holds, in reference units (the canvas is at its reference size).
    private const float MostRoomUnder = 60f;

    private readonly PlatformStage stage = new();

    public NoLifePanelLayoutTests() => stage.Scene.Screen.Resize(1080, 1920);

    public void Dispose() => stage.Dispose();

    private ZuvoGameManager Manager => stage.Manager;

    /// <summary>
    /// These texts pick the branch in the switch below; a new one without its own case would run as
    /// "refused for a while".
    /// </summary>
    public static TheoryData<string> Answers => ["waiting", "granted", "refused", "refused for a while"];

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_card_holds_what_the_platform_s_answer_shows_and_ends_just_under_it(string answer)
    {
        Manager.noLifePanel!.SetActive(true);
        switch (answer)
        {
            case "waiting":
                Manager.replayWaitIndicator!.SetActive(true);
                break;
            case "granted":
                Manager.SetReplayAvailability(true, 0);
                break;
            case "refused":
                Manager.SetReplayAvailability(false, 0);
                break;
            default:
                Manager.SetReplayAvailability(false, 300);
                break;
        }

        stage.Scene.Step(PlatformStage.Frame);

        var cardNode = Manager.noLifePanel.Transform.Find("Card")!;
        var card = RectOf(cardNode);
        // The card is left out because its own edge would otherwise be the lowest and the gap
        // would come out as 0. Nodes without an image or text are skipped, as are nodes hidden by
        // themselves or by a parent.
        var shown = stage.Scene.Components.OfType<UiRect>()
            .Where(r => r.Transform != cardNode && IsUnder(r.Transform, cardNode) && r.GameObject.ActiveInHierarchy)
            .Where(r => r.GameObject.GetComponent<UiImage>() != null || r.GameObject.GetComponent<UiText>() != null)
            .Select(r => (Name: r.GameObject.Name, Rect: RectOf(r.Transform)))
            .ToList();

        Assert.All(shown, part => Assert.True(Inside(part.Rect, card), $"{part.Name} at {part.Rect} hangs outside the card {card}."));
        // Screen y grows downwards, so the largest Max.Y is the lowest edge: with 1200, the card
        // may end from 1200 to 1260. Max throws on an empty list, so a card that shows nothing
        // fails here, though Assert.All lets it pass.
        var lowest = shown.Max(part => part.Rect.Max.Y);
        Assert.InRange(card.Max.Y - lowest, 0f, MostRoomUnder);
    }

    private static (Vector2 Min, Vector2 Max) RectOf(Transform node)
    {
        var (position, size) = node.GameObject.GetComponent<UiRect>()!.ScreenRect;
        return (position, position + size);
    }

    /// <summary>
    /// The walk starts at the node itself, so a node counts as under itself.
    /// </summary>
    private static bool IsUnder(Transform node, Transform root)
    {
        for (var t = node; t != null; t = t.Parent)
        {
            if (t == root)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Inside((Vector2 Min, Vector2 Max) part, (Vector2 Min, Vector2 Max) card) =>
        part.Min.X >= card.Min.X && part.Min.Y >= card.Min.Y && part.Max.X <= card.Max.X && part.Max.Y <= card.Max.Y;
}
