/*
 * Checks the play audit from both sides: a normal bot game must leave it clean, and three breaches
 * made by hand must each be counted once.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Game;
using Brewdrop.Tools;

namespace Brewdrop.Tests.Tools;

public sealed class PlayAuditTests : IDisposable
{
    private readonly BoardWorld world = new(autoplay: true);

    private PlayAudit Audit => world.Scene.Components.OfType<PlayAudit>().Single();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_bot_game_that_breaks_no_rule_leaves_the_audit_clean()
    {
        world.Run(60f);

        Assert.True(Audit.IsClean, Audit.Summary());
        // An audit that never ran would be clean too; this asks for over 50 checked frames a
        // second.
        Assert.True(Audit.FramesChecked > 3000);
        Assert.Contains(Audit.Summary(), world.World.Summary(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_audit_sees_a_potion_outside_a_game_over_in_the_first_second_and_a_board_list_that_lost_a_potion()
    {
        Assert.True(world.RunUntil(() => ZuvoMergeGameManager.isInGame, 10f));
        world.Place(0, new Vector2(FieldLayout.InnerHalfWidth + 1f, 0f));
        world.Manager.SetGameOver(false);
        var lost = world.Place(1, new Vector2(0f, -3f));
        // Taken off the list only; the potion itself stays in the scene, and that is the mismatch.
        // All three breaches stand before the one step.
        world.Holder.boardElements.Remove(lost);
        world.StepFrame();

        Assert.Equal((1, 1, 1), (Audit.PotionsOutside, Audit.EarlyGameOvers, Audit.BoardMismatches));
        Assert.False(Audit.IsClean);
    }
}
