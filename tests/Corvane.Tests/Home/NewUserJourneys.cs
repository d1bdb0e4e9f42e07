/*
 * Plays the first session of a new user against the sandbox server, from the consent page to the
 * first prizes. The long story passes the guides in order, each step leaving the state that the
 * next one waits for, and then restarts the same player to see that none return. The other tests
 * bend that beginning with a refused card, an unknown start tier, a touch, a restart or a cash-out
 * page left open. Guide waits for a hint and pictures it, and AssertNothingInTheWay is the check
 * that the board is free again.
 */
using Corvane.Sandbox;

namespace Corvane.Tests;

public sealed class NewUserJourneys
{
    private const string Home = nameof(HomeLayer);

    /// <summary>
    /// An overlay added to the home page needs an entry here as well, or AssertNothingInTheWay does
    /// not look at it.
    /// </summary>
    private static readonly string[] s_overlays = ["guakamengban", "mengbanmeiri", "testjiangchi", "n80", "n86"];

    [Fact]
    public void The_first_six_cards_are_one_guided_story_that_a_second_start_does_not_repeat()
    {
        using var game = Game.Start();
        Consent(game);
        Guide(game, "1-first-card", () => game.Shows(Home, "hand") && game.Shows(Home, "n80"));
        game.AssertClear(Home, "n80");
        // The guide holds the board at this point, yet the scratch that follows still reaches the
        // centre card.
        Assert.False(game.IsBoardFree);
        game.ScratchCentreCard();
        game.Screenshot("story-2-first-win");
        game.TakePrize();
        Guide(game, "3-invitation", () => game.IsOpen(nameof(RedInvite)));
        VisitTheGroup(game);
        Guide(game, "4-cash-hint", () => game.Shows(nameof(AccountInfo), "cantixian"));
        game.AssertClear(nameof(AccountInfo), "cantixian", game.View<AccountInfo>().Child("Goldbutton"));

        game.ScratchCentreCard();
        game.TakePrize();
        Guide(game, "5-daily-rank", () => game.Shows(Home, "mengbanmeiri/look"));
        game.Tap(Home, "mengbanmeiri/nolook");

        game.PlayCard();
        Guide(game, "6-free-egg", () => game.Shows(Home, "n86") && game.Shows(Home, "hand"));
        game.AssertClear(Home, "n86");
        Assert.False(game.IsBoardFree);
        game.CrackEgg();
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000237"));
        Guide(game, "7-egg-pool", () => game.Shows(Home, "mengbanmeiri/know"));
        game.Tap(Home, "mengbanmeiri/know");
        // The tap need not free the board at once, so the story waits here before it plays the
        // next card.
        game.Until(() => game.IsBoardFree);

        game.PlayCard();
        Guide(game, "8-first-ticket", () => game.Shows(Home, "testjiangchi"));
        game.AssertClear(Home, "n78", game.Home.Child("jiangchilist"));
        game.Tap(Home, "n78");
        game.GoToTier(Tier.Gaoji);
        // The count of 2 on the locked card matches the two cards played in Zhongji below. After
        // those, the swipe near the end of the story finds a card whose tier is open.
        Assert.Equal((true, "2"), (game.CentreCard.IsTierLocked, game.CentreCard.ScratchArea.Child("count").Text));
        game.Screenshot("story-9-locked-tier");
        game.GoToTier(Tier.Zhongji);
        game.PlayCard();
        game.PlayCard();
        Guide(game, "10-new-play", () => game.Shows(Home, "hand/newplay"));
        game.AssertClear(Home, "hand", game.Home.Child("playlist"));

        // A player who scratches this card instead reads its symbols with the hint out of the way, and finds the hint
        // on the next card again.
        game.ScratchCentreCard(sweeps: 2);
        game.Screenshot("story-11-new-play-scratching", after: 0.3f);
        game.AssertClear(Home, "hand", game.Home.Child("playlist"));
        // Finishes the card that the two sweeps only began. The hint must still be out of the way
        // until the prize is taken.
        game.ScratchCentreCard();
        game.Play(0.5f);
        game.AssertClear(Home, "hand", game.Home.Child("playlist"));
        game.TakePrize();
        game.Play(0.5f);
        // An Alpha short of 1 fails, so the hint has to be back in full half a second after the
        // prize and not merely be on its way.
        Assert.True(game.Shows(Home, "hand/newplay") && game.Home.Child("hand").Alpha == 1);
        game.Drag(new(540, 420), new(200, 420));
        game.Play(0.5f);
        Assert.False(game.CentreCard.IsTierLocked || game.Shows(Home, "hand"));
        // A fen is a hundredth of a yuan, so the whole story leaves the player with between 1.30
        // and 2.00 yuan.
        Assert.InRange(game.Sandbox.Player.CashFen, 130, 200);
        game.UntilBarMatchesSandbox();

        game.Restart();
        // Gold, a first ticket and a blank are dealt in this order, so the guides that were passed
        // before the restart are tried against three different results.
        CardPlan[] plans = [CardPlan.Gold(500), CardPlan.Item(AwardKind.FirstTicket), CardPlan.Blank];
        Array.ForEach(plans, plan => game.Sandbox.Player.DealNext(Tier.Zhongji, plan));
        game.UntilHome();
        for (var card = 0; card < plans.Length; card++)
        {
            // The check follows each card and not just the last, or a guide that came with one
            // card and left with the next would go unnoticed.
            game.PlayCard();
            AssertNothingInTheWay(game);
        }
    }

