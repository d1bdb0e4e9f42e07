namespace Corvane.Widgets;

/// <summary>One event on its way through the widgets.</summary>
public sealed class EventContext(WidgetEvent kind, Widget origin)
{
    public WidgetEvent Kind => kind;

    /// <summary>Where the event began.</summary>
    public Widget Origin { get; } = origin;

    /// <summary>The widget whose listener is being called.</summary>
    public Widget Sender { get; internal set; } = origin;

    public object? Data { get; init; }

    /// <summary>The input behind a pointer or key event; its position is on the stage.</summary>
    public InputEvent Input { get; init; }

    public bool IsStopped { get; private set; }

    /// <summary>Keeps the event from the sender's ancestors. Stopping a press keeps the lists behind from dragging.</summary>
    public void StopPropagation() => IsStopped = true;
}
