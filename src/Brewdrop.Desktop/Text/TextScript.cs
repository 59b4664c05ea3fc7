namespace Brewdrop.Desktop.Text;

/// <summary>The writing systems the game's fonts cover; each has its own font.</summary>
public enum TextScript
{
    /// <summary>Latin letters, digits and punctuation: Noto Sans.</summary>
    Latin,

    /// <summary>Thai: Noto Sans Thai.</summary>
    Thai,
}