    [Fact]
    public void An_idle_user_gets_the_first_card_scratched_and_a_restart_in_the_middle_leaves_no_guide_stuck()
    {
        using var game = Game.Start();
        // The refusal has to be in place before the consent, because no touch follows it: the
        // automatic help plays the card and its receipt is what gets refused.
        game.Sandbox.RefuseNext("/corvane/api/card/receive", "稍后再试");
        Consent(game);
        game.UntilAlert("稍后再试");
        Assert.NotEmpty(game.Tracked("A_QOMRA0006000416"));

        // The device has counted a card by now, and the server has not. The help has played its one card, so the
        // player plays this one.
        game.Restart();
        game.UntilShown(Home, "guakamengban");
        game.PlayCard();
        // The invitation follows the finished card and has to be closed, since the check below
        // counts an open RedInvite as in the way.
        game.Tap(nameof(RedInvite), "closeBtn");

        AssertNothingInTheWay(game);
        Assert.True(game.Sandbox.Player.HasPassedGuide((int)AwardTipsPop.GuideType.First));
    }

    /// <summary>
    /// A start tier that the board does not have falls back on the first tier, which a new user cannot scratch yet. The
    /// guide that only a finished card ends must not dim the board around it.
    /// </summary>
    [Fact]
    public void The_first_guide_holds_no_board_whose_start_card_cannot_be_scratched()
    {
        using var game = Game.Start();
        // The real tier moves to a key named x, so "defaultCardType":5 becomes
        // "defaultCardType":1000000,"x":5. The answer stays valid JSON but names a tier that the
        // board does not have.
        game.Sandbox.RewriteNext(
            "/corvane/api/card/info", answer => answer.Replace("\"defaultCardType\":", "\"defaultCardType\":1000000,\"x\":"));
        Consent(game);
        // Five seconds outlast the three after which the automatic help would play a card.
        game.Play(5);

        Assert.True(game.CentreCard.IsTierLocked);
        AssertNothingInTheWay(game);
        game.Screenshot("first-guide-locked-start");
        game.GoToTier(Tier.Zhongji);
        game.PlayCard();
        // A count of exactly 1 shows both that the idle seconds played no card and that the
        // player's own card went through.
        Assert.Equal(1, game.Sandbox.Player.CardCount);
    }

    /// <summary>
    /// The delay is checked from both sides: 2.8 seconds on, no help has been tracked, and at 3.2
    /// seconds it has been tracked once, unless the user touched the screen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_card_is_scratched_for_a_user_who_waits_three_seconds_and_not_for_one_who_touches(bool touches)
    {
        const string AutomaticHelp = "A_QOMRA0006000416";
        using var game = Game.Start();
        Consent(game);
        game.UntilShown(Home, "n80");
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000229"));
        if (touches)
        {
            // This touch plays no card. It hides n80 at once, while guakamengban is still shown at
            // the end of the test.
            game.Drag(new(100, 1000), new(200, 1000));
            Assert.False(game.Shows(Home, "n80"));
        }

        game.Play(2.8f);
        Assert.Equal(0, game.TimesTracked(AutomaticHelp));
        game.Play(0.4f);
        Assert.Equal(touches ? 0 : 1, game.TimesTracked(AutomaticHelp));
        game.Play(3);
        Assert.Equal((touches, !touches), (game.Shows(Home, "guakamengban"), game.IsOpen(nameof(AwardTipsPop))));
    }

