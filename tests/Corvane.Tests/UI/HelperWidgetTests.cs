/*
 * Drives the UI helpers with simulated pointer input and checks what a player would see and what
 * callers are told. Each test puts widgets or world objects on the main stage, sends input through
 * the shared bench, lets time pass with Play or Step, and then compares widget state, pixels or a
 * list filled by callbacks. xUnit creates a new instance for each case, so the constructor sets up
 * the GUI manager and item extensions every time and Dispose ends the bench. Place builds the
 * objects of the last test, whose listeners write to one common list so that the order across
 * objects can be checked.
 */
using SkiaSharp;

namespace Corvane.Tests;

public sealed class HelperWidgetTests : IDisposable
{
    private const string Avatar = "ui://Common/Avatar";

    /// <summary>
    /// Field initialisers run in textual order, so the bench is made before the next line reads the
    /// stage's root.
    /// </summary>
    private readonly Bench _bench = new();
    private readonly Panel _root = Stage.Main.Root;

    public HelperWidgetTests()
    {
        GUIManager.CreateInstance();
        GUIExtension.InitItemExtensions();
    }

    [Fact]
    public void A_dragged_copy_delivers_its_data_to_the_nearest_listener_unless_cancelled()
    {
        var manager = DargDropManagerCustom.inst;
        var list = _root.Add(new ListView { ItemUrl = Avatar });
        list.Renderer = (index, row) =>
        {
            (row.Icon, row.Solid) = ("ui://Common/gold", true);
            row.Pressed.Set(() => manager.StartDrag(list, row, $"row {index}"));
        };
        list.ItemCount = 2;
        var basket = _root.Add(new Panel { Position = new Vector2(400) });
        // The drop at (450, 450) lands on this solid graph, which has no listener, so the event
        // has to climb to the basket to be heard.
        basket.Add(new Graph { Size = new Vector2(100), Solid = true });
        var dropped = new List<object?>();
        basket.On(WidgetEvent.Drop).Add(context => dropped.Add(context.Data));

        // Pressing at y 120 hits the second row, whose handler starts the drag with index 1 and
        // the data "row 1".
        _bench.Drag(new(40, 120), new(450, 450));
        // These are read after the release: the manager keeps the index, item and agent position
        // of the finished drag.
        Assert.Equal((1, "ui://Common/gold", new Vector2(450)), (manager.index, manager.item!.Icon, manager.dragAgent.Position));
        Assert.Same(basket, Stage.Main.Focus);

        _bench.Send(new InputEvent(InputKind.PointerDown, new(40, 40)));
        // The press has already started a drag from row 0, so this second start changes nothing
        // and the index stays 0.
        manager.StartDrag(list, list.Children[1], "ignored");
        Assert.Equal((true, 0), (manager.dragging, manager.index));
        // Cancelling has to come before the release over the basket; that release then delivers
        // nothing and "row 1" stays the only drop.
        manager.Cancel();
        _bench.Send(new InputEvent(InputKind.PointerUp, new(450, 450)));

        Assert.Equal(["row 1"], dropped);
        Assert.False(manager.dragging);
    }

    /// <summary>
    /// The panel stands at x 320, so the first item comes to rest 192 to its left (128) or 100 to
    /// its right (420).
    /// </summary>
    [Theory]
    [InlineData(FoldStyleEnum.LEFT, 128)]
    [InlineData(FoldStyleEnum.RIGHT, 420)]
    public void A_fold_panel_slides_its_items_out_and_in(FoldStyleEnum style, float firstItemX)
    {
        var panel = _root.Add((FoldPanel)Packages.Current.Create("ui://Common/FoldPanel")!);
        panel.Position = new Vector2(320, 100);
        panel.foldStyle = style;
        var first = panel.AddChild(Packages.Current.Create(Avatar)!);
        panel.AddChild(Packages.Current.Create(Avatar)!);
        first.Solid = true;
        Assert.Null(Bench.PointOn(first));

        _bench.Tap(panel.Child("handle"));
        // This call comes before the slide has been played, and the panel must still end at SHOW,
        // so a call in mid-slide may not turn it round.
        panel.ShowOrHide();
        _bench.Play(0.4f);
        Assert.Equal((ShowStatusEnum.SHOW, firstItemX), (panel.showStatus, first.LocalToStage(Vector2.Zero).X));
        Assert.NotNull(Bench.PointOn(first));
        _bench.Screenshot($"fold-panel-{style}");

        _bench.Tap(panel.Child("handle"));
        _bench.Play(0.4f);
        Assert.Equal(ShowStatusEnum.HIDE, panel.showStatus);
        // Samples the item's own centre in its folded position, which shows that it is no longer
        // drawn and not just reported as hidden.
        Assert.Equal(SKColors.Black, _bench.PixelAt(first.LocalToStage(first.Size / 2)));
    }

