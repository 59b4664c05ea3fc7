using Brewdrop.Engine.Timing;
using Brewdrop.Platform.Api;

namespace Brewdrop.Platform;

/// <summary>The platform's list of house banners.</summary>
public sealed partial class GameLinker
{
    /// <summary>The last segment of the banner-list address, after the ads route.</summary>
    public const string HouseAdsEndpoint = "getAds";

    private const string HouseAdsTaskName = "RequestHouseAds";

    private static readonly KeyValuePair<string, string>[] HouseAdsHeaders = [new("Content-Type", "application/json")];

    /// <summary>True when the deployment lets the game reach the platform and the device has a way to it.</summary>
    public bool CanReachPlatform() => IsNetworkReachable;

    /// <summary>Asks the platform for the banner list; the house ads get it, possibly empty, when the answer is in.</summary>
    public void RequestHouseAds()
    {
        StopTask(HouseAdsTaskName);
        StartTask(GetHouseAds(), HouseAdsTaskName);
    }

    /// <summary>The banners a list body holds, in order: the bare array the platform sends, or the list under its key. A body that is neither gives none.</summary>
    public static List<BannerAdItem> ReadHouseAds(string? body)
    {
        // The body is parsed as the one document it is: text pasted around it could close the wrapper and write keys of its own.
        var items = body.AsSpan().TrimStart(" \t\r\n") switch
        {
            ['[', ..] => PlatformJson.TryParse(body, PlatformJsonContext.Default.ListBannerAdItem),
            ['{', ..] => PlatformJson.TryParse(body, PlatformJsonContext.Default.BannerAdsList)?.itemsBannerAds,
            _ => null,
        };
        var list = new List<BannerAdItem>();
        foreach (var item in items ?? [])
        {
            if (item != null)
            {
                list.Add(new BannerAdItem { image = item.image ?? "", url = item.url ?? "" });
            }
        }

        return list;
    }

    private IEnumerator<Wait?> GetHouseAds()
    {
        busyIndicator?.SetActive(true);
        var list = new List<BannerAdItem>();
        if (IsNetworkReachable)
        {
            var address = apiBaseUrl + adsRoute + HouseAdsEndpoint;
            using var call = PlatformCall<HttpAnswer>.Start(Dispatcher, cancellation => PlatformClient.GetTextAsync(address, HouseAdsHeaders, cancellation), static fault => HttpAnswer.Failed(fault.Message));
            yield return call.Completion;
            if (call.Result.Succeeded)
            {
                list = ReadHouseAds(call.Result.Text);
            }
            else
            {
                Scene.Log.Info("The house-ads list could not be fetched: " + call.Result.Failure);
            }
        }

        houseAds?.ShowHouseAds(list);
        busyIndicator?.SetActive(false);
    }
}
