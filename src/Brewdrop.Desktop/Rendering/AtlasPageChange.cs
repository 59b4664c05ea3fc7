namespace Brewdrop.Desktop.Rendering;

/// <summary>What making room for a cell did to its page.</summary>
internal enum AtlasPageChange
{
    /// <summary>The page had room.</summary>
    None,

    /// <summary>The page was opened for it.</summary>
    Opened,

    /// <summary>The page was emptied for it: every cell it held is gone.</summary>
    Wiped,
}
