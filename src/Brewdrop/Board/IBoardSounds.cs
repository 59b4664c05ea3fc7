namespace Brewdrop.Board;

/// <summary>
/// The sounds of the board, played the moment they happen: each pick draws from the scene's random source,
/// so a sound played later would shift every draw after it.
/// </summary>
public interface IBoardSounds
{
    /// <summary>A random drop sound, as the dropper lets go.</summary>
    void PlayDrop();

    /// <summary>A random knock, at a potion's first touch of another.</summary>
    void PlayKnock();

    /// <summary>A random merge sound, for the plain merge movement.</summary>
    void PlayMerge();

    /// <summary>The sound of the effect that handled a merge.</summary>
    void PlayEffect(EffectData effect);
}
