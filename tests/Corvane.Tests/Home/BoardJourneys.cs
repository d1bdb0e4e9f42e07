/*
 * Plays the scratch cards on the home board: turning between tiers and themes, rubbing the cover
 * away, paying, and claiming the prize plain or doubled. A test usually deals cards to the sandbox
 * player, scratches the centre card by hand or through its help button, and takes the prize from
 * the popup. The sandbox player's gold and cash are the measure, and the balance bar is a copy
 * that must catch up with them. Other tests refuse, drop, rewrite or replace server answers and
 * check that the card can still be played and is paid once. Expected sums start from 100,000 gold
 * and a price of 2,000 on the middle tier, unless a test sets its own.
 */
using Corvane.Sandbox;

namespace Corvane.Tests;

public sealed class BoardJourneys
{
    /// <summary>
    /// A stage point on the card above its scratch area: strokes that begin here turn the carousel
    /// and leave the cover alone.
    /// </summary>
    private static readonly Vector2 s_cardHeader = new(360, 400);

    [Theory]
    [InlineData(Tier.Chuji, "shu", "zhu")]
    [InlineData(Tier.Zhongji, "huangguan", "haidao")]
    [InlineData(Tier.Gaoji, "quantou", "shizi")]
    public void Each_tier_is_played_by_hand_in_one_theme_and_by_help_in_the_other(int tier, string first, string second)
    {
        // The cards come in the order dealt: the gold one is scratched by hand, the cash one by
        // help in the other theme.
        using var game = Game.AtHome(sandbox =>
        {
            sandbox.Player.DealNext(tier, CardPlan.Gold(5000));
            sandbox.Player.DealNext(tier, CardPlan.Cash(20));
        });
        game.GoToTier(tier);
        // Both values are read before the first stroke, so the sum at the end includes the price
        // of both cards. Tiers count from 1, the list from 0.
        var (gold, price) = (game.Sandbox.Player.Gold, game.Home.cardData!.cardTypeList![tier - 1].consume);
        Assert.Equal(first, game.CentreCard.Name);

        // Three sweeps must not be enough to open the card; the full scratch that follows opens
        // it.
        game.ScratchCentreCard(sweeps: 3);
        Assert.True(game.CentreCard.IsCovered);
        game.Screenshot($"board-{first}-scratching");
        game.ScratchCentreCard();
        Assert.False(game.CentreCard.IsCovered);
        Assert.Equal((tier, first), (game.Home.selectIndex, game.CentreCard.Name));
        game.Screenshot($"board-{first}-won");
        game.TakePrize();

        game.Tap(nameof(HomeLayer), "zhuti");
        game.Play(0.5f);
        Assert.Equal(second, game.CentreCard.Name);
        game.Tap(game.CentreCard.HelpButton);
        game.Screenshot($"board-{second}-helped", after: 0.7f);
        game.TakePrize();

        // On the middle tier this is 100,000 + 5,000 − 2 × 2,000 = 101,000 gold, and 20 fen of
        // cash from the second card.
        Assert.Equal((gold + 5000 - (2 * price), 20), (game.Sandbox.Player.Gold, game.Sandbox.Player.CashFen));
        Assert.True(game.CentreCard.IsCovered && game.IsBoardFree);
        game.UntilBarMatchesSandbox();
    }

