namespace Corvane.Sandbox;

/// <summary>How a sandbox is set up. The defaults give one that keeps its state in memory and runs on the real clock.</summary>
public sealed record SandboxOptions
{
    /// <summary>The file that keeps accounts and balances between runs; null keeps them in memory only.</summary>
    public string? StateFile { get; set; }

    /// <summary>The clock. Days begin at midnight of its local time zone.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>Fixes every card, draw and simulated player of a new state. A stored state keeps its own seed.</summary>
    public int? Seed { get; set; }

    /// <summary>Receives a line for whatever goes wrong in the sandbox itself. Request contents never reach it.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>Cash is paid out as gift cards and phone top-ups instead of to WeChat.</summary>
    public bool GiftCardEdition { get; set; }

    /// <summary>The first cash-out of an account asks for a real name.</summary>
    public bool RealNameForm { get; set; }

    /// <summary>The folder of the PNG pictures that are served by URL.</summary>
    public string? PictureFolder { get; set; }

    /// <summary>Holds a folder per application version, each with its "Patches.xml" and archives.</summary>
    public string? PatchFolder { get; set; }

    /// <summary>The current resource version; null means "1.0." and the highest patch number in the patch folder.</summary>
    public string? ResourceVersion { get; set; }

    /// <summary>What the update check of the settings page is told.</summary>
    public UpdateVerdict UpdateVerdict { get; set; } = UpdateVerdict.None;

    /// <summary>Keeps every request and tracking event, tokens included, for a test to look at.</summary>
    public bool RecordRequests { get; set; }
}

/// <summary>Whether a newer application exists. The values are the `force` numbers of the version answer.</summary>
public enum UpdateVerdict
{
    Optional = 0,
    Forced = 1,
    Background = 3,
    None = 9,
}
