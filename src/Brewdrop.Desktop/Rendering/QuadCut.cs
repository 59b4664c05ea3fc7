namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// The part of a quad that a sprite paints: a rectangle about the quad's centre with its corners cut off at 45°,
/// in pixels along the sprite's own axes, y up: |x| ≤ <paramref name="Side"/>, -<paramref name="Bottom"/> ≤ y ≤
/// <paramref name="Top"/>, |x| + |y| ≤ <paramref name="Corner"/>.
/// </summary>
/// <param name="Side">How far it reaches to the left and to the right.</param>
/// <param name="Bottom">How far it reaches down.</param>
/// <param name="Top">How far it reaches up.</param>
/// <param name="Corner">How far it reaches along both axes added up.</param>
internal readonly record struct QuadCut(float Side, float Bottom, float Top, float Corner);
