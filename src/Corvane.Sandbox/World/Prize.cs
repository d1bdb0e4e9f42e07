namespace Corvane.Sandbox;

/// <summary>An amount of one award kind.</summary>
public sealed record Prize(int Kind, int Amount)
{
    public const int GoldKind = 16;
    public const int CashKind = 17;

    /// <summary>The ticket of the lottery that draws every five minutes.</summary>
    public const int QuickTicket = 100001;

    /// <summary>The ticket of the lottery that draws every half hour.</summary>
    public const int MiddleTicket = 100003;

    /// <summary>The ticket of the lottery that draws every three days.</summary>
    public const int GrandTicket = 100005;

    public const int Wheat = 300001;
    public const int Corn = 300002;
    public const int Rice = 300003;

    /// <summary>Gold or cash, as opposed to a ticket or a seed bag.</summary>
    internal bool IsMoney => Kind is GoldKind or CashKind;

    internal bool IsSeed => Kind >= Wheat;

    /// <summary>The display text of a money prize.</summary>
    internal string Name => Kind == CashKind ? $"{Texts.Yuan(Amount)}元" : $"{Amount}金币";

    public static Prize Gold(int coins) => new(GoldKind, coins);

    public static Prize Cash(int fen) => new(CashKind, fen);
}
