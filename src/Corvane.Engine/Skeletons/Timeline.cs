namespace Corvane.Engine;

/// <summary>What a timeline changes: the first three on a bone, the others on a slot.</summary>
internal enum Channel
{
    Move,
    Turn,
    Scale,
    Fade,
    Show,
}

/// <summary>How a value travels from the key before to this one.</summary>
internal enum KeyEase
{
    Linear,
    Smooth,
    In,
    Out,
    Spring,
    Step,
}

internal readonly record struct Keyframe(float Time, Vector2 Value, KeyEase Ease);

/// <summary>The keys of one channel of one bone or slot, in order of time.</summary>
internal sealed record Timeline(Channel Channel, int Target, Keyframe[] Keys)
{
    private const float Overshoot = 1.7f;

    /// <summary>The first key holds before its time and the last one after.</summary>
    public Vector2 ValueAt(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == Keys.Length)
        {
            return Keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (Keys[next - 1], Keys[next]);
        return Vector2.Lerp(from.Value, to.Value, Eased(to.Ease, (time - from.Time) / (to.Time - from.Time)));
    }

    private static float Eased(KeyEase ease, float t) => ease switch
    {
        KeyEase.Smooth => (1 - MathF.Cos(t * MathF.PI)) / 2,
        KeyEase.In => t * t,
        KeyEase.Out => t * (2 - t),
        KeyEase.Spring => 1 + ((t - 1) * (t - 1) * (((Overshoot + 1) * (t - 1)) + Overshoot)),
        KeyEase.Step => 0,
        _ => t,
    };
}
