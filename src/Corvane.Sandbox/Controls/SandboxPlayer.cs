namespace Corvane.Sandbox;

/// <summary>
/// Reads and arranges the current account, or one of a given id, from outside the game rules. The client learns of a
/// change with its next request, so arrange before the screen in question loads.
/// </summary>
public sealed class SandboxPlayer
{
    private readonly World _world;
    private readonly Platform _platform;
    private readonly int? _uid;

    internal SandboxPlayer(World world, Platform platform, int? uid = null)
    {
        _world = world;
        _platform = platform;
        _uid = uid;
    }

    public int Uid => Read(player => player.Uid);

    public string Nickname => Read(player => player.Face.Nickname);

    public int Gold
    {
        get => Read(player => player.Gold);
        set => Change(player => player.Gold = value);
    }

    public int CashFen
    {
        get => Read(player => player.CashFen);
        set => Change(player => player.CashFen = value);
    }

    /// <summary>The cash balance in yuan as the API writes it, such as "3.6".</summary>
    public string CashText => Texts.Yuan(CashFen);

    /// <summary>The red envelopes from the farm and the group chat that have not been exchanged.</summary>
    public int Envelopes
    {
        get => Read(player => player.Envelopes);
        set => Change(player => player.Envelopes = value);
    }

    /// <summary>The cards claimed so far. It opens the tiers and counts for new-user tasks and cash-out options.</summary>
    public int CardCount
    {
        get => Read(player => player.CardCount);
        set => Change(player => player.CardCount = value);
    }

    /// <summary>Today's score on the leaderboard.</summary>
    public int Score
    {
        get => Read(player => player.Tally.Today(Deeds.GoldWon));
        set => Change(player => player.Tally.SetToday(Deeds.GoldWon, value));
    }

    public bool IsWechatBound
    {
        get => Read(player => player.IsWechatBound);
        set => Change(player => player.IsWechatBound = value);
    }

    public bool IsInGroup
    {
        get => Read(player => player.Chat.HasJoined);
        set => Change(player => player.Chat.HasJoined = value);
    }

    /// <summary>The amounts, in fen, of the cash-outs so far, oldest first.</summary>
    public IReadOnlyList<int> CashOuts => Read(player => player.CashOut.Payouts.ConvertAll(payout => payout.Fen));

    /// <summary>Passes every guide, opens all tiers, joins the group and sets the gold to 100,000.</summary>
    public void MakeSeasoned() => Change(Accounts.Season);

    public bool HasPassedGuide(int step) => Read(player => player.PassedGuides.Contains(step));

    public void ResetGuides(params int[] steps) => Change(player => player.PassedGuides.ExceptWith(steps));

    /// <summary>
    /// Chooses the next card that the tier is dealt: its first one when the board has not been loaded yet, otherwise
    /// the one after the card on the board. Calls queue up.
    /// </summary>
    public void DealNext(int tier, CardPlan plan) => Change(player => player.Cards.Seat(Tier.Of(tier)).Planned.Add(plan));

    /// <summary>Lays an egg on the board, as if the game had been closed before it was opened.</summary>
    public void GiveEgg(int fen, bool free = false) => Change(player => Eggs.Give(player, fen, free));

    /// <summary>The tickets held in the running period of a ticket kind.</summary>
    public int Tickets(int kind) => Read(player => player.Lottery.Find(_platform.Lottery.Running(kind)).Tickets);

    /// <summary>Decides the draw of a ticket kind's running period, and gives a ticket for it if none is held.</summary>
    public void FixDraw(int kind, bool wins) => Change(player =>
    {
        var entry = player.Lottery.Enter(_platform.Lottery.Running(kind));
        entry.Tickets = Math.Max(entry.Tickets, 1);
        entry.FixedWin = wins;
    });

    /// <summary>Whether the free ticket of a ticket kind's running period has been taken.</summary>
    public bool TookFreeTicket(int kind) => Read(player => player.Lottery.Find(_platform.Lottery.Running(kind)).TookFreeTicket);

    /// <summary>The periods whose draw has been settled with the player: a prize paid, or a loss seen.</summary>
    public int SettledDraws => Read(player => player.Lottery.Entries.Values.Count(entry => entry.IsSettled));

