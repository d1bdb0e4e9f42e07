namespace Corvane.Widgets;

/// <summary>Reveals a label's text one character at a time, starting with none.</summary>
public sealed class TypingEffect
{
    private readonly Label _label;

    public TypingEffect(Label label)
    {
        _label = label;
        label.VisibleCharacters = 0;
    }

    /// <summary>Shows one more character; false once the text is complete.</summary>
    public bool Step()
    {
        var hasMore = _label.VisibleCharacters < _label.Length - 1;
        _label.VisibleCharacters = hasMore ? _label.VisibleCharacters + 1 : int.MaxValue;
        return hasMore;
    }
}
