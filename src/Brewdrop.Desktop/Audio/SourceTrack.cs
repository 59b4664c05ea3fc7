using Brewdrop.Engine.Audio;

namespace Brewdrop.Desktop.Audio;

/// <summary>Follows one audio source from frame to frame: a restart starts a new voice, a stop lets the old one fade out.</summary>
internal sealed class SourceTrack(AudioSource source, int outputRate)
{
    private Voice? voice;
    private int playCount;
    private bool seen;

    public AudioSource Source { get; } = source;

    /// <summary>Reads the source after a frame; a voice it drops is handed to the releases, to be faded out.</summary>
    public void Follow(List<Voice> releases)
    {
        var sounding = Source.Clip != null && (Source.IsPlaying || Source.IsPaused);
        if (!seen)
        {
            // A source already playing when the host joins carries on from its play position.
            seen = true;
            playCount = Source.PlayCount;
            voice = sounding ? new Voice(Source.Clip!, outputRate, Source.Time, Source.EffectiveVolume) : null;
        }
        else if (Source.PlayCount != playCount)
        {
            playCount = Source.PlayCount;
            Release(releases);
            voice = sounding ? new Voice(Source.Clip!, outputRate, 0f, Source.EffectiveVolume) : null;
        }
        else if (!sounding)
        {
            Release(releases);
        }

        if (voice != null)
        {
            voice.Loop = Source.Loop;
        }
    }

    /// <summary>Adds this source's sound to the block; a paused source fades to silence and holds its place.</summary>
    public void MixInto(Span<float> output)
    {
        if (voice == null)
        {
            return;
        }

        var target = Source.IsPaused ? 0f : Source.EffectiveVolume;
        if (target > 0f || voice.Gain > 0f)
        {
            voice.MixInto(output, target);
        }
    }

    /// <summary>Lets the voice go, as when the source is destroyed.</summary>
    public void Release(List<Voice> releases)
    {
        if (voice != null)
        {
            releases.Add(voice);
            voice = null;
        }
    }
}
