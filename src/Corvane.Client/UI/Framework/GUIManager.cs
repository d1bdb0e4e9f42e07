using System.Collections;
using SkiaSharp;

namespace Corvane.Client;

/// <summary>The registry of views: at most one of each name, opened from its package and found again by that name.</summary>
public sealed partial class GUIManager : ManagerTemplateBase<GUIManager>
{
    public const string commandName = "Common";
    public const string commandBundleName = "ui/common.bundle";

    private const byte ModalAlpha = (byte)(0.8 * byte.MaxValue);
    private const float PopupStartScale = 0.6f;
    private const float PopupSeconds = 0.3f;

    /// <summary>The registered views, oldest first.</summary>
    public static IReadOnlyList<GUIBase> Views => uiViewDic.Values;

    private static OrderedDictionary<string, GUIBase> uiViewDic => App.Shared<Registry>().Views;

    private static Dictionary<string, PackageInfo> packageDic => App.Shared<Registry>().Packages;

    /// <summary>Shows the view, creating it when it is not registered. Null when its package cannot be loaded.</summary>
    public static GUIBase? Open(string packageName, string uiName, object? data = null)
    {
        if (GetView(uiName) is not { } view)
        {
            return CreateView(packageName, uiName, data, null);
        }

        view.Data = data;
        if (view.IsShowing)
        {
            view.Start();
        }

        view.Show();
        return view;
    }

    /// <summary>As the plain form, and sets (or clears) the callback that hears of the view's destruction.</summary>
    public static T? Open<T>(string packageName, string uiName, object? data = null, Action<object?>? close = null)
        where T : GUIBase
    {
        if (GetView(uiName) is not { } view)
        {
            // The callback is in place from the start, in case the view destroys itself while it is created.
            return CreateView(packageName, uiName, data, close) as T;
        }

        view.close = close;
        return Open(packageName, uiName, data) as T;
    }

    public static GUIBase? OpenPopup(string packageName, string uiName, object? data, Action<object?>? close, float scale) =>
        OpenPopup<GUIBase>(packageName, uiName, data, close, scale);

    /// <summary>Opens the view with a short scale-in.</summary>
    public static T? OpenPopup<T>(string packageName, string uiName, object? data, Action<object?>? close, float scale)
        where T : GUIBase
    {
        var isNew = !Exist(uiName);
        var view = Open<GUIBase>(packageName, uiName, data, close);
        if (view is { IsOpen: true })
        {
            view.SortingOrder = isNew ? Stacking.Page : view.SortingOrder;
            view.Pivot = new Vector2(0.5f);

            // A popup opened again during its scale-in starts that over, and completes it once.
            view.StopTweens();
            view.Scale = new Vector2(PopupStartScale);
            view.ScaleTo(scale, PopupSeconds).With(Ease.BackOut).Then(view.OnTweenCompeleted);
        }

        return view as T;
    }

    /// <summary>Wraps a view class around an existing component. The view is neither registered nor shown.</summary>
    public static T? AndCompent<T>(string uiName, Panel gComponent, object? data) where T : GUIBase
    {
        var view = Construct(uiName, data);
        view.Adopt(gComponent);
        view.OnInitCreat();
        return view as T;
    }

    public static GUIBase? GetView(string uiName) => uiViewDic.GetValueOrDefault(uiName);

    public static T? GetView<T>(string uiName) where T : GUIBase => GetView(uiName) as T;

    /// <summary>The registered view that is named after its class.</summary>
    public static T? GetView<T>() where T : GUIBase => GetView<T>(typeof(T).Name);

    public static bool Exist(string uiName) => uiViewDic.ContainsKey(uiName);

    public static void ExecuteTimeConsumingTask(GUIBase ui) => Instance?.StartRoutine(DeferredTask(ui));

    protected override void InitManager()
    {
        var toolkit = Toolkit.Current;
        toolkit.RaisesWindowOnPress = false;
        toolkit.ModalLayerColor = SKColors.Black.WithAlpha(ModalAlpha);
        toolkit.DeviceModel = () => LocalDataManager.Instance.appInfo.model;
        Packages.Current.Add(commandName, (name, type) => AssetLoadManager.LoadAsset(commandBundleName, name, type));
        GUIExtension.InitFontExtensions();
    }

    private static string BundleOf(string packageName) => $"ui/{packageName.ToLowerInvariant()}.bundle";

    private static IEnumerator DeferredTask(GUIBase ui)
    {
        yield return null;
        if (ui.IsOpen)
        {
            ui.TimeConsumingTask();
            ui.isStarted = true;
        }
    }

    /// <summary>Names come from the host and from scripts too, so no class but a view's is ever constructed.</summary>
    private static GUIBase Construct(string uiName, object? data)
    {
        var view = (GUIBase)Activator.CreateInstance(Registry.ViewClasses.GetValueOrDefault(uiName, typeof(GUIBase)))!;
        view.Name = view.uiName = uiName;
        view.Data = data;
        return view;
    }

    private static GUIBase? CreateView(string packageName, string uiName, object? data, Action<object?>? close)
    {
        if (AssetLoadManager.LoadAssetBundle(BundleOf(packageName)) is not { } loaded)
        {
            return null;
        }

        if (!packageDic.TryAdd(packageName, new PackageInfo(packageName)))
        {
            packageDic[packageName].referencedCount++;
        }

        Packages.Current.Add(packageName, loaded.assetBundle.Load);
        var view = Construct(uiName, data);
        view.packageName = packageName;
        view.close = close;
        uiViewDic.Add(uiName, view);
        view.Show();
        return view;
    }

    private sealed class Registry
    {
        public static readonly Dictionary<string, Type> ViewClasses = typeof(GUIBase).Assembly.GetExportedTypes()
            .Where(type => type.IsSubclassOf(typeof(GUIBase)) && !type.IsAbstract)
            .ToDictionary(type => type.Name);

        public OrderedDictionary<string, GUIBase> Views { get; } = [];

        public Dictionary<string, PackageInfo> Packages { get; } = new(StringComparer.OrdinalIgnoreCase);
    }
}
