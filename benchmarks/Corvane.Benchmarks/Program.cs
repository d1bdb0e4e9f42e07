using Corvane.Benchmarks;

var report = new Report();
var watch = new Watch(countsOnlyThisThread: args.Contains("--cpu-time"));

// Pages come first: a first opening counts only while nothing else in this process has run its code.
var parts = new OrderedDictionary<string, Action>
{
    ["pages"] = () => PageOpenings.Run(report, watch),
    ["scenes"] = () => Scenes.Run(report, watch),
    ["list"] = () => LongList.Run(report, watch),
    ["window"] = () => Launch.Run(report),
    ["leaks"] = () => LongSession.Run(report),
};

var chosen = args.Except(["--check", "--cpu-time"]).ToList();
if (!chosen.TrueForAll(parts.ContainsKey))
{
    Console.Error.WriteLine($"""
        Arguments: [--check] [--cpu-time] [{string.Join("] [", parts.Keys)}]
          --check     fail when a scene or the long list misses its target
          --cpu-time  count only the time that the game's thread runs (Linux), for a machine that is busy
        """);
    return 2;
}

var running = parts.Where(part => chosen.Count == 0 || chosen.Contains(part.Key)).ToList();

// Before any part runs, as the window comes after parts that take minutes.
if (running.Exists(part => part.Key == "window") && Launch.MissingPackages() is [_, ..] missing)
{
    Console.Error.WriteLine($"The window part cannot run. Install these system packages (Debian's names) and try again: {string.Join(' ', missing)}");
    return 1;
}

foreach (var (_, run) in running)
{
    run();
}

return args.Contains("--check") && report.HasFailed ? 1 : 0;
