using System.Text.Json.Nodes;
using Corvane.Sandbox;

namespace Corvane.Tests;

/// <summary>
/// The mirror of the fault matrix: values that a server may well send, odd as they look, each with the meaning that the
/// game gives it. One value of an answer is changed where a player comes to it; the answer shows as it should, with that
/// value shown as the game means it and the rest of the answer intact.
/// </summary>
public sealed class UnusualValues
{
    private const string Bar = nameof(AccountInfo);
    private const string AccountPath = "/corvane/api/user/account";

    private static readonly Dictionary<string, Unusual> s_cases = new Unusual[]
    {
        // A picture text of any form: a web address, a package item, or the name of a picture in a bundle.
        new("an avatar named after a bundle picture", "/corvane/api/user/info", data => data["img"] = "Common_head", ShowsTheAvatar),
        new("an avatar that is a package item", "/corvane/api/user/info", data => data["img"] = "ui://Common/app-local-icon_user", ShowsTheAvatar),
        new("leaderboard pictures of every form", "/corvane/api/score/today/rank", data =>
        {
            data["scoreRanks"]![0]!["img"] = "Common_head";
            data["scoreRanks"]![1]!["img"] = "x";
            data["rankMe"]!["img"] = "tex";
        }, (game, data) => Assert.Equal(data["scoreRanks"]!.AsArray().Count, game.Child<ListView>(nameof(Paihangbang), "list").ItemCount)),

        // Kinds and states beyond the known ones.
        new("a ripe plot of a fourth kind of seed", "/corvane/api/farm/info", data =>
        {
            data["plotList"]![0]!["seedType"] = 300009;
            data["plotList"]![0]!["state"] = 2;
            data["plotList"]![1]!["state"] = 7;
            data["plotList"]![1]!["seedType"] = AwardKind.RiceSeed;
        }, (game, _) =>
        {
            var plots = game.View<FarmPanel>().Plots;
            Assert.Equal([PlotState.Ripe, PlotState.Ripe, PlotState.Empty], plots.Select(plot => plot.State));
            // Drawn as the rice beside it.
            var rice = PlantsOn(plots[1]);
            Assert.Contains(("shuidao", "idle4"), rice);
            Assert.Equal(rice, PlantsOn(plots[0]));
        }),
        new("a seed of a fourth kind, which is rice", "/corvane/api/farm/seed/list", data => data[0]!["seedType"] = 300009, (game, data) =>
        {
            var rows = game.Rows(nameof(FarmPanel), "list");
            Assert.Equal(data.AsArray().Count, rows.Count);
            Assert.Equal((data[0]!["seedName"]!.GetValue<string>(), "ui://Farm/300003"), (rows[0].Child("name").Text, rows[0].Child("icon").Icon));
        }),
        new("a free gift of a kind without a picture", "/corvane/api/free-award/receive/gold", data => data["awardType"] = 999, (game, data) =>
        {
            game.UntilShown(nameof(SimpleAwardTipsPop), "di/title");
            var count = data["awardNum"]!.GetValue<int>();
            Assert.Equal(($"{count}张", ""), (game.Text(nameof(SimpleAwardTipsPop), "di/title"), game.Child<Loader>(nameof(SimpleAwardTipsPop), "di/photo").Url));
            game.ConfirmGift();
        }),
        new("a lottery tile of a kind without a picture", "/corvane/api/lottery/icon", data => data[0]!["kind"] = 299999, (game, _) =>
        {
            var tile = (Panel)game.Child<ListView>(nameof(HomeLayer), "jiangchilist").Children[0];
            Assert.Equal(("", ""), (tile.Icon, tile.Child("di").Icon));
            Assert.NotNull(ShownTexts.Of(tile)["count"]);
        }),
        new("a lottery period of another kind", "/corvane/api/lottery/period-list", data => data["current"]![0]!["kind"] = 2147483647, (game, data) =>
        {
            var periods = data["current"]!.AsArray().Count + (data["opened"]?.AsArray().Count ?? 0);
            game.Until(() => game.Rows(nameof(JiangQuan), "list").Count == periods, what: $"{periods} periods");
        }),
        new("a task of another status", "/corvane/api/task/group-info", data => data[0]!["taskInfo"]![0]!["taskConfig"]!["status"] = 7, (game, data) =>
        {
            var groups = game.Rows(nameof(TaskPop), "list");
            Assert.Equal(data.AsArray().Count, groups.Count);
            var shown = groups.Select(group => group.Child<ListView>("tasklist").ItemCount);
            Assert.Equal(data.AsArray().Select((group, index) => group!["taskInfo"]!.AsArray().Count - (index == 0 ? 1 : 0)), shown);
        }),

        // Numbers that the game has a way to write.
        new("a balance below nothing", "/corvane/api/user/account", data => (data["goldCoin"], data["coinRmb"]) = (-25000, "-0.5"), (game, _) =>
        {
            game.Until(() => game.Text(Bar, "userGoldAmount") == NumberUtils.getRealGold(-25000), what: "the gold written as it is");
            Assert.Equal("-0.5元", game.Text(Bar, "userDiamondAmount"));
        }),

        // A balance without its cash is about the gold; an empty text is no amount to show, so the cash stays.
        new("a balance without its cash", AccountPath, WithoutCash, TakesTheGoldAndKeepsTheCash(WithoutCash)),
        new("a balance whose cash is null", AccountPath, NullCash, TakesTheGoldAndKeepsTheCash(NullCash)),

        // An amount that cannot be read is no amount: its option is left out, as one below nothing is.
        new("a cash-out amount that is no number", CashOutSteps.OptionsPath, data => data[0]!["rmbAmount"] = "x", LeavesTheFirstOptionOut),
        new("a cash-out amount past any number", CashOutSteps.OptionsPath, data => data[0]!["rmbAmount"] = JsonNode.Parse("1e999"), LeavesTheFirstOptionOut),
    }.ToDictionary(unusual => unusual.Name);

