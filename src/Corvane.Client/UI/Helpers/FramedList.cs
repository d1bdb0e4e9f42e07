namespace Corvane.Client;

/// <summary>
/// A list in a frame that is only as tall as the rows need, up to the list's height in the layout, past which the
/// rows scroll; without rows, the list's placeholder keeps its room. A popup keeps its middle where the layout has it.
/// </summary>
public sealed class FramedList
{
    private readonly ListView _list;
    private readonly Widget _frame;
    private readonly Widget? _popup;
    private readonly float _mostHeight;
    private readonly float _margin;
    private readonly float _middle;

    /// <summary>Takes the sizes of the layout, so it comes before anything else resizes the list or the frame.</summary>
    public FramedList(ListView list, Widget frame, Widget? popup = null)
    {
        (_list, _frame, _popup) = (list, frame, popup);
        _mostHeight = list.Height;
        _margin = frame.Y + frame.Height - (list.Y + list.Height);
        _middle = frame.Y + (frame.Height / 2);
    }

    /// <summary>Renders the rows anew and fits the frame to them.</summary>
    public int ItemCount
    {
        get => _list.ItemCount;
        set
        {
            _list.ItemCount = value;
            _list.FitToLength(_mostHeight);

            var bottom = _list.Y + _list.Height;
            if (_list.Placeholder is { } name && _list.Parent?.Find<Widget>(name) is { Visible: true } placeholder)
            {
                bottom = Math.Max(bottom, placeholder.Y + placeholder.Height);
            }

            _frame.Height = bottom + _margin - _frame.Y;
            _popup?.Y += _middle - (_frame.Y + (_frame.Height / 2));
        }
    }
}
