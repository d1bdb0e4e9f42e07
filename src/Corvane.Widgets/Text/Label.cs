using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Widgets;

/// <summary>What a label does about text that does not match its size.</summary>
public enum Overflow
{
    /// <summary>The text gets smaller until it fits.</summary>
    Shrink,

    /// <summary>The label keeps its width, wraps, and takes the text's height.</summary>
    GrowDown,

    /// <summary>The label takes the text's size, wrapping at <see cref="Label.MaxWidth"/>.</summary>
    Grow,

    /// <summary>The text keeps its size and sticks out.</summary>
    Spill,

    /// <summary>One line, whose end gives way to "…".</summary>
    Ellipsis,
}

/// <summary>Text, laid out and drawn once per change.</summary>
public partial class Label : Widget
{
    private const float SmallestSize = 12;

    private readonly Dictionary<string, string> _variables = [];
    private string _text = "";
    private string _template = "";
    private (string From, string To)? _drawnAs;
    private TextStyle _style = new();
    private int _visibleCharacters = int.MaxValue;
    private TextLayout? _layout;
    private Texture? _picture;

    public override string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    /// <summary>A text with variables; see <see cref="SetVariable"/>.</summary>
    public string Template
    {
        get => _template;
        set
        {
            _template = value;
            FillTemplate();
        }
    }

    public TextStyle Style
    {
        get => _style;
        set => Change(ref _style, value);
    }

    public SKColor Colour
    {
        get => _style.Colour;
        set => Style = _style with { Colour = value, BottomColour = null };
    }

    /// <summary>How many characters are drawn; the layout stays that of the whole text.</summary>
    public int VisibleCharacters
    {
        get => _visibleCharacters;
        set => Change(ref _visibleCharacters, value);
    }

    /// <summary>The number of characters, without tags.</summary>
    public int Length => Layout.Length;

    /// <summary>The font size after any shrinking.</summary>
    public float DrawnSize => Layout.FontSize;

    public Overflow Overflow { get; set; }

    public bool Wraps { get; set; }

    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>Shows tags as they are; for text that users write.</summary>
    public bool IsPlain { get; set; }

    /// <summary>Where the text is drawn, in the label's own coordinates; empty without text.</summary>
    public SKRect TextBounds =>
        _text.Length == 0 ? SKRect.Empty : SKRect.Create(TextOrigin.X, TextOrigin.Y, Layout.Size.X, Layout.Size.Y);

    private protected TextLayout Layout => _layout ??= LayOut();

    /// <summary>Where the text block lies in the label.</summary>
    private protected Vector2 TextOrigin =>
        Vector2.Round((Size - Layout.Size) * new Vector2((int)_style.Align, (int)_style.VerticalAlign) / 2);

    /// <summary>
    /// Fills a "{name}" or "{name=default}" of the layout's template, and shows the result. "{name:6}" keeps to six characters.
    /// </summary>
    public Label SetVariable(string name, string? value)
    {
        if (!Variable().Matches(_template).Any(match => match.Groups[1].Value == name))
        {
            App.Log.Missing($"The label {this} has no variable \"{name}\".");
        }

        _variables[name] = value ?? "";
        FillTemplate();
        return this;
    }

    protected internal override void OnBuilt()
    {
        if (Size == Vector2.Zero)
        {
            Overflow = Overflow.Grow;
        }

        Invalidate();
    }

    protected override void DrawContent(Painter painter)
    {
        if (_text.Length > 0)
        {
            DrawText(painter, TextOrigin);
        }
    }

    protected override void OnResized(Vector2 growth)
    {
        if (Overflow == Overflow.GrowDown ? growth.X != 0 : Overflow != Overflow.Grow)
        {
            Invalidate();
        }
    }

    protected override void Release() => Forget();

    private protected void DrawText(Painter painter, Vector2 origin)
    {
        if (!IsDisposed && !painter.Canvas.QuickReject(SKRect.Create(origin.X, origin.Y, Layout.Size.X, Layout.Size.Y)))
        {
            _picture ??= Layout.Render(_visibleCharacters);
            painter.Draw(_picture, origin.X - Layout.Margin, origin.Y - Layout.Margin);
        }
    }

    private protected virtual List<TextRun> Runs()
    {
        var runs = IsPlain ? [new TextRun(_text)] : RichText.Parse(_text);
        return _drawnAs is var (from, to) ? runs.ConvertAll(run => run with { Text = run.Text.Replace(from, to) }) : runs;
    }

    private protected void Invalidate()
    {
        Forget();
        if (Overflow is Overflow.Grow or Overflow.GrowDown)
        {
            Size = Overflow == Overflow.Grow ? Layout.Size : Layout.Size with { X = Width };
        }
    }

    [GeneratedRegex(@"\{(\w+)(?::(?<most>\d+))?(?:=([^}]*))?\}")]
    private static partial Regex Variable();

    private void FillTemplate() => Text = Variable().Replace(_template, match =>
    {
        var value = new StringInfo(_variables.GetValueOrDefault(match.Groups[1].Value, match.Groups[2].Value));
        var isLimited = int.TryParse(match.Groups["most"].Value, CultureInfo.InvariantCulture, out var most);
        return isLimited && value.LengthInTextElements > most ? value.SubstringByTextElements(0, most - 1) + "…" : value.String;
    });

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Invalidate();
        }
    }

    private void Forget()
    {
        _picture?.Dispose();
        (_picture, _layout) = (null, null);
    }

    private TextLayout LayOut()
    {
        var runs = Runs();
        var wrapsAtWidth = Wraps || Overflow == Overflow.GrowDown;
        var wrapWidth = Overflow == Overflow.Grow ? MaxWidth : wrapsAtWidth ? Width : float.PositiveInfinity;
        var layout = new TextLayout(runs, _style, wrapWidth);
        for (var size = _style.Size - 1; Overflow == Overflow.Shrink && size >= SmallestSize && !Fits(layout); size--)
        {
            layout = new TextLayout(runs, _style with { Size = size }, wrapWidth);
        }

        return Overflow == Overflow.Ellipsis ? Shortened(runs, layout) : layout;
    }

    private TextLayout Shortened(List<TextRun> runs, TextLayout whole)
    {
        if (whole.Size.X <= Width && whole.Size.Y <= whole.LineHeight)
        {
            return whole;
        }

        var room = whole.LengthWithin(Width - _style.Size);
        var kept = new List<TextRun>();
        foreach (var run in runs)
        {
            kept.Add(run with { Text = run.Text[..Math.Min(room, run.Text.Length)] });
            room -= kept[^1].Text.Length;
        }

        return new TextLayout([.. kept, new TextRun("…")], _style, float.PositiveInfinity);
    }

    // The space above the first line and below the last may stick out.
    private bool Fits(TextLayout layout) => layout.Size.X <= Width + 1 && layout.Size.Y - (layout.LineHeight * 0.25f) <= Height;
}
