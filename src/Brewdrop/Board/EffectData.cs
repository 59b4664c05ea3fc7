using Brewdrop.Engine.Audio;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Board;

/// <summary>The authored record of one effect type: its colour, picture and sound.</summary>
public sealed class EffectData
{
    public EffectType effectType;
    public Color color = Color.White;
    public Sprite? sprite;
    public AudioClip? effectSound;
}