    // Each tier's face from rows of the test's own, on an ordinary board and on a user's first card (six cards to go).
    [Theory]
    [InlineData(0, new[] { 2, 7, 8, 9, 10, 12 }, "4000", "0.3元", "ui://HomeLayer/huangguan2")]
    [InlineData(6, new[] { 5, 7, 8, 9, 11, 12 }, "0.3元", "4000", "ui://HomeLayer/huangguan0")]
    public void Each_face_marks_what_wins_and_the_popup_offers_what_its_rows_add_up_to(
        int cardsToGo, int[] middleMarkers, string topRowPrize, string middleRowPrize, string middleSymbol)
    {
        const int Gold = AwardKind.Gold;
        const int Cash = AwardKind.Cash;
        using var game = Game.AtHome();
        // The test writes straight into the record that the board has loaded, which shows nothing
        // until the list is refreshed below.
        var record = game.Home.cardData!;
        record.openDiff = cardsToGo;
        record.cardTypeList![Tier.Gaoji - 1].consume = 12_000;
        // Icons are written as place#symbol. Places 4 and 7 carry symbol 3, the same as the award
        // at place 9, and so both get a marker; place 6 shows a picture by its full number.
        CardOf(record, Tier.Chuji).details = [Row("1#0,2#8,3#7,4#3,5#4,6#100001,7#3,8#5;9#3", 11, 200, Gold, 2000, Gold)];
        // The first row wins 500 and the third 300, while the second wins nothing but still prints
        // 0.3元. With six cards to go the first two rows change places, so the markers move from 2
        // and 10 to 5 and 11.
        CardOf(record, Tier.Zhongji).details =
        [
            Row("1#3,2#0,3#8", 22, 500, Gold, 4000, Gold), Row("1#6,2#2,3#6", 0, 0, 0, 30, Cash),
            Row("1#4,2#4,3#4", 21, 300, Gold, 20_000, Gold),
        ];
        // Each row holds two numbers and a symbol. 91 against 30 and 60 against 8 win; 75 against
        // 99 has no award, though its 50,000 is still printed.
        CardOf(record, Tier.Gaoji).details =
        [
            Row("91,30;1#0", 31, 50, Gold, 10_000, Gold), Row("75,99;1#100003", 0, 0, 0, 50_000, Gold),
            Row("60,8;1#7", 32, 20, Cash, 100, Cash),
        ];
        game.Child<ListView>(nameof(HomeLayer), "playlist").Refresh();
        game.Play(0.3f);

        var (ring, rows, duels) = (Face(game, "1/wanfalist/shu"), Face(game, "2/wanfalist/huangguan"), Face(game, "3/wanfalist/quantou"));
        // Null expects the count on the lock to be hidden, as on a board without cards to go.
        var lockCount = cardsToGo > 0 ? cardsToGo.ToText() : null;
        Assert.Equal([4, 7, 8], Markers(ring));
        Assert.Equal(middleMarkers, Markers(rows));
        Assert.Equal([1, 2, 7, 8, 10, 11], Markers(duels));
        ShownTexts.Of(ring).ShouldShow(("prize", "2元"), ("free", "免费畅刮"), ("cost", null), ("name9", "2000"), ("zhezhaobtn/count", lockCount));
        ShownTexts.Of(rows).ShouldShow(
            ("prize", "10元"), ("free", null), ("cost", "2000"), ("name10", topRowPrize), ("name11", middleRowPrize), ("name12", "2万"));
        ShownTexts.Of(duels).ShouldShow(
            ("prize", "20元"), ("cost", "1.2万"), ("t1", "91"), ("t2", "30"), ("t5", "60"), ("t6", "8"), ("namemid1", "1万"),
            ("namemid2", "5万"), ("namemid3", "1元"), ("zhezhaobtn/count", lockCount));
        Assert.Equal(
            ["ui://HomeLayer/shu3", "ui://Common/100001", middleSymbol, "ui://Common/100003", "ui://HomeLayer/quantou0", "ui://Common/quan"],
            [ring.Child("award").Icon, ring.Child("6").Icon, rows.Child("loader9").Icon, duels.Child("loader11").Icon,
                duels.Child("loader10").Icon, duels.Child("loadermid3").Icon]);
        var pulse = rows.Child<Label>("name11");
        // The middle amount turns yellow and grows on a user's first card; on an ordinary board at
        // least one of the two signs must be missing.
        Assert.Equal(cardsToGo == 6, pulse.Colour == new SkiaSharp.SKColor(253, 237, 3) && pulse.Scale.X > 1);
        // Cards to go lock the outer tiers and leave the middle one open.
        Assert.Equal(cardsToGo > 0, ring.IsTierLocked && duels.IsTierLocked);

        // The popup adds the won amounts and ignores the printed ones: 500 + 300 = 800.
        ExpectPrize(game, rows, price: null, "800", "ui://Common/jinda");
        if (cardsToGo == 0)
        {
            // Can be played on the ordinary board alone, since the tier is locked otherwise. The
            // won amounts 50 and 20 add up to 70, shown as 0.7元.
            game.GoToTier(Tier.Gaoji);
            ExpectPrize(game, duels, price: "-1.2万", "0.7元", "ui://Common/qianda");
        }
    }

