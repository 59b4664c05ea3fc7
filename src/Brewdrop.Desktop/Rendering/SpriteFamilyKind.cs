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
}
