/*
 * Follows a reader through the chat: the list with its previews, the group's room, the envelopes
 * opened by watching an advertisement, and the guide that points newcomers to an envelope. The
 * test framework creates a new instance for each test case, so each has its own game at home,
 * which Dispose closes. Most tests open the chat, enter the room and then claim an envelope, in
 * that order; answers that are prepared or held in the sandbox must be set up before the step that
 * requests them.
 */
using static Corvane.Tests.ChatSteps;

namespace Corvane.Tests;

public sealed class ChatJourneys : IDisposable
{
    private const string BackTapped = "A_QOMRA0006000400";

    private readonly Game _game = Game.AtHome();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Reading_a_chat_clears_its_unread_mark()
    {
        _game.OpenChat();
        _game.Screenshot("chat-list", after: 0.3f);
        Assert.True(_game.Shows(Chat, "redchat/red") && _game.Shows(Chat, "msgchat/red") && _game.Phone.IsBannerShown);

        _game.Tap(Chat, "msgchat/click");
        _game.Screenshot("chat-notices");
        // The newest notice is at the bottom, and it is the one that the list previews.
        var latest = _game.Rows(Chat, "msglist")[^1];
        Assert.Equal(_game.Text(Chat, "msgchat/message2"), latest.Child("n2").Text);
        _game.Tap(Chat, "back");
        _game.EnterRoom();
        _game.Tap(Chat, "back");
        _game.Play(0.2f);

        Assert.False(_game.Shows(Chat, "redchat/red") || _game.Shows(Chat, "msgchat/red"));
        Assert.Equal("399 399 399 400 400 402 403 404 408", _game.ChatEvents());
        // Both taps on back use the same event and differ in the place they left: 2 for the
        // notices, then 1 for the room.
        Assert.Equal([2, 1], _game.Tracked(BackTapped).Select(back => back.Content.GetProperty("source_address").GetInt32()));
    }

    /// <summary>
    /// Type 2 shows the sender and the text with its markup untouched. Types 3 and 4 ignore the
    /// content and announce an envelope, each with its own label.
    /// </summary>
    [Theory]
    [InlineData(2, "小鱼干：[u]你好[/u]")]
    [InlineData(3, "[红包] 小鱼干发了一个红包")]
    [InlineData(4, "[拼手气红包] 小鱼干发了一个红包")]
    public void The_list_previews_the_last_message_and_does_without_system_messages(int type, string preview)
    {
        // The answer has no system message, so that entry must show its title with an empty
        // preview and no unread mark.
        var groupDigest = new { city = "杭州", nickname = "小鱼干", content = "[u]你好[/u]", type, redDot = false };
        _game.Sandbox.SucceedNext(Digest, new { groupDigest });

        _game.OpenChat();

        Assert.Equal((preview, ""), (_game.Text(Chat, "redchat/message1"), _game.Text(Chat, "msgchat/message2")));
        _game.Shown(Chat).ShouldShow(("redchat/city", "杭州红包群"), ("msgchat/#8", "系统消息"));
        Assert.False(_game.Shows(Chat, "redchat/red") || _game.Shows(Chat, "msgchat/red"));
    }

    [Fact]
    public void Three_envelopes_open_once_each_and_earn_the_right_to_speak()
    {
        GameManager.Instance.setLocalStorage("redchatThree", "1");
        _game.OpenChat();
        _game.EnterRoom();
        _game.Screenshot("chat-room");
        var input = _game.Child<TextInput>(Chat, "inputValue");

        for (var opened = 1; opened <= 3; opened++)
        {
            // Before the first envelope 4 - 1 = 3 are still required, before the third one. Until
            // then the field cannot be edited and the send button is disabled.
            Assert.Equal(($"您在本群再获得{4 - opened}个红包，即可发言", false), (input.Prompt, input.Editable));
            Assert.False(_game.View(Chat).Child("send").Enabled);
            // The share is not known in advance, so it is taken from the difference in the
            // player's envelopes.
            var before = _game.Sandbox.Player.Envelopes;
            _game.TapLatestEnvelope();
            _game.WatchAd();
            _game.UntilShown(Chat, "redcount");
            _game.Screenshot($"chat-result-{opened}", after: 0.5f);
            Assert.Equal((_game.Sandbox.Player.Envelopes - before).ToText(), _game.Text(Chat, "redcount"));
            Assert.Equal($"剩余未兑换红包数:{_game.Sandbox.Player.Envelopes}", _game.Text(Chat, "leftmoney"));
            _game.Tap(Chat, "backget");
            _game.UntilRoom();
            // An opened envelope without its ok mark counts as opened by the player, so the number
            // grows by one in each round.
            Assert.Equal(opened, _game.Envelopes("opened").Count(line => !line.Child("ok").IsShown));
        }

        Assert.Equal("请输入......", input.Prompt);
        _game.Say("谢谢大家的红包🎉！祝各位今天都能刮出大奖，好运连连😀");
        _game.Screenshot("chat-speaking", after: 0.2f);
        Assert.Equal("righttalk", _game.Room().Children[^1].Name);
    }

