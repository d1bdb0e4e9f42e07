namespace Corvane.Sandbox;

/// <summary>The values are the `awardsType` numbers of an option.</summary>
internal enum PayoutKind
{
    TopUp = 3,
    GiftCard = 4,
    Wechat = 113,
}

/// <summary>An amount that can be cashed out once a day, after scratching so many cards.</summary>
internal sealed record CashOption(int Id, PayoutKind Kind, int Fen, int CardsNeeded, string Corner = "")
{
    private const int MostPaidAtOnceFen = 100;

    public static IReadOnlyList<CashOption> Standard { get; } =
    [
        new(1, PayoutKind.Wechat, Fen: 30, CardsNeeded: 0, "秒到账"),
        new(2, PayoutKind.Wechat, Fen: 50, CardsNeeded: 10, "秒到账"),
        new(3, PayoutKind.Wechat, Fen: 100, CardsNeeded: 20),
        new(4, PayoutKind.Wechat, Fen: 500, CardsNeeded: 50),
        new(5, PayoutKind.Wechat, Fen: 1000, CardsNeeded: 100),
        new(6, PayoutKind.Wechat, Fen: 2000, CardsNeeded: 200),
    ];

    public static IReadOnlyList<CashOption> GiftCardEdition { get; } =
    [
        new(11, PayoutKind.GiftCard, Fen: 30, CardsNeeded: 0, "秒到账"),
        new(12, PayoutKind.GiftCard, Fen: 50, CardsNeeded: 10, "秒到账"),
        new(13, PayoutKind.TopUp, Fen: 100, CardsNeeded: 20),
        new(14, PayoutKind.GiftCard, Fen: 500, CardsNeeded: 50),
        new(15, PayoutKind.TopUp, Fen: 1000, CardsNeeded: 100),
        new(16, PayoutKind.GiftCard, Fen: 2000, CardsNeeded: 200),
    ];

    /// <summary>The second id that a withdrawal has to quote.</summary>
    public int FragmentId => Id + 900;

    /// <summary>Larger amounts, and every top-up, wait for a review.</summary>
    public bool IsPaidAtOnce => Fen <= MostPaidAtOnceFen && Kind != PayoutKind.TopUp;
}
