using Brewdrop.Engine.Audio.Synthesis;

namespace Brewdrop.Audio.Sounds;

/// <summary>The sounds of the interface: button clicks and the chime of a completed challenge.</summary>
internal static class InterfaceSounds
{
    /// <summary>Two soft ticks stepping up a fifth.</summary>
    public static SoundRecipe Confirm() => Click("ui-confirm", 880f, 1320f);

    /// <summary>Two soft ticks stepping down.</summary>
    public static SoundRecipe Cancel() => Click("ui-cancel", 990f, 660f);

    /// <summary>A celesta arpeggio up a C major chord to the octave, left to ring.</summary>
    public static SoundRecipe Challenge() => SoundRecipe.Effect("challenge-chime", 2.2f, samples =>
    {
        int[] notes = [84, 88, 91, 96];
        for (var k = 0; k < notes.Length; k++)
        {
            var last = k == notes.Length - 1;
            Instruments.Celesta(samples, k * 0.09f, notes[k], last ? 0.3f : 0.22f, last ? 1.9f : 1.1f);
        }

        Reverb.Apply(samples, 0.4f, 0.75f);
    });

    private static SoundRecipe Click(string name, float firstHz, float secondHz) => SoundRecipe.Effect(name, 0.25f, samples =>
    {
        Tones.Ping(samples, 0f, firstHz, 0.8f, 0.025f, glass: 0.2f);
        Tones.Ping(samples, 0.05f, secondHz, 0.7f, 0.03f, glass: 0.2f);
        Tones.NoiseSweep(samples, 0f, 0.01f, _ => 3000f, 0.7f, t => 0.3f * MathF.Exp(-t / 0.002f), 21);
    });
}
