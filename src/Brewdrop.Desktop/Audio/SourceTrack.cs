using Brewdrop.Engine.Audio;

namespace Brewdrop.Desktop.Audio;

/// <summary>
/// Follows one audio source from frame to frame on the frame's side: a restart starts its clip in a new voice
/// slot and lets the old one fade out (once the new clip's samples are there, so a change of music leaves no
/// silence on a machine still making them), a stop lets it go; pauses, volume and loop follow; each one-shot
/// gets a slot of its own.
/// </summary>
internal sealed class SourceTrack(AudioSource source)
{
    private readonly List<(int Slot, float Scale)> oneShots = new(VoiceTable.Capacity);
    private int slot = -1;
    private int outgoing = -1;
    private int playCount;
    private bool seen;
    private float sentGain;
    private bool sentPaused;
    private bool sentLoop;

    /// <summary>Hands the source's changes since the last frame to the table; call within <see cref="VoiceTable.Change"/>.</summary>
    public void Follow(VoiceTable table, SoundStamp stamp)
    {
        // A clip that played to its end frees its slot. The source keeps time on the frames, which run ahead of
        // what the device has played, so a clip the source saw end still rings out here.
        if (slot >= 0 && table.HasEnded(slot))
        {
            table.Release(slot);
            slot = -1;
        }

        var sounding = source.Clip != null && (source.IsPlaying || source.IsPaused);
        if (!seen)
        {
            // A source already playing when the host joins carries on from its play position.
            seen = true;
            playCount = source.PlayCount;
            if (sounding)
            {
                Start(table, stamp, source.Time);
            }
        }
        else if (source.PlayCount != playCount)
        {
            playCount = source.PlayCount;
            if (sounding && slot >= 0)
            {
                Hand(table, slot);
                slot = -1;
            }

            Let(table, stamp, stopped: true);
            if (sounding)
            {
                Start(table, stamp, 0f);
            }
        }
        else if (!sounding && !source.PlayedToEnd)
        {
            Let(table, stamp, stopped: true);
        }

        if (outgoing >= 0 && (slot < 0 || source.Clip is not { IsLoaded: false } || table.HasEnded(outgoing)))
        {
            Hand(table, -1);
        }

        if (slot >= 0)
        {
            Update(table, stamp);
        }

        FollowOneShots(table, stamp);
    }

    /// <summary>Lets every sound of the source go, as when it is destroyed or the host closes; call within <see cref="VoiceTable.Change"/>.</summary>
    public void Release(VoiceTable table, SoundStamp stamp)
    {
        Let(table, stamp, stopped: true);
        Hand(table, -1);
        foreach (var (shot, _) in oneShots)
        {
            table.Release(shot);
        }

        oneShots.Clear();
    }

    // The sound being replaced plays on until the new one can be heard; only one waits at a time.
    private void Hand(VoiceTable table, int replaced)
    {
        if (outgoing >= 0)
        {
            table.Release(outgoing);
        }

        outgoing = replaced;
    }

    private void Start(VoiceTable table, SoundStamp stamp, float startSeconds)
    {
        var clip = source.Clip!;
        sentGain = source.EffectiveVolume;
        sentPaused = source.IsPaused;
        sentLoop = source.Loop;
        slot = table.Start(new VoiceOrder { Clip = clip, StartSeconds = startSeconds, Gain = sentGain, Paused = sentPaused, Loop = sentLoop });
        stamp.Write("play", source, clip, sentGain);
    }

    private void Let(VoiceTable table, SoundStamp stamp, bool stopped)
    {
        if (slot < 0)
        {
            return;
        }

        table.Release(slot);
        slot = -1;
        if (stopped && source.Clip != null)
        {
            stamp.Write("stop", source, source.Clip, 0f);
        }
    }

    private void Update(VoiceTable table, SoundStamp stamp)
    {
        var gain = source.EffectiveVolume;
        var paused = source.IsPaused;
        if (gain == sentGain && paused == sentPaused && source.Loop == sentLoop)
        {
            return;
        }

        var clip = source.Clip!;
        if (paused != sentPaused)
        {
            stamp.Write(paused ? "pause" : "resume", source, clip, gain);
        }
        else if (gain != sentGain)
        {
            stamp.Write("gain", source, clip, gain);
        }

        sentGain = gain;
        sentPaused = paused;
        sentLoop = source.Loop;
        table.Set(slot, gain, paused);
        table.SetLoop(slot, sentLoop);
        if (outgoing >= 0)
        {
            table.Set(outgoing, gain, paused);
        }
    }

    private void FollowOneShots(VoiceTable table, SoundStamp stamp)
    {
        var volume = source.EffectiveVolume;
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var (shot, scale) = oneShots[i];
            if (table.HasEnded(shot))
            {
                table.Release(shot);
                oneShots.RemoveAt(i);
            }
            else
            {
                table.Set(shot, volume * scale, paused: false);
            }
        }

        var asked = source.OneShotsOfFrame(stamp.Frame);
        for (var i = 0; i < asked.Count; i++)
        {
            var (clip, scale) = asked[i];
            var shot = table.Start(new VoiceOrder { Clip = clip, Gain = volume * scale });
            if (shot >= 0)
            {
                oneShots.Add((shot, scale));
            }

            stamp.Write("play", source, clip, volume * scale);
        }
    }
}