    [Fact]
    public void The_carousel_loops_under_swipes_drags_clicks_and_the_wheel_and_covers_what_leaves_the_centre()
    {
        using var game = Game.AtHome();
        game.Screenshot("home");
        game.ScratchCentreCard(sweeps: 2);
        var gold = game.Sandbox.Player.Gold;

        (int, string) After(Action move)
        {
            move();
            game.Play(0.5f);
            Assert.Equal(new Vector2(96, 322), game.CentreCard.LocalToStage(Vector2.Zero));
            return (game.Home.selectIndex, game.CentreCard.Name);
        }

        Assert.Equal((3, "quantou"), After(() => game.Drag(new(600, 400), new(20, 400))));
        // A pull of 170 to the left is enough to turn from tier 3 round to tier 1; the next one,
        // of 40, springs back.
        Assert.Equal((1, "shu"), After(() => game.Drag(s_cardHeader, s_cardHeader with { X = 190 })));
        Assert.Equal((1, "shu"), After(() => game.Drag(s_cardHeader, s_cardHeader with { X = 320 })));
        // A stroke downwards changes the theme within the tier. The tier remembers it: the
        // carousel comes back to zhu later on.
        Assert.Equal((1, "zhu"), After(() => game.Drag(s_cardHeader, s_cardHeader with { Y = 700 })));
        Assert.Equal((3, "quantou"), After(() => game.Tap(new Vector2(20, 700))));
        Assert.Equal((3, "shizi"), After(() => game.Wheel(s_cardHeader, -1)));
        Assert.Equal((1, "zhu"), After(() => game.Tap(new Vector2(700, 700))));
        Assert.Equal((2, "huangguan"), After(() => game.Tap(nameof(HomeLayer), "wanfa")));

        // Painted pixels of the mask are the rubbed ones. The card scratched at the start is in
        // the centre again, so none left means that it was covered anew when it went away.
        Assert.Equal(0, game.CentreCard.Mask!.rt!.CountPaintedPixels());
        Assert.Equal(gold, game.Sandbox.Player.Gold);
    }

    // A card opens once more than 70 % of its cover is rubbed away; a press without a stroke makes the cover count.
    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void A_card_opens_when_more_than_seven_tenths_of_its_cover_is_gone(int rowsBeyond, bool staysCovered)
    {
        using var game = Game.WithCard(CardPlan.Gold(5000));
        var mask = game.CentreCard.Mask!.rt!;
        // Full rows make the share exact: a mask 100 high would have 69 rows rubbed and stay
        // covered, or 71 and open.
        var rows = (int)MathF.Round(mask.Height * 0.7f) + rowsBeyond;
        // Smoothed edges would add half-painted pixels and blur the limit that the test sits on.
        using var paint = new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.White, IsAntialias = false };
        mask.Edit().DrawRect(SkiaSharp.SKRect.Create(0, 0, mask.Width, rows), paint);

        game.Tap(game.CentreCard.ScratchArea);
        game.Play(0.3f);

