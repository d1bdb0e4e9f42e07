namespace Corvane.Widgets;

/// <summary>A top-level panel of the game's stage, built at its first show.</summary>
public class Window : Panel
{
    private Panel? _contentPane;
    private bool _isInitialised;

    /// <summary>The window's content; the window takes its size.</summary>
    public Panel? ContentPane
    {
        get => _contentPane;
        set
        {
            _contentPane?.RemoveFromParent();
            _contentPane = value;
            if (value is not null)
            {
                Size = value.Size;
                Add(value);
            }
        }
    }

    public bool IsShowing => Parent is not null;

    /// <summary>Puts the window on stage. One that is there already only comes to the front of its sorting order.</summary>
    public void Show()
    {
        if (IsDisposed)
        {
            return;
        }

        var wasShowing = IsShowing;
        Stage.Main.Root.Add(this);
        if (!_isInitialised)
        {
            _isInitialised = true;
            OnInit();
        }

        if (!wasShowing && IsShowing)
        {
            OnShown();
        }
    }

    public void Hide() => RemoveFromParent();

    /// <summary>Runs in every frame while the window is on stage.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Runs once, at the first show.</summary>
    protected virtual void OnInit()
    {
    }

    /// <summary>Runs each time the window comes on stage.</summary>
    protected virtual void OnShown()
    {
    }

    protected override void OnEvent(EventContext context)
    {
        if (context.Kind == WidgetEvent.Press && Toolkit.Current.RaisesWindowOnPress)
        {
            Parent?.Add(this);
        }
    }
}
