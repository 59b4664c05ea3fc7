/*
 * Holds the shared look of the screens as fixed values, with no state that changes at run time.
 * The colours are parsed from hex once, when the class is first used, and the sizes are
 * compile-time constants.
 */
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Content.Screens;

/// <summary>The colours and text sizes of every screen: a night-time potion lab lit by warm gold and teal.</summary>
internal static class ScreenPalette
{
    /// <summary>
    /// Read-only fields rather than constants, because FromHex has to run to make each colour.
    /// </summary>
    public static readonly Color Night = Color.FromHex("#1B1230");
    public static readonly Color NightDeep = Color.FromHex("#110A20");
    public static readonly Color Card = Color.FromHex("#2A1B4A");
    public static readonly Color CardRaised = Color.FromHex("#3A2766");
    public static readonly Color Gold = Color.FromHex("#FFC857");
    public static readonly Color Teal = Color.FromHex("#3ED1C2");
    public static readonly Color Rose = Color.FromHex("#EF6F8A");
    public static readonly Color Muted = Color.FromHex("#5E4D86");
    public static readonly Color Cream = Color.FromHex("#FFF4E0");
    public static readonly Color Lavender = Color.FromHex("#B8A6E6");
    public static readonly Color Ink = Color.FromHex("#2A1640");

    public const float BigScoreSize = 120f;
    public const float ScoreSize = 90f;
    public const float TitleSize = 72f;
    public const float HeadingSize = 56f;
    public const float ButtonTextSize = 50f;
    public const float BodySize = 40f;
    public const float CaptionSize = 32f;
    public const float SmallSize = 26f;

    /// <summary>
    /// Equal to RoundButtonSize, so both button shapes line up in a row; change the two together. A
    /// 64 icon centred in 124 leaves 30 on each side.
    /// </summary>
    public const float ButtonHeight = 124f;
    public const float RoundButtonSize = 124f;
    public const float IconSize = 64f;
    public const float Margin = 40f;
}
