namespace Corvane.Tests;

public sealed class ListTests
{
    private const string Row = "<component size='300,100'><button name='go' size='fill'/></component>";

    private static readonly Vector2 s_middle = new(150, 250);

    [Fact]
    public void A_looping_list_nested_across_another_drags_snaps_and_pages_each_on_its_own_axis()
    {
        using var bench = new LayoutBench(
            "<list size='500,500' item='ui://Test/1' scroll='horizontal' snap='true'/>",
            "<list size='300,500' item='ui://Test/2' scroll='vertical' snap='true'/>",
            "<component size='300,500'/>");
        var outer = (ListView)bench.Root;
        outer.Renderer = (_, item) =>
        {
            ((ListView)item).MakeVirtual(looping: true);
            ((ListView)item).ItemCount = 4;
        };
        outer.MakeVirtual(looping: true);
        outer.ItemCount = 3;
        // Centres an item of 300 in the view of 500: (500 - 300) / 2 = 100.
        outer.Scroll!.snapItemOffsetX = 100;
        outer.ScrollToItem(0);
        var ends = 0;
        outer.Scroll.ScrollEnded.Add(() => ends++);

        (int Outer, int Inner) After(Action move)
        {
            // Half a second lets the snap come to rest. The centred item then has a neighbour
            // showing on either side, which makes it child 1, and its own list shows a single
            // page.
            move();
            bench.Play(0.5f);
            var centre = (ListView)outer.Children[1];
            Assert.Equal(new Vector2(100, 0), Assert.Single(centre.Children).LocalToStage(Vector2.Zero));
            return (outer.ItemIndexOf(centre), centre.RestingIndex);
        }

        // The longer axis decides which list moves. 180 to the right takes the outer list from 0
        // back round to 2; 230 down takes the inner one from 0 to 3. A slow 50 up is too short and
        // snaps back, but a fling of 100 goes on from 3 to 0.
        Assert.Equal((2, 0), After(() => bench.Drag(s_middle, new(330, 280))));
        Assert.Equal((2, 3), After(() => bench.Drag(s_middle, new(190, 480))));
        Assert.Equal((2, 3), After(() => bench.Drag(s_middle, new(150, 200))));
        Assert.Equal((2, 0), After(() => bench.Fling(s_middle, new(150, 150))));
        // Only the first of the four gestures moved the outer list, so it has reported one end.
        Assert.Equal(1, ends);
        ScrollPane.isHengZidong = true;
        // With the flag set, even a vertical drag of 240 leaves the inner list on its page.
        Assert.Equal((2, 0), After(() => bench.Drag(s_middle, new(150, 10))));
        // Two pages on from 2 in a loop of three is 1.
        Assert.Equal(1, After(() => outer.Scroll.Page(2)).Outer);
    }

    [Fact]
    public void A_virtual_list_has_only_the_rows_in_view_through_flings_the_wheel_and_a_shrinking_count()
    {
        using var bench = new LayoutBench("<list size='300,450' item='ui://Test/1' scroll='vertical' gap='10'/>", Row);
        var list = (ListView)bench.Root;
        var widgets = new HashSet<Panel>();
        list.Renderer = (index, row) =>
        {
            row.Data = index;
            widgets.Add(row);
        };
        list.MakeVirtual();
        list.ItemCount = 10_000;

        bench.Fling(new(150, 400), new(150, 40));
        bench.Play(1);
        Assert.InRange(list.Scroll!.Position, 600, 2000);
        // A row of 100 and a gap of 10 put row n at n * 110, whichever widget shows it.
        Assert.All(list.Children, row => Assert.Equal((int)row.Data! * 110, row.Y));

        list.Scroll.ScrollToEnd();
        bench.Wheel(s_middle, -5);
        bench.Drag(s_middle, new(150, 0));
        bench.Play(1);
        // However far the drag pulls beyond the end, the last row settles with its bottom on the
        // view's edge: 450 - 100 = 350.
        Assert.Equal((9999, 350), (list.Children[^1].Data, list.Children[^1].LocalToStage(Vector2.Zero).Y));

        list.ItemCount = 2;
        Assert.Equal([0, 1], list.Children.Select(row => row.Data));
        // The set holds every widget ever rendered, so its size proves that a handful were reused
        // for all 10,000 rows.
        Assert.InRange(widgets.Count, 5, 6);
    }

    [Fact]
    public void A_drag_is_no_click_and_a_stopped_press_is_no_drag()
    {
        using var bench = new LayoutBench("<list size='300,450' item='ui://Test/1' scroll='vertical'/>", Row);
        var list = (ListView)bench.Root;
        List<int> clicks = [];
        list.Renderer = (index, row) => row.Child("go").Clicked.Set(() => clicks.Add(index));
        list.ItemCount = 9;

        bench.Drag(s_middle, new(150, 220));
        bench.Play(0.5f);
        // The first drag scrolled by 30, so y 280 is 310 in the content and hits row 3. The drag
        // itself clicked nothing.
        bench.Tap(new Vector2(150, 280));
        ((Panel)list.Children[2]).Child("go").Pressed.Add(context => context.StopPropagation());
        // This press lands on row 2, whose button now stops the event, so the list never sees it
        // and stays at 30.
        bench.Drag(s_middle, new(150, 20));

        Assert.Equal([3], clicks);
        Assert.Equal(30, list.Scroll!.Position, 0.01f);
    }

    [Fact]
    public void A_plain_list_follows_the_heights_that_its_renderer_gives_the_rows()
    {
        using var bench = new LayoutBench(
            "<list size='300,200' item='ui://Test/1' scroll='vertical' gap='10' padding='5'/>", Row);
        var list = (ListView)bench.Root;
        list.Renderer = (index, row) => row.Height = 50 * (index + 1);
        list.ItemCount = 3;

        // Heights of 50, 100 and 150 give 5, then 5 + 50 + 10 = 65, then 65 + 100 + 10 = 175. The
        // content ends at 175 + 150 + 5 = 330, which leaves 330 - 200 = 130 to scroll.
        Assert.Equal([5, 65, 175], list.Children.Select(row => row.Y));
        Assert.Equal(130, list.Scroll!.End);
    }
}
