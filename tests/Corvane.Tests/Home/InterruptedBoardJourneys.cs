/*
 * Plays two things at once on the home board and checks that it comes free again with the right
 * payment. A test holds or drops the answer to a chosen request before the action that sends it,
 * interferes while the client is waiting, and then releases what it held. Many tests finish in a
 * shared check of the resting board and the exact gold balance. Those balances start from 100,000,
 * and unlocking an ordinary card costs 2,000.
 */
using Corvane.Sandbox;
using static Corvane.Client.AwardTipsPop;

namespace Corvane.Tests;

/// <summary>Things that happen at once, none of which may leave the board locked or a prize unpaid.</summary>
public sealed class InterruptedBoardJourneys
{
    private const string Home = nameof(HomeLayer);
    private const string Popup = nameof(AwardTipsPop);
    /// <summary>
    /// These paths serve both to hold or drop an answer and to count requests, so both uses must
    /// name the same endpoint.
    /// </summary>
    private const string Claim = "/corvane/api/card/receive";
    private const string Board = "/corvane/api/card/info";
    private const string Unlock = "/corvane/api/card/unlock";

    [Fact]
    public void A_theme_dragged_away_during_its_automatic_scratch_frees_the_board_and_is_paid_for_once()
    {
        using var game = Game.WithCard(CardPlan.Gold(5000));
        // The help button starts the automatic scratch, and the fling follows at once so that the
        // theme leaves while the scratch is running.
        game.Tap(game.CentreCard.HelpButton);
        game.Fling(new(360, 400), new(360, 800));
        game.Play(3);
        Assert.Equal("haidao", game.CentreCard.Name);
        // Only the price has gone: 100,000 less 2,000, with no prize yet.
        AssertAtRest(game, gold: 98_000);

        game.PlayCard();
        // The 5,000 prize is added to 98,000. A second charge for the same card would end at
        // 101,000.
        AssertAtRest(game, gold: 103_000);
    }

    [Fact]
    public void An_egg_follows_the_board_when_the_catalogue_moves_it()
    {
        using var game = Game.WithCard(CardPlan.Gold(5000) with { EggFen = 200 });
        game.ScratchCentreCard(sweeps: 1);
        game.Tap(game.CentreCard.HelpButton);
        // The catalogue is opened while the card is still being played, so the prize has to be
        // taken before a tier can be chosen in it.
        game.Tap(Home, "quanbu");
        game.TakePrize();
        game.Tap(game.Rows(nameof(AllCard), "playlist")[0].Child("list/quantou"));

        game.CrackEgg();
        game.Until(() => game.IsBoardFree);
        // The egg came from the card on the earlier tier, yet it is cracked and paid after the
        // move to Gaoji.
        Assert.Equal((Tier.Gaoji, 200), (game.Home.selectIndex, game.Sandbox.Player.CashFen));
    }

    [Fact]
    public void A_free_egg_waits_for_the_rank_guide_that_the_same_card_brought()
    {
        using var game = Game.WithCard(CardPlan.Gold(5000) with { EggFen = 100, EggIsFree = true });
        // With its guide reset, the gold from this card brings the rank guide at the same moment
        // as the free egg.
        game.Sandbox.Player.ResetGuides((int)GuideType.Gold);
        game.PlayCard();
        // While the rank guide is up, neither the egg's own guide nor the hand may show.
        // Dismissing it lets n86 through.
        Assert.False(game.Shows(Home, "n86") || game.Shows(Home, "hand"));
        game.Tap(Home, "mengbanmeiri/nolook");
        Assert.True(game.Shows(Home, "n86"));

        game.CrackEgg();
        game.Tap(Home, "mengbanmeiri/know");
        AssertAtRest(game, gold: 103_000);
    }

