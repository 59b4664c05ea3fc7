using Brewdrop.Board;
using Brewdrop.Engine.Audio;
using Brewdrop.Engine.Audio.Synthesis;

namespace Brewdrop.Audio.Sounds;

/// <summary>
/// Every sound and music piece of the game, made from code; the same on every run. The clips exist at
/// once with their lengths, so the game plays them on time from its first frame, while their samples
/// can be made on worker threads: each clip is heard as soon as it is loaded.
/// </summary>
public sealed class GameSounds
{
    private static readonly Lazy<GameSounds> SharedSounds = new(() => new GameSounds(inBackground: true));
    private readonly List<(SoundRecipe Recipe, AudioClip Clip)> recipes = [];
    private readonly Dictionary<EffectType, AudioClip> effectSounds = [];

    private GameSounds(bool inBackground)
    {
        Drops = [.. BoardSounds.Drops().Select(Add)];
        Collisions = [.. BoardSounds.Collisions().Select(Add)];
        Merges = [.. BoardSounds.Merges().Select(Add)];
        Confirm = Add(InterfaceSounds.Confirm());
        Cancel = Add(InterfaceSounds.Cancel());
        Challenge = Add(InterfaceSounds.Challenge());
        MenuMusic = Add(MenuTheme.Recipe());
        GameMusic = Add(GameTheme.Recipe());
        GameOverMusic = Add(GameOverTheme.Recipe());
        foreach (var effect in Enum.GetValues<EffectType>())
        {
            effectSounds[effect] = Add(EffectSounds.For(effect));
        }

        Rendered = inBackground ? RenderInBackground() : RenderHere();
    }

    /// <summary>The sounds of this run, shared: made on worker threads from the first use, so nothing waits for them.</summary>
    public static GameSounds Shared => SharedSounds.Value;

    /// <summary>Completes once every clip is loaded.</summary>
    public Task Rendered { get; }

    public IReadOnlyList<AudioClip> Drops { get; }

    public IReadOnlyList<AudioClip> Collisions { get; }

    public IReadOnlyList<AudioClip> Merges { get; }

    public AudioClip Confirm { get; }

    public AudioClip Cancel { get; }

    public AudioClip Challenge { get; }

    public AudioClip MenuMusic { get; }

    public AudioClip GameMusic { get; }

    public AudioClip GameOverMusic { get; }

    /// <summary>Every clip, in the order they are made.</summary>
    public IEnumerable<AudioClip> Clips => recipes.Select(recipe => recipe.Clip);

    /// <summary>A set of its own, made on the calling thread: every clip is loaded on return.</summary>
    public static GameSounds Render() => new(inBackground: false);

    /// <summary>The sound of an effect type.</summary>
    public AudioClip EffectSound(EffectType effect) => effectSounds[effect];

    private AudioClip Add(SoundRecipe recipe)
    {
        var clip = recipe.Pending();
        recipes.Add((recipe, clip));
        return clip;
    }

    private Task RenderHere()
    {
        foreach (var (recipe, clip) in recipes)
        {
            clip.Load(recipe.Render());
        }

        return Task.CompletedTask;
    }

    // The longest pieces start first, so the music, which takes most of the work, is never left for last.
    private Task RenderInBackground() => Task.WhenAll(recipes
        .OrderByDescending(pair => pair.Recipe.Length)
        .Select(pair => Task.Run(() => pair.Clip.Load(pair.Recipe.Render()))));
}
