namespace Corvane.Engine;

/// <summary>A named node of the scene: a placement, children and components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>Creates an active object at the top of the current scene.</summary>
    public SceneObject(string name)
    {
        Name = name;
        InstanceId = App.Scenes.Adopt(this);
    }

    public string Name { get; set; }

    /// <summary>Unique within the run.</summary>
    public int InstanceId { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public Vector3 LocalPosition { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>An inactive object and all below it get no frames and are not drawn.</summary>
    public bool Active { get; set; } = true;

    public bool IsActiveInScene => Active && !IsDestroyed && (Parent?.IsActiveInScene ?? true);

    /// <summary>Keeps a top-level object when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>From this object's space to that of the scene's top level.</summary>
    internal Matrix3x2 SceneMatrix => Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation))
        * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y)
        * (Parent?.SceneMatrix ?? Matrix3x2.Identity);

    /// <summary>This object, then each child with its whole subtree: the order in which they are drawn.</summary>
    public IEnumerable<SceneObject> Subtree() => _children.SelectMany(child => child.Subtree()).Prepend(this);

    public void SetParent(SceneObject? parent)
    {
        if (IsDestroyed)
        {
            return;
        }

        (Parent?._children ?? App.Scenes.Roots).Remove(this);
        Parent = parent;
        (parent?._children ?? App.Scenes.Roots).Add(this);
    }

    public SceneObject? FindChild(string name) => _children.Find(child => child.Name == name);

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        App.Scenes.Scheduler.Create(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Destroys this object, its children and their components at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        foreach (var component in _components.ToArray())
        {
            component.Destroy();
        }

        foreach (var child in _children.ToArray())
        {
            child.Destroy();
        }

        (Parent?._children ?? App.Scenes.Roots).Remove(this);
        Parent = null;
    }

    /// <summary>
    /// Draws the renderers of this object and its children. One unit of the parent's space is one unit of the
    /// painter, so an object that stands in the user interface needs a scale of 100 to show at its natural size.
    /// </summary>
    public void Draw(Painter painter)
    {
        if (!Active || IsDestroyed)
        {
            return;
        }

        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Translate(LocalPosition.X, -LocalPosition.Y);
        canvas.RotateDegrees(-LocalRotation);
        canvas.Scale(LocalScale.X, LocalScale.Y);
        foreach (var component in _components)
        {
            (component as Renderer)?.DrawInUnits(painter);
        }

        foreach (var child in _children)
        {
            child.Draw(painter);
        }

        canvas.Restore();
    }

    internal void Attach(Component component)
    {
        component.Owner = this;
        _components.Add(component);
    }

    internal void Forget(Component component) => _components.Remove(component);
}
