/*
 * Holds string pairs in memory and mirrors them to a JSON file. Reads touch only the dictionary,
 * while a change also queues a write of the whole content. The writes form a chain of tasks, so
 * they run one after another and the latest content lands last.
 */
using System.Globalization;
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>Key-value preferences. Each change is saved promptly, off the main thread.</summary>
public sealed class Preferences
{
    private readonly string? _file;
    private readonly EngineLog _log;
    private readonly Dictionary<string, string> _values;
    private Task _saving = Task.CompletedTask;

    internal Preferences(string? file, EngineLog log)
    {
        _file = file;
        _log = log;
        // Without a file the preferences start empty and live only in memory.
        _values = (File.Exists(file) ? Read(file) : null) ?? [];
    }

    public bool Has(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key and text that is not a number both end in the fallback.
    /// </summary>
    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value)
    {
        if (_values.GetValueOrDefault(key) == value)
        {
            return;
        }

        _values[key] = value;
        if (_file is { } file)
        {
            // Serialised before queuing, since the dictionary may have changed again by the time
            // the task runs.
            var content = JsonSerializer.SerializeToUtf8Bytes(_values);
            _saving = _saving.ContinueWith(_ => Save(file, content), TaskScheduler.Default);
        }
    }

    /// <summary>Waits until every change so far is on the disk.</summary>
    public void Flush() => _saving.Wait();

    private Dictionary<string, string>? Read(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file));
        }
        catch (JsonException)
        {
            _log.Warning($"The preferences were damaged and have been set aside as {SafeFile.SetAside(file)}.");
            return null;
        }
    }

    /// <summary>
    /// Handling these failures here keeps them from surfacing in Flush, which waits on the same
    /// task.
    /// </summary>
    private void Save(string file, byte[] content)
    {
        try
        {
            SafeFile.Write(file, content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The preferences could not be saved: {e.Message}");
        }
    }
}
