/*
 * Plays the egg list from the home screen through its rules and replays, and watches it count down
 * and reload. Open reaches the page by a tap, and Slots, Loads and Animation read what the page
 * shows, what it has requested and what the replay is playing. Answers set with SucceedNext serve
 * the coming requests to ListPath in order, so they must be queued before Open.
 */
namespace Corvane.Tests;

public sealed class EggListJourneys
{
    private const string Page = nameof(EggList);
    private const string Replay = nameof(EggReplay);
    private const string ListPath = "/corvane/api/card/egg/list";

    [Fact]
    public void The_list_leads_to_the_rules_and_through_a_replay_back_to_the_board()
    {
        using var game = Game.AtHome();
        Open(game);
        game.Screenshot("egg-list");
        game.Tap(Page, "ruleBtn");
        game.Screenshot("egg-rules", after: 0.5f);
        game.Tap(nameof(EggRule), "okBtn");

        // Not every egg can be replayed, so the first one with a visible play button is taken;
        // First throws if the sandbox offers none.
        var egg = Slots(game).SelectMany(slot => slot.Children.OfType<Panel>()).First(nest => nest.Child("playBtn").IsShown);
        game.Tap(egg.Child("playBtn"));
        game.Screenshot("egg-replay-knock", after: 0.3f);
        Assert.True(game.Child<Panel>(Replay, "hand").Transition("knock").IsPlaying);
        Assert.Equal(
            (egg.Child("name").Text, egg.Child("money_open").Text),
            (game.Text(Replay, "name"), game.Text(Replay, "value")));
        Assert.False(game.Shows(Replay, "goBtn"));
        game.UntilShown(Replay, "goBtn");
        // The range drops the currency sign, because the animation's name ends in the bare amount.
        Assert.Equal("caidan_huode_chuxian_" + game.Text(Replay, "value")[1..], Animation(game));
        game.Screenshot("egg-replay-open", after: 0.5f);

        game.Tap(Replay, "replay");
        // Replaying goes back to the start: the idle egg and the knocking hand.
        Assert.Equal(("caidan_idle", true), (Animation(game), game.Shows(Replay, "hand")));
        game.Tap(Replay, "goBtn");
        game.Play(2);
        Assert.False(game.IsOpen(Replay) || game.IsOpen(Page));
    }

    [Fact]
    public void A_short_slot_hides_the_missing_eggs_and_an_odd_amount_opens_without_a_number()
    {
        using var game = Game.AtHome();
        // Amounts are in fen, so 150 reads ￥1.5 and 1 reads ￥0.01. Only two eggs are given, which
        // must hide the third place in the slot.
        EggDetail[] eggs = [new() { opened = true, awardNum = 150, nickname = "甜甜", hitTime = "10:05" }, new() { awardNum = 1 }];
        game.Sandbox.SucceedNext(ListPath, new[] { new { finish = true, startHour = 6, endHour = 9, details = eggs } });
        Open(game);

        var slot = Slots(game).Single();
        Assert.Equal(("6点-9点", "￥0.01"), (slot.Child("hour").Text, slot.Child("egg2/money").Text));
        // The second egg was not opened and its slot is finished, so it counts as passed.
        Assert.Equal("pass", slot.Child<Panel>("egg2").Controller("hour_pass").Page);
        Assert.False(slot.Child("egg3").Visible);

        game.Tap(slot.Child("egg1/playBtn"));
        game.UntilShown(Replay, "goBtn");
        game.Shown(Replay).ShouldShow(("name", "甜甜"), ("time", "10:05"), ("value", "￥1.5"));
        // There is no animation for 1.5, so the name ends at the underscore and the egg opens
        // without a number.
        Assert.Equal("caidan_huode_chuxian_", Animation(game));
    }

    [Fact]
    public void The_list_reloads_once_when_the_last_running_slot_ends()
    {
        using var game = Game.AtHome();
        // The countdown is in milliseconds. Roughly 1600 are left at the first look, shown as 2
        // seconds, and 600 a second later, shown as 1, so a second that has begun counts as whole.
        game.Sandbox.SucceedNext(ListPath, new[] { new { finish = false, countdown = 1900 } });
        // This is the answer to the reload; with the slot finished there is nothing left to count
        // down.
        game.Sandbox.SucceedNext(ListPath, new[] { new { finish = true } });
        Open(game);

        foreach (var left in new[] { "00:00:02", "00:00:01", "00:00:00" })
        {
            Assert.Equal((left, 1), (Slots(game).Single().Child("endtime").Text, Loads(game)));
            game.Play(1);
        }

        // The long wait would expose a second reload; the count has to stay at two.
        game.Play(5);
        Assert.Equal(("end", 2), (Slots(game).Single().Controller("isEnd").Page, Loads(game)));
    }

    private static void Open(Game game)
    {
        game.Tap(nameof(HomeLayer), "caidan/caidan");
        game.Play(0.3f);
    }

    private static IReadOnlyList<Panel> Slots(Game game) => game.Rows(Page, "eggList");

    private static int Loads(Game game) => game.RequestsTo(ListPath).Count;

    /// <summary>
    /// Gives null while the graph has no content or its content carries no skeleton, so a
    /// comparison fails plainly and nothing is thrown.
    /// </summary>
    private static string? Animation(Game game) =>
        game.Child<Graph>(Replay, "graph").Content?.Target.GetComponent<SkeletonPlayer>()?.Animation;
}
