using System.Globalization;

namespace Corvane.Sandbox;

/// <summary>What every feature stands on: the state, the clock and the dice. Use it inside a transaction only.</summary>
internal sealed class World
{
    private readonly Lock _gate = new();
    private StateFile? _file;

    public World(SandboxOptions options)
    {
        Options = options;
        _file = options.StateFile is { } path ? new StateFile(path, Log) : null;
        State = _file?.Load() ?? new WorldState
        {
            Seed = options.Seed ?? Random.Shared.Next(),
            Founded = options.Time.GetUtcNow(),
        };
    }

    public SandboxOptions Options { get; }

    public WorldState State { get; }

    /// <summary>The port changes between runs, so addresses are made when they are sent and never stored.</summary>
    public string GameUrl { get; set; } = "";

    /// <summary>The local time. It stands still during a transaction.</summary>
    public DateTimeOffset Now { get; private set; }

    public DateOnly Today => DateOnly.FromDateTime(Now.DateTime);

    /// <summary>The time since the state was first made; never negative, even when the clock has been set back.</summary>
    public TimeSpan Age => Now > State.Founded ? Now - State.Founded : TimeSpan.Zero;

    /// <summary>Runs one request's worth of rules, alone, and stores what it changed before anyone hears of it.</summary>
    public T Transact<T>(Func<T> rules)
    {
        lock (_gate)
        {
            Now = Options.Time.GetLocalNow();
            State.CashOutsSold.TurnTo(Today);
            foreach (var player in State.Players)
                player.Tally.TurnTo(Today);

            var result = rules();
            _file?.Save(State);
            return result;
        }
    }

    /// <summary>Waits for a transaction under way and keeps later ones from writing the file.</summary>
    public void Close()
    {
        lock (_gate)
            _file = null;
    }

    /// <summary>
    /// The dice of one occasion. The same occasion always rolls the same, so the simulated players need no stored
    /// state, and neither a restart nor the order of requests changes an outcome.
    /// </summary>
    public Dice DiceFor(string topic, params ReadOnlySpan<long> occasion) => new(State.Seed, topic, occasion);

    /// <summary>The moment at which the local clock shows this hour of the day; 24 is the next midnight.</summary>
    public DateTimeOffset At(DateOnly day, int hour)
    {
        var local = day.ToDateTime(TimeOnly.MinValue).AddHours(hour);
        return new DateTimeOffset(local, Options.Time.LocalTimeZone.GetUtcOffset(local));
    }

    public int MillisecondsUntil(DateTimeOffset moment) => int.CreateSaturating(Math.Max(0, (moment - Now).TotalMilliseconds));

    public int MillisecondsUntilMidnight() => MillisecondsUntil(At(Today, 24));

    public string LocalText(DateTimeOffset moment, string format = "yyyy-MM-dd HH:mm:ss") =>
        TimeZoneInfo.ConvertTime(moment, Options.Time.LocalTimeZone).ToString(format, CultureInfo.InvariantCulture);

    public string PictureUrl(string name) => $"{GameUrl}{Downloads.Pictures}{name}.png";

    public string AvatarUrl(Face face) => PictureUrl(face.Avatar);

    public void Log(string line) => Options.Log?.Invoke($"[Sandbox]:{line}");
}