    /// <summary>
    /// The first guide is passed only once the first prize has been taken, so a player who closes the game at that
    /// prize meets the guide again. Its help has played one card already, paid or not, and plays no other unasked.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guide_met_again_after_a_restart_at_the_first_prize_plays_no_card_until_the_player_touches_it(bool claimed)
    {
        const string Unlocks = "/corvane/api/card/unlock", Ads = "/corvane/api/ad/apply/v2";
        using var game = Game.Start();
        Consent(game);
        var popup = game.View<AwardTipsPop>();
        // Nothing was touched after the consent, so the help played the card behind this prize,
        // and it asked for one unlock.
        Assert.Equal((1, 1), (game.TimesTracked("A_QOMRA0006000416"), game.RequestsTo(Unlocks).Count));
        if (claimed)
        {
            // Waiting until the sandbox has counted the card makes this the paid case. Without the
            // wait, the restart comes while the count is still 0.
            game.Until(() => game.Sandbox.Player.CardCount == 1 && game.Shows(nameof(AwardTipsPop), "butixian"));
            Assert.True(popup.IsOpen);
        }

        game.Restart();
        // Read after the restart, so that a prize paid before it does not look like a change
        // during the idle seconds.
        var gold = game.Sandbox.Player.Gold;
        Assert.Equal(claimed ? 1 : 0, game.Sandbox.Player.CardCount);
        game.UntilShown(Home, "guakamengban");
        game.Play(10);
        // The unlock request from before the restart no longer counts here, so 0 means that the
        // ten idle seconds sent none.
        Assert.Equal(
            (gold, 0, 0, false, false),
            (game.Sandbox.Player.Gold, game.RequestsTo(Unlocks).Count, game.RequestsTo(Ads).Count, game.IsOpen(nameof(AwardTipsPop)), game.IsAdPlaying));
        Assert.True(game.Shows(Home, "mengbanka") && game.Shows(Home, "n80") && game.Shows(Home, "hand"));
        Assert.True(game.View<AccountInfo>().isShowingMengBan());
        game.Screenshot($"first-guide-met-again-{(claimed ? "claimed" : "unclaimed")}");

        game.PlayCard();
        // An unclaimed card was unlocked before the restart and is finished without a new request:
        // 0 requests, 1 card. After a claimed one the player unlocks another: 1 request, 2 cards.
        Assert.Equal((claimed ? 1 : 0, claimed ? 2 : 1), (game.RequestsTo(Unlocks).Count, game.Sandbox.Player.CardCount));
        game.Tap(nameof(RedInvite), "closeBtn");
        if (claimed)
        {
            // The second card is the first to win gold.
            game.Tap(Home, "mengbanmeiri/nolook");
        }

        AssertNothingInTheWay(game);
        Assert.True(game.Sandbox.Player.HasPassedGuide((int)AwardTipsPop.GuideType.First));
    }

    [Fact]
    public void The_invitation_waits_until_the_first_cash_out_is_left()
    {
        using var game = Game.Start();
        Consent(game);
        game.Tap(nameof(AwardTipsPop), "nowtixian");
        game.Play(2);
        Assert.False(game.IsOpen(nameof(RedInvite)));

        game.LeaveCashOut();
        // Fetching the view is itself the check that the invitation has come, so no assertion
        // follows.
        game.View<RedInvite>();
    }

    private static void Consent(Game game) => game.Tap(nameof(PrivacyGuide), "sureBtn");

    /// <summary>
    /// Takes the way through the chat that the invitation opens, including its advertisement. The
    /// order of the buttons matters, and "back" is tapped twice, once before the message and once
    /// at the end.
    /// </summary>
    private static void VisitTheGroup(Game game)
    {
        game.Tap(nameof(RedInvite), "ok");
        game.Tap(nameof(RedChat), "newtalk/ok");
        game.WatchAd();
        foreach (var button in new[] { "haode", "backget", "back", "msgchat/ok", "back" })
        {
            game.Tap(nameof(RedChat), button);
        }
    }

    /// <summary>
    /// The name labels both the wait and the picture, and the short delay lets the hint settle
    /// before the picture is taken.
    /// </summary>
    private static void Guide(Game game, string name, Func<bool> isShown)
    {
        game.Until(isShown, what: name);
        game.Screenshot($"story-{name}", after: 0.35f);
    }

    /// <summary>
    /// Looks at the present state without waiting, so the caller must have brought the game to
    /// rest. The board is asked separately, because hidden overlays alone do not prove that it is
    /// free.
    /// </summary>
    private static void AssertNothingInTheWay(Game game)
    {
        Assert.DoesNotContain(s_overlays, overlay => game.Shows(Home, overlay));
        Assert.False(game.View<AccountInfo>().isShowingMengBan());
        Assert.False(game.IsOpen(nameof(PrivacyGuide)) || game.IsOpen(nameof(RedInvite)));
        Assert.True(game.IsBoardFree);
    }
}
