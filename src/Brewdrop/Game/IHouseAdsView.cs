namespace Brewdrop.Game;

/// <summary>Whether the maker's banners show: on the menu and the end view, not during a game.</summary>
public interface IHouseAdsView
{
    /// <summary>Shows the carousel and restarts its turning, or stops and hides it.</summary>
    void SetHouseAdsVisible(bool show);
}
