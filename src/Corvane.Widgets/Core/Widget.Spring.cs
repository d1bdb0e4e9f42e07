namespace Corvane.Widgets;

// The spring is only drawn: positions and hit testing are at their final values from the start.
public partial class Widget
{
    private const float SpringSeconds = 0.3f;
    private const float SpringStartScale = 0.6f;

    private double? _appearedAt;

    /// <summary>Springs in whenever it appears: a widget from its own centre, a group from the centre of its panel.</summary>
    public bool Springs
    {
        get => _appearedAt is not null;
        set => _appearedAt = value ? App.Time.Elapsed : null;
    }

    private bool IsSpringing => _appearedAt is { } start && App.Time.Elapsed - start < SpringSeconds;

    private void Reveal(ref bool flag, bool value)
    {
        if (value && !flag)
        {
            RestartSpring();
        }

        flag = value;
    }

    private void RestartSpring()
    {
        _appearedAt = Springs ? App.Time.Elapsed : null;
        for (var i = 0; this is Group && i < Parent?.Children.Count; i++)
        {
            if (Parent.Children[i].Group == this)
            {
                Parent.Children[i].RestartSpring();
            }
        }
    }

    private void ApplySpring(SKCanvas canvas)
    {
        Group?.ApplySpring(canvas);
        if (IsSpringing)
        {
            var share = (float)(App.Time.Elapsed - _appearedAt!.Value) / SpringSeconds;
            var scale = float.Lerp(SpringStartScale, 1, Ease.BackOut.At(share));
            var centre = this is Group && Parent is not null ? Parent.Size / 2 : Corner + (Size / 2);
            canvas.Scale(scale, scale, centre.X, centre.Y);
        }
    }
}
