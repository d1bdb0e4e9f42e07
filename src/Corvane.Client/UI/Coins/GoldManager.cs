namespace Corvane.Client;

/// <summary>Sends bursts of coins from a reward to the counter that shows the new balance.</summary>
public static class GoldManager
{
    private const string LaunchTimer = "goldManager";
    private const int CoinsPerBurst = 10;
    private const float LaunchSeconds = 0.1f;
    private const int IdleCoinsPerKind = 50;

    /// <summary>What every burst hands the straight flight as its delay, which that flight ignores.</summary>
    private const float EmitDelay = 0.6f;

    /// <summary>The kind of the burst that started last.</summary>
    public static FlyType flyType
    {
        get => App.Shared<State>().LastKind;
        set => App.Shared<State>().LastKind = value;
    }

    public static Dictionary<FlyType, ObjectPool<FlipCoin>> coinPools => App.Shared<State>().Pools;

    /// <summary>Starts a burst. One whose parent is disposed ends without its callback.</summary>
    /// <param name="type">The kind of coin, which also decides where they land.</param>
    /// <param name="gParent">Holds the coins while they fly.</param>
    /// <param name="start">Where the coins' centres start, in the parent.</param>
    /// <param name="url">The picture of tickets and seed bags.</param>
    /// <param name="cbk">Hears null when the last coin has landed, or at once when the counter's view is not open.</param>
    public static void Fly(FlyType type, Panel gParent, Vector2 start, string url, Callback<object?>? cbk)
    {
        flyType = type;
        if (LandingPoint(type, gParent) is not { } finish)
        {
            cbk?.Invoke(null);
            return;
        }

        new Burst(type, gParent, start, finish, url, cbk).Start();
    }

    /// <summary>A coin of the latest burst's kind.</summary>
    public static FlipCoin ProduceCoin() => ProduceCoin(flyType);

    public static void ReclaimCoin(FlipCoin coin) => PoolOf(coin.Kind).Put(coin);

    private static FlipCoin ProduceCoin(FlyType type)
    {
        var pool = PoolOf(type);

        // Without its layout a coin flies unseen, so that whoever waits for the landing still hears of it.
        var coin = pool.PoolCount() > 0
            ? pool.Fetch()
            : Packages.Current.Create<FlipCoin>(Packages.Url(GUIManager.commandName, type.ToString())) ?? new FlipCoin();
        coin.Kind = type;
        coin.Visible = true;
        return coin;
    }

    private static ObjectPool<FlipCoin> PoolOf(FlyType type)
    {
        if (!coinPools.TryGetValue(type, out var pool))
        {
            coinPools[type] = pool = new ObjectPool<FlipCoin>(IdleCoinsPerKind);
        }

        return pool;
    }

    /// <summary>Where coins of a kind land, in the parent; null while their counter's view is not open.</summary>
    internal static Vector2? LandingPoint(FlyType type, Panel parent) => type switch
    {
        FlyType.fly_gold or FlyType.fly_qian => GUIManager.GetView<AccountInfo>()?.GetGoldPos(parent, type),
        FlyType.fly_quan => GUIManager.GetView<HomeLayer>()?.GetGoldPos(parent),
        FlyType.fly_farm => GUIManager.GetView<AccountInfo>()?.GetFarmPos(parent),
        FlyType.fly_red => GUIManager.GetView<FarmPanel>()?.GetRedPos(parent),
        _ => null,
    };

    private sealed class Burst(FlyType type, Panel? parent, Vector2 start, Vector2 finish, string url, Callback<object?>? landed)
    {
        // A burst ends only itself: another view may be waiting for the landing of its own.
        private readonly TimerScope _timer = new();
        private int _launched;

        public void Start() => _timer.Count(LaunchTimer, LaunchSeconds, CoinsPerBurst, Launch);

        private void Launch()
        {
            if (parent is not { IsDisposed: false })
            {
                _timer.Clear();
                return;
            }

            var coin = parent.Add(ProduceCoin(type));
            var isLast = ++_launched == CoinsPerBurst;
            if (type is FlyType.fly_quan or FlyType.fly_farm)
            {
                coin.pic?.Url = url;
            }

            coin.AnimateEmitFly(range: 0, start, finish, EmitDelay, () => Land(coin, isLast));
        }

        private void Land(FlipCoin coin, bool isLast)
        {
            coin.RemoveFromParent();
            coin.pic?.Url = "";
            ReclaimCoin(coin);
            if (isLast)
            {
                landed?.Invoke(null);
            }
        }
    }

    private sealed class State
    {
        public Dictionary<FlyType, ObjectPool<FlipCoin>> Pools { get; } = [];

        public FlyType LastKind { get; set; }
    }
}
