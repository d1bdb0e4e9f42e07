/*
 * Exercises the catalogue of scratch cards that opens over the home page: what its rows show and
 * where a tap on a card leads. Choose is the shared path; it opens the catalogue, taps a card and
 * checks that the board has landed on it and that one event was tracked. The layout tests compare
 * whole pages, either with the sandbox's own cards or with a record handed straight to the page.
 */
using Corvane.Sandbox;

namespace Corvane.Tests;

public sealed class CatalogueJourneys
{
    private const string Page = nameof(AllCard);

    /// <summary>
    /// Tiers count from 1, and each name is also that of the card's row in the catalogue, so Choose
    /// can build its path from a pair.
    /// </summary>
    private static readonly (int Tier, string Theme)[] s_cards =
        [(1, "shu"), (1, "zhu"), (2, "huangguan"), (2, "haidao"), (3, "quantou"), (3, "shizi")];

    /// <summary>
    /// Ordered by tier, so the event for tier 1 is at index 0.
    /// </summary>
    private static readonly string[] s_chosenEvents = ["A_QOMRA0006000276", "A_QOMRA0006000277", "A_QOMRA0006000278"];

    [Fact]
    public void The_jump_lands_on_every_card_from_every_card()
    {
        using var game = Game.AtHome();
        // Six starts and six goals make 36 jumps, including those from a card to itself. Choose
        // checks each landing, so nothing is left to assert here.
        foreach (var start in s_cards)
        {
            foreach (var goal in s_cards)
            {
                Choose(game, start);
                Choose(game, goal);
            }
        }
    }

