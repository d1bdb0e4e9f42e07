/*
 * The frame shown is worked out from the time since the clip started, so nothing has to advance
 * it; DrawContent cuts that frame out of the strip.
 */
namespace Corvane.Widgets;

/// <summary>A looping frame animation from a strip of equally wide frames.</summary>
public sealed class FrameClip : Picture
{
    private const float FramesPerSecond = 16;

    private double? _startedAt = App.Time.Elapsed;

    public int FrameCount { get; set; } = 1;

    /// <summary>
    /// With 4 frames, 0.4 seconds give 6.4, which wraps to 2.4 and so to frame 2.
    /// </summary>
    public int Frame => _startedAt is { } start ? (int)((App.Time.Elapsed - start) * FramesPerSecond % FrameCount) : 0;

    /// <summary>
    /// A clip that is already running keeps its start time and does not jump back.
    /// </summary>
    public void Play() => _startedAt ??= App.Time.Elapsed;

    /// <summary>Stops at the first frame.</summary>
    public void Stop() => _startedAt = null;

    protected internal override void OnBuilt()
    {
        if (Size == Vector2.Zero && Texture is not null)
        {
            Size = Texture.Size / new Vector2(FrameCount, 1);
        }
    }

    protected internal override bool TrySet(string attribute, LayoutValue value)
    {
        if (attribute != "frames")
        {
            return base.TrySet(attribute, value);
        }

        // At least one, because the count serves as a divisor and as the modulus in Frame.
        FrameCount = Math.Max(1, (int)value.Number);
        return true;
    }

    protected override void DrawContent(Painter painter)
    {
        if (Texture is { } strip)
        {
            var width = strip.Width / FrameCount;
            painter.Draw(strip, SKRect.Create(Frame * width, 0, width, strip.Height), Bounds);
        }
    }
}
