namespace Corvane.Widgets;

/// <summary>A layer of the screen that shows a tree of widgets and turns input into their events.</summary>
public sealed partial class Stage : IScreenLayer, IDisposable
{
    private readonly List<Window> _updating = [];
    private Widget? _focus;

    /// <summary>Creates the game's own stage; use <see cref="Main"/>.</summary>
    public Stage()
        : this(0)
    {
    }

    /// <summary>Adds a stage to the screen. Input that none of its widgets takes goes on to the stages below.</summary>
    public Stage(int depth)
    {
        Depth = depth;
        Root = new Panel { Name = "root", Size = Screen.Size, OwnStage = this };
        App.Runtime.AddLayer(this);
    }

    /// <summary>The stage on which windows show.</summary>
    public static Stage Main => App.Shared<Stage>();

    public Panel Root { get; }

    public int Depth { get; }

    public bool CoversScreen => Root.CoversScreen;

    /// <summary>The widget that hears keys and text.</summary>
    public Widget? Focus
    {
        get => _focus;
        set
        {
            var previous = _focus;
            if (previous != value)
            {
                _focus = value;
                previous?.Deliver(new EventContext(WidgetEvent.FocusOut, previous));
                value?.Deliver(new EventContext(WidgetEvent.FocusIn, value));
            }
        }
    }

    /// <summary>The frontmost widget that would take the pointer at a point of the screen.</summary>
    public Widget? HitTest(Vector2 point) => Root.HitTest(point);

    public bool HandleInput(in InputEvent input) => input.Kind switch
    {
        InputKind.PointerDown => Press(input),
        InputKind.PointerMove => Move(input),
        InputKind.PointerUp => Release(input),
        InputKind.RightClick => Bubble(WidgetEvent.RightClick, HitTest(input.Position), input),
        InputKind.Wheel => Bubble(WidgetEvent.Wheel, HitTest(input.Position), input),
        _ => Bubble(WidgetEvent.KeyDown, Focus, input),
    };

    public void Update()
    {
        if (Focus is { IsShownOnStage: false })
        {
            Focus = null;
        }

        // From a copy, since a window may open and close others in its update.
        for (var i = 0; i < Root.Children.Count; i++)
        {
            if (Root.Children[i] is Window window)
            {
                _updating.Add(window);
            }
        }

        foreach (var window in _updating)
        {
            if (window.IsShowing)
            {
                App.Log.Guard(window, static w => w.OnUpdate());
            }
        }

        _updating.Clear();
    }

    public void Draw(Painter painter) => Root.Draw(painter);

    public void Dispose() => Root.Dispose();

    private static bool Bubble(WidgetEvent kind, Widget? origin, in InputEvent input)
    {
        if (origin is not null)
        {
            Bubble(new EventContext(kind, origin) { Input = input }, PathOf(origin));
        }

        return origin is not null;
    }

    /// <summary>Delivers along a path and returns how many widgets heard.</summary>
    private static int Bubble(EventContext context, List<Widget> path)
    {
        var heard = 0;
        while (heard < path.Count && !context.IsStopped)
        {
            if (path[heard++] is { IsDisposed: false } widget)
            {
                widget.Deliver(context);
            }
        }

        return heard;
    }

    /// <summary>The widget and its ancestors, noted before any listener can change the tree.</summary>
    private static List<Widget> PathOf(Widget? widget)
    {
        var path = new List<Widget>();
        for (; widget is not null; widget = widget.Parent)
        {
            path.Add(widget);
        }

        return path;
    }
}
