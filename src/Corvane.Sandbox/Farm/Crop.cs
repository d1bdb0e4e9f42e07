namespace Corvane.Sandbox;

/// <summary>A kind of seed, and the envelopes that its harvest brings.</summary>
internal sealed record Crop(int SeedType, string Name, int GrowSeconds, int Price, int DailyLimit, int LeastYield, int MostYield)
{
    public static IReadOnlyList<Crop> All { get; } =
    [
        new(Prize.Wheat, "小麦", GrowSeconds: 30, Price: 1000, DailyLimit: 10, LeastYield: 300, MostYield: 500),
        new(Prize.Corn, "玉米", GrowSeconds: 90, Price: 2500, DailyLimit: 6, LeastYield: 900, MostYield: 1500),
        new(Prize.Rice, "水稻", GrowSeconds: 180, Price: 5000, DailyLimit: 3, LeastYield: 2000, MostYield: 3000),
    ];

    /// <summary>The best harvest is a doubled one.</summary>
    public string BestHarvestText => $"{MostYield * 2}红包";

    public static Crop Of(int seedType) =>
        All.FirstOrDefault(crop => crop.SeedType == seedType) ?? throw new RefusalException("种子不存在");
}
