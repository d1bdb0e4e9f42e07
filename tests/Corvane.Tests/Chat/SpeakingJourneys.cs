/*
 * Checks what becomes of the player's own messages in the group chat: the pause between two of
 * them, their place among the room's messages, their storage and their fate when a reload goes
 * wrong. `EnterRoomWith` prepares the room's content and walks in, `Say` sends, and `Said` reads
 * the bubbles from the top. The chat keeps own messages in local storage under `mytalk`, which the
 * tests also write and read directly.
 */
using static Corvane.Tests.ChatSteps;

namespace Corvane.Tests;

public sealed class SpeakingJourneys : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no game or stored message
    /// is carried from one case to the next.
    /// </summary>
    private readonly Game _game = Game.AtHome();

    /// <summary>
    /// The raw JSON of the own messages, an object from Unix milliseconds to text.
    /// </summary>
    private static string Stored
    {
        get => GameManager.Instance.getLocalStorage("mytalk");
        set => GameManager.Instance.setLocalStorage("mytalk", value);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_pause_of_thirty_seconds_outlasts_the_view_and_own_messages_outlast_the_game()
    {
        var start = TimerTool.UnixNow;
        EnterRoomWith(("早", start));
        _game.Say("大家好");
        var said = TimerTool.UnixNow;
        _game.Tap(Chat, "back");
        _game.Tap(Chat, "back");

        EnterRoomWith(("早", start));
        _game.Say("还有红包吗");
        Assert.Equal("您发言太频繁啦", _game.Alert);
        Assert.Equal(["早", "大家好"], _game.Said());

        // The pause is probed from both sides: 29.5 seconds after the first message is still
        // refused, 30.1 seconds is accepted. The refused text stays in the input, so it need not
        // be typed again.
        PlayUntil(said + 29_500);
        _game.Tap(Chat, "send");
        Assert.Equal("您发言太频繁啦", _game.Alert);
        PlayUntil(said + 30_100);
        _game.Tap(Chat, "inputValue");
        _game.Press(Key.Enter);
        // The emptied input is the sign that the message was accepted.
        Assert.Equal("", _game.Text(Chat, "inputValue"));

        _game.Restart();
        _game.UntilHome();
        // The new times fall between the own messages: 大家好 was said soon after `start`, 欢迎 comes
        // at 20 seconds, 还有红包吗 at a little over 30 and 有的 at 60.
        EnterRoomWith(("早", start), ("欢迎", start + 20_000), ("有的", start + 60_000));
        Assert.Equal(["早", "大家好", "欢迎", "还有红包吗", "有的"], _game.Said());
    }

    [Fact]
    public void Own_messages_follow_those_of_the_same_moment_and_are_forgotten_once_older_than_the_room()
    {
        // The key 999 is older than the room's first message at 1000 and is dropped. 1000 and 2000
        // coincide with room messages and must come after them. The keys are deliberately out of
        // order, so the room has to sort them.
        Stored = """{"999":"太旧","2000":"同时","1000":"最早"}""";

        EnterRoomWith(("一", 1000), ("二", 2000), ("三", 3000));
        _game.Say("新的");

        Assert.Equal(["一", "最早", "二", "同时", "三", "新的"], _game.Said());
        Assert.Equal(["同时", "最早", "新的"], Json.Read<Dictionary<long, string>>(Stored)!.Values);
    }

    /// <summary>
    /// The rows are JSON that breaks off, a key that is no number, and an array in place of an
    /// object.
    /// </summary>
    [Theory]
    [InlineData("{\"1000\":\"半")]
    [InlineData("{\"昨天\":\"你好\"}")]
    [InlineData("[1]")]
    public void Stored_messages_that_cannot_be_read_count_as_none(string damaged)
    {
        Stored = damaged;

        EnterRoomWith(("一", 1000));
        _game.Say("新的");

        Assert.Equal(["一", "新的"], _game.Said());
    }

    [Fact]
    public void A_message_sent_during_a_reload_stays_in_the_input_and_starts_no_pause()
    {
        EnterRoomWith(("一", 1000));
        // Holds back the answer to the reload, so that the message is sent while the request is
        // still open.
        var reload = _game.Sandbox.HoldNext(Info);
        _game.Until(() => reload.HasArrived, seconds: 61);

        _game.Say("等一下");

        Assert.Equal(("等一下", ""), (_game.Text(Chat, "inputValue"), Stored));
        Assert.False(TimerManager.Instance.IsRunning("sendtalktimer"));
        reload.Release();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reload_that_is_refused_or_lost_does_not_silence_the_user(bool isRefused)
    {
        EnterRoomWith(("一", 1000));
        if (isRefused)
        {
            _game.Sandbox.RefuseNext(Info, "稍后再试");
        }
        else
        {
            _game.Sandbox.DropNext(Info);
        }

        _game.Step(60);
        _game.Play(0.2f);
        _game.Say("还在");

        Assert.Equal(["一", "还在"], _game.Said());
    }

    /// <summary>
    /// Subtracts as whole milliseconds before dividing, as a `float` could not hold a Unix time
    /// exactly. A target 29,500 ms ahead plays 29.5 seconds.
    /// </summary>
    private void PlayUntil(long unixMilliseconds) => _game.Play((unixMilliseconds - TimerTool.UnixNow) / 1000f);

    private void EnterRoomWith(params (string Text, long Time)[] talk)
    {
        var msgList = talk.Select(said => new { type = 2, content = said.Text, ts = said.Time });
        // The answer has to be queued before the chat opens, because it serves the next request
        // for the room's information.
        _game.Sandbox.SucceedNext(Info, new { speakDiffNum = -2, msgList });
        _game.OpenChat();
        _game.EnterRoom();
    }
}
