namespace Corvane.Client;

/// <summary>The values of <see cref="UpdateData.force"/> with which the game starts without the update dialog.</summary>
public static class UpdateVerdict
{
    /// <summary>A newer version exists but is not offered at start-up.</summary>
    public const int Silent = 3;

    public const int UpToDate = 9;
}
