namespace Corvane.Engine;

/// <summary>Input waiting for the next frame, and the state of the pointer in the current one.</summary>
public sealed class PlayerInput
{
    private readonly Queue<InputEvent> _events = new();
    private readonly List<Vector2> _trail = [];

    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerHeld { get; private set; }

    public bool WasPointerReleased { get; private set; }

    /// <summary>Every position that the held pointer reported in this frame, oldest first.</summary>
    public IReadOnlyList<Vector2> PointerTrail => _trail;

    public void Post(in InputEvent input) => _events.Enqueue(input);

    internal void Dispatch(List<IScreenLayer> layers)
    {
        WasPointerReleased = false;
        _trail.Clear();

        // A press, the moves after it and the release each get a frame of their own, however fast they came,
        // so that code which polls the pointer sees the whole stroke.
        while (_events.TryPeek(out var input) && !(input.Kind == InputKind.PointerUp && _trail.Count > 0))
        {
            _events.Dequeue();
            Track(input);
            Deliver(input, layers);
            if (input.Kind is InputKind.PointerDown or InputKind.PointerUp)
            {
                break;
            }
        }
    }

    private static void Deliver(in InputEvent input, List<IScreenLayer> layers)
    {
        try
        {
            var index = layers.Count - 1;
            while (index >= 0 && !layers[index].HandleInput(input))
            {
                index--;
            }
        }
        catch (Exception exception)
        {
            App.Log.Exception(exception);
        }
    }

    private void Track(in InputEvent input)
    {
        if (input.Kind is not (InputKind.PointerDown or InputKind.PointerMove or InputKind.PointerUp))
        {
            return;
        }

        PointerPosition = input.Position;
        WasPointerReleased = input.Kind == InputKind.PointerUp && IsPointerHeld;
        IsPointerHeld = input.Kind == InputKind.PointerDown || (IsPointerHeld && !WasPointerReleased);
        if (IsPointerHeld)
        {
            _trail.Add(input.Position);
        }
    }
}
