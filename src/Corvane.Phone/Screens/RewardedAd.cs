/*
 * Runs on the time its owner passes to Advance, after Play has stored the callback. Running out of
 * time and the skip button both lead to End.
 */
using System.Globalization;

namespace Corvane.Phone;

/// <summary>A short film about a made-up product. It closes by itself, or earlier when it is skipped.</summary>
internal sealed class RewardedAd : Panel
{
    private const float Seconds = 3;

    private Action<bool>? _ended;
    private float _barLength;
    private float _played;

    public void Play(Action<bool> ended)
    {
        _ended = ended;
        // Measured before Advance(0) shrinks the bar.
        _barLength = Child("card/played").Width;
        Child("skip").Clicked.Add(() => End(watched: false));
        Advance(0);
    }

    public void Advance(float seconds)
    {
        // Calls may continue after closing, and must not report the end again.
        if (IsDisposed)
        {
            return;
        }

        _played += seconds;
        if (_played >= Seconds)
        {
            End(watched: true);
            return;
        }

        var bar = Child("card/played");
        // Grows from a square to full length; at 1.5 seconds it is halfway and the countdown shows
        // 2.
        bar.Width = float.Lerp(bar.Height, _barLength, _played / Seconds);
        Child("countdown").Text = string.Create(CultureInfo.InvariantCulture, $"{MathF.Ceiling(Seconds - _played)} 秒后获得奖励");
    }

    private void End(bool watched)
    {
        Dispose();
        _ended?.Invoke(watched);
    }
}
