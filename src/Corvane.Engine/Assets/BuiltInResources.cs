namespace Corvane.Engine;

/// <summary>The assets that ship inside the application and are never patched.</summary>
public static class BuiltInResources
{
    public static T? Load<T>(string name) where T : class => App.Shared<Store>().Bundle?.Load<T>(name);

    private sealed class Store
    {
        public AssetBundle? Bundle { get; } = AssetBundle.Open(Path.Combine(App.StreamingAssetsPath, "resources.bundle"));
    }
}
