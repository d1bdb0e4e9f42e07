namespace Corvane.Client;

/// <summary>A key-value store in memory, for the whole run.</summary>
public sealed class CacheManager
{
    private readonly Dictionary<string, object?> List = [];

    public static CacheManager Instance => App.Shared<CacheManager>();

    public int Count => List.Count;

    public bool ContainsKey(string key) => List.ContainsKey(key);

    public bool ContainsValue(object? value) => List.ContainsValue(value);

    /// <summary>The first value of a key stays.</summary>
    public void Add<T>(string key, T value) => List.TryAdd(key, value);

    /// <summary>A missing key, or a value of another type, is an error.</summary>
    public T Get<T>(string key) =>
        List.TryGetValue(key, out var value) ? (T)value! : throw new KeyNotFoundException("未找到指定Key的值");

    public void Remove(string key) => List.Remove(key);

    public void Clear() => List.Clear();
}
