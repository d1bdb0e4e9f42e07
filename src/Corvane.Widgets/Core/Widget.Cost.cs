namespace Corvane.Widgets;

// A tap counts for what its control showed when it was pressed. A control that has just come to cost something, as a
// row redrawn in place or a button whose price appears, takes no tap for the time of a double tap: the second tap of
// one meant for what it was must not pay for what it has become.
public partial class Widget
{
    /// <summary>The longest gap between the two taps of a double tap.</summary>
    public const double DoubleTapSeconds = 0.4;

    /// <summary>Null until the control is first told; a control that costs from the start has nothing to hold off.</summary>
    private bool? _costs;
    private double _costsSince = double.NegativeInfinity;

    /// <summary>Whether a tap on this control spends something.</summary>
    public bool Costs
    {
        get => _costs == true;
        set
        {
            if (value && _costs == false)
            {
                _costsSince = App.Time.Elapsed;
            }

            _costs = value;
        }
    }

    private bool HasJustComeToCost => Costs && App.Time.Elapsed - _costsSince < DoubleTapSeconds;
}
