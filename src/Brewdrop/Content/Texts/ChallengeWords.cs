/*
 * Keeps one fixed table that pairs each challenge id with its wording, and turns it into new
 * challenge objects on request. Create walks the table from top to bottom, so the row order is the
 * order of the array it returns. The table itself is never changed.
 */
using Brewdrop.Game;
using Brewdrop.Localisation;

namespace Brewdrop.Content.Texts;

/// <summary>The challenges of the game in display order, each with its text in French, English and Thai.</summary>
public static class ChallengeWords
{
    /// <summary>
    /// The counts in the ids and texts are only words here: nothing in this class measures merges,
    /// so changing a number changes what the player reads, not what is counted.
    /// </summary>
    private static readonly (string Id, Wording Text)[] Challenges =
    [
        ("potmerge120fusions", new("Réussis 120 fusions en une partie", "Make 120 merges in one game", "ผสมยา 120 ครั้งในเกมเดียว")),
        ("potmerge170fusions", new("Réussis 170 fusions en une partie", "Make 170 merges in one game", "ผสมยา 170 ครั้งในเกมเดียว")),
        ("potmergelast", new("Brasse la potion ultime", "Brew the ultimate potion", "ปรุงยาวิเศษขั้นสูงสุด")),
        ("potmerge3last", new("Brasse 3 potions ultimes en une partie", "Brew 3 ultimate potions in one game", "ปรุงยาวิเศษขั้นสูงสุด 3 ขวดในเกมเดียว")),
        ("potmerge2bonus", new("Fusionne 2 potions spéciales d'un seul lâcher", "Merge 2 special potions with one drop", "ผสมยาพิเศษ 2 ครั้งในการปล่อยครั้งเดียว")),
        ("potmerge3bonus", new("Fusionne 3 potions spéciales d'un seul lâcher", "Merge 3 special potions with one drop", "ผสมยาพิเศษ 3 ครั้งในการปล่อยครั้งเดียว")),
        ("potmerge4chained", new("Enchaîne 4 fusions d'un seul lâcher", "Chain 4 merges with one drop", "ผสมต่อเนื่อง 4 ครั้งในการปล่อยครั้งเดียว")),
        ("potmerge7chained", new("Enchaîne 7 fusions d'un seul lâcher", "Chain 7 merges with one drop", "ผสมต่อเนื่อง 7 ครั้งในการปล่อยครั้งเดียว")),
        ("potmerge6attract", new("Attire 6 potions d'un coup", "Pull in 6 potions at once", "ดูดยาวิเศษ 6 ขวดในครั้งเดียว")),
        ("potmerge6blackhole", new("Fusionne 6 potions dans un trou noir", "Merge 6 potions in a black hole", "ผสมยา 6 ครั้งในหลุมดำ")),
    ];

    /// <summary>A fresh list of the challenges, their texts not yet given a text component to show in.</summary>
    public static ChallengeGame[] Create()
    {
        // Sized from the table, so a new row needs no other change in this method.
        var challenges = new ChallengeGame[Challenges.Length];
        for (var i = 0; i < Challenges.Length; i++)
        {
            var (id, text) = Challenges[i];
            // Each call makes a new challenge and a new translation, so setting a text component
            // on one list leaves another list's translations without it. The index carries over:
            // row 2, potmergelast, becomes element 2.
            challenges[i] = new ChallengeGame { challengeId = id, translation = new LanguageTranslation { languageCodeTexts = text.Entries() } };
        }

        return challenges;
    }
}
