namespace Brewdrop.Desktop.Audio;

/// <summary>
/// The audio thread's side: plays the voice slots of a <see cref="VoiceTable"/> into the output in short
/// blocks, reading the table before each one, and bends sums that grow too loud down smoothly. It runs on
/// the device's time, so a slow frame never leaves the output without sound; it allocates nothing.
/// </summary>
internal sealed class VoiceMixer
{
    /// <summary>Frames mixed at a time (about 6 ms): how soon a change is heard once the device asks for sound.</summary>
    public const int BlockFrames = 128;

    // A gain moves at most this much per block, so a mute, a pause or a cut sound fades over four blocks (about
    // 23 ms): long enough that not even the bass clicks, short enough to sound at once.
    private const float MaxGainStep = 0.25f;

    // Sums above this are bent down smoothly instead of clipped when many sounds coincide.
    private const float Knee = 0.75f;

    private readonly VoiceTable table;
    private readonly Voice[] voices = new Voice[VoiceTable.Capacity];
    private readonly VoiceOrder[] seen = new VoiceOrder[VoiceTable.Capacity];
    private readonly int[] generations = new int[VoiceTable.Capacity];
    private readonly int[] ended = new int[VoiceTable.Capacity];
    private readonly bool[] active = new bool[VoiceTable.Capacity];
    private readonly float[] block = new float[BlockFrames];
    private int blockRead = BlockFrames;

    public VoiceMixer(VoiceTable table, int outputRate)
    {
        this.table = table;
        for (var slot = 0; slot < voices.Length; slot++)
        {
            voices[slot] = new Voice(outputRate);
        }
    }

    /// <summary>Fills the output with the next samples of the mix.</summary>
    public void Render(Span<float> output)
    {
        while (!output.IsEmpty)
        {
            if (blockRead == BlockFrames)
            {
                MixBlock();
                blockRead = 0;
            }

            var count = Math.Min(BlockFrames - blockRead, output.Length);
            block.AsSpan(blockRead, count).CopyTo(output);
            blockRead += count;
            output = output[count..];
        }
    }

    private void MixBlock()
    {
        if (table.TryExchange(seen, ended))
        {
            StartNewSounds();
        }

        var mix = block.AsSpan();
        mix.Clear();
        for (var slot = 0; slot < voices.Length; slot++)
        {
            if (active[slot])
            {
                MixSlot(slot, mix);
            }
        }

        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] = SoftLimit(mix[i]);
        }
    }

    private void StartNewSounds()
    {
        for (var slot = 0; slot < seen.Length; slot++)
        {
            ref readonly var order = ref seen[slot];
            if (order.Generation == generations[slot])
            {
                continue;
            }

            // A sound released before it was ever heard is over at once.
            generations[slot] = order.Generation;
            active[slot] = order.Clip != null && !order.Released;
            if (active[slot])
            {
                voices[slot].Start(order.Clip!, order.StartSeconds, order.Paused ? 0f : order.Gain);
            }
            else
            {
                ended[slot] = order.Generation;
            }
        }
    }

    private void MixSlot(int slot, Span<float> mix)
    {
        ref readonly var order = ref seen[slot];
        var voice = voices[slot];
        voice.Loop = order.Loop;
        var target = order.Paused || order.Released ? 0f : order.Gain;

        // A held sound keeps its place once it has faded out.
        if (order.Paused && voice.Gain == 0f && !order.Released)
        {
            return;
        }

        voice.MixInto(mix, Math.Clamp(target, voice.Gain - MaxGainStep, voice.Gain + MaxGainStep));
        if (voice.Finished || (order.Released && voice.Gain == 0f))
        {
            active[slot] = false;
            ended[slot] = generations[slot];
        }
    }

    private static float SoftLimit(float sample)
    {
        var size = MathF.Abs(sample);
        if (size <= Knee)
        {
            return sample;
        }

        var bent = Knee + ((1f - Knee) * MathF.Tanh((size - Knee) / (1f - Knee)));
        return MathF.CopySign(bent, sample);
    }
}
