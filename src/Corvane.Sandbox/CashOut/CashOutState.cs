namespace Corvane.Sandbox;

/// <summary>An account's payouts. A real name and a phone number are checked and then forgotten, never stored.</summary>
internal sealed class CashOutState
{
    public bool GaveRealName { get; set; }

    public bool GavePhoneNumber { get; set; }

    public List<Payout> Payouts { get; init; } = [];
}

internal sealed record Payout(int Number, PayoutKind Kind, int Fen, DateTimeOffset Asked, DateTimeOffset PaidAt);
