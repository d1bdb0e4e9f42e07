namespace Corvane.Client;

// Hooks and close callbacks may open and destroy views at any point. The group forms therefore walk a copy
// of the registry and skip views that are gone by their turn.
public sealed partial class GUIManager
{
    /// <summary>Hides the view; it stays registered and keeps its state.</summary>
    public static void Close(GUIBase ui, bool Immediately)
    {
        if (ui.IsOpen && App.Shared<Closing>().Add(ui))
        {
            ui.Close(Immediately);
            App.Shared<Closing>().Remove(ui);
            GameEventManager.RaiseEvent(GameEventTypes.UIClose, ui.uiName);
        }
    }

    public static void Close(string uiName, bool Immediately)
    {
        if (GetView(uiName) is { } view)
        {
            Close(view, Immediately);
        }
    }

    public static void CloseAll() => Views.ToList().ForEach(view => Close(view, true));

    public static void CloseAllExceptthis(string uiName) => ViewsExcept([uiName]).ForEach(view => Close(view, true));

    /// <summary>Releases the view, and its package along with the package's last view.</summary>
    public static void Destroy(GUIBase ui)
    {
        if (GetView(ui.uiName) != ui)
        {
            return;
        }

        // The name is free before the hooks run, so that destroying it again does nothing and opening it makes a new view.
        uiViewDic.Remove(ui.uiName);
        ui.Destory();
        ReleasePackage(ui.packageName);
        GameEventManager.RaiseEvent(GameEventTypes.UIClose, ui.uiName);
    }

    public static void Destroy(string uiName)
    {
        if (GetView(uiName) is { } view)
        {
            Destroy(view);
        }
    }

    public static void DestroyAll() => DestroyAllExcept([]);

    public static void DestroyAllExcept(IReadOnlyCollection<string> uiNames) => ViewsExcept(uiNames).ForEach(Destroy);

    private static List<GUIBase> ViewsExcept(IReadOnlyCollection<string> uiNames) =>
        [.. Views.Where(view => !uiNames.Contains(view.uiName))];

    private static void ReleasePackage(string packageName)
    {
        AssetLoadManager.UnLoadAssetBundle(BundleOf(packageName), true);
        if (--packageDic[packageName].referencedCount > 0)
        {
            return;
        }

        packageDic.Remove(packageName);
        if (!packageName.Equals(commandName, StringComparison.OrdinalIgnoreCase))
        {
            Packages.Current.Remove(packageName);
        }
    }

    /// <summary>The views whose close hooks are running.</summary>
    private sealed class Closing : HashSet<GUIBase>;
}
