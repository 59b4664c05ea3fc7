using Brewdrop.Board;
using Brewdrop.Engine.Audio;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tweening;

namespace Brewdrop.Audio;

/// <summary>
/// Plays the game's music and sound effects and holds the mixer's three switches (master, music,
/// effects). Sounds are spread over six sources so that one kind never cuts another off; music
/// changes back to the menu are cross-faded.
/// </summary>
public sealed class AudioController : Component, IBoardSounds
{
    public const string MasterVolumeParameter = "MasterVolume";
    public const string MusicVolumeParameter = "MusicVolume";
    public const string SfxVolumeParameter = "SFXVolume";
    public const string MusicMutedKey = "isMusicMuted";
    public const string SfxMutedKey = "isFXMuted";
    public const float MutedDecibels = -80f;
    public const float AudibleDecibels = 0f;
    public const float CrossfadeSeconds = 0.3f;

    public static AudioController? Instance;

    public AudioMixer? audioMixer;
    public AudioSource? musicSource;
    public float musicVolume = 1f;
    public AudioSource? sfxSource;
    public AudioSource? secondarySfxSource;
    public AudioSource? mergeSource;
    public AudioSource? effectSource;
    public AudioSource? uiSource;
    public AudioClip? menuMusic;
    public AudioClip? gameMusic;
    public AudioClip? gameOverMusic;
    public List<AudioClip> dropSounds = [];
    public List<AudioClip> collisionSounds = [];
    public List<AudioClip> mergeSounds = [];
    public AudioClip? confirmClip;
    public AudioClip? cancelClip;
    public AudioClip? challengeClip;

    private Tween? musicFade;

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void Start()
    {
        musicVolume = musicSource?.Volume ?? musicVolume;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Plays a clip on the music source, looping or once. Any cross-fade under way is dropped and the music level restored.</summary>
    public void PlayMusic(AudioClip? clip, bool loop)
    {
        // A fade left running would later switch to its own piece, or hold this one at its faded level.
        if (musicFade is { IsActive: true } && musicSource != null)
        {
            musicFade.Kill();
            musicSource.Volume = musicVolume;
        }

        Play(musicSource, clip, loop);
    }

    /// <summary>Plays a clip once on the main effect source.</summary>
    public void PlaySfx(AudioClip? clip) => Play(sfxSource, clip, loop: false);

    /// <summary>Plays a clip once on the source that takes knocks while the main one is busy.</summary>
    public void PlaySecondarySfx(AudioClip? clip) => Play(secondarySfxSource, clip, loop: false);

    /// <summary>Plays a clip once on the merge source.</summary>
    public void PlayMergeClip(AudioClip? clip) => Play(mergeSource, clip, loop: false);

    /// <summary>Plays a clip once on the special-effect source.</summary>
    public void PlayEffectClip(AudioClip? clip) => Play(effectSource, clip, loop: false);

    /// <summary>Plays an interface sound, such as <see cref="confirmClip"/> or <see cref="cancelClip"/>.</summary>
    public void PlayUiSound(AudioClip? clip) => Play(uiSource, clip, loop: false);

    /// <summary>A random drop sound, when the dropper lets go of a potion.</summary>
    public void PlayDropSound() => PlaySfx(Pick(dropSounds));

    /// <summary>A random knock, on the second source when the first is still busy.</summary>
    public void PlayCollisionSound()
    {
        var clip = Pick(collisionSounds);
        if (sfxSource is { IsPlaying: true })
        {
            PlaySecondarySfx(clip);
        }
        else
        {
            PlaySfx(clip);
        }
    }

    /// <summary>A random merge sound, for the plain merge movement.</summary>
    public void PlayMergeSound() => PlayMergeClip(Pick(mergeSounds));

    /// <summary>The sound of the effect that handled a merge; the produced kind does not change it.</summary>
    public void PlayEffectSound(EffectData effectData, ElementData? producedKind) => PlayEffectClip(effectData?.effectSound);

    /// <inheritdoc/>
    void IBoardSounds.PlayDrop() => PlayDropSound();

    /// <inheritdoc/>
    void IBoardSounds.PlayKnock() => PlayCollisionSound();

    /// <inheritdoc/>
    void IBoardSounds.PlayMerge() => PlayMergeSound();

    /// <inheritdoc/>
    void IBoardSounds.PlayEffect(EffectData effect) => PlayEffectSound(effect, null);

    /// <summary>The chime of a completed challenge.</summary>
    public void PlayChallengeSound() => PlaySfx(challengeClip);

    /// <summary>The menu music, looping; cross-faded when other music is playing.</summary>
    public void PlayMenuMusic()
    {
        if (musicSource is { IsPlaying: true })
        {
            CrossfadeMusic(menuMusic, loop: true);
        }
        else
        {
            PlayMusic(menuMusic, loop: true);
        }
    }

    /// <summary>The music of a game, looping, started at once.</summary>
    public void PlayGameMusic() => PlayMusic(gameMusic, loop: true);

    /// <summary>The game-over music, once.</summary>
    public void PlayGameOverMusic() => PlayMusic(gameOverMusic, loop: false);

    /// <summary>Holds the music where it is.</summary>
    public void PauseMusic() => musicSource?.Pause();

    /// <summary>Carries on held music.</summary>
    public void ResumeMusic() => musicSource?.UnPause();

    /// <summary>Mutes or unmutes the music group and stores the choice.</summary>
    public void SetMusicMuted(bool muted) => SetStoredMute(MusicVolumeParameter, MusicMutedKey, muted);

    /// <summary>Mutes or unmutes the effects group and stores the choice.</summary>
    public void SetSfxMuted(bool muted) => SetStoredMute(SfxVolumeParameter, SfxMutedKey, muted);

    /// <summary>Mutes or unmutes everything, without storing it (a video on screen); the music and effects switches keep their own levels.</summary>
    public void SetMasterMuted(bool muted) => audioMixer?.SetFloat(MasterVolumeParameter, Level(muted));

    /// <summary>Fades the current music out, then starts a clip and fades it in to <see cref="musicVolume"/>, on real time so a pause cannot hold it.</summary>
    public void CrossfadeMusic(AudioClip? clip, bool loop)
    {
        var source = musicSource;
        if (source == null)
        {
            return;
        }

        musicFade?.Kill();
        musicFade = Fade(source, 0f).OnComplete(() =>
        {
            source.Stop();
            Play(source, clip, loop);
            musicFade = Fade(source, musicVolume);
        });
    }

    private static void Play(AudioSource? source, AudioClip? clip, bool loop)
    {
        if (source == null || clip == null)
        {
            return;
        }

        source.Clip = clip;
        source.Play();
        source.Loop = loop;
    }

    private static float Level(bool muted) => muted ? MutedDecibels : AudibleDecibels;

    private Tween Fade(AudioSource source, float to) =>
        Scene.Tweens.Value(source.Volume, to, CrossfadeSeconds, volume => source.Volume = volume).SetUnscaled().SetLink(GameObject);

    private void SetStoredMute(string parameter, string key, bool muted)
    {
        audioMixer?.SetFloat(parameter, Level(muted));
        Scene.Settings.SetInt(key, muted ? 1 : 0);
        Scene.Settings.Save();
    }

    private AudioClip? Pick(List<AudioClip> clips) => clips.Count == 0 ? null : clips[Scene.Random.Range(0, clips.Count)];
}
