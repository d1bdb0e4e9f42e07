/*
 * Acquire looks up the copy for a Key in a dictionary shared through App, paints it if it is
 * absent, and counts one more user. Picture keeps the Entry between frames and releases it when
 * its wanted key changes or the widget itself is released. Every Acquire therefore needs exactly
 * one Release, as the last one removes the entry and disposes the texture for all.
 */
namespace Corvane.Widgets;

/// <summary>
/// Pictures resampled once to the size at which they are shown, so that frames only copy pixels.
/// Widgets that show the same picture at the same size share one copy.
/// </summary>
internal sealed class FittedPictures
{
    private static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly Dictionary<Key, Entry> _entries = [];

    public static Entry Acquire(Key key)
    {
        var entries = App.Shared<FittedPictures>()._entries;
        if (!entries.TryGetValue(key, out var entry))
        {
            entries[key] = entry = new Entry(key, Texture.Paint(key.Width, key.Height, canvas => Paint(canvas, key)), entries);
        }

        entry.Users++;
        return entry;
    }

    private static void Paint(SKCanvas canvas, Key key)
    {
        var area = SKRect.Create(key.Width, key.Height);
        if (key.CornerRadius > 0)
        {
            using var outline = new SKRoundRect(area, key.CornerRadius);
            canvas.ClipRoundRect(outline, antialias: true);
        }

        var size = new SKSize(key.Source.Width, key.Source.Height);
        // Only a stretched picture with a slice takes this path; the others are scaled whole.
        if (key is { Fit: Fit.Stretch, Source.Slice: { } middle })
        {
            canvas.DrawImageNinePatch(key.Source.Image!, middle, area, SKFilterMode.Linear);
            return;
        }

        // For a 200x100 source in a 100x100 area, Contain gives 100x50 and Cover 200x100, whose
        // sides fall outside the canvas.
        var target = key.Fit switch
        {
            Fit.Contain => area.AspectFit(size),
            Fit.Cover => area.AspectFill(size),
            _ => area,
        };
        canvas.DrawImage(key.Source.Image!, target, s_sampling);
    }

    /// <summary>
    /// Version is part of the key so that a changed version asks for a new copy.
    /// </summary>
    public readonly record struct Key(Texture Source, int Version, int Width, int Height, Fit Fit, float CornerRadius);

    public sealed class Entry(Key key, Texture texture, Dictionary<Key, Entry> entries)
    {
        public Key Key => key;

        public Texture Texture => texture;

        public int Users { get; set; }

        public void Release()
        {
            if (--Users == 0)
            {
                entries.Remove(key);
                texture.Dispose();
            }
        }
    }
}
