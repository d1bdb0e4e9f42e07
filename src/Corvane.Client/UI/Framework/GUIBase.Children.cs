namespace Corvane.Client;

public partial class GUIBase
{
    private readonly Dictionary<string, Widget?> cacheObjs = [];

    /// <summary>The child of the content at a path such as "di/title". The first result for a path stays, even none.</summary>
    public Widget? FindChildren(string objname)
    {
        if (!cacheObjs.TryGetValue(objname, out var child))
        {
            cacheObjs[objname] = child = viewComponent?.Find<Widget>(objname);
        }

        return child;
    }

    public T? FindChildren<T>(string objname) where T : Widget => FindChildren(objname) as T;

    /// <summary>A child of the content that the layout is meant to have; a missing one is logged and gets a stand-in.</summary>
    public new T Child<T>(string path) where T : Widget, new() => FindChildren<T>(path) ?? Content.Child<T>(path);

    /// <inheritdoc cref="Child{T}"/>
    public new Widget Child(string path) => Child<Widget>(path);

    /// <summary>A controller of the content that the layout is meant to have.</summary>
    public new Controller Controller(string name) => Content.Controller(name);

    /// <summary>A transition of the content that the layout is meant to have.</summary>
    public new Transition Transition(string name) => Content.Transition(name);

    public new Controller? FindController(string controllerName) => viewComponent?.FindController(controllerName);

    public Controller? FindController(string componentName, string controllerName) =>
        FindChildren<Panel>(componentName)?.FindController(controllerName);

    /// <summary>Makes the handler the only click listener of a child, and returns that child.</summary>
    public Widget OnClick(string path, Action handler)
    {
        var child = Child(path);
        child.Clicked.Set(handler);
        return child;
    }

    public Widget? GetRedPoint(string buttonUrl, string redPointUrl) => Below(FindChildren(buttonUrl), redPointUrl);

    public Widget? GetRedPoint(string buttonUrl, string redPointUrl, int listIndex) =>
        Below(FindChildren<ListView>(buttonUrl)?.Children.ElementAtOrDefault(listIndex), redPointUrl);

    /// <summary>A click that is tracked before its handler runs.</summary>
    protected Widget OnClick(string path, string trackingEvent, Action handler) => OnClick(path, () =>
    {
        Track.Event(trackingEvent);
        handler();
    });

    /// <summary>A click that is tracked once its handler has run.</summary>
    protected Widget OnClick(string path, Action handler, string trackingEvent) => OnClick(path, () =>
    {
        handler();
        Track.Event(trackingEvent);
    });

    private static Widget? Below(Widget? owner, string? name) =>
        string.IsNullOrEmpty(name) ? owner : (owner as Panel)?.Find<Widget>(name);

    private void ReleaseCachedChildren()
    {
        foreach (var child in cacheObjs.Values)
        {
            (child as Button)?.RemoveAllListeners();
            (child as IconLoader)?.DisposeIcon();
        }
    }
}
