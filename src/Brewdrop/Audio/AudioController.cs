using Brewdrop.Board;
using Brewdrop.Effects;
using Brewdrop.Engine.Audio;
using Brewdrop.Engine.Core;

namespace Brewdrop.Audio;

/// <summary>Plays the game's sound effects: drops, collisions, merges and each effect's own sound.</summary>
public sealed class AudioController : Component
{
    public static AudioController? Instance;

    public AudioSource? sfxSource;
    public List<AudioClip> dropSounds = [];
    public List<AudioClip> collisionSounds = [];
    public List<AudioClip> mergeSounds = [];

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void Start() => SpecialEffect.onMerge += PlayEffectSound;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        SpecialEffect.onMerge -= PlayEffectSound;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>A drop sound, picked at random.</summary>
    public void PlayDropSound() => PlayRandom(dropSounds);

    /// <summary>A collision sound, picked at random.</summary>
    public void PlayCollisionSound() => PlayRandom(collisionSounds);

    /// <summary>A merge sound, picked at random.</summary>
    public void PlayMergeSound() => PlayRandom(mergeSounds);

    /// <summary>The sound of the effect that handled a merge.</summary>
    public void PlayEffectSound(EffectData effectData, ElementData? producedKind)
    {
        if (effectData?.effectSound != null)
        {
            sfxSource?.PlayOneShot(effectData.effectSound);
        }
    }

    private void PlayRandom(List<AudioClip> clips)
    {
        if (clips.Count > 0)
        {
            sfxSource?.PlayOneShot(clips[Scene.Random.Range(0, clips.Count)]);
        }
    }
}
