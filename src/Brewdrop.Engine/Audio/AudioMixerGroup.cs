namespace Brewdrop.Engine.Audio;

/// <summary>One group of an <see cref="AudioMixer"/>: sources routed to it share its volume and that of its parents.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, string volumeParameter)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        VolumeParameter = volumeParameter;
    }

    /// <summary>The mixer the group belongs to.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>Name for logs.</summary>
    public string Name { get; }

    /// <summary>The group this one plays into; null for the master.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The exposed parameter that holds this group's volume in decibels.</summary>
    public string VolumeParameter { get; }

    /// <summary>Volume of this group in decibels.</summary>
    public float Decibels
    {
        get
        {
            Mixer.GetFloat(VolumeParameter, out var decibels);
            return decibels;
        }
    }

    /// <summary>Linear gain of this group (1 at 0 dB, 0 when silent) times that of every group above it.</summary>
    public float Gain
    {
        get
        {
            var gain = AudioMixer.DecibelsToGain(Decibels);
            return Parent == null ? gain : gain * Parent.Gain;
        }
    }
}
