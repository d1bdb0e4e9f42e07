namespace Corvane.Sandbox;

/// <summary>One of the three kinds of scratch card, with its odds in thousandths. A null prize is a blank.</summary>
internal sealed record Tier(int Number, int Price, string[] Themes, int EggPercent, (int Weight, Prize? Prize)[] Odds)
{
    /// <summary>The tier that is open from the first card on.</summary>
    public const int Starter = 2;

    // The free tier is the source of gold. The priced ones pay back less gold than they cost, and cash and items instead.
    public static IReadOnlyList<Tier> All { get; } =
    [
        new(1, Price: 0, ["shu", "zhu"], EggPercent: 2,
        [
            (150, null),
            (250, Prize.Gold(1000)), (220, Prize.Gold(2000)), (120, Prize.Gold(3000)), (50, Prize.Gold(5000)),
            (55, Prize.Cash(2)), (33, Prize.Cash(5)), (2, Prize.Cash(200)),
            (70, new(Prize.QuickTicket, 1)), (50, new(Prize.Wheat, 1)),
        ]),
        new(2, Price: 2000, ["huangguan", "haidao"], EggPercent: 5,
        [
            (150, null),
            (130, Prize.Gold(1500)), (170, Prize.Gold(2500)), (120, Prize.Gold(4000)), (50, Prize.Gold(8000)),
            (10, Prize.Gold(20_000)),
            (90, Prize.Cash(5)), (60, Prize.Cash(10)), (25, Prize.Cash(30)), (6, Prize.Cash(100)), (1, Prize.Cash(1000)),
            (50, new(Prize.QuickTicket, 2)), (40, new(Prize.MiddleTicket, 1)), (20, new(Prize.GrandTicket, 1)),
            (40, new(Prize.Wheat, 1)), (38, new(Prize.Corn, 1)),
        ]),
        new(3, Price: 5000, ["quantou", "shizi"], EggPercent: 10,
        [
            (150, null),
            (110, Prize.Gold(3000)), (150, Prize.Gold(6000)), (100, Prize.Gold(10_000)), (40, Prize.Gold(20_000)),
            (10, Prize.Gold(50_000)),
            (110, Prize.Cash(20)), (60, Prize.Cash(50)), (25, Prize.Cash(100)), (4, Prize.Cash(500)), (1, Prize.Cash(2000)),
            (40, new(Prize.QuickTicket, 3)), (50, new(Prize.MiddleTicket, 2)), (40, new(Prize.GrandTicket, 2)),
            (55, new(Prize.Corn, 1)), (55, new(Prize.Rice, 1)),
        ]),
    ];

    public bool IsFree => Price == 0;

    /// <summary>The gold and cash prizes; rows that do not win have one of them printed.</summary>
    public Prize[] MoneyPrizes { get; } = [.. Odds.Select(odds => odds.Prize).OfType<Prize>().Where(prize => prize.IsMoney)];

    public Prize TopPrize => MoneyPrizes.Where(prize => prize.Kind == Prize.CashKind).MaxBy(prize => prize.Amount)!;

    public static Tier Of(int number) =>
        All.FirstOrDefault(tier => tier.Number == number) ?? throw new RefusalException("卡片类型不存在");
}
