using Corvane.Sandbox;

namespace Corvane.Tests;

public sealed class CatalogueJourneys
{
    private const string Page = nameof(AllCard);

    private static readonly (int Tier, string Theme)[] s_cards =
        [(1, "shu"), (1, "zhu"), (2, "huangguan"), (2, "haidao"), (3, "quantou"), (3, "shizi")];

    [Fact]
    public void The_jump_lands_on_every_card_from_every_card()
    {
        using var game = Game.AtHome();
        foreach (var start in s_cards)
        {
            foreach (var goal in s_cards)
            {
                Choose(game, start);
                Choose(game, goal);
            }
        }

        var chosen = game.Tracked("A_QOMRA0006000278");
        Assert.Equal(["quantou", "shizi"], chosen.Select(e => e.Content.GetProperty("theme_id").ToString()).Distinct().Order());
    }

    [Theory]
    [InlineData("wanfa")]
    [InlineData("zhuti")]
    public void A_jump_while_the_board_still_turns_lands_on_a_card_that_can_be_played(string button)
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.DealNext(Tier.Gaoji, CardPlan.Gold(5000)));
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
        Assert.Equal(
            [("3", "5000", false, "20元"), ("2", "2000", false, "10元"), ("1", "0", true, "2元")],
            tiers.Select(tier => (tier.Name, tier.Child("cost").Text, tier.Child("free").Visible, tier.Child("money").Text)));

        game.Tap(Page, "close");
        Assert.False(game.IsOpen(Page));
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000275"));
    }

    [Fact]
    public void A_sparse_record_shows_what_it_has_and_anything_else_shows_nothing()
    {
        using var game = Game.AtHome();
        GUIManager.Open(nameof(HomeLayer), Page, "no record");
        Assert.Null(GUIManager.GetView(Page));

        GUIManager.Open(nameof(HomeLayer), Page, new CardData { cardTypeList = [new() { cardType = 1, themeCodes = ["long"] }] });

        Assert.Equal(1, game.Child<ListView>(Page, "playlist").ItemCount);
        Assert.Equal("幸运刮刮", game.Text(Page, "playlist/1/list/long/themeTitle"));
    }

    private static void Choose(Game game, (int Tier, string Theme) card)
    {
        game.Tap(nameof(HomeLayer), "quanbu");
        game.Tap(Page, $"playlist/{card.Tier}/list/{card.Theme}");
        game.Play(0.1f);

        Assert.False(game.IsOpen(Page));
        Assert.Equal(card, (game.Home.selectIndex, game.CentreCard.Name));
        Assert.Equal(Screen.Width / 2f, game.CentreCard.LocalToStage(game.CentreCard.Size / 2).X, tolerance: 1);
    }
}
