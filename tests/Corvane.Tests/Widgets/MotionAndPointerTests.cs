/*
 * Checks controllers, transitions, tweens, hit testing and dragging on layouts written inline, and
 * how a layout copes with parts it lacks. LayoutBench turns the markup into a root widget; tests
 * then tap, drag or change a controller and advance time by hand. Callbacks record values or
 * counts, or fail the test when they must not run.
 */
namespace Corvane.Tests;

public sealed class MotionAndPointerTests
{
    [Fact]
    public void A_controller_shows_changes_and_slides_children_and_says_when_they_have_settled()
    {
        using var bench = new LayoutBench("""
            <component size="720,1280">
              <controller name="drawer" pages="shut,open"/>
              <button name="tab" size="100" mode="radio" turns="drawer:open"/>
              <group show="drawer:open"><label name="note" text="关"><when page="drawer:open" text="开"/></label></group>
              <graph name="drawer" y="1280"><when page="drawer:open" y="800" duration="0.3"/></graph>
            </component>
            """);
        var (note, drawer) = (bench.Root.Child("note"), bench.Root.Child("drawer"));
        List<float> settledAt = [];
        // Records where the drawer is at the moment of the event, so 800 and 1280 prove that it is
        // sent only after the slide has ended.
        drawer.On(WidgetEvent.PageSettled).Add(() => settledAt.Add(drawer.Y));
        Assert.False(note.IsShown);

        bench.Tap(bench.Root.Child("tab"));
        // The group, the text and the button change with the tap itself; only the drawer has a
        // duration and needs time.
        Assert.Equal((true, "开", true), (note.IsShown, note.Text, bench.Root.Child<Button>("tab").Selected));
        bench.Play(0.4f);
        bench.Root.Controller("drawer").Index = 0;
        bench.Play(0.4f);

        Assert.Equal([800, 1280], settledAt);
        Assert.Equal("关", note.Text);
    }

    [Fact]
    public void A_transition_reaches_its_last_values_even_in_one_long_frame_and_a_restart_loses_no_callback()
    {
        using var bench = new LayoutBench("""
            <component>
              <graph name="dot"/>
              <transition name="t">
                <animate target="dot" for="0.2" x="10 to 20"/>
                <animate target="dot" at="0.2" for="0.2" x="20 to 5" alpha="1 to 0"/>
                <set target="dot" at="0.4" visible="false"/>
              </transition>
            </component>
            """);
        var (dot, calls) = (bench.Root.Child("dot"), 0);
        bench.Root.Transition("t").Play(() => calls++);
        bench.Play(0.1f);
        // Restarting puts the dot back at 10 straight away, and the callback of the interrupted
        // run is still called, which makes two in the end.
        bench.Root.Transition("t").Play(() => calls++);
        Assert.Equal(10, dot.X);

        // One frame of 5 seconds passes the whole 0.4 second transition, and steps still apply in
        // order: x ends at 5 from the second animation, not at 20 from the first.
        bench.Step(5);
        Assert.Equal((5f, 0f, false, 2), (dot.X, dot.Alpha, dot.Visible, calls));
    }

    [Fact]
    public void The_tweens_of_a_disposed_widget_end_without_their_callbacks()
    {
        using var bench = new LayoutBench("<component/>");
        bench.Root.FadeTo(0, 0.1f).Then(() => Assert.Fail("The widget was gone."));
        bench.Root.Dispose();
        // Plays beyond the 0.1 seconds of the fade, so a tween that outlived its widget would run
        // the failing callback.
        bench.Play(0.2f);
    }

    [Fact]
    public void The_pointer_passes_decoration_and_holes_and_stops_at_what_is_solid()
    {
        using var bench = new LayoutBench("""
            <component size="720,1280">
              <button name="under" size="720,200"/>
              <label size="720,200" text="装饰"/>
              <graph name="dim" size="400,200" hole="0,0,100,200,8" solid="true"/>
              <button xy="600,0" size="120,200" touchable="false"/>
            </component>
            """);

        // At x 50 the point falls through the hole in "dim", at 200 it meets its solid part, at
        // 500 it is past its edge and only the label is in the way, and at 650 the upper button is
        // not touchable.
        Assert.Equal(
            ["under", "dim", "under", "under"],
            new[] { 50, 200, 500, 650 }.Select(x => Stage.Main.HitTest(new(x, 100))?.Name));
        // Below the 200 high children there is only the root, which does not catch the pointer
        // itself.
        Assert.Null(Stage.Main.HitTest(new Vector2(50, 300)));
    }

    [Fact]
    public void A_dragged_widget_stays_in_its_bounds_and_takes_the_click_from_its_children()
    {
        using var bench = new LayoutBench("<component xy='100,100' size='200'><button name='plot' size='200'/></component>");
        bench.Root.Draggable = true;
        bench.Root.DragBounds = SkiaSharp.SKRect.Create(0, 0, 340, 1280);
        bench.Root.Child("plot").Clicked.Add(() => Assert.Fail("A drag is no click."));

        // The drag asks for x 100 + 45 = 145, but a widget 200 wide in bounds of 340 stops at 140;
        // y moves freely to 120.
        bench.Drag(new(150, 150), new(195, 170));
        Assert.Equal(new Vector2(140, 120), bench.Root.Position);
    }

    [Theory]
    [InlineData("Model 11", 23.054f)]
    [InlineData("Model 8", 0)]
    public void A_marked_group_steps_aside_on_a_notched_device(string model, float shift)
    {
        using var bench = new LayoutBench(
            "<component/>", "<component><group data='IphoneX'><graph name='dot'/></group></component>");
        // Set before the layout is created, because the shift is already there when Create
        // returns.
        Toolkit.Current.DeviceModel = () => model;

        Assert.Equal(shift, Packages.Current.Create("ui://Test/1")!.Child("dot").X, 0.001f);
    }

    [Fact]
    public void What_a_layout_lacks_is_logged_and_fails_the_journey_but_not_the_game()
    {
        // Not declared with using, since the test expects Dispose to throw on account of the
        // logged faults.
        var bench = new LayoutBench("<component><controller name='c' pages='a'/><loader name='icon'/></component>");
        bench.Root.Child<Label>("ghost").Text = "无";
        bench.Root.Controller("c").Index = 3;
        bench.Root.Icon = "ui://Test/blank";
        bench.Root.Transition("t9").Play();

        // One fault for each thing that is missing: the child, the page, the picture and the
        // transition. Each call still returned normally, so the game could go on.
        Assert.Equal(4, bench.Log.Faults().Count);
        Assert.Throws<InvalidOperationException>(bench.Dispose);
    }
}
