/*
 * Gives the lottery tests their common way in: OpenLottery waits for the rows, and the ticket and
 * detail steps then act on the first row, so they need the list to be open.
 */
namespace Corvane.Tests;

/// <summary>Steps that the lottery's journeys share. They play the five-minute lottery, whose tickets cost 1,000 gold.</summary>
internal static class LotterySteps
{
    public const string List = nameof(JiangQuan);
    public const string Detail = nameof(JiangQuanInfo);
    public const string Endpoints = "/corvane/api/lottery/";
    public const int QuickTicket = 100001;

    /// <summary>
    /// One minute more than the quick lottery runs, so its draw is over while the longer lotteries
    /// are still open.
    /// </summary>
    public static TimeSpan PastTheDraw { get; } = TimeSpan.FromMinutes(6);

    public static IReadOnlyList<Panel> Periods(this Game game) => game.Rows(List, "list");

    public static Widget InPeriod(this Game game, int row, string child) => game.Periods()[row].Child(child);

    public static void OpenLottery(this Game game)
    {
        game.Tap(nameof(HomeLayer), "jiangchilist");
        game.Until(() => game.Periods().Count > 0);
    }

    public static void TakePlainTicket(this Game game)
    {
        game.Tap(game.InPeriod(0, "button"));
        game.Tap(nameof(AwardTipsPop), "putong");
        game.Until(() => game.InPeriod(0, "totalgroup").Visible);
    }

    /// <summary>
    /// The section is the child that must appear: "my" for a period still open, "chaxun" for one
    /// already drawn.
    /// </summary>
    public static void OpenFirstPeriod(this Game game, string section)
    {
        game.Tap(game.InPeriod(0, "button"));
        game.UntilShown(Detail, section);
        game.Play(0.5f);
    }
}