    [Theory]
    [InlineData("wanfa")]
    [InlineData("zhuti")]
    public void A_jump_while_the_board_still_turns_lands_on_a_card_that_can_be_played(string button)
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.DealNext(Tier.Gaoji, CardPlan.Gold(5000)));
        // The catalogue is opened right after this tap, without waiting for the board to come to
        // rest.
        game.Tap(nameof(HomeLayer), button);
        Choose(game, (Tier.Gaoji, "shizi"));
        game.Play(1);

        game.ScratchCentreCard();

        Assert.Equal(("shizi", false), (game.CentreCard.Name, game.CentreCard.IsCovered));
    }

    [Fact]
    public void The_highest_tier_comes_first_with_its_price_and_top_prize()
    {
        using var game = Game.AtHome();
        game.Tap(nameof(HomeLayer), "quanbu");
        game.Screenshot("catalogue");

        var tiers = game.Rows(Page, "playlist");
        // Rows are named after their tier, not their position; the path used in Choose depends on
        // that.
        Assert.Equal(["3", "2", "1"], tiers.Select(tier => tier.Name));
        game.Shown(Page).ShouldBe(
        [
            ("#1", "全部刮刮卡"),
            .. TierTexts(0, "高级场", "20元", "5000", "拳王争霸", "醒狮纳福"),
            .. TierTexts(1, "中级场", "10元", "2000", "皇冠宝藏", "海盗金库"),
            .. TierTexts(2, "初级场", "2元", null, "金鼠送财", "福猪满满"),
        ]);
        Assert.Equal(
            [
                ("quantou", "quan", ""), ("shizi", "quan", ""), ("huangguan", "quan", ""), ("haidao", "quan", ""),
                ("shu", "quan", "ui://HomeLayer/shu3"), ("zhu", "quan", "ui://HomeLayer/zhu3"),
            ],
            tiers.SelectMany(Themes).Select(card =>
                (card.Controller("zhuti").Page, card.Child("awardtype").Icon[12..], card.Child("award").Icon)));
        Assert.All(tiers, tier => Assert.Equal("ui://Common/quan", tier.Child("get").Icon));

        game.Tap(Page, "close");
        Assert.False(game.IsOpen(Page));
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000275"));
    }

    [Fact]
    public void Gold_and_ticket_prizes_have_their_own_icons_and_amounts()
    {
        using var game = Game.AtHome();
        // The tiers are listed from 1 to 3 here but expected from 3 to 1, so the page does the
        // ordering itself. The amounts cover the formats: 25,000 becomes 2.5万, 1500 stays as it
        // is, 150 fen of cash become 1.5元, and a consume of 0 is shown as free.
        var record = new CardData
        {
            cardTypeList =
            [
                new() { cardType = 1, consume = 0, maxAwards = [new() { awardType = AwardKind.Gold, awardNum = 25_000 }], themeCodes = ["shu"] },
                new() { cardType = 2, consume = 1500, maxAwards = [new() { awardType = 100_003, awardNum = 3 }], themeCodes = ["haidao"] },
                new() { cardType = 3, consume = 12_000, maxAwards = [new() { awardType = AwardKind.Cash, awardNum = 150 }], themeCodes = ["shizi"] },
            ],
        };
        GUIManager.Open(nameof(HomeLayer), Page, record);
        game.Play(0.5f);

        // The three tickets are worth 0.03元 in the tier's heading but are counted as 3张 on the
        // card.
        game.ShownRows(Page, "playlist").ShouldBe(
            ["money", "cost", "free", "list[0]/prize", "list[0]/cost", "list[0]/free"],
            ["1.5元", "1.2万", null, "1.5元", "1.2万", null],
            ["0.03元", "1500", null, "3张", "1500", null],
            ["2.5万", null, "免费畅刮", "2.5万", null, "免费"]);
        Assert.Equal(
            [("quan", "quan"), ("quan", "100003"), ("gold", "gold")],
            game.Rows(Page, "playlist").Select(tier => (tier.Child("get").Icon[12..], Themes(tier)[0].Child("awardtype").Icon[12..])));
    }

    [Fact]
    public void A_sparse_record_shows_what_it_has_and_anything_else_shows_nothing()
    {
        using var game = Game.AtHome();
        // An argument that is not a card record must leave no view behind.
        GUIManager.Open(nameof(HomeLayer), Page, "no record");
        Assert.Null(GUIManager.GetView(Page));

        // Without prices and prizes the row still appears, and the theme long gets the general
        // title.
        GUIManager.Open(nameof(HomeLayer), Page, new CardData { cardTypeList = [new() { cardType = 1, themeCodes = ["long"] }] });

        Assert.Equal(1, game.Child<ListView>(Page, "playlist").ItemCount);
        Assert.Equal("幸运刮刮", game.Text(Page, "playlist/1/list/long/themeTitle"));
    }

    /// <summary>
    /// Yields the texts of one tier in the order the page shows them, as the whole page is
    /// compared. A null price stands for a free tier, which has the free text in place of a cost
    /// and no per-card unit.
    /// </summary>
    private static IEnumerable<(string Path, string Text)> TierTexts(int row, string title, string top, string? price, params string[] themes)
    {
        var tier = $"playlist[{row}]";
        yield return ($"{tier}/#2", title);
        yield return ($"{tier}/#3", "最高");
        yield return ($"{tier}/money", top);
        yield return price is null ? ($"{tier}/free", "免费畅刮") : ($"{tier}/cost", price);
        if (price is not null)
        {
            yield return ($"{tier}/#10", "/张");
        }

        for (var i = 0; i < themes.Length; i++)
        {
            yield return price is null ? ($"{tier}/list[{i}]/free", "免费") : ($"{tier}/list[{i}]/cost", price);
            yield return ($"{tier}/list[{i}]/themeTitle/title", themes[i]);
            yield return ($"{tier}/list[{i}]/prize", top);
        }
    }

    private static List<Panel> Themes(Panel tier) => [.. tier.Child<ListView>("list").Children.Cast<Panel>()];

    private static void Choose(Game game, (int Tier, string Theme) card)
    {
        // Counted beforehand, because earlier jumps in the same game have tracked the same events.
        var chosen = game.Tracked(s_chosenEvents).Count;
        game.Tap(nameof(HomeLayer), "quanbu");
        game.Tap(Page, $"playlist/{card.Tier}/list/{card.Theme}");
        game.Play(0.1f);

        Assert.False(game.IsOpen(Page));
        Assert.Equal(card, (game.Home.selectIndex, game.CentreCard.Name));
        // The middle of the card, converted to stage coordinates, has to lie within one unit of
        // the middle of the screen.
        Assert.Equal(Screen.Width / 2f, game.CentreCard.LocalToStage(game.CentreCard.Size / 2).X, tolerance: 1);
        var tracked = game.Tracked(s_chosenEvents);
        Assert.Equal(chosen + 1, tracked.Count);
        Assert.Equal((s_chosenEvents[card.Tier - 1], card.Theme), (tracked[^1].Id, tracked[^1].Content.GetProperty("theme_id").GetString()));
    }
}
