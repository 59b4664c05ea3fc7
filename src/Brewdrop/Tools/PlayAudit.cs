using System.Globalization;
using Brewdrop.Board;
using Brewdrop.Engine.Core;
using Brewdrop.Game;

namespace Brewdrop.Tools;

/// <summary>
/// Watches a long run for what must never happen: a potion outside the walled field, a game over in the first
/// second of a game, and a board list that differs from the potions in play. It checks after every frame.
/// </summary>
public sealed class PlayAudit : Component
{
    /// <summary>Game seconds at the start of a game in which no game over can be right.</summary>
    public const float EarliestGameOverSeconds = 1f;

    // A potion's centre may sink this far into a wall or the floor under load before it counts as out.
    private const float Tolerance = 0.25f;

    private readonly HashSet<Element> seenOutside = [];
    private readonly HashSet<Element> board = [];
    /// <summary>The game it audits.</summary>
    public ZuvoMergeGameManager? game;

    /// <summary>The dropper whose board list it checks.</summary>
    public ElementHolder? holder;

    private bool wasGameOver;

    /// <summary>Potions seen outside the field at least once.</summary>
    public int PotionsOutside => seenOutside.Count;

    /// <summary>Game overs within <see cref="EarliestGameOverSeconds"/> of a game's start.</summary>
    public int EarlyGameOvers { get; private set; }

    /// <summary>Frames after which the board list and the potions in play differed.</summary>
    public int BoardMismatches { get; private set; }

    /// <summary>Frames checked.</summary>
    public long FramesChecked { get; private set; }

    /// <summary>True while nothing that must never happen has happened.</summary>
    public bool IsClean => PotionsOutside == 0 && EarlyGameOvers == 0 && BoardMismatches == 0;

    /// <summary>One line: potions outside, early game overs, board mismatches.</summary>
    public string Summary() => string.Create(
        CultureInfo.InvariantCulture,
        $"potions outside {PotionsOutside}, early game overs {EarlyGameOvers}, board mismatches {BoardMismatches}");

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var manager = game;
        var container = manager?.elementsContainer;
        if (manager == null || holder == null || container == null)
        {
            return;
        }

        FramesChecked++;
        var isGameOver = manager.GameOver;
        if (isGameOver && !wasGameOver && manager.timePlayerSurvive < EarliestGameOverSeconds)
        {
            EarlyGameOvers++;
        }

        wasGameOver = isGameOver;
        board.Clear();
        foreach (var element in holder.boardElements)
        {
            if (element.GameObject.IsAlive && !element.isShrinking)
            {
                board.Add(element);
            }
        }

        var inPlay = 0;
        var mismatch = false;
        for (var i = 0; i < container.ChildCount; i++)
        {
            if (container.GetChild(i).GameObject is not { IsAlive: true } child || child.GetComponent<Element>() is not { } element)
            {
                continue;
            }

            if (!IsInField(element))
            {
                seenOutside.Add(element);
            }

            // The dropped potion joins the board at its first contact; shrinking ones are on their way out.
            if (element.isShrinking || element == holder.droppedElement)
            {
                continue;
            }

            inPlay++;
            mismatch |= !board.Contains(element);
        }

        if (mismatch || inPlay != board.Count)
        {
            BoardMismatches++;
        }
    }

    private static bool IsInField(Element element)
    {
        var p = element.Transform.Position;
        return MathF.Abs(p.X) <= FieldLayout.InnerHalfWidth + Tolerance
            && p.Y >= FieldLayout.FloorTop - Tolerance
            && p.Y <= FieldLayout.LidBottom + Tolerance;
    }
}
