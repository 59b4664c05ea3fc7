namespace Brewdrop.Engine.Ui;

/// <summary>Where the lines of a <see cref="UiText"/> sit across its rectangle.</summary>
public enum TextAlignment
{
    /// <summary>Each line starts at the left edge.</summary>
    Left,

    /// <summary>Each line is centred.</summary>
    Centre,

    /// <summary>Each line ends at the right edge.</summary>
    Right,
}