    public bool HasEgg => Read(player => player.Eggs.Waiting is not null);

    public bool GaveRealName => Read(player => player.CashOut.GaveRealName);

    /// <summary>The plots that hold a crop.</summary>
    public int PlantedPlots => Read(player => player.Farm.Plots.Count);

    public int Harvests => Read(player => player.Tally.Today(Deeds.Harvest));

    public int Exchanges => Read(player => player.Farm.Exchanges.Count);

    public int FreeEnvelopesTaken => Read(player => player.Tally.Today(Deeds.FreeEnvelope));

    public int FreeCoinsTaken => Read(player => player.Tally.Today(Deeds.FreeCoins));

    public int AdsWatched => Read(player => player.Tally.Today(Deeds.AdWatched));

    public bool TookRankReward => Read(player => player.Tally.Today(Deeds.RankRewardTaken) > 0);

    /// <summary>The chat's envelopes that the player has opened.</summary>
    public int OpenedEnvelopes => Read(player => player.Chat.OpenedIds.Count);

    /// <summary>Whether a task has been paid, on any day.</summary>
    public bool WasTaskPaid(int taskId) => Read(player => player.Tally.Ever(Deeds.TaskPaid(taskId)) > 0);

    public int SeedBags(int seedType) => Read(player => player.Farm.Bags.GetValueOrDefault(seedType));

    /// <summary>Uses up today's purchases of a seed.</summary>
    public void UseUpSeedPurchases(int seedType) =>
        Change(player => player.Tally.SetToday(Deeds.SeedBought(seedType), Crop.Of(seedType).DailyLimit));

    /// <summary>Uses up today's free coins.</summary>
    public void UseUpFreeCoins() => Change(FreeCoins.Offer.UseUp);

    /// <summary>Uses up today's free envelopes of the farm.</summary>
    public void UseUpFreeEnvelopes() => Change(Farm.FreeEnvelopes.UseUp);

    /// <summary>Empties today's stock of the cash-out option at this place in the list, counted from 0.</summary>
    public void SellOutCashOption(int index) => Change(_ => _platform.CashOut.SellOut(_platform.CashOut.Options[index]));

    /// <summary>
    /// What the account owns and has done today, in one text: balances, counted deeds, payouts, tickets, seed bags and
    /// plots, exchanges, the waiting egg and the opened envelopes. Two of them differ when anything was paid or spent.
    /// </summary>
    public string Books => Read(player => string.Join("; ", [
        $"uid {player.Uid}, gold {player.Gold}, fen {player.CashFen}, envelopes {player.Envelopes}, cards {player.CardCount}",
        $"wechat {player.IsWechatBound}, name {player.CashOut.GaveRealName}, phone {player.CashOut.GavePhoneNumber}",
        "deeds " + string.Join(" ", player.Tally.OfDay.OrderBy(deed => deed.Key, StringComparer.Ordinal).Select(deed => $"{deed.Key}={deed.Value}")),
        "payouts " + string.Join(" ", player.CashOut.Payouts.Select(payout => $"{payout.Kind}:{payout.Fen}")),
        "tickets " + string.Join(" ", player.Lottery.Entries.OrderBy(entry => entry.Key).Select(entry =>
            $"{entry.Key}={entry.Value.Tickets}{(entry.Value.TookFreeTicket ? "+free" : "")}{(entry.Value.IsSettled ? "+settled" : "")}")),
        "bags " + string.Join(" ", player.Farm.Bags.OrderBy(bag => bag.Key).Select(bag => $"{bag.Key}={bag.Value}")),
        "plots " + string.Join(" ", player.Farm.Plots.OrderBy(plot => plot.Key).Select(plot => $"{plot.Key}={plot.Value.SeedType}")),
        $"exchanges {player.Farm.Exchanges.Count}, egg {player.Eggs.Waiting?.LogId}, opened {player.Chat.OpenedIds.Count}",
    ]));

    private T Read<T>(Func<Player, T> read) => _world.Transact(() => read(Account));

    private Player Account => _uid is not { } uid
        ? _platform.Accounts.Current
        : _world.State.FindPlayer(uid) ?? throw new InvalidOperationException($"There is no account {uid}.");

    private void Change(Action<Player> change) => Read(player =>
    {
        change(player);
        return true;
    });
}
