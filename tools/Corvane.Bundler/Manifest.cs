/*
 * Makes the two JSON lists that describe the shipped bundles. Describe maps each bundle's name to
 * the UI bundles that its layouts mention, and ShippedList records the names and their count.
 * Dependencies are read from the entries, so the bundles must be filled before Describe is called.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Corvane.Bundler;

/// <summary>The platform's bundle, which lists every other bundle with the bundles that it directly depends on.</summary>
internal static partial class Manifest
{
    private const string EntryName = "manifest.json";

    public static Bundle Describe(string platform, IReadOnlyList<Bundle> bundles)
    {
        var packages = bundles.Where(bundle => bundle.IsUiPackage).ToList();
        // Bundle names must differ, because ToDictionary throws on a repeated key.
        var dependencies = bundles.ToDictionary(bundle => bundle.Name, bundle => DependenciesOf(bundle, packages));
        var json = JsonSerializer.SerializeToUtf8Bytes(dependencies);
        return new Bundle(platform, platform, []) { Entries = { new BundleEntry(EntryName, json, EntryName) } };
    }

    /// <summary>The built-in resource that tells the game which bundles were shipped.</summary>
    public static BundleEntry ShippedList(IReadOnlyList<Bundle> bundles)
    {
        const string name = "recordAsset.json";
        var record = new { assets = bundles.Select(bundle => bundle.Name), assetsLength = bundles.Count };
        return new BundleEntry(name, JsonSerializer.SerializeToUtf8Bytes(record), name);
    }

    private static List<string> DependenciesOf(Bundle bundle, List<Bundle> packages)
    {
        var mentioned = bundle.Entries
            .Where(entry => Path.GetExtension(entry.Name) == ".xml")
            .SelectMany(entry => PackageAddress().Matches(Encoding.UTF8.GetString(entry.Bytes)))
            .Select(address => address.Groups[1].Value)
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        var others = packages.Where(package => package.Name != bundle.Name);
        // A mentioned name that matches no other UI package drops out here without an error.
        return [.. others.Where(package => mentioned.Contains(package.Package)).Select(package => package.Name)];
    }

    [GeneratedRegex(@"ui://(\w+)/")]
    private static partial Regex PackageAddress();
}
