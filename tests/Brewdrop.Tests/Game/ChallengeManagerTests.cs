/*
 * Checks how finished challenges are stored, listed and celebrated, using a whole board world
 * instead of a manager on its own. PlayAcceptedGame follows the path of a real game: it ends with
 * a given merge count, the game manager reports the newly met challenges, and
 * ChallengeManager.ValidChallengesDone records them and opens the panel. Other tests call
 * ValidChallengesDone or InitChallenge directly. Results are read from the settings, the rows in
 * allChallenges and the panel's entries through EntryList.
 */
using Brewdrop.Engine.Ui;
using Brewdrop.Game;
using Brewdrop.Localisation;

namespace Brewdrop.Tests.Game;

public sealed class ChallengeManagerTests : IDisposable
{
    private const string Fusions120 = "potmerge120fusions";
    private const string Fusions170 = "potmerge170fusions";

    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    private ChallengeManager Challenges => world.Scene.One<ChallengeManager>();

    private EntryList Entries => new(Challenges.challengeAccomplishedContainer!);

    /// <summary>
    /// Single throws when no row or more than one has the id, so a missing or doubled row fails the
    /// test here.
    /// </summary>
    private ChallengeGame Row(string id) => Challenges.allChallenges.Single(c => c.challengeId == id);

    /// <summary>Ends a game with this many merges, then does what the platform link does once the score is accepted.</summary>
    private List<string> PlayAcceptedGame(int merges)
    {
        world.Manager.SetupGame();
        world.Run(0.1f);
        // Set after SetupGame and the short run, so the count belongs to the game that is about to
        // end.
        world.Manager.elementsMerged = merges;
        world.Manager.ForceGameOver();
        var reported = world.Manager.allChallengesDone;
        // Nothing is handed over for an empty report, which is why the panel can stay closed after
        // a game with no new challenge.
        if (reported.Count > 0)
        {
            Challenges.ValidChallengesDone(reported);
        }

        world.Run(1f);
        return [.. reported];
    }

    [Fact]
    public void A_game_reports_and_celebrates_only_the_challenges_it_completed_for_the_first_time()
    {
        Challenges.ChallengeDone(Fusions120);
        // Closed by hand, so that finding the panel open later can be put down to the game played
        // below.
        Challenges.challengeAccomplishedPanel!.SetActive(false);
        world.Run(0.1f);

        // 170 merges meet both the 120 and the 170 challenge; the first is already done, so one id
        // is left to report.
        var reported = PlayAcceptedGame(170);

        Assert.Equal([Fusions170], reported);
        Assert.True(Challenges.challengeAccomplishedPanel.ActiveSelf);
        Assert.Equal([Row(Fusions170).translation.text!.Text], Entries.Texts);
        Assert.True(Challenges.CheckPlayerChallengeAlreadyDone(Fusions170));
    }

    [Fact]
    public void The_same_challenge_in_the_next_accepted_game_is_not_celebrated_again()
    {
        Assert.Equal([Fusions120], PlayAcceptedGame(130));
        Assert.Single(Entries.Texts);
        Challenges.challengeAccomplishedPanel!.SetActive(false);

        Assert.Empty(PlayAcceptedGame(130));
        Assert.False(Challenges.challengeAccomplishedPanel.ActiveSelf);
    }

    [Fact]
    public void The_panel_fades_in_then_pops_its_check_mark_with_the_challenge_sound()
    {
        var panel = Challenges.challengeAccomplishedPanel!;
        var group = panel.GetComponent<CanvasGroup>()!;
        var check = Challenges.checkmarkAnim!.Transform;

        Challenges.ValidChallengesDone([Fusions120, "potmerge4chained"]);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0f, check.LocalScale.X);

        // Stops 0.05 s short of the full fade, then steps past it, to show that the sound and the
        // check mark wait for the fade to end.
        world.Run(ChallengeManager.PanelFadeSeconds - 0.05f);
        Assert.InRange(group.Alpha, 0.5f, 0.999f);
        Assert.Equal(0f, check.LocalScale.X);
        Assert.DoesNotContain(world.Audio.challengeClip!.Name, world.Sounds);

        world.Run(0.1f);
        Assert.Equal(1f, group.Alpha);
        Assert.Contains(world.Audio.challengeClip.Name, world.Sounds);
        world.Run(1f);
        Assert.Equal(1f, check.LocalScale.X, 3);
        Assert.Equal(2, Entries.Texts.Count);
    }

    [Fact]
    public void Done_challenges_are_ticked_and_coloured_and_a_panel_opened_again_starts_empty()
    {
        Challenges.ValidChallengesDone([Fusions120]);
        world.Run(0.5f);
        // An id without a row is still stored as 1 but adds no entry to the panel, so the unknown
        // id must neither throw nor show up in the texts.
        Challenges.ValidChallengesDone(["potmergelast", "no-such-challenge"]);
        world.Run(0.5f);

        Assert.Equal([Row("potmergelast").translation.text!.Text], Entries.Texts);
        Assert.True(world.Scene.Settings.GetInt("no-such-challenge") == 1);
        foreach (var challenge in Challenges.allChallenges)
        {
            var done = challenge.challengeId is Fusions120 or "potmergelast";
            Assert.Equal(done, challenge.isDone);
            Assert.Equal(done, challenge.checkMark!.ActiveSelf);
            Assert.Equal(done ? Challenges.colorChallengeDone : Challenges.colorChallenge, challenge.backgroundCheck!.GetComponent<UiImage>()!.Color);
        }
    }

    /// <summary>
    /// Exactly 1 counts as done: 0 and 2 both leave the row unticked.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_list_shows_what_is_stored_when_it_starts(int stored, bool done)
    {
        world.Scene.Settings.SetInt(Fusions170, stored);

        Challenges.InitChallenge();

        Assert.Equal(done, Row(Fusions170).isDone);
        Assert.Equal(done, Row(Fusions170).checkMark!.ActiveSelf);
        Assert.False(Row(Fusions120).checkMark!.ActiveSelf);
    }

    [Fact]
    public void A_switch_to_thai_retexts_the_list_but_leaves_the_entries_of_the_open_panel_alone()
    {
        // A known starting language fixes which text the entry is built with, so the later switch
        // has something to differ from.
        world.Scene.One<TranslationManager>().SetLanguage("en");
        world.Run(0.5f);
        Challenges.ValidChallengesDone([Fusions120]);
        world.Run(0.5f);
        var english = Row(Fusions120).translation.languageCodeTexts[(int)Language.en].textTranslation;
        Assert.Equal([english], Entries.Texts);

        world.Scene.One<TranslationManager>().SetLanguage("th");
        world.Run(2f);

        Assert.All(Challenges.allChallenges, c => Assert.Equal(c.translation.languageCodeTexts[(int)Language.th].textTranslation, c.translation.text!.Text));
        Assert.Equal([english], Entries.Texts);
    }

    /// <summary>The texts of the live entries of the accomplished panel, in order.</summary>
    private readonly struct EntryList(Engine.Core.Transform container)
    {
        public List<string> Texts
        {
            get
            {
                var texts = new List<string>();
                for (var i = 0; i < container.ChildCount; i++)
                {
                    var entry = container.GetChild(i).GameObject;
                    // A child that is no longer alive is skipped, so entries cleared from an
                    // earlier opening do not count even while still attached.
                    if (entry.IsAlive)
                    {
                        texts.Add(entry.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<UiText>()!.Text);
                    }
                }

                return texts;
            }
        }
    }
}
