namespace Brewdrop.Desktop.Rendering;

/// <summary>The families of sprite names; each has its own painter.</summary>
public enum SpriteFamilyKind
{
    /// <summary>"potion-0" to "potion-10"; the index is the tier.</summary>
    Potion,

    /// <summary>"face-idle", "face-dropping", "face-collision"; the index is the place in <see cref="SpriteNames.Faces"/>.</summary>
    Face,

    /// <summary>"effect-…"; the index is the place in <see cref="SpriteNames.Effects"/>.</summary>
    Effect,

    /// <summary>"eye".</summary>
    Eye,

    /// <summary>"pupil".</summary>
    Pupil,

    /// <summary>"wall".</summary>
    Wall,

    /// <summary>"floor".</summary>
    Floor,

    /// <summary>"background".</summary>
    Background,

    /// <summary>"dropper".</summary>
    Dropper,

    /// <summary>"aim-guide".</summary>
    AimGuide,

    /// <summary>"overflow-line".</summary>
    OverflowLine,

    /// <summary>"preview-slot".</summary>
    PreviewSlot,

    /// <summary>"particle".</summary>
    Particle,

    /// <summary>"preview-frame".</summary>
    PreviewFrame,

    /// <summary>"round-rect": a rounded rectangle of the tint, as for a UI image without a sprite.</summary>
    RoundRect,

    /// <summary>"panel-glass": a frosted card for dialogs.</summary>
    PanelGlass,

    /// <summary>"icon-…"; the index is the place in <see cref="SpriteNames.Icons"/>.</summary>
    Icon,

    /// <summary>"pill": a fully rounded, glossy button of the tint.</summary>
    Pill,

    /// <summary>"circle": a glassy disc of the tint.</summary>
    Circle,

    /// <summary>"title-logo": the game's "Brewdrop" wordmark.</summary>
    TitleLogo,

    /// <summary>"vignette": a darkening towards the edges.</summary>
    Vignette,

    /// <summary>"cover": the question mark over a potion not found yet.</summary>
    Cover,

    /// <summary>"potion-icon-0" to "potion-icon-10": a potion of a kind, with its face, as an icon; the index is the kind.</summary>
    PotionIcon,

    /// <summary>"tutorial-…"; the index is the place in <see cref="SpriteNames.Tutorials"/>.</summary>
    Tutorial,

    /// <summary>"black-hole": the swirling disc a gravity merge opens.</summary>
    BlackHole,

    /// <summary>"eye-closed": a shut eye, one curved lid line.</summary>
    EyeClosed,

    /// <summary>"currency-coin": the minted zantik coin of the currency flight.</summary>
    CurrencyCoin,

    /// <summary>"avatar": the round stand-in for the player's picture until theirs arrives.</summary>
    Avatar,

    /// <summary>"tier-mark-0" to "tier-mark-10": the pattern printed on a potion's glass; the index is the tier.</summary>
    TierMark,

    /// <summary>"tier-number-0" to "tier-number-10": the tag with a potion's number, 1 to 11; the index is the tier.</summary>
    TierNumber,

    /// <summary>"liquid-bubble": the bubble in a potion's liquid, which swells across and shrinks back.</summary>
    LiquidBubble,
}
