/*
 * Adds a caret, a selection and scrolling to a label whose text the user edits. Caret and anchor
 * are offsets into Text, and Runs puts the unfinished composition between the two halves of the
 * text, so the layout's offsets after the caret are shifted while composing. Events with the focus
 * move the caret or go to Edit. MoveCaret then restarts the blinking and tells the device where
 * the caret is. Drawing and pointer handling share ScrolledOrigin, so a click hits what is seen.
 */
namespace Corvane.Widgets;

/// <summary>Editable text with a caret, a selection and a prompt. It has several lines when it wraps.</summary>
public sealed partial class TextInput : Label
{
    private const float BlinkSeconds = 0.53f;

    private static readonly SKColor s_promptColour = new(0xB0, 0x9F, 0x94);
    private static readonly SKColor s_selectionColour = new(0xFF, 0xC5, 0x3D, 0x90);

    private string _prompt = "";
    /// <summary>
    /// What the input method has not yet committed; it is drawn underlined but is not part of Text.
    /// </summary>
    private string _composition = "";
    /// <summary>
    /// A UTF-16 offset into Text, like the anchor; when the two are equal, nothing is selected.
    /// </summary>
    private int _caret;
    private int _anchor;
    private double _caretMovedAt;
    private Vector2 _scroll;

    public TextInput()
    {
        (Solid, IsPlain, Overflow) = (true, true, Overflow.Spill);

        // What has been typed must not jump between lines.
        Style = Style with { TidiesBreaks = false };
    }

    public override string Text
    {
        get => base.Text;
        set
        {
            base.Text = value;
            // Happens even when the text is unchanged, so code that sets Text and wants another
            // caret place must move it afterwards.
            _caret = _anchor = base.Text.Length;
        }
    }

    /// <summary>Shown faintly while there is no text.</summary>
    public string Prompt
    {
        get => _prompt;
        set
        {
            _prompt = value;
            Invalidate();
        }
    }

    /// <summary>An input that is not editable cannot have the focus.</summary>
    public bool Editable
    {
        get;
        set
        {
            field = value;
            if (!value && HasFocus)
            {
                Stage!.Focus = null;
            }
        }
    } = true;

    /// <summary>The most UTF-16 units that the user can enter.</summary>
    public int MaxLength { get; set; } = 500;

    public bool HasFocus => Stage?.Focus == this;

    private (int From, int To) Selection => (Math.Min(_caret, _anchor), Math.Max(_caret, _anchor));

    /// <summary>
    /// While composing, the caret stands behind the composition, which the layout contains but Text
    /// does not.
    /// </summary>
    private Vector2 CaretPlace => Layout.CaretAt(_caret + _composition.Length);

    protected internal override bool TrySet(string attribute, LayoutValue value)
    {
        switch (attribute)
        {
            case "prompt": Prompt = value.Lines; break;
            case "maxLength": MaxLength = (int)value.Number; break;
            default: return base.TrySet(attribute, value);
        }

        return true;
    }

    protected override void DrawContent(Painter painter)
    {
        // The text may be larger than the input and scrolled, so it is cut at the edges.
        painter.Canvas.ClipRect(Bounds);
        if (!HasFocus)
        {
            DrawText(painter, Vector2.Max(TextOrigin, Vector2.Zero));
            return;
        }

        var origin = ScrolledOrigin();
        foreach (var box in Layout.Boxes(Selection.From, Selection.To))
        {
            painter.Fill(SKRect.Create(box.Left + origin.X, box.Top + origin.Y, box.Width, box.Height), s_selectionColour);
        }

        DrawText(painter, origin);
        // Visible in the first half of each 1.06 seconds since the last move: hidden after 0.6,
        // back after 1.1. A moving caret therefore stays visible.
        if ((App.Time.Elapsed - _caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds)
        {
            painter.Fill(SKRect.Create(origin.X + CaretPlace.X, origin.Y + CaretPlace.Y + 2, 2, Layout.LineHeight - 4), Colour);
        }
    }

    protected override void OnEvent(EventContext context)
    {
        switch (context.Kind)
        {
            // While composing, layout offsets include the composition and would not match Text.
            case WidgetEvent.Press or WidgetEvent.PointerMove when HasFocus && _composition.Length == 0:
                context.StopPropagation();
                var offset = Layout.OffsetAt(StageToLocal(context.Input.Position) - ScrolledOrigin());
                MoveCaret(offset, extend: context.Kind == WidgetEvent.PointerMove);
                break;
            case WidgetEvent.KeyDown when Editable:
                Edit(context.Input);
                break;
            case WidgetEvent.FocusIn:
                // Keeps the place but drops the selection, and starts text input on the device.
                MoveCaret(_caret, extend: false);
                break;
            case WidgetEvent.FocusOut:
                // Drops an unfinished composition without entering it.
                Compose("");
                App.Device.EndTextInput();
                break;
        }
    }

    private protected override List<TextRun> Runs()
    {
        // With Grow or GrowDown, setting Text lays it out before the setter has moved the caret,
        // which may still lie beyond a shorter text.
        var caret = Math.Min(_caret, Text.Length);
        return Text.Length + _composition.Length == 0
            ? [new TextRun(_prompt, s_promptColour)]
            : [new TextRun(Text[..caret]), new TextRun(_composition, Underlined: true), new TextRun(Text[caret..])];
    }

    /// <summary>Where the text is drawn so that the caret is in view.</summary>
    private Vector2 ScrolledOrigin()
    {
        // Centred or end-aligned text that is too large would start at a negative place; from
        // zero, scrolling can reach all of it.
        var origin = Vector2.Max(TextOrigin, Vector2.Zero);
        var caretSize = new Vector2(2, Layout.LineHeight);
        var caret = origin + CaretPlace;
        var overhang = Vector2.Max(origin + Layout.Size + new Vector2(caretSize.X, 0) - Size, Vector2.Zero);
        // Scrolls only as far as the caret needs. In an input 100 wide, with text 180 wide from 0
        // and the caret at 150, _scroll goes from 0 to 150 + 2 - 100 = 52. A caret back at 120
        // leaves it at 52, and one at 30 lowers it to 30. The overhang, here 82, is the limit.
        _scroll = Vector2.Clamp(Vector2.Min(Vector2.Max(_scroll, caret + caretSize - Size), caret), Vector2.Zero, overhang);
        return origin - _scroll;
    }

    private void MoveCaret(int offset, bool extend)
    {
        // A click on the prompt gives an offset into the prompt, which becomes 0 here as Text is
        // empty.
        _caret = Math.Clamp(offset, 0, Text.Length);
        _anchor = extend ? _anchor : _caret;
        _caretMovedAt = App.Time.Elapsed;
        var place = LocalToStage(ScrolledOrigin() + CaretPlace);
        App.Device.BeginTextInput(SKRect.Create(place.X, place.Y, 2, Layout.LineHeight));
    }
}
