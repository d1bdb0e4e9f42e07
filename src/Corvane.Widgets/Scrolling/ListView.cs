namespace Corvane.Widgets;

/// <summary>
/// Items in a column, a row or a grid. Set <see cref="Renderer"/>, then <see cref="ItemCount"/>. Items are
/// reused, so a renderer sets everything that it may ever change, listeners included.
/// </summary>
public sealed partial class ListView : Panel
{
    private readonly Dictionary<string, Stack<Widget>> _pool = [];
    private int _itemCount;
    private bool _isArranging;
    private float _plainLength;

    /// <summary>The layout of the items.</summary>
    public string ItemUrl { get; set; } = "";

    /// <summary>Chooses a layout per item, in place of <see cref="ItemUrl"/>.</summary>
    public Func<int, string>? ItemProvider { get; set; }

    public Action<int, Panel>? Renderer { get; set; }

    /// <summary>The direction in which the items follow each other.</summary>
    public Axis Axis { get; private set; }

    public Vector2 Gap { get; set; }

    /// <summary>Free room before the first item and after the last, along the axis.</summary>
    public float Padding { get; set; }

    /// <summary>Further room at either end of a plain list; <see cref="Arrange"/> applies it.</summary>
    public (float Start, float End) Margins { get; set; }

    /// <summary>Whether a click on an item scrolls it into view.</summary>
    public bool ScrollsToClickedItem { get; set; }

    /// <summary>Whether <see cref="Arrange"/> gives hidden items no room.</summary>
    public bool FoldsHiddenItems { get; set; }

    /// <summary>The name of a sibling that shows whenever <see cref="ItemCount"/> has been set to 0.</summary>
    public string? Placeholder { get; set; }

    public Signal ItemClicked => On(WidgetEvent.ItemClick);

    /// <summary>Setting it renders the items anew, also when the count stays the same.</summary>
    public int ItemCount
    {
        get => _itemCount;
        set
        {
            _itemCount = Math.Max(value, 0);
            if (Placeholder is not null)
            {
                Parent?.Child(Placeholder).Visible = _itemCount == 0;
            }

            Refresh();
        }
    }

    /// <summary>Renders every item that exists again. An item that keeps its place and layout keeps its widget.</summary>
    public void Refresh()
    {
        if (IsDisposed)
        {
            return;
        }

        if (IsVirtual)
        {
            RefreshVisible();
            return;
        }

        _isArranging = true;
        while (Children.Count > _itemCount)
        {
            Recycle(Children[^1]);
        }

        var old = Children.ToArray();
        for (var index = 0; index < _itemCount; index++)
        {
            Render(index, Add(ItemFor(index, old.ElementAtOrDefault(index))));
        }

        Arrange();
    }

    /// <summary>Places the items of a plain list one after the other; needed after adding children by hand.</summary>
    public void Arrange()
    {
        _isArranging = true;
        var (start, end) = (Padding + Margins.Start, Padding + Margins.Start);
        for (var i = 0; i < Children.Count; i++)
        {
            if (FoldsHiddenItems && !Children[i].Visible)
            {
                continue;
            }

            Children[i].Position = Axis.Vector(start);
            end = Math.Max(end, start + Axis.Of(Children[i].Size));
            start = end + Axis.Of(Gap);
        }

        _plainLength = end + Padding + Margins.End;
        _isArranging = false;
        Scroll?.KeepWithinContent();
    }

    /// <summary>Arranges a plain list and makes it exactly as long as its items.</summary>
    public void FitToItems()
    {
        Arrange();
        Size = Axis.Vector(_plainLength, Axis.Across(Size));
    }

    /// <summary>Arranges a plain list and makes it as long as its first items need.</summary>
    public void FitToItems(int mostItems)
    {
        Arrange();
        var end = Children.Take(mostItems).Select(item => Axis.Of(item.Position + item.Size) + Padding + Margins.End);
        Size = Axis.Vector(end.DefaultIfEmpty(_plainLength).Max(), Axis.Across(Size));
    }

    /// <summary>Makes the list, virtual or plain, as long as its items need but no longer than the given length.</summary>
    public void FitToLength(float longest)
    {
        if (!IsVirtual)
        {
            Arrange();
        }

        Size = Axis.Vector(Math.Clamp(ContentLength(Axis), 0, longest), Axis.Across(Size));
        Scroll?.KeepWithinContent();
        OnScrolled();
    }

    protected internal override float ContentLength(Axis axis) => IsVirtual ? VirtualLength : _plainLength;

    /// <summary>Items may be written in the layout itself.</summary>
    protected internal override void OnBuilt() => Arrange();

    protected internal override void OnChildResized()
    {
        if (!IsVirtual && !_isArranging)
        {
            Arrange();
        }
    }

    protected internal override bool TrySet(string attribute, LayoutValue value)
    {
        switch (attribute)
        {
            case "item": ItemUrl = Packages.Current.RequireLayout(value.Text); break;
            case "scroll": Axis = EnableScrolling(value.As<Axis>()).Axis; break;
            case "direction": Axis = value.As<Axis>(); break;
            case "gap": Gap = value.Vector; break;
            case "padding": Padding = value.Number; break;
            case "folds": FoldsHiddenItems = value.Flag; break;
            case "placeholder": Placeholder = value.Text; break;
            case "snap": Snaps = value.Flag; break;
            default: return base.TrySet(attribute, value);
        }

        return true;
    }

    protected override void OnEvent(EventContext context)
    {
        base.OnEvent(context);
        if (context.Kind == WidgetEvent.Click && Children.FirstOrDefault(context.Origin.IsWithin) is { } item)
        {
            if (ScrollsToClickedItem)
            {
                Reveal(item);
            }

            item.ActFor(() => Raise(WidgetEvent.ItemClick, item));
        }
    }

    protected override void Release()
    {
        base.Release();
        foreach (var item in _pool.Values.SelectMany(stack => stack))
        {
            item.Dispose();
        }

        _pool.Clear();
    }

    private void Reveal(Widget item)
    {
        // A scroll under way wins: the item's own listener may just have started it.
        if (Scroll is { IsPlaying: false } pane
            && Axis.Of(item.Position) - pane.SnapOffset is var wanted && wanted != pane.Position)
        {
            pane.ScrollTo(wanted, animated: true);
        }
    }

    private string UrlOf(int index) => ItemProvider?.Invoke(index) ?? ItemUrl;

    private Widget ItemFor(int index, Widget? current)
    {
        var url = UrlOf(index);
        if (current?.SourceUrl == url)
        {
            return current;
        }

        if (current is not null)
        {
            Recycle(current);
        }

        return _pool.TryGetValue(url, out var idle) && idle.TryPop(out var item)
            ? item
            : Packages.Current.Create(url) ?? new Panel();
    }

    private void Recycle(Widget item)
    {
        Remove(item);
        var url = item.SourceUrl ?? "";
        if (!_pool.TryGetValue(url, out var idle))
        {
            _pool[url] = idle = [];
        }

        idle.Push(item);
    }

    private void Render(int index, Widget item) =>
        App.Log.Guard((Renderer, index, item), static call => call.Renderer?.Invoke(call.index, (Panel)call.item));
}
