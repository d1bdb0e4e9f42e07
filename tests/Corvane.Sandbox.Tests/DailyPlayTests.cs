/*
 * Tests what changes from day to day: tasks, the gold leaderboard and the group chat with its
 * envelopes. The tests play cards or open envelopes through Visit, then move the Clock, past
 * midnight or by seconds, and read the lists again to see what was reset, kept or expired. A
 * reward is claimed twice in each test, and the second claim has to be refused.
 */
using System.Text.Json.Nodes;

namespace Corvane.Sandbox.Tests;

public class DailyPlayTests
{
    [Fact]
    public void Tasks_advance_by_playing_pay_once_and_the_daily_ones_start_again_at_midnight()
    {
        using var visit = new Visit();
        visit.Post("task/finish/101").Refusal();
        for (var played = 0; played < 3; played++)
            visit.Play(visit.Card(2));
        // Read after the cards are played, since their prizes may add gold of their own.
        var gold = visit.Player.Gold;

        // Status 1 can be claimed, 2 is still in progress and 3 is claimed; three cards complete
        // the first step alone.
        Assert.Equal([1, 2, 2, 2], NewUserSteps(visit));
        foreach (var task in new[] { 101, 501 })
        {
            gold += visit.Post($"task/finish/{task}").Ok().Int("awardNum");
            visit.Post($"task/finish/{task}").Refusal();
        }

        // Equality also shows that the refused second claims paid nothing.
        Assert.Equal(gold, visit.Player.Gold);
        visit.Clock.PassMidnight();
        Assert.Equal([3, 2, 2, 2], NewUserSteps(visit));
        var daily = visit.Get("task/group-info").Ok()[1].Items("taskInfo").Select(task => task["taskConfig"]);
        Assert.All(daily, task => Assert.Equal((2, 0), (task.Int("status"), task.Int("progress"))));

        // Ten cards are counted, yet 502 is refused: 72 hours on, the new user's steps have run
        // out and a single task group is left.
        visit.Player.CardCount = 10;
        visit.Clock.Advance(72 * 3600);
        visit.Post("task/finish/502").Refusal();
        Assert.Empty(NewUserSteps(visit));
        Assert.Single(visit.Get("task/group-info").Ok().Items());
    }

    [Fact]
    public void Gold_won_climbs_the_leaderboard_and_is_rewarded_once_on_the_next_day()
    {
        using var visit = Visit.Seasoned();
        visit.Player.DealNext(2, CardPlan.Gold(5000));
        visit.Player.DealNext(2, CardPlan.Gold(900_000));
        Assert.Equal(0, visit.Get("score/rank/icon").Ok().Int("index"));
        Assert.Equal("无奖励", visit.Get("score/yester/rank-me").Refusal());

        // Deals the 5000 card; the 900,000 one stays queued for the second play, making 905,000
        // for the day.
        visit.Play(visit.Card(2));

        var today = visit.Get("score/today/rank").Ok();
        var rows = today.Items("scoreRanks");
        Assert.Equal(Enumerable.Range(1, 100), rows.Select(row => row.Int("index")));
        // The sort is stable, so this one comparison fails on a row out of order as well as on a
        // repeated nickname.
        Assert.Equal(rows, rows.OrderByDescending(row => row.Int("score")).DistinctBy(row => row.Text("nk")));
        // The index counts from 1, the list from 0.
        Assert.Equal(visit.Player.Nickname, rows[today["rankMe"].Int("index") - 1].Text("nk"));
        // Milliseconds until midnight: it is 10:00, so 14 hours remain.
        Assert.Equal(14 * 3_600_000, today.Int("time"));

        visit.Play(visit.Card(2));
        visit.Clock.PassMidnight();

        Assert.Equal(0, visit.Get("score/rank/icon").Ok().Int("index"));
        Assert.Equal(1, visit.Get("score/yester/rank-me").Ok().Int("index"));
        visit.Get("score/yester/receive").Ok();
        visit.Get("score/yester/receive").Refusal();
        Assert.Equal(1000, visit.Player.CashFen);
        Assert.Equal(905_000, visit.Get("score/yester/rank").Ok().Items("scoreRanks")[0].Int("score"));
    }

    [Fact]
    public void The_room_goes_on_talking_and_each_envelope_opens_once_until_the_user_may_speak()
    {
        using var visit = new Visit();
        Assert.True(visit.Get("group/index").Ok().Flag("noGroup"));
        // Fetching the room is what joins it: noGroup is true before and false after.
        var messages = visit.Get("group/info").Ok().Items("msgList");
        Assert.False(visit.Get("group/index").Ok().Flag("noGroup"));
        Assert.Equal(messages, messages.OrderBy(message => (long)message["ts"]!));
        Open(messages.First(message => message.Int("type") == 2)).Refusal();
        visit.Signed("group/receive", new { adId = 0, msgId = messages[^1].Int("id") }).Refusal();

        var received = 0;
        foreach (var envelope in messages.Where(message => message.Int("type") is 3 or 4))
        {
            // Still above zero before each envelope, so it takes all of them to bring it down to 0
            // below.
            Assert.True(visit.Get("group/info").Ok().Int("speakDiffNum") > 0);
            received += Open(envelope).Ok().Int("exchangeNum");
            Open(envelope).Refusal();
        }

        Assert.Equal(received, visit.Get("farm/info").Ok().Int("envelope"));
        Assert.False(visit.Get("group/digest").Ok()["groupDigest"].Flag("redDot"));
        visit.Clock.Advance(120);
        Assert.True(visit.Get("group/digest").Ok()["groupDigest"].Flag("redDot"));
        var room = visit.Get("group/info").Ok();
        Assert.Equal(0, room.Int("speakDiffNum"));
        Assert.Equal(3, room.Items("msgList").Count(message => message.Int("type") == 5));
        // A new envelope has arrived, yet speakDiffNum above stays 0.
        Assert.Single(room.Items("msgList"), message => message.Int("type") is 3 or 4);

        // Every attempt watches a new ad, so a refusal is about the message and not about a used
        // ad id.
        Answer Open(JsonNode message) => visit.Signed("group/receive", new { adId = visit.WatchAd(), msgId = message.Int("id") });
    }

    private static IEnumerable<int> NewUserSteps(Visit visit) =>
        visit.Get("task/scratch-task-progress").Ok().Items("taskStep").Select(step => step.Int("status"));
}
