using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Randomness;

namespace Brewdrop.Tools;

/// <summary>A simple bot: once the dropper is ready it aims at a random place and drops, through the same pointer input a player uses.</summary>
public sealed class AutoPlayer : Component
{
    /// <summary>The dropper's reach either side of the centre.</summary>
    public float horizontalLimit = 1f;

    /// <summary>Height at which the bot presses, in world units.</summary>
    public float pressHeight;

    /// <summary>Longest pause, in game seconds, before the bot acts on a ready dropper.</summary>
    public float maxThinkSeconds = 0.4f;

    private RandomSource? random;
    private float readyAt = float.NaN;

    /// <inheritdoc/>
    protected override void Start() => random = new RandomSource(Scene.Random.Range(0, int.MaxValue));

    /// <inheritdoc/>
    protected override void Update()
    {
        var holder = ElementHolder.Instance;
        var camera = Scene.MainCamera;
        if (holder == null || camera == null || random == null || holder.heldElement == null)
        {
            readyAt = float.NaN;
            return;
        }

        var now = Scene.Clock.Time;
        if (float.IsNaN(readyAt))
        {
            readyAt = Math.Max(now, holder.lastDropTime + holder.dropCooldown) + random.Range(0.05f, maxThinkSeconds);
        }

        if (now < readyAt)
        {
            return;
        }

        var x = random.Range(-horizontalLimit, horizontalLimit);
        var press = camera.WorldToScreen(new Vector2(x, pressHeight));
        Scene.Ui.PointerDown(press);
        Scene.Ui.PointerMove(press + new Vector2(1f, 0f));
        Scene.Ui.PointerUp(press + new Vector2(1f, 0f));
        readyAt = float.NaN;
    }
}
