namespace Corvane.Widgets;

/// <summary>A set of named pages, one of them selected, on which the looks of a panel's children depend.</summary>
public sealed class Controller
{
    private readonly Panel _owner;
    private readonly string[] _pages;
    private int _index;

    internal Controller(Panel owner, string name, string[] pages) => (_owner, Name, _pages) = (owner, name, pages);

    /// <summary>How the layout follows the page; runs before <see cref="Changed"/>.</summary>
    internal event Action? Turned;

    public string Name { get; }

    public IReadOnlyList<string> Pages => _pages;

    public Signal Changed { get; } = new();

    /// <summary>The selected page. One that does not exist is logged and changes nothing.</summary>
    public int Index
    {
        get => _index;
        set => Select(value, value);
    }

    /// <inheritdoc cref="Index"/>
    public string Page
    {
        get => _pages[_index];
        set => Select(Array.IndexOf(_pages, value), value);
    }

    public bool HasPage(string page) => _pages.Contains(page);

    private void Select<T>(int index, T asked)
    {
        if (index < 0 || index >= _pages.Length)
        {
            App.Log.Missing($"The controller \"{Name}\" of {_owner.SourceUrl ?? _owner.ToString()} has no page \"{asked}\".");
        }
        else if (index != _index)
        {
            _index = index;
            Turned?.Invoke();
            Changed.Raise(new EventContext(WidgetEvent.Changed, _owner) { Data = this });
        }
    }
}
