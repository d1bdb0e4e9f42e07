/*
 * Lets callers change a view's children by path, without holding the widgets. The forms that take
 * a path look the child up through FindChildren, and several then hand it to the overload that
 * takes a widget. That lookup caches its first result, even none, so a child added after a failed
 * lookup of its path stays missing here. The typed lookups also treat a child of another class as
 * missing.
 */
namespace Corvane.Client;

// Conveniences for scripts. Each ignores a missing child.
public partial class GUIBase
{
#pragma warning disable CA1044 // Scripts only ever assign it.
    /// <summary>
    /// Has no effect until OnInit has found the child named "bg".
    /// </summary>
    public Vector2 SetBgSize
    {
        set => bgGobject?.Size = value;
    }
#pragma warning restore CA1044

    /// <summary>
    /// Adds to the listeners already bound, whereas OnClick replaces them.
    /// </summary>
    public void SetEventListener(Widget? button, EventListenerType listenerType, Action<EventContext> callback) =>
        button?.On(EventOf(listenerType)).Add(callback);

    /// <summary>
    /// Binds only if the child is a Button; SetGobjectListener takes a widget of any class.
    /// </summary>
    public void SetEventListener(string objname, EventListenerType listenerType, Action<EventContext> callback) =>
        SetEventListener(FindChildren<Button>(objname), listenerType, callback);

    /// <summary>
    /// For onDrop a null widget is passed on, so nothing is bound.
    /// </summary>
    public void SetGobjectListener(string objname, EventListenerType listenerType, Action<EventContext> callback) =>
        SetEventListener(listenerType == EventListenerType.onDrop ? null : FindChildren(objname), listenerType, callback);

    public Label? SetText(string objname, string value) => SetText(FindChildren<Label>(objname), value);

    public Label? SetText(Label? field, string value)
    {
        field?.Text = value;
        return field;
    }

    public void SetIcon(string objname, string pkgName, string resName) => SetIcon(FindChildren(objname), pkgName, resName);

    public void SetIcon(Widget? icon, string pkgName, string resName) => icon?.Icon = Packages.Url(pkgName, resName);

    public void SetGLoader(string objname, string url) => FindChildren<Loader>(objname)?.Url = url;

    /// <summary>Also remembers the loader under the key, so that its picture is released with the view.</summary>
    public void SetGLoader(Loader? loader, string key, string url)
    {
        // The cache is shared with FindChildren. A loader found by path is already in it and is
        // not entered twice, which would dispose its icon twice on release. TryAdd keeps whatever
        // the key already holds, and a newly entered key also answers later lookups of that name.
        if (loader is not null && !cacheObjs.ContainsValue(loader))
        {
            cacheObjs.TryAdd(key, loader);
        }

        loader?.Url = url;
    }

    public void SetVisible(string objname, bool visible) => SetVisible(FindChildren(objname), visible);

    public void SetVisible(Widget? obj, bool visible) => obj?.Visible = visible;

    /// <summary>
    /// An empty result means either an empty input or no TextInput at that path.
    /// </summary>
    public string GetTextInput(string objname) => FindChildren<TextInput>(objname)?.Text ?? "";

    public void SetTextInput(string objname, string value) => FindChildren<TextInput>(objname)?.Text = value;

    public void SetEnable(string url, bool enable) => FindChildren(url)?.Enabled = enable;

    /// <summary>
    /// onClick has no arm of its own: it reaches Click through the default, as does OnGearStop.
    /// </summary>
    private static WidgetEvent EventOf(EventListenerType type) => type switch
    {
        EventListenerType.onRightClick => WidgetEvent.RightClick,
        EventListenerType.onTouchBegin => WidgetEvent.Press,
        EventListenerType.onTouchMove => WidgetEvent.PointerMove,
        EventListenerType.onTouchEnd => WidgetEvent.Release,
        EventListenerType.onRollOver => WidgetEvent.PointerEnter,
        EventListenerType.onRollOut => WidgetEvent.PointerLeave,
        EventListenerType.onAddedToStage => WidgetEvent.AddedToStage,
        EventListenerType.onRemovedFromStage => WidgetEvent.RemovedFromStage,
        EventListenerType.onKeyDown => WidgetEvent.KeyDown,
        EventListenerType.onClickLink => WidgetEvent.LinkClick,
        EventListenerType.onPositionChanged => WidgetEvent.Moved,
        EventListenerType.onSizeChanged => WidgetEvent.Resized,
        EventListenerType.onDragStart => WidgetEvent.DragStart,
        EventListenerType.onDragMove => WidgetEvent.DragMove,
        EventListenerType.onDragEnd => WidgetEvent.DragEnd,
        EventListenerType.onDrop => WidgetEvent.Drop,
        _ => WidgetEvent.Click,
    };
}
