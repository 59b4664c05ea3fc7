using System.Numerics;

namespace Brewdrop.Desktop.Hosting;

/// <summary>A click the command line asks for: a point of the game surface in pixels, once some simulated seconds have passed.</summary>
/// <param name="Point">Where, in surface pixels from the top-left corner.</param>
/// <param name="Seconds">When, in simulated seconds from the start.</param>
public readonly record struct ScheduledClick(Vector2 Point, float Seconds);