    [Theory]
    [InlineData(false, "2")]
    [InlineData(true, "2 2")]
    public void A_dropdown_reports_the_same_choice_again_only_when_asked_to(bool always, string expected)
    {
        var dropdown = _root.Add(Packages.Current.Create<DropdownEx>("ui://Common/Dropdown")!);
        dropdown.Position = new Vector2(200, 100);
        dropdown.m_AlwaysCallback = always;
        dropdown.SetOptions("小麦", "玉米", "水稻");
        var reports = new List<object?>();
        dropdown.On(WidgetEvent.Changed).Add(context => reports.Add(context.Data));

        // The first two taps pick the third option, index 2, and the last falls outside the
        // options and closes the list without a choice. The second pick changes nothing, so it is
        // reported only with m_AlwaysCallback: "2 2" instead of "2".
        foreach (var point in new Vector2[] { new(300, 350), new(300, 350), new(600, 900) })
        {
            _bench.Tap(dropdown);
            Assert.True(dropdown.IsOpen);
            _bench.Tap(point);
            Assert.False(dropdown.IsOpen);
        }

        Assert.Equal((expected, "水稻"), (string.Join(' ', reports), dropdown.Text));
        _bench.Tap(dropdown);
        _bench.Screenshot(always ? "dropdown-always" : "dropdown");
    }

    [Fact]
    public void The_popup_frame_closes_its_view()
    {
        var view = GUIManager.Open("TransferLayer", "LoadingLayer")!;
        // The frame is only added to the view's content and is told nothing about the view, so its
        // close button must find out by itself what to close.
        var frame = view.Content.Add(Packages.Current.Create("ui://Common/CommonPop")!);
        frame.Position = new Vector2(60, 300);

        _bench.Tap(frame.Child("closeBtn"));

        Assert.False(GUIManager.Exist("LoadingLayer"));
    }

    /// <summary>
    /// Both [br] and [/br] turn into a newline, while [u] is kept for later parsing and [bro] shows
    /// that the whole tag name must match.
    /// </summary>
    [Fact]
    public void Only_the_br_tag_becomes_a_line_break() =>
        Assert.Equal("一\n[u]二[/u]\n[bro]", GUIExtension.UBB_Parser("一[br][u]二[/u][/br][bro]"));

    [Fact]
    public void Objects_in_the_world_hear_the_pointer_and_each_other()
    {
        var world = new SceneObject("world").AddComponent<WorldRoot>().Owner;
        var heard = new List<string>();
        var (fish, net) = (Place("fish", world, new(-200, 300, 0), heard), Place("net", world, new(200, 300, 0), heard));
        // The world's origin is at the centre of the 720 by 1280 screen with y pointing up, so
        // (-200, 300) is seen at 360 - 200 = 160 and 640 - 300 = 340.
        Vector2 onFish = new(160, 340), onNet = new(560, 340);
        Assert.Equal(SKColors.Red, _bench.PixelAt(onFish));

        _bench.Tap(onFish);
        _bench.Drag(onFish, onNet);
        // A solid graph over the whole screen now covers the world, so the next move makes the net
        // hear that the pointer has left.
        _root.Add(new Graph { Size = Screen.Size, Solid = true });
        _bench.Send(new InputEvent(InputKind.PointerMove, onFish));
        // Distinct keeps the first occurrence of each entry, so this checks the order of first
        // events; the second press and further drag moves are folded away.
        Assert.Equal(
            "fish Enter, fish Press, fish Release, fish Click, fish DragStart, fish DragMove, "
            + "fish Leave, net Enter, net Drop, fish DragEnd, net Leave",
            string.Join(", ", heard.Distinct()));

        var caught = new List<Collider>();
        net.GetComponent<Collider>()!.IsTrigger = true;
        EventTriggerListener.Get(net).onCollision = caught.Add;
        _bench.Step();
        // Until now the two were 400 apart. At 90 they touch, and two frames give two reports, so
        // contact is reported in each frame and not only when it begins.
        fish.LocalPosition = net.LocalPosition - new Vector3(90, 0, 0);
        _bench.Play(2 * Bench.FrameSeconds);
        Assert.Equal([fish, fish], caught.Select(collider => collider.Owner));
    }

    public void Dispose() => _bench.Dispose();

    private static SceneObject Place(string name, SceneObject world, Vector3 position, List<string> heard)
    {
        var placed = new SceneObject(name) { LocalPosition = position, LocalScale = new Vector3(100) };
        placed.SetParent(world);
        placed.AddComponent<SpriteRenderer>().Texture = Texture.Paint(100, 100, canvas => canvas.Clear(SKColors.Red));
        var collider = placed.AddComponent<Collider>();
        collider.Width = collider.Height = 100;

        // The name is taken from the object passed to the callback, so an event sent to the wrong
        // object would show up in the list.
        EventTriggerListener.VoidDelegate Note(string what) => (go, _) => heard.Add($"{go.Name} {what}");
        var listener = EventTriggerListener.Get(placed);
        (listener.onEnter, listener.onExit, listener.onClick) = (Note("Enter"), Note("Leave"), Note("Click"));
        (listener.onDown, listener.onUp, listener.onDrop) = (Note("Press"), Note("Release"), Note("Drop"));
        (listener.onBeginDrag, listener.onDrag, listener.onEndDrag) = (Note("DragStart"), Note("DragMove"), Note("DragEnd"));
        return placed;
    }
}
