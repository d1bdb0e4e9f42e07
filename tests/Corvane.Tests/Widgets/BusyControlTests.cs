namespace Corvane.Tests;

public sealed class BusyControlTests
{
    [Fact]
    public void A_busy_row_button_takes_no_click_nor_passes_it_to_its_list_and_shows_the_wait_only_after_a_moment()
    {
        using var bench = new LayoutBench(
            "<list size='300,300' item='ui://Test/1' scroll='vertical'/>",
            "<component size='300,100'><button name='go' size='fill'/></component>");
        var list = (ListView)bench.Root;
        list.ItemCount = 3;
        var (clicks, rowClicks, holds) = (0, 0, new List<Action>());
        var go = ((Panel)list.Children[0]).Child("go");
        go.Clicked.Add(() =>
        {
            clicks++;
            holds.Add(Widget.Acting!.HoldBusy());
        });
        list.ItemClicked.Add(context => rowClicks += Widget.Acting == context.Data ? 1 : 0);
        // The ring turns at the right end of a button this wide.
        var (middle, ring) = (new Vector2(150, 50), new Vector2(250, 50));
        var calm = bench.PixelAt(ring);

        bench.Tap(middle);
        bench.Tap(middle);
        Assert.Equal((1, 1, true), (clicks, rowClicks, go.IsBusy));
        Assert.Equal(calm, bench.PixelAt(ring));
        bench.Play(0.3f);
        Assert.NotEqual(calm, bench.PixelAt(ring));

        // A hold ends once, however often it is let go, and the next one holds again.
        holds[0]();
        holds[0]();
        Assert.False(go.IsBusy);
        Assert.Equal(calm, bench.PixelAt(ring));
        bench.Tap(middle);
        bench.Tap(middle);
        Assert.Equal((2, 2, true), (clicks, rowClicks, go.IsBusy));
    }

    // A tap counts for what its button showed: only one that has just turned from free to costly holds off, for the
    // time of a double tap ("." lets that time pass), and its list hears nothing of the tap either.
    [Theory]
    [InlineData("costly", 1)]
    [InlineData("free costly", 0)]
    [InlineData("free costly .", 1)]
    [InlineData("free costly . costly", 1)]
    [InlineData("free costly free", 1)]
    public void A_button_that_has_just_come_to_cost_takes_no_tap_for_the_time_of_a_double_tap(string drawings, int taken)
    {
        using var bench = new LayoutBench(
            "<list size='300,300' item='ui://Test/1' scroll='vertical'/>",
            "<component size='300,100'><button name='go' size='fill'/></component>");
        var list = (ListView)bench.Root;
        list.ItemCount = 1;
        var go = ((Panel)list.Children[0]).Child("go");
        var (clicks, rowClicks) = (0, 0);
        go.Clicked.Add(() => clicks++);
        list.ItemClicked.Add(_ => rowClicks++);

        foreach (var drawing in drawings.Split(' '))
        {
            if (drawing == ".")
            {
                bench.Play((float)Widget.DoubleTapSeconds);
            }
            else
            {
                go.Costs = drawing == "costly";
            }
        }

        bench.Tap(new Vector2(150, 50));
        Assert.Equal((taken, taken), (clicks, rowClicks));
    }
}
