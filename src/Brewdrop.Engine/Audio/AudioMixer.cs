namespace Brewdrop.Engine.Audio;

/// <summary>
/// A tree of groups that sources play through. Each group's volume is a level in decibels exposed under
/// a parameter name; a group sounds at its own gain times the gain of every group above it.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The level that counts as silence, in decibels; lower values are raised to it.</summary>
    public const float MinDecibels = -80f;

    /// <summary>The loudest level a group can be set to, in decibels.</summary>
    public const float MaxDecibels = 20f;

    private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);
    private readonly List<AudioMixerGroup> groups = [];

    /// <summary>Creates a mixer with a master group whose volume is exposed under a parameter name.</summary>
    public AudioMixer(string name, string masterParameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Master = Add("Master", null, masterParameter);
    }

    /// <summary>Name for logs.</summary>
    public string Name { get; }

    /// <summary>The root group; every other group sits under it.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>Every group, the master first.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>Adds a group under a parent of this mixer, its volume exposed under a new parameter name and starting at 0 dB.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup parent, string volumeParameter)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (parent.Mixer != this)
        {
            throw new ArgumentException($"The parent group \"{parent.Name}\" belongs to another mixer.", nameof(parent));
        }

        return Add(name, parent, volumeParameter);
    }

    /// <summary>Sets an exposed parameter in decibels, kept within <see cref="MinDecibels"/>..<see cref="MaxDecibels"/>; false when no parameter has that name.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!parameters.ContainsKey(name))
        {
            return false;
        }

        parameters[name] = float.IsNaN(decibels) ? MinDecibels : Math.Clamp(decibels, MinDecibels, MaxDecibels);
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false, with 0, when no parameter has that name.</summary>
    public bool GetFloat(string name, out float decibels) => parameters.TryGetValue(name, out decibels);

    /// <summary>Linear gain of a level in decibels: 1 at 0 dB, 0.5 near −6 dB, 0 at <see cref="MinDecibels"/> and below.</summary>
    public static float DecibelsToGain(float decibels) =>
        decibels <= MinDecibels ? 0f : MathF.Pow(10f, MathF.Min(decibels, MaxDecibels) / 20f);

    private AudioMixerGroup Add(string name, AudioMixerGroup? parent, string volumeParameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(volumeParameter);
        if (!parameters.TryAdd(volumeParameter, 0f))
        {
            throw new ArgumentException($"The parameter \"{volumeParameter}\" is already exposed by this mixer.", nameof(volumeParameter));
        }

        var group = new AudioMixerGroup(this, name, parent, volumeParameter);
        groups.Add(group);
        return group;
    }
}
