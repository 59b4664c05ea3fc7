using System.Numerics;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Text;

/// <summary>
/// Keeps each text shaped once and each layout of it per size, box and alignment, so a frame that shows the
/// same texts as the last one shapes nothing and allocates nothing. What goes unused for a while is let go, and its
/// room is shaped and laid out into again: a text that changes costs no allocation once the cache has warmed up.
/// </summary>
internal sealed class TextLayoutCache(FontSet fonts)
{
    /// <summary>Frames an entry may go unused before it is let go.</summary>
    public const int KeepFrames = 120;

    private readonly Dictionary<(string Text, bool Bold), Entry<ShapedText>> shaped = [];
    private readonly Dictionary<LayoutKey, Entry<TextLayout>> layouts = [];

    // What was let go, to be shaped and laid out into again.
    private readonly Stack<Entry<ShapedText>> freeShaped = new();
    private readonly Stack<Entry<TextLayout>> freeLayouts = new();
    private int frame;

    /// <summary>How many layouts are kept.</summary>
    public int Count => layouts.Count;

    /// <summary>
    /// The layout of a text, a label or not, in a box of a size in pixels, at no more than some pixels per em; it holds
    /// until it has gone unused for <see cref="KeepFrames"/> frames.
    /// </summary>
    public TextLayout Get(string text, bool bold, TextAlignment alignment, float fontPixels, Vector2 box, bool isLabel = false)
    {
        var key = new LayoutKey(text, bold, isLabel, alignment, fontPixels, box);
        if (!layouts.TryGetValue(key, out var entry))
        {
            entry = freeLayouts.Count > 0 ? freeLayouts.Pop() : new Entry<TextLayout>(new TextLayout());
            TextLayouter.Layout(Shaped(text, bold), fontPixels, box, alignment, isLabel, entry.Value);
            layouts.Add(key, entry);
        }

        entry.LastUsed = frame;
        return entry.Value;
    }

    /// <summary>Ends a frame; now and then lets go of what has not been used for <see cref="KeepFrames"/> frames.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % KeepFrames != 0)
        {
            return;
        }

        Evict(layouts, freeLayouts);
        Evict(shaped, freeShaped);
    }

    private ShapedText Shaped(string text, bool bold)
    {
        if (!shaped.TryGetValue((text, bold), out var entry))
        {
            entry = freeShaped.Count > 0 ? freeShaped.Pop() : new Entry<ShapedText>(new ShapedText());
            TextShaper.Shape(text, bold, fonts, ThaiWords.Game, entry.Value);
            shaped.Add((text, bold), entry);
        }

        entry.LastUsed = frame;
        return entry.Value;
    }

    private void Evict<TKey, TValue>(Dictionary<TKey, Entry<TValue>> entries, Stack<Entry<TValue>> free)
        where TKey : notnull
    {
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed > KeepFrames)
            {
                entries.Remove(key);
                free.Push(entry);
            }
        }
    }

    private readonly record struct LayoutKey(string Text, bool Bold, bool IsLabel, TextAlignment Alignment, float FontPixels, Vector2 Box);

    private sealed class Entry<T>(T value)
    {
        public T Value { get; } = value;

        public int LastUsed { get; set; }
    }
}
