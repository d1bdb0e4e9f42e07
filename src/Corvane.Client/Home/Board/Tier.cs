namespace Corvane.Client;

/// <summary>The numbers of the three card tiers, as in <see cref="CardTypes.cardType"/>.</summary>
public static class Tier
{
    public const int Chuji = 1;
    public const int Zhongji = 2;
    public const int Gaoji = 3;
    public const int Count = 3;
}
