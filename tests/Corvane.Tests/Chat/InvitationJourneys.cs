/*
 * Plays the ways into the group chat: the invitation to a player who is not yet in the group, and
 * the reminder that drops in later for one who is. The first journey walks a newcomer through the
 * guides from the invitation to the list of chats; the others decline the invitation, tap the
 * reminder or drag it away. They check the views, the named timers and the tracked events
 * together, so a step that is added or reordered also changes the expected event strings.
 */
using static Corvane.Tests.ChatSteps;

namespace Corvane.Tests;

public sealed class InvitationJourneys
{
    private const string Invite = nameof(RedInvite);
    private const string Reminder = nameof(TopChat);

    [Fact]
    public void A_newcomer_is_invited_and_guided_through_an_envelope_its_result_and_the_list_of_chats()
    {
        using var game = Game.AtHome(sandbox =>
        {
            // Both settings are needed: being outside the group brings the invitation, and guides
            // 7 and 8 must count as not yet passed, which the last assertion reverses.
            sandbox.Player.IsInGroup = false;
            sandbox.Player.ResetGuides(7, 8);
        });
        game.Portray(Invite, "chat-invitation");
        var invited = game.Text(Invite, "city");

        game.Tap(Invite, "ok");
        game.UntilShown(Chat, "newtalk");
        // The chat must take over the title the invitation showed, and that title must end in the
        // three characters 红包群, whatever city precedes them.
        Assert.Equal((invited, "红包群"), (game.Text(Chat, "title"), invited[^3..]));
        game.Screenshot("chat-envelope-guide", after: 0.3f);
        Assert.False(game.IsOpen(Invite));
        Assert.True(TimerManager.Instance.IsRunning("redInvite"));
        // `chatredtimer` must still be idle while the player is being guided; it is found running
        // only after the result has been closed.
        Assert.False(TimerManager.Instance.IsRunning("chatredtimer"));
        var envelope = game.Envelopes("sealed")[^1];
        var guide = game.View(Chat).Child("newtalk");
        // Compares positions on the stage, because guide and envelope have different parents and
        // their own X and Y could not be compared.
        Assert.Equal(envelope.LocalToStage(default), guide.LocalToStage(default));

        // It lies on the envelope's line, and hides nothing of the message above it.
        var line = envelope.LocalToStage(default).Y;
        Assert.All(Bench.ShownIn(guide), part => Assert.True(part.LocalToStage(default).Y >= line, $"{part} reaches above its line"));

        game.Tap(Chat, "newtalk/ok");
        game.WatchAd();
        game.UntilShown(Chat, "yindaoget");
        game.Screenshot("chat-result-guide", after: 0.5f);
        Assert.Equal($"不错呦~领到了{game.Sandbox.Player.Envelopes}红包，继续加油", game.Text(Chat, "n50"));

        game.Tap(Chat, "haode");
        game.Tap(Chat, "backget");
        game.UntilRoom();
        Assert.False(game.Shows(Chat, "newtalk"));
        Assert.True(TimerManager.Instance.IsRunning("chatredtimer"));

        game.Tap(Chat, "back");
        game.UntilShown(Chat, "msgchat/ok");
        game.Screenshot("chat-list-guide");
        game.Tap(Chat, "msgchat/ok");
        game.Tap(Chat, "back");
        Assert.False(game.IsOpen(Chat));
        // Numbers 400 and 404 occur twice. For 400 the next assertion tells the two apart by
        // `source_address`: 1 for the first, 0 for the second, matching the two taps on back, out
        // of the room and out of the list.
        Assert.Equal("394 395 399 400 400 404 404 405 409 411 412 413 414 415", game.ChatEvents());
        Assert.Equal(
            [1, 0],
            game.Tracked("A_QOMRA0006000400").Select(back => back.Content.GetProperty("source_address").GetInt32()));
        Assert.True(game.Sandbox.Player.HasPassedGuide(7) && game.Sandbox.Player.HasPassedGuide(8));
    }

    [Fact]
    public void A_declined_invitation_takes_its_advertisement_along()
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.IsInGroup = false);
        // The banner must have been up before the tap, or its absence at the end would prove
        // nothing.
        game.Until(() => game.Phone.IsBannerShown);

        game.Tap(Invite, "closeBtn");

        Assert.Equal("394 396", game.ChatEvents());
        Assert.False(game.IsOpen(Invite) || game.IsOpen(Chat) || game.Phone.IsBannerShown);
    }

    [Fact]
    public void The_reminder_stays_until_it_is_tapped_and_then_opens_the_chat()
    {
        using var game = Game.AtHome();
        AwaitReminder(game);
        game.Screenshot("chat-reminder", after: 2);
        var city = ((IndexInfoData)game.View(Reminder).Data!).city;
        Assert.NotEmpty(city!);
        // The sorting order is `int.MaxValue` less 6, so nearly everything else lies below the
        // reminder.
        Assert.Equal((2_147_483_641, $"{city}红包群"), (game.View(Reminder).SortingOrder, game.Text(Reminder, "n1")));

        game.Tap(Reminder, "n1");

        game.Until(() => !GUIManager.Exist(Reminder));
        Assert.True(game.IsOpen(Chat));
        Assert.Equal("397 399", game.ChatEvents());
    }

    /// <summary>
    /// The finger goes down at 180. Moving to 400 is downwards and leaves the banner at 100; moving
    /// to 30 takes it to 30, the finger's own height, not 150 above where it was. Both rows fit the
    /// smaller of 100 and the finger's Y.
    /// </summary>
    [Theory]
    [InlineData(400, 100)]
    [InlineData(30, 30)]
    public void The_reminder_follows_a_finger_only_upwards_and_leaves_when_it_is_let_go(float fingerY, float bannerY)
    {
        using var game = Game.AtHome();
        var banner = AwaitReminder(game).Child("n1");
        game.Play(1);

        game.Send(new InputEvent(InputKind.PointerDown, new Vector2(360, 180)));
        game.Send(new InputEvent(InputKind.PointerMove, new Vector2(360, fingerY)));
        Assert.Equal(bannerY, banner.Y, tolerance: 0.1f);
        game.Send(new InputEvent(InputKind.PointerUp, new Vector2(360, fingerY)));

        // Letting go after a move closes the reminder without opening the chat, unlike the tap in
        // the journey above.
        game.Until(() => !GUIManager.Exist(Reminder));
        Assert.False(game.IsOpen(Chat));
    }

    /// <summary>
    /// Jumps the clock ten minutes ahead in one go, then allows up to 61 seconds for the reminder
    /// to open.
    /// </summary>
    private static GUIBase AwaitReminder(Game game)
    {
        game.Clock.Advance(TimeSpan.FromMinutes(10));
        game.Until(() => game.IsOpen(Reminder), seconds: 61);
        return game.View(Reminder);
    }
}
