namespace Corvane.Client;

/// <summary>The values of <see cref="UpdateData.force"/>. Any other is treated as an optional update.</summary>
public static class UpdateVerdict
{
    public const int Optional = 0;

    /// <summary>The update cannot be put off.</summary>
    public const int Forced = 1;

    /// <summary>A newer version exists but is not offered at start-up.</summary>
    public const int Silent = 3;

    public const int UpToDate = 9;
}
