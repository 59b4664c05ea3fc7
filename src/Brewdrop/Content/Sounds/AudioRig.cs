using Brewdrop.Audio;
using Brewdrop.Board;
using Brewdrop.Engine.Audio;
using Brewdrop.Engine.Core;

namespace Brewdrop.Content.Sounds;

/// <summary>Builds the game's audio: the mixer, the audio controller with its six sources, and every sound in its place.</summary>
public static class AudioRig
{
    // Source levels balance the kinds of sound against each other; the mixer's switches stay at 0 dB.
    private const float MusicLevel = 0.45f;
    private const float SfxLevel = 0.7f;
    private const float SecondarySfxLevel = 0.6f;
    private const float MergeLevel = 0.65f;
    private const float EffectLevel = 0.6f;
    private const float UiLevel = 0.55f;

    /// <summary>Adds an "Audio" object under the owner with the controller, and gives every effect record its sound.</summary>
    public static AudioController Build(GameObject owner, IEnumerable<EffectData> effects)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(effects);
        var sounds = GameSounds.Shared;
        var mixer = new AudioMixer("Brewdrop", AudioController.MasterVolumeParameter);
        var music = mixer.AddGroup("Music", mixer.Master, AudioController.MusicVolumeParameter);
        var sfx = mixer.AddGroup("SFX", mixer.Master, AudioController.SfxVolumeParameter);

        var rig = owner.Scene.CreateObject("Audio", owner.Transform);
        var audio = rig.AddComponent<AudioController>();
        audio.audioMixer = mixer;
        audio.musicSource = Source(rig, music, MusicLevel);
        audio.sfxSource = Source(rig, sfx, SfxLevel);
        audio.secondarySfxSource = Source(rig, sfx, SecondarySfxLevel);
        audio.mergeSource = Source(rig, sfx, MergeLevel);
        audio.effectSource = Source(rig, sfx, EffectLevel);
        audio.uiSource = Source(rig, sfx, UiLevel);

        audio.menuMusic = sounds.MenuMusic;
        audio.gameMusic = sounds.GameMusic;
        audio.gameOverMusic = sounds.GameOverMusic;
        audio.dropSounds = [.. sounds.Drops];
        audio.collisionSounds = [.. sounds.Collisions];
        audio.mergeSounds = [.. sounds.Merges];
        audio.confirmClip = sounds.Confirm;
        audio.cancelClip = sounds.Cancel;
        audio.challengeClip = sounds.Challenge;

        foreach (var effect in effects)
        {
            effect.effectSound = sounds.EffectSound(effect.effectType);
        }

        return audio;
    }

    private static AudioSource Source(GameObject rig, AudioMixerGroup group, float volume)
    {
        var source = rig.AddComponent<AudioSource>();
        source.OutputGroup = group;
        source.Volume = volume;
        return source;
    }
}
