namespace Corvane.Client;

public delegate void VxObjectPropChangeCallback(VxObject netObj, string propName, object? oldVal, object newVal);

/// <summary>The property bag of one object in a room.</summary>
public sealed class VxObject(int objID, int configID)
{
    private const int UsualCallbacks = 5;

    public int ID = objID;
    public int ConfigID = configID;
    public fishes? fish;
    public int order;
    public bool caught;
    public Vector2 offset;
    public float timestamp;

    private readonly Dictionary<string, object> propTable = [];
    private List<VxObjectPropChangeCallback>? propChangeCallbacks;

    public VxObject(int objID)
        : this(objID, 0)
    {
    }

    /// <summary>
    /// Ignores null and the very object that is stored; a number or other plain value always counts as a change.
    /// </summary>
    public void SetProperty(string key, object? val)
    {
        if (val is null)
        {
            return;
        }

        var old = propTable.GetValueOrDefault(key);
        if (val is ValueType)
        {
            old ??= Activator.CreateInstance(val.GetType());
        }
        else if (ReferenceEquals(old, val))
        {
            return;
        }

        propTable[key] = val;

        // From a copy, since a callback may unregister itself.
        foreach (var callback in propChangeCallbacks?.ToArray() ?? [])
        {
            callback(this, key, old, val);
        }
    }

    public T GetProperty<T>(string key, T defaultVal) => propTable.GetValueOrDefault(key) is T value ? value : defaultVal;

    public void RegisterPropertyChange(VxObjectPropChangeCallback callback) =>
        (propChangeCallbacks ??= new(UsualCallbacks)).Add(callback);

    public void UnregisterPropertyChange(VxObjectPropChangeCallback callback) => propChangeCallbacks?.Remove(callback);
}
