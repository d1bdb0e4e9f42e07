namespace Corvane.Widgets;

// What a layout lacks must not stop the game: the plain look-ups log it and hand out a harmless stand-in.
public partial class Panel
{
    private readonly List<Controller> _controllers = [];
    private readonly List<Transition> _transitions = [];

    public IReadOnlyList<Controller> Controllers => _controllers;

    public IReadOnlyList<Transition> Transitions => _transitions;

    /// <summary>The child at a path such as "di/title"; null when there is none of that type.</summary>
    public T? Find<T>(ReadOnlySpan<char> path) where T : Widget
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return slash < 0 ? child as T : (child as Panel)?.Find<T>(path[(slash + 1)..]);
            }
        }

        return null;
    }

    /// <summary>The child at a path that the layout is meant to have.</summary>
    public T Child<T>(string path) where T : Widget, new() => Find<T>(path) ?? Lacking($"{typeof(T).Name} \"{path}\"", new T());

    /// <inheritdoc cref="Child{T}"/>
    public Widget Child(string path) => Child<Widget>(path);

    public Controller? FindController(string name)
    {
        foreach (var controller in _controllers)
        {
            if (controller.Name == name)
            {
                return controller;
            }
        }

        return null;
    }

    /// <summary>A controller that the layout is meant to have.</summary>
    public Controller Controller(string name) =>
        FindController(name) ?? Lacking($"controller \"{name}\"", new Controller(this, name, ["0"]));

    /// <summary>A transition that the layout is meant to have.</summary>
    public Transition Transition(string name) =>
        _transitions.Find(transition => transition.Name == name)
        ?? Lacking($"transition \"{name}\"", new Transition(this, name, []));

    internal void AddController(Controller controller) => _controllers.Add(controller);

    internal void AddTransition(Transition transition) => _transitions.Add(transition);

    private T Lacking<T>(string what, T standIn)
    {
        App.Log.Missing($"{SourceUrl ?? ToString()} has no {what}.");
        return standIn;
    }
}
