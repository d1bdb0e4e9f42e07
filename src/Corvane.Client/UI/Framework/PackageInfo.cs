namespace Corvane.Client;

/// <summary>Counts the living views of one UI package.</summary>
public sealed class PackageInfo(string name)
{
    public string packageName => name;

    public int referencedCount { get; set; } = 1;
}
