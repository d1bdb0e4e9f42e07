using Corvane.Sandbox;

namespace Corvane.Desktop;

/// <summary>What a session takes from its surroundings. The defaults suit a game without a window.</summary>
public sealed record SessionOptions
{
    /// <summary>The clock of the game and of its sandbox.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    public IDevice Device { get; init; } = new HeadlessDevice();

    /// <summary>Hears everything that goes to the profile's log, possibly from several threads.</summary>
    public Action<LogEntry>? Log { get; init; }

    /// <inheritdoc cref="Phone.PhoneOptions.ChoosePicture"/>
    public Func<Task<string?>>? ChoosePicture { get; init; }

    /// <summary>Has the last word on the sandbox's options, to fix its seed for example.</summary>
    public Action<SandboxOptions>? ConfigureSandbox { get; init; }
}
