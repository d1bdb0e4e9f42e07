namespace Corvane.Widgets;

public enum Align
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>The look of a label's text.</summary>
public sealed record TextStyle
{
    public float Size { get; init; } = 26;

    public bool Bold { get; init; } = true;

    public SKColor Colour { get; init; } = SKColors.White;

    /// <summary>When set, each line fades from <see cref="Colour"/> at its top to this at its bottom.</summary>
    public SKColor? BottomColour { get; init; }

    public SKColor OutlineColour { get; init; }

    public float OutlineWidth { get; init; }

    public Align Align { get; init; }

    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;

    /// <summary>The height of a line as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.3f;

    /// <summary>Whether lines may end early: centred ones after a clause, and any rather than strand a last word.</summary>
    public bool TidiesBreaks { get; init; } = true;
}
