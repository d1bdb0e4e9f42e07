using System.Reflection;

namespace Corvane.Engine;

/// <summary>What a runtime needs from the program that hosts it.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The writable folder for downloaded content.</summary>
    public required string PersistentDataPath { get; init; }

    /// <summary>The read-only folder of shipped content.</summary>
    public string StreamingAssetsPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Where preferences are kept; without a file they last only for the run.</summary>
    public string? PreferencesFile { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Receives every log entry, possibly from several threads.</summary>
    public Action<LogEntry>? Log { get; init; }

    public IDevice Device { get; init; } = new HeadlessDevice();

    /// <summary>Where scenes and object templates find their component classes, besides the engine itself.</summary>
    public IReadOnlyList<Assembly> ComponentAssemblies { get; init; } = [];
}
