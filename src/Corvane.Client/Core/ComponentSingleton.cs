namespace Corvane.Client;

/// <summary>A component that exists once per game, on an object of its own that survives scene changes.</summary>
public abstract class ComponentSingleton<T> : Component where T : ComponentSingleton<T>, new()
{
    /// <summary>
    /// The instance, created on first use. It is null once destroyed, which happens only as the game ends:
    /// destruction steps use <see cref="Existing"/>.
    /// </summary>
    public static T Instance
    {
        get
        {
            CreateInstance();
            return Existing!;
        }
    }

    /// <summary>The live instance, if there is one; creates nothing.</summary>
    public static T? Existing => Registry.instance is { IsDestroyed: false } live ? live : null;

    /// <summary>
    /// Whether this component became the instance. A duplicate never does, and destroying one must change nothing,
    /// so a subclass's own destruction work runs only when this is set.
    /// </summary>
    protected bool WasRegistered { get; private set; }

    private static Registration Registry => App.Shared<Registration>();

    /// <summary>False when the instance exists already, or has been destroyed.</summary>
    public static bool CreateInstance()
    {
        if (Registry.applicationQuiting || Registry.instance is not null)
        {
            return false;
        }

        // The host addresses its messages to managers by this name.
        new SceneObject("_" + typeof(T).Name).AddComponent<T>();
        return true;
    }

    protected virtual void OnCreateInstance()
    {
    }

    protected override void OnCreated()
    {
        if (Existing is not null)
        {
            Destroy();
            DebugLogger.Log($"Duplicated singlton({typeof(T).Name}) in scene");
            return;
        }

        Registry.instance = (T)this;
        WasRegistered = true;
        Owner.SurvivesSceneLoads = true;
        OnCreateInstance();
    }

    protected override void OnDestroyed()
    {
        if (Registry.instance == this)
        {
            Registry.instance = null;
            Registry.applicationQuiting = true;
        }
    }

    private sealed class Registration
    {
        public T? instance;
        public bool applicationQuiting;
    }
}
