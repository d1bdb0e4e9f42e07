namespace Corvane.Sandbox;

/// <summary>One account: its balances, and its state in every feature.</summary>
internal sealed class Player
{
    public required int Uid { get; init; }

    public required DateTimeOffset Joined { get; init; }

    public required Face Face { get; set; }

    public bool IsWechatBound { get; set; }

    public int Gold { get; set; }

    public int CashFen { get; set; }

    /// <summary>Red envelopes, won on the farm and in the group chat.</summary>
    public int Envelopes { get; set; }

    public int CardCount { get; set; }

    public SortedSet<int> PassedGuides { get; init; } = [];

    public Tally Tally { get; init; } = new();

    /// <summary>When each <see cref="TimedOffer"/> can be taken again, by its deed.</summary>
    public Dictionary<string, DateTimeOffset> CoolingUntil { get; init; } = [];

    public List<Win> RecentWins { get; init; } = [];

    public AdState Ads { get; init; } = new();

    public CardState Cards { get; init; } = new();

    public EggState Eggs { get; init; } = new();

    public LotteryState Lottery { get; init; } = new();

    public FarmState Farm { get; init; } = new();

    public ChatState Chat { get; init; } = new();

    public CashOutState CashOut { get; init; } = new();

    /// <summary>Pays gold or cash that was won by playing; such gold also scores on the leaderboard.</summary>
    public void Earn(Prize money)
    {
        Credit(money);
        if (money.Kind == Prize.GoldKind)
            Tally.Add(Deeds.GoldWon, money.Amount);
    }

    /// <summary>Pays gold or cash without scoring it.</summary>
    public void Credit(Prize money)
    {
        if (money.Kind == Prize.CashKind)
            CashFen = Amounts.Add(CashFen, money.Amount);
        else
            Gold = Amounts.Add(Gold, money.Amount);
    }

    public void GainEnvelopes(int count) => Envelopes = Amounts.Add(Envelopes, count);

    public void SpendGold(long price)
    {
        if (price > Gold)
            throw new RefusalException("金币不足");
        Gold -= (int)price;
    }
}
