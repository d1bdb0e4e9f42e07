/*
 * Follows views through GUIManager as they are opened, closed and destroyed, along with the
 * packages they need. The constructor creates the event manager first and then registers handlers
 * that write each open and close to _events. Callbacks given by an opener can write to the same
 * list, so one comparison checks the order of events and callbacks together.
 */
namespace Corvane.Tests;

public sealed class ViewRegistryTests : IDisposable
{
    private const string Package = "TransferLayer";
    private const string Loading = "LoadingLayer";

    private readonly Bench _bench = new();
    private readonly List<string> _events = [];

    public ViewRegistryTests()
    {
        GameEventManager.CreateInstance();
        GUIManager.CreateInstance();
        GameEventManager.RegisterEvent(GameEventTypes.UIOpen, (_, args) => _events.Add($"open {args[0]}"));
        GameEventManager.RegisterEvent(GameEventTypes.UIClose, (_, args) => _events.Add($"close {args[0]}"));
    }

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_view_starts_at_every_open_is_built_once_and_tells_its_opener_only_when_destroyed()
    {
        var view = GUIManager.Open<LoadingLayer>(Package, Loading, "first", closed => _events.Add($"told {closed == null}"))!;
        // Open returns before the view has started; the start comes with the next frame.
        Assert.False(view.isStarted);
        _bench.Step();
        Assert.True(view.isStarted);

        // The view is found by its name alone, so the unknown package name is never needed.
        Assert.Same(view, GUIManager.Open("AnyOther", Loading, "second"));
        GUIManager.Close(Loading, true);
        Assert.True(view is { isClosed: true, IsShowing: false });
        GUIManager.Open(Package, Loading, "third");
        // No frame has run since the first start, so Data already holds the newest argument while
        // the tip still shows the first one.
        Assert.Equal(("third", "first"), (view.Data, view.Child("tip").Text));
        GUIManager.Destroy(view);
        // Destroying the view again adds neither a callback nor a close event to the list below.
        GUIManager.Destroy(view);

        var (open, close) = ($"open {Loading}", $"close {Loading}");
        Assert.Equal([open, open, close, open, "told False", close], _events);
    }

    [Fact]
    public void A_package_and_its_bundle_go_with_their_last_view()
    {
        GUIManager.Open(Package, Loading);
        GUIManager.Open(Package, "TransferLayer");
        GUIManager.Destroy(Loading);
        Assert.True(Packages.Current.Has(Package));

        // The last view of the package goes here, and package and bundle go with it; the Common
        // package stays although no view here was opened from it.
        GUIManager.DestroyAll();
        Assert.False(Packages.Current.Has(Package));
        Assert.Null(AssetLoadManager.GetLoadedAssetBundle("ui/transferlayer.bundle", out _));
        Assert.True(Packages.Current.HasPicture("ui://Common/gold"));
    }

    [Fact]
    public void A_close_callback_may_destroy_and_open_views_including_its_own()
    {
        var calls = 0;
        var first = GUIManager.Open<GUIBase>(Package, Loading, null, _ =>
        {
            calls++;
            // Both destroy calls run while this very view is being destroyed, and neither may
            // start the callback again, hence one call in total.
            GUIManager.Destroy(Loading);
            GUIManager.DestroyAll();
            GUIManager.Open(Package, Loading, "again");
        });
        GUIManager.Open(Package, "TransferLayer");
        _events.Clear();

        GUIManager.DestroyAll();
        _bench.Draw();

        Assert.NotSame(first, Assert.Single(GUIManager.Views));
        // The last close belongs to the first view: its event follows its callback, which has by
        // then opened the replacement. That replacement survives the outer DestroyAll and keeps
        // the package loaded.
        Assert.Equal(["close TransferLayer", $"open {Loading}", $"close {Loading}"], _events);
        Assert.Equal((1, true), (calls, Packages.Current.Has(Package)));
    }

    [Fact]
    public void A_name_never_constructs_anything_but_a_view_and_a_missing_package_changes_nothing()
    {
        _bench.Log.Expect("ui://TransferLayer/AccountManager");
        _bench.Log.Expect("[AssetLoadManager]:");
        var handlers = GameEventManager.HandlerCount;

        // AccountManager is a real class but no view, so the name yields a plain GUIBase, and the
        // unchanged handler count shows that nothing else registered itself.
        Assert.IsType<GUIBase>(GUIManager.Open(Package, nameof(AccountManager)));
        Assert.Null(GUIManager.Open("../Nowhere", Loading));
        Assert.Equal((handlers, false), (GameEventManager.HandlerCount, GUIManager.Exist(Loading)));
    }

    [Fact]
    public void A_popup_scales_in_at_the_order_of_pages_whatever_it_asked_for()
    {
        var popup = GUIManager.OpenPopup(Package, Loading, null, null, 1)!;
        var transfer = GUIManager.Open(Package, "TransferLayer")!;
        Assert.Equal(new Vector2(0.6f), popup.Scale);
        _bench.Play(0.2f);

        // Opening the popup again restarts its animation from 0.6, so one frame later it is still
        // below 0.8, and 0.35 seconds more bring it to exactly 1.
        GUIManager.OpenPopup(Package, Loading, null, null, 1);
        _bench.Step();
        Assert.InRange(popup.Scale.X, 0.6f, 0.8f);
        _bench.Play(0.35f);

        Assert.Equal(Vector2.One, popup.Scale);
        // The popup stays beneath the page opened after it, despite the 1 it was opened with.
        Assert.Equal([popup, transfer], Stage.Main.Root.Children);
    }
}
