using Brewdrop.Desktop.Contracts;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// What one frame shows, read off the draw lists the renderer gathers: every value its drawing is made of, in
/// drawing order, and the clocks that its art moving with time reads. Set beside the frame last drawn, it tells
/// whether drawing again would change the picture, for a fraction of the cost of drawing.
/// </summary>
internal sealed class FrameDescription
{
    private const int SpriteItem = 1;
    private const int LineItem = 2;
    private const int ParticlesItem = 3;
    private const int ImageItem = 4;
    private const int TextItem = 5;

    private readonly DrawRecord record = new();

    // The scene's clock as the world's moving art reads it, and the unscaled one as the UI's does; NaN where none moves.
    private float worldClock = float.NaN;
    private float uiClock = float.NaN;
    private float moment;

    /// <summary>
    /// Describes a frame of the scene on the surface: the world's renderers in drawing order (unless an opaque UI cover
    /// hides them), the UI from its last cover up, and the focus ring.
    /// </summary>
    public void Describe(Scene scene, SurfaceRect surface, IReadOnlyList<Component> world, UiDrawList ui, ISpriteMotion motion)
    {
        record.Clear();
        record.Add(surface.X);
        record.Add(surface.Y);
        record.Add(surface.Width);
        record.Add(surface.Height);
        var worldMoves = ui.CoverIndex < 0 && scene.MainCamera is { } camera && DescribeWorld(camera, world, motion, scene.Log);
        var uiMoves = DescribeUi(ui, motion, scene.Log);
        DescribeFocus(scene.Ui.Focus);
        worldClock = worldMoves ? scene.Clock.Time : float.NaN;
        uiClock = uiMoves ? scene.Clock.UnscaledTime : float.NaN;
        moment = scene.Clock.UnscaledTime;
    }

    /// <summary>
    /// How this frame differs from the frame last drawn and from the one described just before it; a step from that one
    /// counts as sudden when it is as much as shows in a frame at the window's rate, whatever time came between.
    /// </summary>
    public ScreenChange ChangeSince(FrameDescription previous, FrameDescription shown)
    {
        var moved = BitConverter.SingleToUInt32Bits(worldClock) != BitConverter.SingleToUInt32Bits(shown.worldClock)
            || BitConverter.SingleToUInt32Bits(uiClock) != BitConverter.SingleToUInt32Bits(shown.uiClock);
        if (!moved && record.Matches(shown.record))
        {
            return ScreenChange.None;
        }

        var frames = MathF.Max(1f, (moment - previous.moment) * FrameTiming.FramesPerSecond);
        return new ScreenChange(Any: true, Sudden: record.DiffersVisibly(previous.record, frames));
    }

    /// <summary>Makes this description a copy of another.</summary>
    public void CopyFrom(FrameDescription other)
    {
        record.CopyFrom(other.record);
        worldClock = other.worldClock;
        uiClock = other.uiClock;
        moment = other.moment;
    }

    private bool DescribeWorld(Camera camera, IReadOnlyList<Component> renderers, ISpriteMotion motion, Log log)
    {
        record.Add(camera.Background);
        var moves = false;
        for (var i = 0; i < renderers.Count; i++)
        {
            switch (renderers[i])
            {
                case SpriteRenderer sprite:
                    record.Add(SpriteItem);
                    Add(SpritePlacement.Place(sprite, camera, 0f));
                    record.Add(sprite.Sprite);
                    moves |= motion.MovesWithTime(sprite.Sprite!, log);
                    break;
                case LineRenderer line:
                    DescribeLine(line, camera);
                    break;
                case ParticleSystem system:
                    record.Add(ParticlesItem);
                    record.Add(system.Sprite);
                    record.Add(system.AliveCount);
                    foreach (ref readonly var particle in system.Particles)
                    {
                        record.AddPixels(camera.WorldToScreen(particle.Position));
                        record.AddPixels(particle.Size * camera.PixelsPerUnit);
                        record.Add(particle.Color);
                    }

                    moves |= system.Sprite is { } art && motion.MovesWithTime(art, log);
                    break;
            }
        }

        return moves;
    }

    private void DescribeLine(LineRenderer line, Camera camera)
    {
        record.Add(LineItem);
        var points = line.Points;
        record.Add(points.Count);
        var last = points.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            var t = (float)i / last;
            record.AddPixels(camera.WorldToScreen(points[i]));
            record.AddPixels(line.WidthAt(t) * camera.PixelsPerUnit);
            record.Add(line.ColorAt(t));
        }
    }

    private bool DescribeUi(UiDrawList ui, ISpriteMotion motion, Log log)
    {
        var moves = false;
        var items = ui.Items;
        for (var i = Math.Max(ui.CoverIndex, 0); i < items.Count; i++)
        {
            var item = items[i];
            switch (item.Graphic)
            {
                case UiImage image:
                    record.Add(ImageItem);
                    Add(SpritePlacement.Place(item, image, 0f));
                    record.Add(image.Sprite);
                    moves |= image.Sprite is { } sprite && motion.MovesWithTime(sprite, log);
                    break;
                case UiText text:
                    DescribeText(item, text);
                    break;
            }
        }

        return moves;
    }

    // The layout's own inputs (the text, its font and the box it breaks lines in) must stay the same; where the
    // scaling above puts it may shift a little.
    private void DescribeText(in UiDrawItem item, UiText text)
    {
        record.Add(TextItem);
        record.Add(text.Text);
        record.Add(text.Bold ? 1 : 0);
        record.Add((int)text.Alignment);
        record.Add(text.FontSize * item.Scale);
        var (topLeft, size) = item.Rect.ScreenRect;
        record.Add(size.X);
        record.Add(size.Y);
        record.AddPixels(item.Transform.Apply(topLeft));
        record.AddPixels(size * item.Transform.Scale);
        record.Add(text.Color.WithAlpha(text.Color.A * item.Alpha));
    }

    private void DescribeFocus(FocusNavigator focus)
    {
        if (focus.RingRect is not { } ring)
        {
            record.Add(0);
            return;
        }

        record.Add(1);
        record.AddPixels(ring.Position);
        record.AddPixels(ring.Size);
        record.Add(focus.Focused);
    }

    // A turn counts by how far it moves the sprite's corners. The seed is left out: the object drawn stands for it.
    private void Add(in SpriteDraw draw)
    {
        record.AddPixels(draw.Centre);
        record.AddPixels(draw.Size);
        record.AddPixels(draw.Rotation * MathF.PI / 180f * 0.5f * draw.Size.Length());
        record.Add(draw.Tint);
        record.Add(draw.PixelsPerUnit);
        record.Add(draw.Source);
    }
}