    [Fact]
    public void An_egg_that_the_server_no_longer_knows_gives_way_to_the_true_board()
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.GiveEgg(100));
        // The sandbox's egg changes after the client has loaded the one of 100 fen, so the claim
        // names an egg that is no longer there.
        game.Sandbox.Player.GiveEgg(200);
        game.CrackEgg();
        game.UntilAlert("彩蛋已失效");

        // The board is loaded again after the alert; cracking before the new egg arrives would
        // claim the old one again.
        game.Until(() => game.Home.cardData!.eggAward!.awardNum == 200);
        game.CrackEgg();
        game.Until(() => game.IsBoardFree);
        // Exactly 200, not 300: the lost egg pays nothing.
        Assert.Equal(200, game.Sandbox.Player.CashFen);
    }

    [Fact]
    public void A_late_first_guide_brings_back_the_card_that_can_end_it()
    {
        using var game = Game.Start();
        // Holding the guide's question lets the player reach another tier before the client learns
        // that the first guide is due.
        var question = game.Sandbox.HoldNext("/corvane/api/user-guide/next-step/");
        game.Tap(nameof(PrivacyGuide), "sureBtn");
        game.Until(() => question.HasArrived);
        game.GoToTier(Tier.Gaoji);
        question.Release();

        // The test does not go back by itself. The prize can be taken only if the guide's answer
        // has returned the board to its own card.
        game.TakePrize();
        Assert.Equal(30, game.Sandbox.Player.CashFen);
    }

    [Fact]
    public void The_catalogue_cannot_take_the_first_guide_to_a_locked_tier()
    {
        using var game = Game.Start();
        var question = game.Sandbox.HoldNext("/corvane/api/user-guide/next-step/");
        game.Tap(nameof(PrivacyGuide), "sureBtn");
        game.Tap(Home, "quanbu");
        // The guide begins while the catalogue is already open, so the tap that follows tries to
        // leave from a list opened earlier.
        question.Release();
        game.Tap(((Panel)game.Child<ListView>(nameof(AllCard), "playlist").Children[0]).Child("list/quantou"));

        // Playing the card still earns the guide's 30 fen, which shows that the tap did not move
        // the board away.
        game.PlayCard();
        Assert.Equal(30, game.Sandbox.Player.CashFen);
    }

    [Fact]
    public void A_guide_that_blocks_the_tabs_is_not_left_under_the_profile()
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.GiveEgg(100, free: true));
        game.CrackEgg();
        // Tries to leave for the profile while the free egg's guide is up. The guide's button must
        // still be within reach on the home screen afterwards.
        game.Tap(nameof(AccountInfo), "my");

        game.Tap(Home, "mengbanmeiri/know");
        game.Until(() => game.IsBoardFree);
    }

    [Fact]
    public void An_account_switched_during_a_claim_gets_its_own_card()
    {
        using var game = Game.WithCard(CardPlan.Gold(5000));
        var claim = game.Sandbox.HoldNext(Claim);
        game.Tap(game.CentreCard.HelpButton);
        // The first account's claim has to be on its way before the switch starts, or there would
        // be no late answer to test.
        game.Until(() => claim.HasArrived);
        GameManager.Account.bindWechat();
        game.AuthoriseTakenWechat();
        game.Tap(nameof(ChooseAccount), "otherBtn");
        game.Tap(nameof(ChooseAccount), "sureBtn");
        game.Play(7);
        game.Tap(nameof(OtherAccountTip), "sureBtn");
        game.SitOutAlert("更换账号成功！");
        game.Play(1);
        // Released only after the new account has settled in, so the answer belongs to a card of
        // the previous one.
        claim.Release();
        game.TakePrize();

        // Counted after the held claim is finished, so the rise by one comes from the next card
        // alone.
        var cards = game.Sandbox.Player.CardCount;
        game.PlayCard();
        Assert.Equal(cards + 1, game.Sandbox.Player.CardCount);
    }

    [Fact]
    public void A_reload_that_a_claim_has_overtaken_does_not_deal_the_card_again()
    {
        using var game = Game.WithCard(CardPlan.Gold(5000));
        var (card, reload) = (game.CentreCard.Card!.logId, game.Sandbox.HoldNext(Board));
        // The event makes the client ask for the board again. That answer is held while the
        // present card is played and claimed.
        GameEventManager.RaiseEvent(GameEventTypes.EVENT_BIND_WECHAT);
        game.PlayCard();
        reload.Release();

        AssertAtRest(game, gold: 103_000);
        // A different logId shows that the late board answer did not put the paid card back.
        Assert.NotEqual(card, game.CentreCard.Card!.logId);
    }

    [Fact]
    public void A_free_ticket_that_the_host_led_to_gives_way_to_the_finished_card()
    {
        using var game = Game.WithCard(CardPlan.Gold(5000) with { CanDouble = true });
        game.ScratchCentreCard();
        ProxyManager.Instance.GUIOpen("JiangQuan/JiangQuan");
        // The ticket's offer opens under the same popup name that the finished card needs, so the
        // two compete for one view.
        GUIManager.Open<AwardTipsPop>(Popup, Popup)!.setMultiAward(60, AdPosition.FreeTicket);
        game.UntilShown(Popup, "shuangbei");
        // The doubling button belongs to the card's offer. With putong hidden, the ticket's offer
        // has given way.
        Assert.False(game.Shows(Popup, "putong"));

        game.TakePrize();
        // The prize is taken without doubling: 100,000 less 2,000 plus 5,000. Doubled, it would be
        // 108,000.
        AssertAtRest(game, gold: 103_000);
    }

    [Theory]
    [InlineData("shuangbei")]
    [InlineData("n24")]
    public void A_popup_destroyed_from_outside_still_lets_its_card_be_paid(string shownByThen)
    {
        // Only the shuangbei case can be doubled, so the popup is destroyed once while offering a
        // choice and once on a plain prize.
        using var game = Game.WithCard(CardPlan.Gold(5000) with { CanDouble = shownByThen == "shuangbei" });
        game.ScratchCentreCard();
        game.UntilShown(Popup, shownByThen);
        // Destroying the view skips its buttons, so the payment cannot depend on a tap in the
        // popup.
        GUIManager.Destroy(Popup);

        AssertAtRest(game, gold: 103_000);
    }

    [Fact]
    public void The_rank_award_is_still_collected_when_the_popup_behind_it_closes()
    {
        using var game = Game.WithCard(CardPlan.Blank);
        game.ScratchCentreCard();
        game.View<AwardTipsPop>();
        var award = new RankMeData { index = 8, awardType = AwardKind.Cash, awardNum = 100 };
        AlertUtils.Instance.OpenOneButtonAlert("每日榜奖励", "确认", false, null, data: award);
        // Gives the blank card's popup time to close behind the dialog before the award is
        // collected.
        game.Play(1.5f);
        game.Tap(nameof(OneBtnMessageDialog), "button");

        game.UntilClosed(nameof(OneBtnMessageDialog));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_whose_unlock_answer_was_lost_is_played_once_the_board_has_told_whether_it_was_taken(bool wasTaken)
    {
        using var game = Game.WithCard(CardPlan.Gold(5000) with { CanDouble = true });
        // The client sees the same silence in both cases; only the sandbox knows whether the
        // unlock took effect.
        game.Sandbox.DropNext(Unlock, afterEffect: wasTaken);
        // Holding the board's answer keeps the client in doubt long enough to try the card by both
        // routes.
        var board = game.Sandbox.HoldNext(Board);
        game.ScratchCentreCard();
        game.Play(2);
        Assert.True(game.CentreCard.IsCovered && !game.IsOpen(Popup));
        game.Until(() => board.HasArrived);

        // Neither the finger nor the help button plays the card until the board has answered.
        game.ScratchCentreCard();
        game.Tap(game.CentreCard.HelpButton);
        game.Play(2);
        Assert.True(game.CentreCard.IsCovered && !game.IsOpen(Popup));
        Assert.Single(game.RequestsTo(Unlock));
        game.Screenshot($"board-unlock-{(wasTaken ? "taken" : "not-taken")}-asking");

        board.Release();
        game.Play(0.5f);
        game.ScratchCentreCard();
        game.Tap(Popup, "shuangbei");
        game.WatchAd();
        game.TakePrize();
        // A card already taken needs no second unlock. One that was not taken sends it again when
        // scratched.
        Assert.Equal(wasTaken ? 1 : 2, game.RequestsTo(Unlock).Count);
        // Both cases end alike: 100,000 less 2,000 plus twice 5,000.
        AssertAtRest(game, gold: 108_000);
    }

    // Neither a finger nor the help button starts a second advertisement while the unlock's answer is awaited, nor, when
    // that answer was lost, before the board has told that the card is unlocked.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_free_card_plays_no_second_advertisement_while_its_unlock_is_awaited_or_after_its_answer_was_lost(bool isLost)
    {
        // Dealt before home opens, so the card is already waiting when the board moves to its
        // tier.
        using var game = Game.AtHome(sandbox => sandbox.Player.DealNext(Tier.Chuji, CardPlan.Gold(800) with { NeedsAd = true }));
        game.GoToTier(Tier.Chuji);
        if (isLost)
        {
            game.Sandbox.DropNext(Unlock, afterEffect: true);
        }

        // Holds whichever answer the client is waiting for: the unlock itself when it is merely
        // slow, or the board when the unlock's answer was dropped.
        var awaited = game.Sandbox.HoldNext(isLost ? Board : Unlock);
        game.Tap(game.CentreCard.HelpButton);
        game.WatchAd();
        game.Until(() => awaited.HasArrived);

        game.ScratchCentreCard();
        game.Tap(game.CentreCard.HelpButton);
        game.Play(1);
        Assert.False(game.IsAdPlaying);

        awaited.Release();
        game.Play(0.5f);
        game.PlayCard();
        // One entry means one advertisement over the whole test, however often the card was
        // touched.
        Assert.Equal([8], game.AdPositions);
        Assert.Single(game.RequestsTo(Unlock));
        // The advertisement replaces the price, so the 800 prize is added to the full 100,000.
        AssertAtRest(game, gold: 100_800);
    }

    // The board's answer lost as well leaves the card to be played: the next touch sends the unlock again, which the server
    // takes once.
    [Fact]
    public void A_card_whose_unlock_and_board_answers_were_both_lost_sends_the_unlock_again_at_the_next_touch()
    {
        using var game = Game.WithCard(CardPlan.Gold(5000) with { CanDouble = true });
        game.Sandbox.DropNext(Unlock, afterEffect: true);
        game.Sandbox.DropNext(Board);
        game.ScratchCentreCard();
        game.Play(2);
        Assert.True(game.CentreCard.IsCovered && !game.IsOpen(Popup));

        // This touch sends the second unlock, since nothing has told the client that the first was
        // taken.
        game.ScratchCentreCard();
        game.Tap(Popup, "shuangbei");
        game.WatchAd();
        game.TakePrize();
        Assert.Equal(2, game.RequestsTo(Unlock).Count);
        // One charge and a doubled prize make 108,000; charging for both unlocks would leave
        // 106,000.
        AssertAtRest(game, gold: 108_000);
    }

    /// <summary>
    /// The second of play lets late answers and payments land before anything is checked. The gold
    /// must match exactly, so a missing or repeated payment fails, and the bar is compared last
    /// because its display may need time to catch up with the sandbox.
    /// </summary>
    private static void AssertAtRest(Game game, int gold)
    {
        game.Play(1);
        Assert.True(game.IsBoardFree && game.CentreCard.IsCovered);
        // Either layer left showing would mean that the tabs are still covered although the board
        // itself is free.
        Assert.False(game.Shows(nameof(AccountInfo), "mask") || game.Shows(nameof(AccountInfo), "mengban"));
        Assert.Equal(gold, game.Sandbox.Player.Gold);
        game.UntilBarMatchesSandbox();
    }
}
