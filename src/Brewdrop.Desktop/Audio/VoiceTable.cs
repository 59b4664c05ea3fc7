namespace Brewdrop.Desktop.Audio;

/// <summary>
/// Where the frame and the audio thread meet: the frame writes what each voice slot should play, the audio
/// thread reads it before each block and writes back which sounds have ended. The audio thread never waits:
/// when the frame holds the table, it plays the block on what it read before.
/// </summary>
internal sealed class VoiceTable
{
    /// <summary>How many sounds can sound at once; more are not started.</summary>
    public const int Capacity = 32;

    private readonly Lock gate = new();
    private readonly VoiceOrder[] orders = new VoiceOrder[Capacity];
    private readonly int[] endedGenerations = new int[Capacity];
    private readonly bool[] taken = new bool[Capacity];

    /// <summary>Holds the table for the frame's changes; dispose to let the audio thread read them.</summary>
    public Lock.Scope Change() => gate.EnterScope();

    /// <summary>Starts a sound in a free slot; the slot, or -1 when every slot is in use. Call within <see cref="Change"/>.</summary>
    public int Start(in VoiceOrder order)
    {
        for (var slot = 0; slot < Capacity; slot++)
        {
            if (!taken[slot])
            {
                taken[slot] = true;
                var generation = orders[slot].Generation + 1;
                orders[slot] = order with { Generation = generation, Released = false };
                return slot;
            }
        }

        return -1;
    }

    /// <summary>Changes the gain of a slot's sound and whether it is held. Call within <see cref="Change"/>.</summary>
    public void Set(int slot, float gain, bool paused)
    {
        ref var order = ref orders[slot];
        order.Gain = gain;
        order.Paused = paused;
    }

    /// <summary>Changes whether a slot's sound starts again at its end. Call within <see cref="Change"/>.</summary>
    public void SetLoop(int slot, bool loop) => orders[slot].Loop = loop;

    /// <summary>Lets a slot's sound go: it fades out, and the slot is free once the audio thread has ended it. Call within <see cref="Change"/>.</summary>
    public void Release(int slot) => orders[slot].Released = true;

    /// <summary>True when the sound last started in the slot has ended on the audio thread: played to its end, or faded out once released. Call within <see cref="Change"/>.</summary>
    public bool HasEnded(int slot) => endedGenerations[slot] == orders[slot].Generation;

    /// <summary>Frees the slots whose sounds were released and have ended. Call within <see cref="Change"/>.</summary>
    public void Reclaim()
    {
        for (var slot = 0; slot < Capacity; slot++)
        {
            if (taken[slot] && orders[slot].Released && HasEnded(slot))
            {
                taken[slot] = false;
            }
        }
    }

    /// <summary>
    /// On the audio thread: copies the orders and reports the generations that have ended, unless the frame
    /// holds the table right now; false then, and nothing is copied.
    /// </summary>
    public bool TryExchange(Span<VoiceOrder> seen, ReadOnlySpan<int> ended)
    {
        if (!gate.TryEnter())
        {
            return false;
        }

        try
        {
            orders.CopyTo(seen);
            ended.CopyTo(endedGenerations);
            return true;
        }
        finally
        {
            gate.Exit();
        }
    }
}