    [Fact]
    public void The_result_shows_the_share_its_sender_and_each_receiver()
    {
        GameManager.Instance.setLocalStorage("redchatThree", "1");
        var host = new HostTap(_game);
        _game.OpenChat();
        _game.EnterRoom();
        // The last sealed envelope is the one that will be tapped; its data is read now for the
        // expected sender, picture and message id.
        var envelope = (chatmsglistData)_game.Envelopes("sealed")[^1].Data!;
        var logList = new[]
        {
            new { nickname = "小鱼干", receiveTime = "10:00:04", envelopeNum = 37, headImg = "" },
            new { nickname = "橘猫", receiveTime = "09:59:58", envelopeNum = 402, headImg = "" },
        };
        // A fixed answer makes the amounts predictable. The empty pictures of the receivers have
        // to fall back to the default icon.
        _game.Sandbox.SucceedNext(
            Receive,
            new { exchangeNum = 37, exchangeRmbValue = "0.0037", residueNum = 12, coinRmbValue = "3.6", logList });

        _game.TapLatestEnvelope();
        _game.WatchAd();
        _game.UntilShown(Chat, "redcount");

        _game.Shown(Chat).ShouldShow(
            ("form", envelope.nickname),
            ("redcount", "37"),
            ("cashmoney", "个红包，约0.0037元"),
            ("leftmoney", "剩余未兑换红包数:12"),
            ("havecash", "余额 3.6元"),
            ("n50", null));
        Assert.Equal(envelope.headImg, _game.View(Chat).Child("photo").Icon);
        var receivers = _game.ShownRows(Chat, "redrecored");
        receivers.ShouldBe(["name", "time", "count"], ["小鱼干", "10:00:04", "37"], ["橘猫", "09:59:58", "402"]);
        Assert.All(_game.Rows(Chat, "redrecored"), row => Assert.Equal("ui://RedChat/70", row.Child("photo").Icon));

        var claim = Assert.Single(_game.SignedContentsTo(Receive));
        // The id that the host was given for the advertisement must come back in the signed claim,
        // together with the id of the envelope's message.
        var adId = (int)host.Await("ShowRewardAd")[0]!;
        Assert.Equal((adId, envelope.id), (claim.GetProperty("adId").GetInt32(), claim.GetProperty("msgId").GetInt32()));
        Assert.Equal([31], _game.AdPositions);
    }

    [Fact]
    public void The_banner_hands_its_address_to_the_phone()
    {
        _game.OpenChat();

        _game.Tap(Chat, "banner");

        Assert.StartsWith("http", _game.NoticeSubject, StringComparison.Ordinal);
        Assert.Equal([3], _game.Tracked("A_QOMRA0006000318").Select(tap => tap.Content.GetProperty("theme_id").GetInt32()));
    }

    [Fact]
    public void A_skipped_advertisement_or_a_refused_claim_leaves_the_room_as_it_was()
    {
        _game.OpenChat();
        _game.EnterRoom();
        _game.TapLatestEnvelope();
        _game.SkipAd();
        // The alert after the skipped advertisement has to disappear first, so that the next one
        // seen belongs to the refused claim.
        _game.Until(() => _game.Alert is null);
        Assert.Empty(_game.RequestsTo(Receive));

        _game.Sandbox.RefuseNext(Receive, "手慢了");
        _game.TapLatestEnvelope();
        _game.WatchAd();

        _game.UntilAlert("手慢了");
        Assert.True(_game.Shows(Chat, "redlist"));
        Assert.Empty(_game.Envelopes("opened"));
    }

    [Fact]
    public void Cashing_out_keeps_the_chat_open_except_from_a_result()
    {
        GameManager.Instance.setLocalStorage("redchatThree", "1");
        _game.OpenChat();
        _game.EnterRoom();
        _game.Tap(Chat, "CashOut");
        // The banner is drawn by the phone, so it must be hidden while the cash-out page covers
        // the chat and return afterwards.
        Assert.False(_game.Phone.IsBannerShown);
        _game.LeaveCashOut();
        Assert.True(_game.Phone.IsBannerShown);

        _game.TapLatestEnvelope();
        // The balance changes before the advertisement ends, so the result has to show the new 3.6
        // yuan rather than an older figure.
        _game.Sandbox.Player.CashFen = 360;
        _game.WatchAd();
        _game.Until(() => _game.Text(Chat, "money") == "3.6元");
        _game.Tap(Chat, "goCash");

        // Leaving from a result closes the chat, unlike the visit from the room above.
        Assert.True(_game.IsOpen(nameof(CashOut)) && !_game.IsOpen(Chat));
        Assert.Equal("399 401 402 404 405 409 410", _game.ChatEvents());
    }

    [Fact]
    public void The_room_reloads_every_minute_under_its_reader_until_it_is_left()
    {
        _game.OpenChat();
        _game.EnterRoom();
        var (lines, position) = (_game.Room().ItemCount, _game.Room().Scroll!.Position);

        // 59.5 seconds bring no second request; the next half second completes the minute. The
        // reload adds two lines without moving the reader's position.
        _game.Play(59.5f);
        Assert.Single(_game.RequestsTo(Info));
        _game.Play(0.5f);
        Assert.Equal((lines + 2, position), (_game.Room().ItemCount, _game.Room().Scroll!.Position));

        _game.Tap(Chat, "back");
        // More than a minute after leaving there are still two requests, so the reload has stopped
        // with the room.
        _game.Play(61);
        Assert.Equal(2, _game.RequestsTo(Info).Count);
    }

