namespace Corvane.Widgets;

public partial class Widget
{
    private Dictionary<WidgetEvent, Signal>? _signals;

    public Signal Clicked => On(WidgetEvent.Click);

    public Signal Pressed => On(WidgetEvent.Press);

    public Signal PointerMoved => On(WidgetEvent.PointerMove);

    public Signal Released => On(WidgetEvent.Release);

    /// <summary>The pointer can drag this widget around in its parent.</summary>
    public bool Draggable { get; set; }

    /// <summary>The area of the parent that a dragged widget stays in.</summary>
    public SKRect? DragBounds { get; set; }

    private bool HearsPointer =>
        HasListeners(WidgetEvent.Click) || HasListeners(WidgetEvent.Press) || HasListeners(WidgetEvent.Drop);

    public Signal On(WidgetEvent kind)
    {
        _signals ??= [];
        if (!_signals.TryGetValue(kind, out var signal))
        {
            _signals[kind] = signal = new Signal();
        }

        return signal;
    }

    public bool HasListeners(WidgetEvent kind) => _signals?.GetValueOrDefault(kind) is { IsEmpty: false };

    public void RemoveAllListeners() => _signals = null;

    /// <summary>Tells this widget's listeners, without bubbling.</summary>
    public void Raise(WidgetEvent kind, object? data = null)
    {
        if (HasListeners(kind))
        {
            On(kind).Raise(new EventContext(kind, this) { Data = data });
        }
    }

    /// <summary>Acts as a click on this widget would, whether or not the pointer could reach it. Does not bubble.</summary>
    public void FireClick() => Deliver(new EventContext(WidgetEvent.Click, this));

    internal void Deliver(EventContext context)
    {
        context.Sender = this;
        if (context.Kind != WidgetEvent.Click)
        {
            Hear(context);
        }
        else if (IsBusy || HasJustComeToCost)
        {
            // Nor do its ancestors hear it: a list would take it for a click on the row.
            context.StopPropagation();
        }
        else
        {
            ActFor(() => Hear(context));
        }
    }

    private void Hear(EventContext context)
    {
        OnEvent(context);
        _signals?.GetValueOrDefault(context.Kind)?.Raise(context);
    }

    /// <summary>The widget's own reaction to the pointer and keys, before its listeners hear of it.</summary>
    protected virtual void OnEvent(EventContext context)
    {
    }
}
