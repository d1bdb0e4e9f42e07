namespace Corvane.Widgets;

/// <summary>A panel whose child "bar" is as wide as the value says; the layout gives the bar its full width.</summary>
public sealed class ProgressBar : Panel
{
    private double _value;
    private double _max = 100;
    private Widget? _bar;
    private float _margins;

    public double Value
    {
        get => _value;
        set
        {
            _value = value;
            FitBar();
        }
    }

    public double Max
    {
        get => _max;
        set
        {
            _max = value;
            FitBar();
        }
    }

    protected internal override void OnBuilt()
    {
        if (_bar is null)
        {
            _bar = Child("bar");
            _margins = Width - _bar.Width;
        }

        FitBar();
    }

    protected internal override bool TrySet(string attribute, LayoutValue value)
    {
        switch (attribute)
        {
            case "value": Value = value.Number; break;
            case "max": Max = value.Number; break;
            default: return base.TrySet(attribute, value);
        }

        return true;
    }

    protected override void OnResized(Vector2 growth)
    {
        base.OnResized(growth);
        FitBar();
    }

    private void FitBar()
    {
        var share = _max > 0 && _value > 0 ? (float)Math.Min(_value / _max, 1) : 0;

        // Any progress at all is at least as wide as the bar's round ends.
        _bar?.Width = share == 0 ? 0 : MathF.Round(Math.Max((Width - _margins) * share, _bar.Height));
    }
}