        Assert.Equal(staysCovered, game.CentreCard.IsCovered);
        Assert.Equal(staysCovered, !game.CentreCard.Spotlight.IsShownOnStage);
    }

    [Fact]
    public void The_cover_goes_under_the_pointer_without_gaps_on_a_stroke_of_one_frame()
    {
        using var game = Game.AtHome();
        var (from, to) = (new Vector2(150, 600), new Vector2(570, 880));
        // The three events are posted before another frame runs, so the game gets the whole stroke
        // at once and has to fill the way between its two ends.
        game.Runtime.Input.Post(new InputEvent(InputKind.PointerDown, from));
        game.Runtime.Input.Post(new InputEvent(InputKind.PointerMove, to));
        game.Runtime.Input.Post(new InputEvent(InputKind.PointerUp, to));
        game.Play(0.1f);

        using var mask = game.CentreCard.Mask!.rt!.Image!.PeekPixels();
        // The pattern with var matches whatever the point is; it is there to give the point a name
        // inside one expression.
        bool IsRubbed(Vector2 point) =>
            game.CentreCard.ScratchArea.StageToLocal(point) is var p && mask.GetPixelColor((int)p.X, (int)p.Y).Alpha > 0;
        Assert.All(Enumerable.Range(0, 101), step => Assert.True(IsRubbed(Vector2.Lerp(from, to, step / 100f))));
        // This point lies 90 below the start, about 75 from the line, and must stay covered;
        // otherwise rubbing the whole card would pass too.
        Assert.False(IsRubbed(new Vector2(150, 690)));
    }

    [Fact]
    public void A_finished_card_is_claimed_once_however_it_is_touched_meanwhile()
    {
        using var game = Game.WithCard(CardPlan.Blank);
        game.ScratchCentreCard();
        // Rubs the finished card again and pulls at its header while the prize is on its way.
        game.Drag(new(200, 600), new(500, 900));
        game.Drag(s_cardHeader, s_cardHeader with { Y = 900 });
        game.TakePrize();
        // Leaves time for a second claim to be sent before the requests are counted.
        game.Play(3);

        Assert.Single(game.RequestsTo("/corvane/api/card/receive"));
        // After the first card a hint lies on the help button and must not hide it; a tap
        // elsewhere takes the hint away.
        game.AssertClear(game.CentreCard.HelpButton.Child("dianji"), game.CentreCard.HelpButton);
        game.Screenshot("board-after-first-blank");
        game.Tap(new Vector2(360, 1100));
        Assert.False(game.CentreCard.HelpButton.Child("dianji").IsShownOnStage);
    }

    [Fact]
    public void A_refused_board_says_why_and_comes_with_the_next_binding()
    {
        // Starts before the sign-in, because the board is asked for during it and the refusal must
        // already be waiting.
        using var game = Game.Start();
        game.Sandbox.Player.MakeSeasoned();
        game.Sandbox.RefuseNext("/corvane/api/card/info", "稍后再试");
        game.UntilSignedIn();
        game.UntilAlert("稍后再试");
        Assert.True(game.IsOpen(nameof(TransferLayer)));

        // The refusal was good for one request, so the binding event loads the board normally.
        GameEventManager.RaiseEvent(GameEventTypes.EVENT_BIND_WECHAT);
        game.UntilHome();
        Assert.NotNull(game.CentreCard.Card);
    }

    [Theory]
    [InlineData(true, 108_000)]
    [InlineData(false, 103_000)]
    public void After_a_skipped_advertisement_the_prize_is_still_doubled_by_a_watched_one_or_taken_plain(bool watches, int gold)
    {
        using var game = Game.WithCard(CardPlan.Gold(5000) with { CanDouble = true });
        game.ScratchCentreCard();
        game.Tap(nameof(AwardTipsPop), "shuangbei");
        game.SkipAd();
        // The card's price of 2,000 is gone, but the skipped advertisement has neither paid the
        // prize nor lost it.
        Assert.Equal(98_000, game.Sandbox.Player.Gold);

        if (watches)
        {
            game.Tap(nameof(AwardTipsPop), "shuangbei");
            game.WatchAd();
        }
        else
        {
            game.Tap(nameof(AwardTipsPop), "lingqu");
        }

        game.Until(() => game.IsBoardFree);
        // The plain prize makes 98,000 + 5,000 = 103,000, the doubled one 98,000 + 10,000 =
        // 108,000.
        Assert.Equal(gold, game.Sandbox.Player.Gold);
        // A skipped advertisement counts as shown too, hence two entries when the second one is
        // watched.
        Assert.Equal(watches ? [9, 9] : [9], game.AdPositions);
        // The claim names an advertisement when one was watched to its end; a skipped one must not
        // be passed on.
        Assert.Equal(watches, game.SignedContentsTo("/corvane/api/card/receive")[0].GetProperty("doubleAdId").GetInt32() > 0);
        game.UntilBarMatchesSandbox();
    }

    [Fact]
    public void A_free_card_waits_until_its_advertisement_has_been_watched()
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.DealNext(Tier.Chuji, CardPlan.Gold(800) with { NeedsAd = true }));
        game.GoToTier(Tier.Chuji);
        game.Screenshot("board-awaits-ad");

        game.Tap(game.CentreCard.ScratchArea);
        game.SkipAd();
        game.Play(0.5f);
        // Skipping changes nothing: the card goes on waiting, and the help button offers the
        // advertisement again.
        Assert.True(game.CentreCard.AwaitsAd);

        game.Tap(game.CentreCard.HelpButton);
        game.WatchAd();
        game.Until(() => !game.CentreCard.AwaitsAd);
        game.PlayCard();
        // The first tier is free, so the 800 are added to the full 100,000.
        Assert.Equal(100_800, game.Sandbox.Player.Gold);
        game.UntilBarMatchesSandbox();
    }

    // The bar's balance is a copy; a garbled one that stops every paid card must not stop them for good.
    [Fact]
    public void A_balance_left_short_by_a_garbled_answer_is_asked_for_again_when_it_stops_a_card()
    {
        using var game = Game.AtHome();
        var gold = game.Sandbox.Player.Gold;
        // One answer reports no gold while the sandbox player still has it, so the game stops the
        // card on its own wrong copy.
        game.Sandbox.RewriteNext("/corvane/api/user/account", answer => answer.Replace(
            $"\"goldCoin\":{gold}", "\"goldCoin\":0", StringComparison.Ordinal));
        GameManager.Account.RefreshAccount();
        game.Until(() => game.Text(nameof(AccountInfo), "userGoldAmount") == "0");

        game.GoToTier(Tier.Zhongji);
        game.Tap(game.CentreCard.ScratchArea);
        game.UntilAlert("金币不足");
        game.UntilBarMatchesSandbox();

        // The board has turned to the free tier meanwhile.
        game.Play(1);
        game.GoToTier(Tier.Zhongji);
        game.PlayCard();
        game.UntilBarMatchesSandbox();
    }

    [Theory]
    [InlineData(Tier.Zhongji, 1999, Tier.Chuji)]
    [InlineData(Tier.Gaoji, 2000, Tier.Zhongji)]
    [InlineData(Tier.Gaoji, 1999, Tier.Chuji)]
    public void Too_little_gold_leads_to_a_tier_that_it_pays_for(int tier, int gold, int expected)
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.Gold = gold);
        game.GoToTier(tier);
        game.Tap(game.CentreCard.ScratchArea);
        game.Play(0.6f);

        // The middle tier costs 2,000: with exactly that much the board goes there from the top
        // tier, with 1,999 on to the free one. The stopped card costs nothing.
        Assert.Equal(("金币不足", expected, gold), (game.Alert, game.Home.selectIndex, game.Sandbox.Player.Gold));
    }

    [Theory]
    [InlineData("unlock", false)]
    [InlineData("receive", false)]
    [InlineData("receive", true)]
    public void A_lost_or_refused_request_puts_the_cover_back_and_the_card_is_then_paid_once(string step, bool isRefused)
    {
        using var game = Game.WithCard(CardPlan.Gold(5000));
        // A refused request is answered with a reason, a dropped one is lost; both must end in an
        // alert and a covered card.
        if (isRefused)
        {
            game.Sandbox.RefuseNext($"/corvane/api/card/{step}", "稍后再试");
        }
        else
        {
            game.Sandbox.DropNext($"/corvane/api/card/{step}");
        }

        game.ScratchCentreCard();
        game.Until(() => game.Alert is not null);
        Assert.True(game.CentreCard.IsCovered && game.IsBoardFree && !game.IsOpen(nameof(AwardTipsPop)));
        game.Screenshot($"board-{step}-{(isRefused ? "refused" : "lost")}");

        game.PlayCard();
        // The sum is the same whichever step failed: 100,000 − 2,000 + 5,000. A second charge
        // would give 101,000, a second prize 108,000.
        Assert.Equal(103_000, game.Sandbox.Player.Gold);
        game.UntilBarMatchesSandbox();
    }

    [Fact]
    public void A_card_that_the_board_wrongly_offers_to_double_is_loaded_again_when_the_doubling_is_refused()
    {
        using var game = Game.WithCard(CardPlan.Gold(5000));
        // Changes the game's copy alone, so the popup offers a doubling that the sandbox then
        // refuses.
        game.CentreCard.Card!.canDouble = 1;
        game.ScratchCentreCard();
        game.Tap(nameof(AwardTipsPop), "shuangbei");
        game.WatchAd();
        game.UntilAlert("这张卡的奖励不能翻倍");

        // The reloaded card has lost the false offer, and playing it pays the plain prize once.
        game.Until(() => game.CentreCard.Card is { canDouble: 0 });
        game.PlayCard();
        Assert.Equal(103_000, game.Sandbox.Player.Gold);
    }

    [Fact]
    public void A_damaged_record_shows_what_it_can()
    {
        // The answer itself is well-formed, but it has a default tier outside the list, a missing
        // tier, an unknown theme, and a row with one good icon and one broken one.
        using var game = Game.AtHome(sandbox => sandbox.AnswerNext("/corvane/api/card/info", 200, """
            {"code":200,"data":{"defaultCardType":9,"cardTypeList":[null,
              {"cardType":2,"themeCodes":["long"],
               "cardInfo":{"cardType":2,"details":[{"showIcons":"1#4,x","themeAwardType":16},null]}}]}}
            """));
        // A server's slip, which the board survives: a warning, no fault.
        Assert.True(game.Log.Contains("malformed showIcons") && game.Log.Contains("usable tiers"));
        // The good icon of the broken row still shows, with the pictures of huangguan in place of
        // the unknown theme's.
        Assert.Equal("ui://HomeLayer/huangguan4", game.CentreCard.Child("1").Icon);
        game.Tap(nameof(HomeLayer), "wanfa");
        game.Play(0.5f);
        game.ScratchCentreCard(sweeps: 2);
        game.Screenshot("board-unknown-theme");
    }

    private static CardInfoData CardOf(CardData record, int tier) => record.cardTypeList![tier - 1].cardInfo!;

    /// <summary>
    /// A row with nothing won is a losing one; its printed amount shows on the face but adds
    /// nothing to the prize.
    /// </summary>
    private static DetailsData Row(string icons, int source, int won, int kind, int printed, int printedKind) => new()
    {
        showIcons = icons,
        awardSource = source,
        awardNum = won,
        awardType = kind,
        themeAwardNum = printed,
        themeAwardType = printedKind,
    };

    private static CardFace Face(Game game, string path) => game.Child<ListView>(nameof(HomeLayer), "playlist").Find<CardFace>(path)!;

    /// <summary>
    /// Returns the numbers of the visible markers in rising order. A face that lacks a marker
    /// counts it as hidden, so faces with different layouts can share this.
    /// </summary>
    private static int[] Markers(CardFace face) => [.. Enumerable.Range(1, 12).Where(n => face.Find<Widget>($"zhui{n}") is { IsShownOnStage: true })];

    /// <summary>Has the face scratched for the user and checks what is charged and offered, then takes the prize.</summary>
    private static void ExpectPrize(Game game, CardFace face, string? price, string amount, string icon)
    {
        // Taken before the tap, because the tracked event must carry the balance from before the
        // card was paid.
        var (gold, cash) = (GameManager.Account.goldCoin, GameManager.Account.coinRmb);
        game.Tap(face.HelpButton);
        if (price is not null)
        {
            Assert.Equal(price, game.Text(nameof(AccountInfo), "n45"));
        }

        // A price is passed for the second card of a game alone, when one event has already been
        // tracked, so the count is brought back to 1 for both.
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000259") - (price is null ? 0 : 1));
        var tracked = game.Tracked("A_QOMRA0006000259")[^1].Content;
        Assert.Equal((gold, cash), (tracked.GetProperty("goid_coin").GetInt32(), tracked.GetProperty("coin").GetString()));
        game.UntilShown(nameof(AwardTipsPop), "di/title");
        Assert.Equal((amount, icon), (game.Text(nameof(AwardTipsPop), "di/title"), game.Child<Widget>(nameof(AwardTipsPop), "di/photo").Icon));
        game.TakePrize();
        // Looks at the latest claim, since an earlier card may have sent one. An advertisement
        // number of 0 means that the prize was taken plain.
        var claim = game.SignedContentsTo("/corvane/api/card/receive")[^1];
        Assert.Equal((face.Name, 0), (claim.GetProperty("themeCode").GetString(), claim.GetProperty("doubleAdId").GetInt32()));
    }
}
