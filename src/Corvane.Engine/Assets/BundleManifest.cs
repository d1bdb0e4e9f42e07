using System.Text.Json;

namespace Corvane.Engine;

/// <summary>Which bundles each bundle needs. It lies in the bundle that is named after the platform.</summary>
public sealed class BundleManifest
{
    public const string AssetName = "manifest";

    private readonly Dictionary<string, string[]> _dependencies;

    private BundleManifest(Dictionary<string, string[]> dependencies) => _dependencies = dependencies;

    public string[] DirectDependenciesOf(string bundle) => _dependencies.GetValueOrDefault(bundle) ?? [];

    /// <summary>Every bundle needed directly or through others, once each, even when they form a cycle.</summary>
    public string[] AllDependenciesOf(string bundle)
    {
        List<string> found = [bundle];
        for (var i = 0; i < found.Count; i++)
        {
            found.AddRange([.. DirectDependenciesOf(found[i]).Except(found)]);
        }

        return [.. found.Skip(1)];
    }

    internal static BundleManifest Parse(byte[] json) =>
        new(JsonSerializer.Deserialize<Dictionary<string, string[]>>(json) ?? []);
}
