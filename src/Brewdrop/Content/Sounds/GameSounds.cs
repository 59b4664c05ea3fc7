using Brewdrop.Board;
using Brewdrop.Engine.Audio;

namespace Brewdrop.Content.Sounds;

/// <summary>Every sound and music piece of the game, made from code once per run and shared; the same on every run.</summary>
public sealed class GameSounds
{
    private static readonly Lazy<GameSounds> SharedSounds = new(() => new GameSounds());
    private readonly Dictionary<EffectType, AudioClip> effectSounds = [];

    private GameSounds()
    {
        foreach (var effect in Enum.GetValues<EffectType>())
        {
            effectSounds[effect] = EffectSounds.For(effect);
        }
    }

    /// <summary>The sounds, made on first use.</summary>
    public static GameSounds Shared => SharedSounds.Value;

    public IReadOnlyList<AudioClip> Drops { get; } = BoardSounds.Drops();

    public IReadOnlyList<AudioClip> Collisions { get; } = BoardSounds.Collisions();

    public IReadOnlyList<AudioClip> Merges { get; } = BoardSounds.Merges();

    public AudioClip Confirm { get; } = InterfaceSounds.Confirm();

    public AudioClip Cancel { get; } = InterfaceSounds.Cancel();

    public AudioClip Challenge { get; } = InterfaceSounds.Challenge();

    public AudioClip MenuMusic { get; } = MenuTheme.Render();

    public AudioClip GameMusic { get; } = GameTheme.Render();

    public AudioClip GameOverMusic { get; } = GameOverTheme.Render();

    /// <summary>The sound of an effect type.</summary>
    public AudioClip EffectSound(EffectType effect) => effectSounds[effect];
}
