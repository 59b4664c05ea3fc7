using Brewdrop.Engine.Core;

namespace Brewdrop.Monetization;

/// <summary>
/// The house banner ads listed by the platform: shown in the menu and on the end view, hidden in play.
/// The banners themselves come with the platform client, so until then there is never one to show.
/// </summary>
public sealed class KavelAdsController : Component
{
    public static KavelAdsController? Instance;

    /// <summary>Whether the screen now asks for the house ads (the end view and the menu do, a game does not).</summary>
    public static bool houseAdsVisible;

    public GameObject? houseAdsPanel;
    public bool hasHouseAds;

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Shows or hides the house ads; they show only when there are banners.</summary>
    public static void SetHouseAdsVisible(bool visible)
    {
        houseAdsVisible = visible;
        Instance?.ApplyVisibility();
    }

    /// <summary>A session starts: the banners of the last one are dropped; an online session would ask for a new list.</summary>
    public static void ResetHouseAds(bool playOffline)
    {
        var controller = Instance;
        if (controller == null)
        {
            return;
        }

        controller.hasHouseAds = false;
        controller.ApplyVisibility();
        if (!playOffline)
        {
            controller.Scene.Log.Info("House ads are listed by the platform client, which this build does not have: none are shown.");
        }
    }

    private void ApplyVisibility() => houseAdsPanel?.SetActive(houseAdsVisible && hasHouseAds);
}
