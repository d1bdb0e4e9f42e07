namespace Corvane.Client;

/// <summary>The built-in list of shipped bundles, of which the first <paramref name="assetsLength"/> count.</summary>
public sealed record RecordAssetData(string[] assets, int assetsLength);
