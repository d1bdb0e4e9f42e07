namespace Corvane.Widgets;

/// <summary>The curves that a tween can follow.</summary>
public enum Ease
{
    Linear,
    QuadIn,
    QuadOut,
    CubicOut,
    SineOut,
    SineInOut,
    BackOut,
    BackInOut,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Maps a share of the time to a share of the way; both run from 0 to 1.</summary>
    public static float At(this Ease ease, float t) => t >= 1 ? 1 : ease switch
    {
        Ease.QuadIn => t * t,
        Ease.QuadOut => t * (2 - t),
        Ease.CubicOut => 1 - ((1 - t) * (1 - t) * (1 - t)),
        Ease.SineOut => MathF.Sin(t * MathF.PI / 2),
        Ease.SineInOut => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.BackOut => 1 - BackIn(1 - t, Overshoot),
        Ease.BackInOut => t < 0.5f ? BackIn(2 * t, Overshoot * 1.525f) / 2 : 1 - (BackIn(2 - (2 * t), Overshoot * 1.525f) / 2),
        _ => t,
    };

    private static float BackIn(float t, float overshoot) => t * t * (((overshoot + 1) * t) - overshoot);
}
