namespace Corvane.Widgets;

public enum ButtonMode
{
    Plain,

    /// <summary>Each click flips the selection.</summary>
    Toggle,

    /// <summary>A click selects this button and deselects the radio buttons beside it.</summary>
    Radio,
}

/// <summary>
/// A panel that sinks in while it is pressed. Its controller "button", if it has one, shows the selection on page 1.
/// </summary>
public class Button : Panel
{
    private bool _selected;

    public Button() => Solid = true;

    public ButtonMode Mode { get; set; }

    /// <summary>The scale at which the button is drawn while pressed.</summary>
    public float PressScale { get; set; } = 0.94f;

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            FindController("button")?.Index = value ? 1 : 0;
            for (var i = 0; value && Mode == ButtonMode.Radio && i < Parent?.Children.Count; i++)
            {
                if (Parent.Children[i] is Button { Mode: ButtonMode.Radio } other && other != this)
                {
                    other.Selected = false;
                }
            }
        }
    }

    /// <summary>The page that a click turns a controller to, if the layout names one.</summary>
    internal Action? TurnPage { get; set; }

    protected internal override bool TrySet(string attribute, LayoutValue value)
    {
        switch (attribute)
        {
            case "mode": Mode = value.As<ButtonMode>(); break;
            case "selected": Selected = value.Flag; break;
            case "pressScale": PressScale = value.Number; break;
            default: return base.TrySet(attribute, value);
        }

        return true;
    }

    protected override void DrawContent(Painter painter)
    {
        if (App.Input.IsPointerHeld && Stage is { } stage && stage.IsHolding(this))
        {
            painter.Canvas.Scale(PressScale, PressScale, Width / 2, Height / 2);
        }

        base.DrawContent(painter);
    }

    protected override void OnEvent(EventContext context)
    {
        if (context.Kind != WidgetEvent.Click)
        {
            return;
        }

        if (Mode == ButtonMode.Toggle || (Mode == ButtonMode.Radio && !Selected))
        {
            Selected = !Selected;
            Raise(WidgetEvent.Changed);
        }

        TurnPage?.Invoke();
    }
}
