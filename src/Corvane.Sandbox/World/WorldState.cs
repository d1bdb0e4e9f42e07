namespace Corvane.Sandbox;

/// <summary>Everything that outlives a run. It holds no token, address, real name or phone number.</summary>
internal sealed class WorldState
{
    public required int Seed { get; init; }

    public required DateTimeOffset Founded { get; init; }

    public List<Player> Players { get; init; } = [];

    /// <summary>The account that each device signs in to.</summary>
    public Dictionary<string, int> Devices { get; init; } = [];

    /// <summary>The account that signed in last; 0 when there is none.</summary>
    public int CurrentUid { get; set; }

    /// <summary>The account that owns the WeChat identity which is already taken; 0 until it is needed.</summary>
    public int WechatOwnerUid { get; set; }

    public List<EggHit> EggHits { get; init; } = [];

    public Tally CashOutsSold { get; init; } = new();

    public List<string> Feedback { get; init; } = [];

    public Player? FindPlayer(int uid) => Players.Find(player => player.Uid == uid);
}
