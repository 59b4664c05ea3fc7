namespace Brewdrop.Feedback.Potion;

/// <summary>A part of a potion moved by the scene's <see cref="PotionVisuals"/>: it knows its place in the walk.</summary>
internal interface IPotionPart
{
    /// <summary>Its index in the walk's list; −1 while it is not in the walk.</summary>
    int VisualsSlot { get; set; }
}
