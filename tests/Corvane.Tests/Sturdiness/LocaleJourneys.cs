/*
 * Checks that neither the culture nor a change of summer time alters how the game plays. One test
 * compares the journals of the same seeded run under two cultures; the other starts a clock in
 * Berlin just before the change and plays a card on either side of it.
 */
using System.Globalization;

namespace Corvane.Tests;

public sealed class LocaleJourneys
{
    private static readonly TimeZoneInfo s_berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

    [Fact]
    public async Task A_seed_plays_out_the_same_in_German_down_to_every_text()
    {
        var journals = await Task.WhenAll(JournalIn(CultureInfo.InvariantCulture), JournalIn(new CultureInfo("de-DE")));

        Assert.Equal(journals[0], journals[1]);

        static Task<List<string>> JournalIn(CultureInfo culture) => Monkey.OnOwnThread(() =>
        {
            // The culture belongs to the running thread, so it is set inside the delegate, before
            // the Monkey is built.
            CultureInfo.CurrentCulture = culture;
            using var monkey = new Monkey(seed: 7);
            Assert.Empty(monkey.Play());
            return monkey.Journal;
        });
    }

    /// <summary>Both mornings begin a minute before the clocks are set, forward in March and back in October.</summary>
    [Theory]
    [InlineData("2026-03-29T01:59:00+01:00", "21:0")]
    [InlineData("2026-10-25T02:59:00+02:00", "22:0")]
    public void Countdowns_and_signed_requests_hold_across_a_change_of_summer_time(string start, string untilMidnight)
    {
        var clock = new ManualClock(DateTimeOffset.Parse(start, CultureInfo.InvariantCulture), s_berlin);
        using var game = Game.AtHome(sandbox => sandbox.Player.UseUpFreeCoins(), clock: clock);
        game.PlayCard();

        game.Tap(nameof(HomeLayer), "meiribang/meiribang");
        game.Play(1);
        var countdowns = Bench.ShownIn(game.View<Paihangbang>()).OfType<Label>().Where(label => label.Text.Contains(':'));
        // From 01:59+01:00 to the next midnight, at +02:00, is 21:01 hours, though the wall clock
        // suggests 22:01. Four characters leave out the last digit of the minutes, which play has
        // already moved.
        Assert.Equal([untilMidnight, untilMidnight], countdowns.Select(label => label.Text[..4]));
        game.Tap(nameof(Paihangbang), "close");

        // Carries the clock past the change.
        game.Play(60);
        var cards = game.Sandbox.Player.CardCount;
        game.PlayCard();
        Assert.Equal(cards + 1, game.Sandbox.Player.CardCount);
        game.UntilBarMatchesSandbox();
        var stamp = game.Requests.Last(request => request.Path.Contains("/api/")).Header("Repeated-Submission");
        Assert.InRange(TimerTool.UnixNow - GameConvert.LongConvert(stamp), 0, 10_000);
    }
}
