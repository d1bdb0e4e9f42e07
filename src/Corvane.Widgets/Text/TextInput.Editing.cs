/*
 * Applies the keyboard and the input method to the text. Edit sorts the input: a composition is
 * only shown, entered text goes into Text, and keys go to Press. Insertions and deletions pass
 * through Replace, which works on the selection, so Press deletes a single character by selecting
 * it first.
 */
using System.Globalization;

namespace Corvane.Widgets;

public sealed partial class TextInput
{
    /// <summary>
    /// Moves by whole text elements, so the caret does not stop inside a surrogate pair; 0 at the
    /// start.
    /// </summary>
    private int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < _caret);

    private int Next => _caret + StringInfo.GetNextTextElementLength(Text, _caret);

    private void Edit(InputEvent input)
    {
        if (input.Kind == InputKind.Composition)
        {
            Compose(input.Text);
        }
        else if (input.Kind == InputKind.Text)
        {
            // The composition must go first, because Replace moves the caret and CaretPlace counts
            // the composition's length.
            Compose("");
            Replace(input.Text);
        }
        else if (_composition.Length == 0)
        {
            // While composing, the keys belong to the input method.
            Press(input.Key, input.Shift);
        }
    }

    private void Press(Key key, bool shift)
    {
        var (from, to) = Selection;
        // Without shift, an arrow goes to the selection's edge instead of one character on.
        var collapses = from < to && !shift;
        switch (key)
        {
            case Key.Left: MoveCaret(collapses ? from : Previous, shift); break;
            case Key.Right: MoveCaret(collapses ? to : Next, shift); break;
            case Key.Home: MoveCaret(0, shift); break;
            case Key.End: MoveCaret(Text.Length, shift); break;
            case Key.SelectAll: (_anchor, _caret) = (0, Text.Length); break;
            case Key.Backspace or Key.Delete:
                // With no selection, the anchor moves one character away to make one. At either
                // end of the text it stays put, and Replace changes nothing.
                _anchor = from < to ? _anchor : key == Key.Backspace ? Previous : Next;
                Replace("");
                break;
            case Key.Copy when from < to: App.Device.Clipboard = Text[from..to]; break;
            case Key.Cut when from < to:
                App.Device.Clipboard = Text[from..to];
                Replace("");
                break;
            case Key.Paste when App.Device.Clipboard is { Length: > 0 } pasted: Replace(pasted); break;
            case Key.Enter when Wraps: Replace("\n"); break;
            // Reached only when the input does not wrap, since the case above takes Enter
            // otherwise.
            case Key.Enter: Raise(WidgetEvent.Submit); break;
            case Key.Escape: Stage?.Focus = null; break;
        }
    }

    private void Compose(string composition)
    {
        if (composition.Length > 0 && _anchor != _caret)
        {
            Replace("");
        }

        _composition = composition;
        Invalidate();
    }

    /// <summary>Puts as many whole characters of the text as there is room for in place of the selection.</summary>
    private void Replace(string entered)
    {
        var (from, to) = Selection;
        var clean = string.Concat(entered.Where(c => !char.IsControl(c) || (c == '\n' && Wraps)));
        // The selected units are about to go, so they count as room: with MaxLength 5 and two of
        // "abcd" selected, there is room for 3.
        var room = MaxLength - (Text.Length - (to - from));
        if (clean.Length > room)
        {
            // Cuts at the start of a character: with room for 2, "a👍b" has starts 0, 1 and 3, so
            // only "a" is kept. Negative room leaves nothing.
            clean = clean[..StringInfo.ParseCombiningCharacters(clean).LastOrDefault(start => start <= room)];
        }

        var before = Text;
        Text = before[..from] + clean + before[to..];
        // Setting Text has put the caret at the end, so it is moved back behind the insertion.
        MoveCaret(from + clean.Length, extend: false);
        if (Text != before)
        {
            Raise(WidgetEvent.Changed);
        }
    }
}
