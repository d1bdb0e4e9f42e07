/*
 * Drives one TextInput by simulated taps, keys, pointer drags and input-method events, then
 * compares its text, length and focus, the clipboard or the device's state. The constructor puts
 * an empty input on the stage and taps it, so a test starts with the focus already there. xUnit
 * makes a new instance for every case and disposes of it afterwards, so no text, clipboard or
 * limit carries over from one case to the next.
 */
namespace Corvane.Tests;

public sealed class TextInputTests : IDisposable
{
    private const float Ideograph = 30;

    private readonly Bench _bench = new();
    private readonly TextInput _input;

    public TextInputTests()
    {
        // The input is 300 wide, which is room for ten ideographs of 30. Longer text has to
        // scroll, and the pointer tests rely on that.
        _input = new TextInput { Size = new Vector2(10 * Ideograph, 100), Style = new TextStyle { Size = Ideograph } };
        Stage.Main.Root.Add(_input);
        _bench.Tap(_input);
    }

    public void Dispose() => _bench.Dispose();

    /// <summary>Keys are named, "+" holds shift. A "|" typed afterwards shows the caret and replaces the selection.</summary>
    [Theory]
    [InlineData("恭喜发财", "Left Left", "恭喜|发财")]
    [InlineData("恭喜发财", "Home Left Backspace Right", "恭|喜发财")]
    [InlineData("恭喜发财", "Home End Right Delete", "恭喜发财|")]
    [InlineData("恭喜发财", "Left Backspace Home Delete", "|喜财")]
    [InlineData("恭喜发财", "Left +Left +Left", "恭|财")]
    [InlineData("恭喜发财", "+Left +Left +Right", "恭喜发|")]
    [InlineData("恭喜发财", "+Left +Left Left", "恭喜|发财")]
    [InlineData("恭喜发财", "Left +Home Right", "恭喜发|财")]
    [InlineData("恭喜发财", "SelectAll Backspace", "|")]
    [InlineData("恭喜发财", "+Left +Left Cut Home Paste", "发财|恭喜")]
    [InlineData("恭喜发财", "SelectAll Copy End Copy Paste", "恭喜发财恭喜发财|")]
    [InlineData("恭喜发财", "SelectAll Paste End", "恭喜发财|")]
    [InlineData("a𠮷b", "Left Backspace", "a|b")]
    [InlineData("a𠮷b", "Home Right Right", "a𠮷|b")]
    [InlineData("a👍🏽b", "Home Right Delete", "a|b")]
    public void Keys_move_select_and_edit_by_whole_characters(string text, string keys, string expected)
    {
        _bench.Type(text);
        foreach (var key in keys.Split(' '))
        {
            // Enum.Parse knows no "+Left", so the plus is cut off and passed on as shift. In "Left
            // +Left +Left" the caret goes from 4 to 3, the selection then grows back to 1, and the
            // bar replaces 喜发.
            _bench.Press(Enum.Parse<Key>(key.TrimStart('+')), shift: key.StartsWith('+'));
        }

        _bench.Type("|");

        Assert.Equal(expected, _input.Text);
    }

    [Fact]
    public void The_pointer_places_the_caret_and_selects_also_in_text_that_has_scrolled()
    {
        _bench.Type("一二三四五");
        // Column 2.2 is x = 66, nearer to the boundary at 60 than to the one at 90, so the caret
        // lands after 二.
        _bench.Tap(Column(2.2f));
        _bench.Type("|");
        Assert.Equal("一二|三四五", _input.Text);

        _input.Text = "一二三四五六七八九十甲乙丙丁";
        // Fourteen characters need 420 of the 300 available, so the view is expected to stand four
        // characters in. Columns 9 and 7 then mean boundaries 13 and 11, with 乙丙 between them.
        _bench.Drag(Column(9), Column(7));
        _bench.Press(Key.Copy);
        Assert.Equal("乙丙", _bench.Device.Clipboard);
    }

    /// <summary>
    /// The limit counts UTF-16 units, but no character is split: 𠮷 takes two, so it does not fit
    /// after 一二 with a limit of 3, and 👍🏽 takes four.
    /// </summary>
    [Theory]
    [InlineData(false, 20, "一\r\n二\t三", "一二三")]
    [InlineData(true, 20, "一\r\n二", "一\n二")]
    [InlineData(false, 3, "一二三四", "一二三")]
    [InlineData(false, 3, "一二𠮷", "一二")]
    [InlineData(false, 3, "👍🏽", "")]
    public void Pasting_keeps_the_whole_characters_that_fit(bool wraps, int limit, string clipboard, string expected)
    {
        (_input.Wraps, _input.MaxLength, _bench.Device.Clipboard) = (wraps, limit, clipboard);

        _bench.Press(Key.Paste);

        Assert.Equal(expected, _input.Text);
    }

    [Fact]
    public void A_full_input_takes_text_only_in_place_of_a_selection()
    {
        var changes = 0;
        _input.MaxLength = 3;
        _bench.Type("一二三");
        // Listening starts after the first text is in, so the count shows only whether the refused
        // 四 raised a change.
        _input.On(WidgetEvent.Changed).Add(() => changes++);

        _bench.Type("四");
        Assert.Equal(("一二三", 0), (_input.Text, changes));

        // Selecting 三 frees one place, so only the first character of 四五 gets in.
        _bench.Press(Key.Left, shift: true);
        _bench.Type("四五");
        Assert.Equal("一二四", _input.Text);
    }

    [Fact]
    public void A_composition_is_shown_but_is_no_text_and_keeps_the_keys_to_itself()
    {
        var submits = 0;
        _input.On(WidgetEvent.Submit).Add(() => submits++);
        _bench.Type("恭财");
        _bench.Press(Key.Left);

        Compose("xi fa");
        _bench.Press(Key.Backspace);
        _bench.Press(Key.Enter);
        // Length includes the composition, 2 + 5 = 7, while Text leaves it out. Neither Backspace
        // nor Enter may have reached the committed text.
        Assert.Equal(("恭财", "恭xi fa财".Length, 0), (_input.Text, _input.Length, submits));

        // Committed text takes the place of the composition, at the caret between 恭 and 财. Enter
        // belongs to the input again after that.
        _bench.Send(new InputEvent(InputKind.Text, Text: "喜发"));
        _bench.Press(Key.Enter);
        Assert.Equal(("恭喜发财", 4, 1), (_input.Text, _input.Length, submits));
    }

    [Fact]
    public void Losing_the_focus_drops_the_composition_and_ends_the_input_method()
    {
        _bench.Type("你");
        Compose("hao");
        Assert.True(_bench.Device.IsTakingText);

        _input.Visible = false;
        _bench.Step();

        // A length of 1 proves that "hao" was dropped and not committed.
        Assert.Equal(("你", 1, false), (_input.Text, _input.Length, _bench.Device.IsTakingText));
    }

    [Fact]
    public void A_locked_input_gives_up_the_focus_and_does_not_take_it_again()
    {
        // The constructor's tap gave the focus, so locking has to end text entry at once, without
        // a step in between.
        _input.Editable = false;
        Assert.False(_bench.Device.IsTakingText);

        _bench.Tap(_input);
        _bench.Type("你好");

        Assert.Equal(("", false), (_input.Text, _input.HasFocus));
    }

    /// <summary>
    /// The height of 50 is the middle of the input, which is 100 high.
    /// </summary>
    private static Vector2 Column(float characters) => new(characters * Ideograph, 50);

    private void Compose(string text) => _bench.Send(new InputEvent(InputKind.Composition, Text: text));
}
