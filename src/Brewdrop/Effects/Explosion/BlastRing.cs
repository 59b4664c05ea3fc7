using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Effects.Explosion;

/// <summary>A closed ring around the object that grows fast to the blast's radius, thinning and fading as it goes; on real time.</summary>
public sealed class BlastRing : Component
{
    public LineRenderer? line;
    public float radius = 2f;
    public float startFraction = 0.15f;
    public float duration = 0.45f;
    public float startWidth = 0.22f;
    public float endWidth = 0.07f;
    public int corners = 48;

    private float age;

    /// <inheritdoc/>
    protected override void Start() => Draw(0f);

    /// <inheritdoc/>
    protected override void Update()
    {
        age += Scene.Clock.UnscaledDeltaTime;
        Draw(MathF.Min(age / duration, 1f));
    }

    private void Draw(float t)
    {
        if (line == null)
        {
            return;
        }

        // Out-cubic: the shock leaves fast and slows as it reaches the edge of the blast.
        var eased = 1f - MathF.Pow(1f - t, 3f);
        var reach = radius * (startFraction + ((1f - startFraction) * eased));
        var centre = Transform.Position;
        var points = line.Points;
        points.Clear();
        for (var i = 0; i <= corners; i++)
        {
            var angle = MathF.Tau * i / corners;
            points.Add(centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach));
        }

        var width = startWidth + ((endWidth - startWidth) * eased);
        line.StartWidth = width;
        line.EndWidth = width;
        var alpha = 1f - t;
        line.StartColor = line.StartColor.WithAlpha(alpha);
        line.EndColor = line.EndColor.WithAlpha(alpha);
    }
}
