namespace Corvane.Sandbox;

/// <summary>The lottery of one ticket kind: period after period of the same length, each with one cash prize.</summary>
internal sealed record LotteryGame(int Kind, TimeSpan Length, int PrizeFen, int TicketPrice, int CrowdTickets)
{
    public static IReadOnlyList<LotteryGame> All { get; } =
    [
        new(Prize.QuickTicket, TimeSpan.FromMinutes(5), PrizeFen: 100, TicketPrice: 1000, CrowdTickets: 12),
        new(Prize.MiddleTicket, TimeSpan.FromMinutes(30), PrizeFen: 500, TicketPrice: 2000, CrowdTickets: 60),
        new(Prize.GrandTicket, TimeSpan.FromDays(3), PrizeFen: 5000, TicketPrice: 5000, CrowdTickets: 400),
    ];

    public static LotteryGame Of(int kind) =>
        All.FirstOrDefault(game => game.Kind == kind) ?? throw new RefusalException("奖券类型不存在");
}

/// <summary>One period of a lottery. The first begins when the sandbox's state is made, and has the serial 1.</summary>
internal sealed record Period(LotteryGame Game, int Serial)
{
    /// <summary>The serial, followed by the last digit of the ticket kind.</summary>
    public int Number => (Serial * 10) + (Game.Kind % 10);

    public static Period? FromNumber(int number) =>
        number >= 10 && LotteryGame.All.FirstOrDefault(game => game.Kind % 10 == number % 10) is { } game
            ? new Period(game, number / 10)
            : null;
}

/// <summary>The values are the `status` numbers of a period.</summary>
internal enum PeriodStage
{
    Drawn = 1,
    Drawing = 2,
    Open = 3,
}
