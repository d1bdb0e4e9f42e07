/*
 * Serves one timed offer: a GET describes it, and a POST takes it, credits a picked amount of gold
 * and returns that amount.
 */
namespace Corvane.Sandbox;

/// <summary>Gold for watching an advertisement: the one offer behind every free-coins button.</summary>
internal sealed class FreeCoins(World world)
{
    public static readonly TimedOffer Offer = new(Deeds.FreeCoins, 10, TimeSpan.FromSeconds(60), "今日免费金币已达上限");

    private static readonly int[] s_gifts = [3000, 4000, 5000, 6000, 8000];

    public void Map(Routes routes)
    {
        routes.Get("/corvane/api/free-award/gold", call => Offer.Describe(world, call.Player));
        routes.Post("/corvane/api/free-award/receive/gold", Receive);
    }

    private object Receive(ApiCall call)
    {
        // An exception from Take leaves the method before Earn, so no gold is credited then.
        var gift = Prize.Gold(Offer.Take(world, call).Pick(s_gifts));
        call.Player.Earn(gift);
        return new { awardNum = gift.Amount, awardType = gift.Kind };
    }
}
