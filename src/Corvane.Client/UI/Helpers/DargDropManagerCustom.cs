namespace Corvane.Client;

/// <summary>Drags a copy of a list item, and hands its data to the widget on which it is dropped.</summary>
public sealed class DargDropManagerCustom
{
    private const float AgentSize = 100;

    /// <summary>The copy that was made for each index of the list.</summary>
    public readonly Dictionary<int, Panel> dicobj = [];

    /// <summary>The latest copy.</summary>
    public Panel? item;

    private object? _sourceData;
    private ListView? _gList;

    public DargDropManagerCustom() => dragAgent.On(WidgetEvent.DragEnd).Add(Drop);

    public static DargDropManagerCustom inst => App.Shared<DargDropManagerCustom>();

    /// <summary>The source's index in the list of the first drag ever started. A negative value is ignored.</summary>
    public int index
    {
        get;
        set => field = value < 0 ? field : value;
    }

    public Panel dragAgent { get; } = new()
    {
        Name = "DragDropAgent",
        Touchable = false,
        Draggable = true,
        Size = new Vector2(AgentSize),
        Pivot = new Vector2(0.5f),
        Anchored = true,
        SortingOrder = int.MaxValue,
    };

    public bool dragging => dragAgent.Parent is not null;

    /// <summary>
    /// Does nothing during a drag, or while the pointer is not held: no release would end that drag.
    /// There is one pointer, whatever <paramref name="touchPointID"/> says.
    /// </summary>
    public void StartDrag(ListView gList, Widget source, object? sourceData, int touchPointID = -1)
    {
        if (dragging || !App.Input.IsPointerHeld)
        {
            return;
        }

        _gList ??= gList;
        index = _gList.IndexOf(source);
        item?.Dispose();
        item = Packages.Current.Create(source.SourceUrl ?? "");
        if (item is not null)
        {
            dicobj[index] = dragAgent.Add(item);
            item.Find<Loader>("icon")?.Url = source.Icon;
        }

        _sourceData = sourceData;
        var stage = Stage.Main;
        stage.Root.Add(dragAgent).Position = stage.Root.StageToLocal(App.Input.PointerPosition);
        stage.StartDrag(dragAgent);
    }

    public void Cancel()
    {
        if (dragging)
        {
            Stage.Main.StopDrag();
            dragAgent.RemoveFromParent();
            _sourceData = null;
        }
    }

    private void Drop()
    {
        if (!dragging)
        {
            return;
        }

        var data = _sourceData;
        Cancel();
        var target = Stage.Main.Hovered;
        while (target is not null && !target.HasListeners(WidgetEvent.Drop))
        {
            target = target.Parent;
        }

        if (target is not null)
        {
            Stage.Main.Focus = target;
            target.Raise(WidgetEvent.Drop, data);
        }
    }
}
