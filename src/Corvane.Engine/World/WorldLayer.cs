/*
 * Tracks the pointer between input events and tells the listeners of scene objects what it did.
 * Each pointer event first updates the position and the hovered object, then advances the stroke:
 * Press, perhaps DragStart and DragMove, then Release, followed by either Drop and DragEnd or a
 * Click. Update only ends the hover when the pointer has moved without this layer hearing of it.
 */
namespace Corvane.Engine;

/// <summary>The lowest layer of the screen: it draws the world's roots and turns input into their pointer events.</summary>
internal sealed class WorldLayer : IScreenLayer
{
    /// <summary>
    /// In screen pixels from the press point: a shift of (8, 8) is about 11.3 and can still be a
    /// click, while (9, 9) is about 12.7 and starts a drag.
    /// </summary>
    private const float DragThreshold = 12;

    private Vector2 _pointer;
    private Vector2 _pressPoint;
    private SceneObject? _hovered;
    private SceneObject? _pressed;
    private bool _isDragging;

    public WorldLayer() => App.Runtime.AddLayer(this);

    public List<SceneObject> Roots { get; } = [];

    public int Depth => int.MinValue;

    public bool CoversScreen => false;

    public bool HandleInput(in InputEvent input)
    {
        if (input.Kind is not (InputKind.PointerDown or InputKind.PointerMove or InputKind.PointerUp))
        {
            return false;
        }

        _pointer = input.Position;
        // Comes before the switch so that a press uses the object under the new position, and
        // Enter precedes Press.
        Hover(ListenerAtPointer(except: null));
        switch (input.Kind)
        {
            case InputKind.PointerDown:
                (_pressed, _pressPoint, _isDragging) = (_hovered, _pointer, false);
                Tell(_pressed, PointerPhase.Press);
                break;
            case InputKind.PointerMove:
                Move();
                break;
            default:
                Release();
                break;
        }

        return true;
    }

    public void Update()
    {
        // The pointer has moved unheard, so it is over something in a higher layer.
        if (_pointer != App.Input.PointerPosition)
        {
            _pointer = App.Input.PointerPosition;
            Hover(null);
        }
    }

    public void Draw(Painter painter)
    {
        painter.Canvas.Translate(Screen.Width / 2f, Screen.Height / 2f);
        foreach (var root in Roots)
        {
            root.Draw(painter);
        }
    }

    private void Move()
    {
        if (_pressed is not null && !_isDragging && Vector2.Distance(_pointer, _pressPoint) > DragThreshold)
        {
            _isDragging = true;
            Tell(_pressed, PointerPhase.DragStart);
        }

        if (_isDragging)
        {
            Tell(_pressed, PointerPhase.DragMove);
        }
    }

    private void Release()
    {
        Tell(_pressed, PointerPhase.Release);
        if (_isDragging)
        {
            // The dragged object is left out because it may lie under the pointer itself and would
            // hide the one beneath.
            Tell(ListenerAtPointer(except: _pressed), PointerPhase.Drop);
            Tell(_pressed, PointerPhase.DragEnd);
        }
        else if (_pressed == _hovered)
        {
            // Both may be null here, which Tell ignores.
            Tell(_pressed, PointerPhase.Click);
        }

        (_pressed, _isDragging) = (null, false);
    }

    private void Hover(SceneObject? target)
    {
        if (target != _hovered)
        {
            Tell(_hovered, PointerPhase.Leave);
            _hovered = target;
            Tell(target, PointerPhase.Enter);
        }
    }

    private SceneObject? ListenerAtPointer(SceneObject? except)
    {
        // Moves the origin to the centre and turns y upwards: on an 800 by 600 screen, (500, 100)
        // becomes (100, 200). The last match is taken because later roots are drawn over earlier
        // ones.
        var point = (_pointer - (Screen.Size / 2)) * new Vector2(1, -1);
        return Roots.SelectMany(root => root.Subtree()).LastOrDefault(candidate =>
            candidate != except
            && candidate.IsActiveInScene
            && candidate.GetComponent<IPointerListener>() is not null
            && candidate.GetComponent<Collider>()?.Contains(point) == true);
    }

    private void Tell(SceneObject? target, PointerPhase phase)
    {
        if (target?.GetComponent<IPointerListener>() is { } listener)
        {
            App.Log.Guard(new PointerEvent(phase, _pointer, _pressed), listener.OnPointer);
        }
    }
}
