/*
 * Maps a sprite name to a SpriteFamily by string tests alone, holding no mutable state. Classify
 * tries the prefixed names first: the rest of such a name becomes the index, through Tier when it
 * is a number and through IndexIn when it is a word from one of the public lists. A name with none
 * of the prefixes must match a single-word name exactly and gets index 0. The order of a list is
 * therefore part of the result: moving an entry changes the index its name yields.
 */
using System.Globalization;

namespace Brewdrop.Desktop.Rendering;

/// <summary>The sprite names the art knows, and which family a name belongs to.</summary>
internal static class SpriteNames
{
    /// <summary>The tiers of potion, "potion-0" to "potion-10".</summary>
    public const int PotionTiers = 11;

    /// <summary>The effects there are badges for, by the name after "effect-".</summary>
    public static readonly IReadOnlyList<string> Effects =
        ["Multiplication", "Override", "Explosion", "Disappearance", "Gravity", "AttractAll", "AttractNearest"];

    /// <summary>The potion faces, by the name after "face-".</summary>
    public static readonly IReadOnlyList<string> Faces = ["idle", "dropping", "collision"];

    /// <summary>The UI icons, by the name after "icon-".</summary>
    public static readonly IReadOnlyList<string> Icons =
    [
        "heart", "coin", "star", "pause", "play", "settings", "music", "music-off", "sound", "sound-off", "close",
        "retry", "home", "video", "power", "check", "ads", "language", "trophy", "clock", "quit",
    ];

    /// <summary>The tutorial pictures, by the name after "tutorial-".</summary>
    public static readonly IReadOnlyList<string> Tutorials = ["aim", "drop", "merge", "line"];

    /// <summary>
    /// Begins with PotionPrefix as well, so Classify has to test it first.
    /// </summary>
    private const string PotionIconPrefix = "potion-icon-";
    private const string PotionPrefix = "potion-";
    private const string TierMarkPrefix = "tier-mark-";
    private const string TierNumberPrefix = "tier-number-";
    private const string TutorialPrefix = "tutorial-";
    private const string FacePrefix = "face-";
    private const string EffectPrefix = "effect-";
    private const string IconPrefix = "icon-";

    /// <summary>The family of a name, or null for a name the art does not know. Names are case-sensitive.</summary>
    public static SpriteFamily? Classify(string name)
    {
        // Null throws, while an empty or unknown name runs through the tests below and returns
        // null.
        ArgumentNullException.ThrowIfNull(name);
        // Must stay ahead of the plain potion test: "potion-icon-3" also starts with "potion-",
        // and there Tier would be handed "icon-3" and the name rejected.
        if (name.StartsWith(PotionIconPrefix, StringComparison.Ordinal))
        {
            return Tier(name[PotionIconPrefix.Length..]) is { } potionKind ? new SpriteFamily(SpriteFamilyKind.PotionIcon, potionKind) : null;
        }

        // A matching prefix settles the answer: a bad suffix returns null here and is not tried
        // against the later families.
        if (name.StartsWith(PotionPrefix, StringComparison.Ordinal))
        {
            // "potion-10" gives index 10; "potion-11" fails the PotionTiers bound, and "potion-07"
            // and "potion-" fail the digit pattern, so all three give null.
            return Tier(name[PotionPrefix.Length..]) is { } tier ? new SpriteFamily(SpriteFamilyKind.Potion, tier) : null;
        }

        if (name.StartsWith(TierMarkPrefix, StringComparison.Ordinal))
        {
            return Tier(name[TierMarkPrefix.Length..]) is { } marked ? new SpriteFamily(SpriteFamilyKind.TierMark, marked) : null;
        }

        if (name.StartsWith(TierNumberPrefix, StringComparison.Ordinal))
        {
            // The index is the number as written in the name, from 0, so "tier-number-0" gives 0.
            return Tier(name[TierNumberPrefix.Length..]) is { } numbered ? new SpriteFamily(SpriteFamilyKind.TierNumber, numbered) : null;
        }

        if (name.StartsWith(TutorialPrefix, StringComparison.Ordinal))
        {
            // The pattern tests for a value, not for non-zero, so "tutorial-aim" at place 0 is
            // still found.
            return IndexIn(Tutorials, name[TutorialPrefix.Length..]) is { } page ? new SpriteFamily(SpriteFamilyKind.Tutorial, page) : null;
        }

        if (name.StartsWith(FacePrefix, StringComparison.Ordinal))
        {
            return IndexIn(Faces, name[FacePrefix.Length..]) is { } face ? new SpriteFamily(SpriteFamilyKind.Face, face) : null;
        }

        if (name.StartsWith(EffectPrefix, StringComparison.Ordinal))
        {
            // Case counts in the suffix too: "effect-Gravity" gives 4, "effect-gravity" null.
            return IndexIn(Effects, name[EffectPrefix.Length..]) is { } effect ? new SpriteFamily(SpriteFamilyKind.Effect, effect) : null;
        }

        if (name.StartsWith(IconPrefix, StringComparison.Ordinal))
        {
            return IndexIn(Icons, name[IconPrefix.Length..]) is { } icon ? new SpriteFamily(SpriteFamilyKind.Icon, icon) : null;
        }

        // Nullable because the enum's zero value is Potion, so a plain default could not tell an
        // unknown name from a potion.
        SpriteFamilyKind? single = name switch
        {
            "eye" => SpriteFamilyKind.Eye,
            "eye-closed" => SpriteFamilyKind.EyeClosed,
            "pupil" => SpriteFamilyKind.Pupil,
            "wall" => SpriteFamilyKind.Wall,
            "floor" => SpriteFamilyKind.Floor,
            "background" => SpriteFamilyKind.Background,
            "dropper" => SpriteFamilyKind.Dropper,
            "aim-guide" => SpriteFamilyKind.AimGuide,
            "overflow-line" => SpriteFamilyKind.OverflowLine,
            "preview-slot" => SpriteFamilyKind.PreviewSlot,
            "particle" => SpriteFamilyKind.Particle,
            "liquid-bubble" => SpriteFamilyKind.LiquidBubble,
            "preview-frame" => SpriteFamilyKind.PreviewFrame,
            "round-rect" => SpriteFamilyKind.RoundRect,
            "panel-glass" => SpriteFamilyKind.PanelGlass,
            "pill" => SpriteFamilyKind.Pill,
            "circle" => SpriteFamilyKind.Circle,
            "title-logo" => SpriteFamilyKind.TitleLogo,
            "vignette" => SpriteFamilyKind.Vignette,
            "cover" => SpriteFamilyKind.Cover,
            "black-hole" => SpriteFamilyKind.BlackHole,
            "currency-coin" => SpriteFamilyKind.CurrencyCoin,
            "avatar" => SpriteFamilyKind.Avatar,
            _ => null,
        };
        return single is { } kind ? new SpriteFamily(kind) : null;
    }

    // A tier written without a sign or leading zeros.
    private static int? Tier(string digits) =>
        digits is ['0'] or [>= '1' and <= '9', ..]
            && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var tier)
            && tier < PotionTiers
            ? tier
            : null;

    /// <summary>
    /// Gives null rather than -1 for a missing name, so callers can use the same pattern test as
    /// with Tier.
    /// </summary>
    private static int? IndexIn(IReadOnlyList<string> names, string suffix)
    {
        for (var i = 0; i < names.Count; i++)
        {
            // String equality is ordinal and covers the whole suffix, so "music-off" does not stop
            // at "music".
            if (names[i] == suffix)
            {
                return i;
            }
        }

        return null;
    }
}
