/*
 * Follows the offer of free coins for a watched advertisement, from the tap on a button through
 * the state question, the advertisement and the claim to the cooldown. Most tests drive the real
 * views and steer the sandbox server by refusing, dropping or holding requests to the State and
 * Claim paths. Request counts are taken as a baseline just before the step under test, because
 * opening views asks for the state too. The last theory builds a FreeCoinsOffer on a bare panel to
 * check how each form draws a state.
 */
using System.Runtime.CompilerServices;
using Corvane.Sandbox;

namespace Corvane.Tests;

public sealed class FreeCoinsJourneys
{
    private const string Bar = nameof(AccountInfo);
    private const string Add = "Diamondbutton";
    private const string Home = nameof(HomeLayer);
    private const string Envelope = "hongbaobtn";
    private const string Popup = nameof(SimpleAwardTipsPop);
    private const string State = "/corvane/api/free-award/gold";
    private const string Claim = "/corvane/api/free-award/receive/gold";

    [Fact]
    public void A_watched_advertisement_pays_and_the_button_cools_down()
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.Gold = 500);

        game.Tap(Bar, Add);
        game.WatchAd();
        game.Tap(Popup, "sure");
        game.Screenshot("free-coins-flight", after: 0.8f);
        // The popup names the amount paid, while the bar keeps the old 500 until the coins have
        // flown; only then does it catch up with the server.
        Assert.Equal((game.Sandbox.Player.Gold - 500).ToText(), game.Text(Popup, "di/title"));
        Assert.Equal("500", game.Text(Bar, "userGoldAmount"));
        game.Until(() => game.Text(Bar, "userGoldAmount") == game.Sandbox.Player.Gold.ToText());

        game.Tap(Bar, Add);
        Assert.Equal(("正在冷却中", false), (game.Alert, game.IsAdPlaying));
        // Both taps are tracked, including the one that met the cooldown and played nothing.
        Assert.Equal(2, game.TimesTracked(FreeCoinsOffer.AddGoldEvent));
        game.Until(() => game.Text(Bar, Add) == "增加", seconds: 62);
        game.Tap(Bar, Add);
        game.WatchAd();
        game.View(Popup);
        Assert.Equal([11, 11], game.AdPositions);
    }

    [Fact]
    public void A_skipped_advertisement_and_a_refused_claim_leave_the_offer_standing()
    {
        using var game = Game.AtHome();
        // The refusal is queued for the next claim. A skipped advertisement sends no claim, so it
        // stays waiting for the second attempt.
        game.Sandbox.RefuseNext(Claim, "稍后再试");

        game.Tap(Bar, Add);
        game.SkipAd();
        Assert.Empty(game.RequestsTo(Claim));
        game.Play(2.5f);
        var asked = game.RequestsTo(State).Count;
        game.Tap(Bar, Add);
        game.WatchAd();
        game.Play(0.5f);

        Assert.Equal((false, "稍后再试", "增加"), (game.IsOpen(Popup), game.Alert, game.Text(Bar, Add)));
        // The tap, the advertisement and the refused claim together cause exactly one new state
        // question.
        Assert.Equal(asked + 1, game.RequestsTo(State).Count);
    }

    // The envelope on the home screen, the bar's button and those of the pages stand for one offer of the server, which
    // then cools.
    [Theory]
    [InlineData(Bar, Add)]
    [InlineData(Home, Envelope)]
    [InlineData(nameof(Paihangbang), "freeCoinsBtn")]
    [InlineData(nameof(TaskPop), "freeCoinsBtn")]
    public void A_claim_from_one_button_cools_every_open_one_down(string view, string button)
    {
        using var game = Game.AtHome();
        // The envelope shows only once the offer is known to be open, so waiting for it keeps the
        // tap from coming before the state.
        game.UntilShown(Home, Envelope);
        var page = view switch
        {
            nameof(Paihangbang) => "meiribang/meiribang",
            nameof(TaskPop) => "task",
            _ => null,
        };
        if (page is not null)
        {
            // A page name with a slash is a button on the home screen, as in meiribang/meiribang;
            // task is on the bar.
            game.Tap(page.Contains('/', StringComparison.Ordinal) ? Home : Bar, page);
            game.UntilShown(view, button);
        }

        // Counted after the page has opened, so that its own question is left out. The claim must
        // then cost one question in total, not one for each open view.
        var asked = game.RequestsTo(State).Count;

        game.Tap(view, button);
        game.WatchAd();
        game.ConfirmGift();

        Assert.Equal(asked + 1, game.RequestsTo(State).Count);
        Assert.False(game.Shows(Home, Envelope));
        Assert.True(game.View(Bar).Child(Add).Greyed);
        // The cooldown starts near 60 seconds, and the range allows for the time spent confirming
        // the gift. The wait of 62 seconds below outlasts it.
        Assert.InRange(GameConvert.IntConvert(game.Text(Bar, Add)), 55, 60);
        game.Screenshot($"free-coins-cooling-after-{view}");
        game.Until(() => game.Shows(Home, Envelope) && game.Text(Bar, Add) == "增加", seconds: 62);
    }

    // A state question without an answer, at the start or after a claim, changes no button: the next tap asks again and
    // acts on what it hears.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_state_that_did_not_come_is_asked_for_at_the_next_tap(bool afterClaim, bool dropped)
    {
        // While spoiling, every question for the state goes unanswered, however many views ask it.
        var isSpoiling = new StrongBox<bool>(!afterClaim);
        // A null from the interceptor lets the request through. The flag sits in a box read and
        // written through Volatile because the test flips it while the server may be handling
        // requests.
        using var game = Game.AtHome(sandbox => sandbox.Interceptor = request =>
            Volatile.Read(ref isSpoiling.Value) && request.Path == State ? dropped ? Fault.Drop() : Fault.Refuse("忙") : null);
        if (afterClaim)
        {
            // Spoiling starts only now, so the buttons know the state from the start and it is the
            // question after the claim that gets lost.
            Volatile.Write(ref isSpoiling.Value, true);
            game.Tap(Bar, Add);
            game.WatchAd();
            game.ConfirmGift();
        }

        game.Play(1);
        // Questions still under way must fail before spoiling ends; otherwise a late one could be
        // answered and the next tap would have no need to ask.
        game.AwaitBackgroundWork();
        Volatile.Write(ref isSpoiling.Value, false);
        Assert.True(game.Shows(Bar, Add));
        var (gold, asked, ads) = (game.Sandbox.Player.Gold, game.RequestsTo(State).Count, game.AdPositions.Count);

        if (afterClaim)
        {
            // The server cools after a claim: the tap asks, hears so, and plays no advertisement.
            game.Tap(Bar, Add);
            game.Until(() => game.Alert == "正在冷却中");
            Assert.Equal((false, ads), (game.IsAdPlaying, game.AdPositions.Count));
            game.Until(() => game.Text(Bar, Add) == "增加", seconds: 62);
        }

        game.Tap(Bar, Add);
        game.WatchAd();
        game.ConfirmGift();
        // The amount paid is the server's choice, so only the growth of the balance is checked.
        Assert.True(game.Sandbox.Player.Gold > gold);
        Assert.True(game.RequestsTo(State).Count > asked);
        game.Until(() => game.Text(Bar, "userGoldAmount") == NumberUtils.getRealGold(game.Sandbox.Player.Gold));
    }

    // Before the first answer a tap does nothing; once that answer is lost for good, a tap asks again, as often as its own
    // question is lost, and plays on.
    [Fact]
    public void A_tap_after_the_state_was_lost_asks_again_and_then_plays_the_advertisement()
    {
        var (first, isFirst) = (Fault.Detain(), new StrongBox<bool>(true));
        // While the flag is set, all state questions share the one held answer, which covers those
        // sent during the start. Later questions pass freely.
        using var game = Game.AtHome(sandbox =>
            sandbox.Interceptor = request => Volatile.Read(ref isFirst.Value) && request.Path == State ? first : null);
        Volatile.Write(ref isFirst.Value, false);
        var asked = game.RequestsTo(State).Count;
        game.Tap(Bar, Add);
        game.Play(0.5f);
        // The first answer is still held, so this tap neither asks nor plays.
        Assert.Equal((asked, false), (game.RequestsTo(State).Count, game.IsAdPlaying));

        first.Release(Fault.Drop());
        game.Play(0.5f);
        // From here the count grows by two: one question is dropped, the next is held. The third
        // tap comes while the held one is open and adds none.
        game.Sandbox.DropNext(State);
        game.Tap(Bar, Add);
        game.Play(0.5f);
        var answer = game.Sandbox.HoldNext(State);
        game.Tap(Bar, Add);
        game.Until(() => answer.HasArrived);
        game.Tap(Bar, Add);
        game.Play(0.5f);
        Assert.Equal((asked + 2, false), (game.RequestsTo(State).Count, game.IsAdPlaying));

        // Releasing the answer is enough to start the advertisement, with no further tap.
        answer.Release();
        game.WatchAd();
        game.ConfirmGift();
        Assert.Equal([11], game.AdPositions);
        Assert.True(game.View(Bar).Child(Add).Greyed);
    }

    // The answer to a tap's question that comes after its page has closed starts nothing.
    [Fact]
    public void A_tap_whose_page_closed_before_its_state_came_starts_no_advertisement()
    {
        const string Page = nameof(Paihangbang);
        using var game = Game.AtHome();
        // The page's own question is lost on purpose, so its button has to ask when tapped.
        game.Sandbox.DropNext(State);
        game.Tap(Home, "meiribang/meiribang");
        game.UntilShown(Page, "freeCoinsBtn");
        // The drop must be used up before the hold is queued, or it could hit the tap's question
        // instead of the page's.
        game.Until(() => game.Sandbox.WaitingFaultCount == 0, what: "the page's lost state question");
        var answer = game.Sandbox.HoldNext(State);

        game.Tap(Page, "freeCoinsBtn");
        game.Until(() => answer.HasArrived);
        game.Tap(Page, "close");
        // The page has to be gone before the answer is released; the second played afterwards
        // gives a late advertisement time to show itself.
        game.UntilClosed(Page);
        answer.Release();
        game.Play(1);

        Assert.Equal((false, 0), (game.IsAdPlaying, game.AdPositions.Count));
    }

    // The offer pays for one advertisement at a time: while a claim from one button is on its way, no button of another
    // view starts one; once the claim has been answered, or lost before the server took it, they play again.
    [Theory]
    [InlineData(Bar, Add, Home, Envelope, false)]
    [InlineData(Home, Envelope, Bar, Add, false)]
    [InlineData(Bar, Add, Home, Envelope, true)]
    public void While_a_claim_is_on_its_way_no_button_of_another_view_starts_an_advertisement(
        string view, string button, string otherView, string other, bool isLost)
    {
        // The exchange yields 1 just once, so only the first claim is held and a repeated one goes
        // through. The path is tested first, so that other requests do not use up the flag.
        var (claim, isFirst) = (Fault.Detain(), new StrongBox<int>(1));
        using var game = Game.AtHome(sandbox => sandbox.Interceptor = request =>
            request.Path == Claim && Interlocked.Exchange(ref isFirst.Value, 0) == 1 ? claim : null);
        game.UntilShown(Home, Envelope);

        game.Tap(view, button);
        game.WatchAd();
        game.Until(() => game.RequestsTo(Claim).Count == 1, what: "the claim");
        game.Tap(otherView, other);
        game.Play(1);
        Assert.Equal((false, 1), (game.IsAdPlaying, game.AdPositions.Count));

        // Releasing with null passes the claim on to the server, while a drop loses it. A lost
        // claim pays nothing, so the other button has to earn the gift with a second claim.
        claim.Release(isLost ? Fault.Drop() : null);
        if (isLost)
        {
            game.Play(1);
            game.Tap(otherView, other);
            game.WatchAd();
        }

        game.ConfirmGift();
        Assert.Equal(isLost ? 2 : 1, game.RequestsTo(Claim).Count);
        game.UntilBarMatchesSandbox();
    }

    [Fact]
    public void The_daily_limit_is_explained()
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.UseUpFreeCoins());

        game.Tap(Bar, Add);

        Assert.Equal("今日免费金币已达上限", game.Alert);
    }

    // The button's looks at once and after each second, for a countdown of 2; a null state is a refusal, which changes
    // no button.
    [Theory]
    [InlineData(FreeCoinsForm.Common, 0, "grey 2", "grey 1", "grey 0", "增加")]
    [InlineData(FreeCoinsForm.Common, -1, "grey +", "grey +", "grey +", "grey +")]
    [InlineData(FreeCoinsForm.Common, null, "+")]
    [InlineData(FreeCoinsForm.Clock, 0, "00:00:02", "00:00:01", "00:00:00", "")]
    [InlineData(FreeCoinsForm.Clock, -1, "00:00:03", "00:00:02", "00:00:01", "00:00:00", "")]
    [InlineData(FreeCoinsForm.Clock, null, "+")]
    [InlineData(FreeCoinsForm.Envelope, 0, "hidden", "hidden", "hidden", "+")]
    [InlineData(FreeCoinsForm.Envelope, -1, "hidden", "hidden", "hidden", "hidden")]
    [InlineData(FreeCoinsForm.Farm, 0, "grey +", "grey +", "grey +", "+")]
    [InlineData(FreeCoinsForm.Farm, null, "+")]
    public void Each_form_draws_the_state_in_its_own_way(FreeCoinsForm form, int? state, params string[] looks)
    {
        using var game = Game.AtHome();
        // Puts the clock 3.5 s before midnight, to which state -1 counts down in the clock form.
        // After the first 0.3 s there are 3.2 s left, drawn as 00:00:03; the following looks come
        // at 2.2, 1.2 and 0.2 s, and then the text is empty.
        game.Clock.Advance(TimerTool.Now.Date.AddDays(1).AddSeconds(-3.5) - TimerTool.Now);
        if (state is null)
        {
            game.Sandbox.RefuseNext(State, "忙");
        }
        else
        {
            game.Sandbox.SucceedNext(State, new { state, countdown = 2 });
        }

        using var button = new Panel();
        button.Add(new Label { Name = "title", Text = "+" });
        var plate = button.Add(new Widget { Name = "titleBg" });

        new FreeCoinsOffer(game.View(Bar), form, button, AdPosition.TaskCoins, "otherFreeCoins").InitFreeCoinsBtn();
        // The offset of 0.3 s puts each look between two ticks, so a countdown of 2 is read at
        // 0.3, 1.3, 2.3 and 3.3 s.
        game.Play(0.3f);

        foreach (var look in looks)
        {
            // A hidden button is compared by that word alone; a visible one by its text, with a
            // prefix when greyed.
            Assert.Equal(look, button.Visible ? (button.Greyed ? "grey " : "") + button.Text : "hidden");
            // The plate goes only when the text is empty. Behind a hidden button its own flag
            // stays on.
            Assert.Equal(look != "", plate.Visible);
            game.Play(1);
        }
    }

}
