using Brewdrop.Board;
using Brewdrop.Engine.Audio;
using Brewdrop.Engine.Core;

namespace Brewdrop.Audio.Sounds;

/// <summary>Builds the game's audio: the mixer, the audio controller with its six sources, and every sound in its place.</summary>
public static class AudioRig
{
    /// <summary>
    /// Adds an "Audio" object under the owner with the controller, and gives every effect record its
    /// sound. Every clip is mastered to its own loudness, so all sources play at full volume and the
    /// mixer's switches stay at 0 dB.
    /// </summary>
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
        audio.musicSource = Source(rig, music);
        audio.sfxSource = Source(rig, sfx);
        audio.secondarySfxSource = Source(rig, sfx);
        audio.mergeSource = Source(rig, sfx);
        audio.effectSource = Source(rig, sfx);
        audio.uiSource = Source(rig, sfx);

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

    private static AudioSource Source(GameObject rig, AudioMixerGroup group)
    {
        var source = rig.AddComponent<AudioSource>();
        source.OutputGroup = group;
        return source;
    }
}
