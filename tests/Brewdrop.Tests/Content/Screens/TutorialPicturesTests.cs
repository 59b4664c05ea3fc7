using System.Globalization;
using Brewdrop.Content;
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Tests.Content.Screens;

public sealed class TutorialPicturesTests
{
    private const string PotionIcon = "potion-icon-";

    [Fact]
    public void The_merge_picture_shows_two_potions_of_a_kind_and_the_bigger_next_kind_they_brew()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        try
        {
            var tutorial = GameScreens.Build(scene).Tutorial;
            var kinds = PotionKinds.Create();
            var merges = 0;
            foreach (var page in tutorial.allTutorialParts)
            {
                var potions = PotionsOf(page.Transform.Find("Picture")!.Find("Art")!);
                if (potions.Count == 0)
                {
                    continue;
                }

                // Left to right: the pair, then what they brew, one tier up in the kinds' order and drawn bigger, as it is in play.
                Assert.Equal(3, potions.Count);
                var (tier, pairSize) = potions[0];
                Assert.Equal((tier, pairSize), potions[1]);
                Assert.Equal(tier + 1, potions[2].Tier);
                Assert.InRange(potions[2].Tier, 1, kinds.Count - 1);
                Assert.True(kinds[tier + 1].size > kinds[tier].size && potions[2].Size > pairSize, $"The kind brewed from tier {tier} is not the bigger one.");
                merges++;
            }

            Assert.Equal(1, merges);
        }
        finally
        {
            scene.Unload();
        }
    }

    // The potions laid over a picture, by the tier their sprite names and their width, in the order of their places from the left.
    private static List<(int Tier, float Size)> PotionsOf(Transform art) =>
    [
        .. Enumerable.Range(0, art.ChildCount)
            .Select(i => art.GetChild(i).GameObject)
            .Select(o => (Image: o.GetComponent<UiImage>(), Rect: o.GetComponent<UiRect>()!))
            .Where(p => p.Image?.Sprite?.Name.StartsWith(PotionIcon, StringComparison.Ordinal) == true)
            .OrderBy(p => p.Rect.AnchoredPosition.X)
            .Select(p => (int.Parse(p.Image!.Sprite!.Name[PotionIcon.Length..], CultureInfo.InvariantCulture), p.Rect.SizeDelta.X)),
    ];
}