    [Fact]
    public void The_guide_finds_a_sealed_envelope_above_opened_ones_and_odd_messages()
    {
        // The type 3 message is the one the guide must find. It is second from the top with twelve
        // messages below it, among them the types 0 and 9, so looking at the end of the list is
        // not enough.
        int[] kinds = [1, 3, 5, 2, 2, 2, 2, 2, 2, 2, 2, 5, 0, 9];
        _game.Sandbox.Player.ResetGuides(7);
        var msgList = kinds.Select(type => new { type, nickname = $"群友{type}", content = $"话{type}" });
        _game.Sandbox.SucceedNext(Info, new { city = "杭州", msgList });
        _game.OpenChat();

        _game.EnterRoom();

        _game.Shown(Chat).ShouldShow(
            ("title", "杭州红包群"),
            ("redlist[0]/n2", "欢迎加入杭州红包群"),
            ("redlist[0]/n3", "话1"),
            ("newtalk/name", "群友3"),
            ("newtalk/title", "话3"));
        Assert.Equal("ui://RedChat/70", _game.View(Chat).Child("newtalk/photo").Icon);
        Assert.NotNull(Bench.PointOn(_game.View(Chat).Child("newtalk/ok")));
    }

    [Fact]
    public void The_envelope_guide_lets_a_newcomer_leave_scroll_and_come_back_to_it()
    {
        _game.Sandbox.Player.ResetGuides(7);
        _game.OpenChat();
        _game.EnterRoom();
        _game.UntilShown(Chat, "newtalk");

        _game.Tap(Chat, "back");
        // The second entry waits for its answer, and until that arrives the guide must not appear
        // over the earlier content.
        var room = _game.Sandbox.HoldNext(Info);
        _game.Tap(Chat, "redchat/click");
        _game.Until(() => room.HasArrived);
        Assert.False(_game.Shows(Chat, "newtalk"));
        room.Release();
        _game.UntilShown(Chat, "newtalk");
        AssertGuideOverLatestEnvelope();

        _game.Tap(Chat, "CashOut");
        Assert.True(_game.IsOpen(nameof(CashOut)));
        _game.LeaveCashOut();
        AssertGuideOverLatestEnvelope();

        // Scrolling moves the envelope away from the guide, which must hide. The drag back is
        // longer, 800 against 700, so the room reaches its end again.
        _game.Drag(new(360, 300), new(360, 1000));
        Assert.False(_game.Shows(Chat, "newtalk"));
        _game.Drag(new(360, 1000), new(360, 200));
        AssertGuideOverLatestEnvelope();
        _game.Screenshot("chat-envelope-guide-again");
        // Leaving, cashing out and scrolling do not count as following the guide, and none of them
        // claims the envelope.
        Assert.False(_game.Sandbox.Player.HasPassedGuide(7));
        Assert.Empty(_game.RequestsTo(Receive));
    }

    [Theory]
    [InlineData("/corvane/api/group/index")]
    [InlineData("/corvane/api/account/get-list/")]
    [InlineData(Digest)]
    [InlineData(Info)]
    [InlineData(Receive)]
    public void An_answer_for_a_chat_that_was_closed_is_dropped(string path)
    {
        // Held before the chat opens, because the first requests go out with that tap.
        var hold = _game.Sandbox.HoldNext(path);
        _game.Tap(nameof(HorseLamp), "redBtn");
        if (path is Info or Receive)
        {
            _game.Tap(Chat, "redchat/click");
        }

        if (path is Receive)
        {
            _game.UntilRoom();
            _game.TapLatestEnvelope();
        }

        _game.Until(() => hold.HasArrived);
        // Back leads from the room to the list before it closes the chat, so the number of taps
        // depends on how far the case went.
        while (_game.IsOpen(Chat))
        {
            _game.Tap(Chat, "back");
        }

        // Taken after the chat has closed, so that the taps on back are included and a difference
        // can only come from the late answer.
        var events = _game.ChatEvents();
        hold.Release();
        _game.Play(0.5f);

        Assert.Equal(events, _game.ChatEvents());
        Assert.False(_game.IsOpen(Chat) || _game.Phone.IsBannerShown || TimerManager.Instance.IsRunning("chatredtimer"));
    }

    /// <summary>
    /// Compares the corners of the guide and of the last sealed envelope on the stage, as the two
    /// have different parents and their local positions cannot be compared.
    /// </summary>
    private void AssertGuideOverLatestEnvelope()
    {
        var guide = _game.Child<Panel>(Chat, "newtalk");
        Assert.True(guide.IsShownOnStage);
        Assert.Equal(_game.Envelopes("sealed")[^1].LocalToStage(default), guide.LocalToStage(default));
        Assert.NotNull(Bench.PointOn(guide.Child("ok")));
    }
}
