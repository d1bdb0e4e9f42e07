/*
 * Checks that the start of the game survives a card board that fails to arrive. Three faults of
 * one kind are queued before the player gets home, so the first three requests miss and the fourth
 * is answered. A hook between frames records each change of the alert, and the request times give
 * the pauses between attempts.
 */
using Corvane.Sandbox;

namespace Corvane.Tests;

public sealed class FirstBoardJourneys
{
    private const string Board = "/corvane/api/card/info";
    private const string Retrying = "卡片加载未成功，正在重新加载…";

    // Three misses in a row: only the first one is told, and each pause is longer than the one before.
    [Theory]
    [InlineData("refused", "系统繁忙")]
    [InlineData("dropped", Retrying)]
    [InlineData("unreadable", Retrying)]
    [InlineData("without tiers", Retrying)]
    public void A_board_that_does_not_come_at_start_is_asked_for_again(string fault, string told)
    {
        using var game = Game.Start();
        game.Log.Expect("is unreadable");
        game.Sandbox.Player.MakeSeasoned();
        for (var miss = 0; miss < 3; miss++)
        {
            Miss(game.Sandbox, fault);
        }

        // Starting with null gives the first comparison a predecessor. Only changes are added, so
        // null, told, null means one alert that went away and was not repeated by the later
        // misses.
        var (alerts, framesTold) = (new List<string?> { null }, 0);
        game.BetweenFrames = () =>
        {
            if (game.Alert != alerts[^1])
            {
                alerts.Add(game.Alert);
            }

            // Once the alert has sprung in.
            if (game.Alert == told && ++framesTold == 20)
            {
                game.Screenshot($"board-missed-{fault.Replace(' ', '-')}");
            }
        };
        game.ArriveSeasoned();

        Assert.Equal([null, told, null], alerts);
        // Four requests leave three pauses, doubling from 1000 to 4000 ms, each with 100 ms of
        // tolerance.
        Assert.Collection(
            game.PausesBetween(Board),
            pause => Assert.InRange(pause, 1000, 1100),
            pause => Assert.InRange(pause, 2000, 2100),
            pause => Assert.InRange(pause, 4000, 4100));
        // Playing a card shows that the board from the fourth request is usable.
        game.PlayCard();
    }

    private static void Miss(SandboxServer sandbox, string fault)
    {
        switch (fault)
        {
            case "refused":
                sandbox.RefuseNext(Board, "系统繁忙");
                break;
            case "dropped":
                sandbox.DropNext(Board);
                break;
            case "unreadable":
                // Valid JSON of the wrong shape: the list is a string.
                sandbox.AnswerNext(Board, 200, """{"code":200,"data":{"cardTypeList":"多"}}""");
                break;
            default:
                // Readable, but its single entry has nothing besides a card type, so it must count
                // as a miss as well.
                sandbox.SucceedNext(Board, new { defaultCardType = 2, cardTypeList = new[] { new { cardType = 7 } } });
                break;
        }
    }
}
