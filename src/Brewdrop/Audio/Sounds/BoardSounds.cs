using Brewdrop.Engine.Audio.Synthesis;

namespace Brewdrop.Audio.Sounds;

/// <summary>The sounds of potions on the board: the drop, the knock of one potion on another, the merge.</summary>
internal static class BoardSounds
{
    /// <summary>
    /// Glassy droplets: a short sine whose pitch leaps up at once, the "plip" of a drop falling into
    /// liquid. The ping over it is a pure tone in all three, so none is brighter than the others.
    /// </summary>
    public static SoundRecipe[] Drops() => [Drop("drop-1", 700f), Drop("drop-2", 820f), Drop("drop-3", 940f)];

    /// <summary>Soft wooden knocks with a quick fall in pitch and a touch of noise for the contact.</summary>
    public static SoundRecipe[] Collisions() => [Collision("collision-1", 340f, 1), Collision("collision-2", 410f, 2), Collision("collision-3", 480f, 3)];

    /// <summary>Bubbly bloops: a bubble rising in pitch, answered by a smaller one a fifth higher.</summary>
    public static SoundRecipe[] Merges() => [Merge("merge-1", 240f), Merge("merge-2", 285f), Merge("merge-3", 330f)];

    private static SoundRecipe Drop(string name, float hz) => SoundRecipe.Effect(name, 0.4f, samples =>
    {
        Tones.Sweep(samples, 0f, 0.25f, t => Tones.Glide(hz, hz * 2.2f, t, 0.012f), t => Tones.Rise(t, 0.002f) * MathF.Exp(-t / 0.04f));
        Tones.Ping(samples, 0.01f, hz * 2.2f * 2f, 0.18f, 0.03f);
        Reverb.Apply(samples, 0.12f, 0.3f);
    });

    private static SoundRecipe Collision(string name, float hz, uint seed) => SoundRecipe.Effect(name, 0.15f, samples =>
    {
        Tones.Sweep(samples, 0f, 0.15f, t => Tones.Glide(hz * 1.25f, hz, t, 0.006f), t => Tones.Rise(t, 0.001f) * MathF.Exp(-t / 0.03f));
        Tones.Sweep(samples, 0f, 0.06f, _ => hz * 2.3f, t => 0.25f * MathF.Exp(-t / 0.008f));
        Tones.NoiseSweep(samples, 0f, 0.03f, _ => 1600f, 0.6f, t => 0.35f * MathF.Exp(-t / 0.004f), seed);
    });

    private static SoundRecipe Merge(string name, float hz) => SoundRecipe.Effect(name, 0.5f, samples =>
    {
        Tones.Sweep(samples, 0f, 0.35f, t => Tones.Glide(hz, hz * 2.4f, t, 0.06f), t => Tones.Rise(t, 0.004f) * MathF.Exp(-t / 0.1f));
        Tones.Sweep(samples, 0.06f, 0.3f, t => Tones.Glide(hz * 1.5f, hz * 3.4f, t, 0.05f), t => 0.5f * Tones.Rise(t, 0.004f) * MathF.Exp(-t / 0.07f));
        Reverb.Apply(samples, 0.25f, 0.4f);
    });
}
