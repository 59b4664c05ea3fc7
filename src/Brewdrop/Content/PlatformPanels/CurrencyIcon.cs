using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>The zantik coin that flies from the gain to the balance at the end of a game.</summary>
internal static class CurrencyIcon
{
    /// <summary>The sprite the host draws as a minted gold coin.</summary>
    public const string SpriteName = "currency-coin";

    /// <summary>The coin's side, in canvas units.</summary>
    public const float Size = 72f;

    /// <summary>A template of one coin: a rectangle with the coin image, which lets the pointer through.</summary>
    public static ObjectTemplate Create() => new("Currency icon", coin =>
    {
        coin.AddComponent<UiRect>().SizeDelta = new Vector2(Size, Size);
        var image = coin.AddComponent<UiImage>();
        image.Sprite = new Sprite(SpriteName, Vector2.One);
        image.RaycastTarget = false;
    });
}