    public static TheoryData<string> Cases => [.. s_cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_unusual_value_is_shown_as_it_is_meant_and_the_rest_of_its_answer_stays(string name)
    {
        var unusual = s_cases[name];
        var approach = Approach.Of(unusual.Path);
        using var game = Game.AtHome(approach.Arrange, approach.Settings);
        Game.SkipFarmGuides();
        approach.Prepare?.Invoke(game);

        if (approach.AtStart)
        {
            game.Restart();
        }

        JsonNode? sent = null;
        game.Sandbox.RewriteNext(unusual.Path, answer =>
        {
            var root = JsonNode.Parse(answer)!;
            unusual.Change(root["data"]!);
            sent = root["data"];
            return root.ToJsonString();
        });
        approach.Reach?.Invoke(game);

        game.Until(() => sent is not null && game.Sandbox.WaitingFaultCount == 0, what: $"the answer of {unusual.Path}");
        game.Play(1);
        unusual.Check(game, sent!);
        game.Screenshot($"unusual-{string.Join('-', name.Split(' ').Take(4))}");
    }

    private static void ShowsTheAvatar(Game game, JsonNode data)
    {
        game.UntilHome();
        Assert.Equal(game.Sandbox.Player.Uid, GameManager.Account.userInfoData.uid);
        game.Tap(Bar, "my");
        game.Play(0.5f);
        Assert.Equal(data["img"]!.GetValue<string>(), game.Child<Loader>(nameof(My), "head/photo").Url);
        Assert.Equal(data["nk"]!.GetValue<string>(), game.Text(nameof(My), "name"));
    }

    private static void WithoutCash(JsonNode data) => data.AsObject().Remove("coinRmb");

    private static void NullCash(JsonNode data) => data["coinRmb"] = null;

    /// <summary>Every answer about the balances comes so while the player plays a card, which costs gold.</summary>
    private static Action<Game, JsonNode> TakesTheGoldAndKeepsTheCash(Action<JsonNode> change) => (game, _) =>
    {
        var (gold, cash) = (game.Sandbox.Player.Gold, game.Text(Bar, "userDiamondAmount"));
        Assert.Equal(game.Sandbox.Player.CashText + "元", cash);
        game.Sandbox.Interceptor = request => request.Path == AccountPath
            ? Fault.Rewrite(answer =>
            {
                var root = JsonNode.Parse(answer)!;
                change(root["data"]!);
                return root.ToJsonString();
            })
            : null;

        game.PlayCard();
        Assert.NotEqual(gold, game.Sandbox.Player.Gold);
        var booked = NumberUtils.getRealGold(game.Sandbox.Player.Gold);
        game.Until(() => game.Text(Bar, "userGoldAmount") == booked, what: $"the bar's gold at the books' {booked}");
        game.Play(1);
        Assert.Equal((booked, cash), (game.Text(Bar, "userGoldAmount"), game.Text(Bar, "userDiamondAmount")));
        game.Sandbox.Interceptor = null;
    };

    /// <summary>The other options show in their order, and the first of them is chosen and reckoned with the books' cards.</summary>
    private static void LeavesTheFirstOptionOut(Game game, JsonNode data)
    {
        game.Tap(CashOutSteps.CashPage, "gonggaoclose");
        var kept = data.AsArray().Skip(1).ToList();
        var shown = Enumerable.Range(0, 6).Where(index => game.Shows(CashOutSteps.CashPage, CashOutSteps.OptionPath(index)));
        Assert.Equal(
            kept.Take(6).Select(option => option!["awardsName"]!.GetValue<string>()),
            shown.Select(index => game.Text(CashOutSteps.CashPage, CashOutSteps.OptionPath(index))));
        Assert.True(game.Child<Button>(CashOutSteps.CashPage, CashOutSteps.OptionPath(0)).Selected);

        var (need, cards) = (kept[0]!["extParam"]!["needCardCount"]!.GetValue<int>(), game.Sandbox.Player.CardCount);
        Assert.True(need > cards, "The first option left should still need cards.");
        Assert.Equal($"再刮{need - cards}张卡，即可提现", game.Text(CashOutSteps.CashPage, "jinelist/gc2/card"));
    }

    /// <summary>The skin and the animation of each plant drawn on the plot.</summary>
    private static List<(string Skin, string? Animation)> PlantsOn(FarmPlot plot) =>
        [.. plot.Component.Children.OfType<Graph>()
            .Select(graph => graph.Content?.Target.GetComponent<SkeletonPlayer>())
            .OfType<SkeletonPlayer>()
            .Select(plant => (plant.Skin, plant.Animation))];

    private sealed record Unusual(string Name, string Path, Action<JsonNode> Change, Action<Game, JsonNode> Check)
    {
        public override string ToString() => Name;
    }
}
