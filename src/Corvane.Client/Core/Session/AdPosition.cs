namespace Corvane.Client;

/// <summary>The platform's numbers for the places that offer a rewarded advertisement.</summary>
public static class AdPosition
{
    public const int UnlockCard = 8;
    public const int DoublePrize = 9;

    /// <summary>In the account bar and the lottery's views.</summary>
    public const int FreeCoins = 11;

    public const int FreeTicket = 13;
    public const int LeaderboardCoins = 15;
    public const int TaskCoins = 16;
    public const int DoubleHarvest = 23;
    public const int HomeCoins = 25;
    public const int FarmCoins = 27;
    public const int FarmEnvelope = 29;
    public const int ChatEnvelope = 31;

    private const int AnyInPelsin = 33;

    private static readonly Dictionary<int, int> s_inMorvel = new()
    {
        [UnlockCard] = 17,
        [DoublePrize] = 18,
        [FreeCoins] = 19,
        [FreeTicket] = 20,
        [LeaderboardCoins] = 21,
        [TaskCoins] = 22,
        [DoubleHarvest] = 24,
        [HomeCoins] = 26,
        [FarmCoins] = 28,
        [FarmEnvelope] = 30,
        [ChatEnvelope] = 32,
    };

    /// <summary>The number that the position has in the installed edition.</summary>
    public static int InEdition(int position, LocalDataManager installation)
    {
        if (installation.isMorvel())
        {
            return s_inMorvel.GetValueOrDefault(position, position);
        }

        return installation.isPelsin() ? AnyInPelsin : position;
    }
}
