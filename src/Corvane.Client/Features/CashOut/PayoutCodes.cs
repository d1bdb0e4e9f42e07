namespace Corvane.Client;

/// <summary>The `awardsType` of a cash-out option or record.</summary>
internal static class PayoutType
{
    public const int TopUp = 3;
    public const int GiftCard = 4;
    public const int Cash = 113;
}

/// <summary>The `receiveStatus` of a cash-out record.</summary>
internal static class PayoutStatus
{
    public const int InReview = 2;
    public const int Paid = 3;
    public const int Failed = 4;

    /// <summary>The server tells two kinds of failure apart; the user sees one.</summary>
    public const int AlsoFailed = 6;
}
