namespace Corvane.Client;

// The board is loaded once and then follows the claims. When it has fallen out of step with the server, as after an
// account switch whose reload was lost, the server refuses all its cards, and an egg would hold it for good.
public sealed partial class HomeLayer
{
    /// <summary>What the requests for a board's cards depend on.</summary>
    private static string IdentityOf(CardData? record) => Json.Write(new
    {
        egg = record is { haveEggAward: true, eggAward: { } egg } ? new { egg.logId, egg.free } : null,
        tiers = record?.cardTypeList?.Select(tier =>
            new
            {
                tier.themeCodes,
                tier.cardInfo?.cardType,
                tier.cardInfo?.logId,
                tier.cardInfo?.lockState,
                tier.cardInfo?.canDouble,
            }),
    });

    /// <summary>For the answers about a card or an egg. A refusal shows its message and has the board checked.</summary>
    private bool IsAccepted<T>(RomateData<T> answer)
    {
        if (answer.SucceededOrAlert())
        {
            return true;
        }

        Api.Get(NetUrls.common_info, WhileOpen<RomateData<CardData>>(check =>
        {
            if (check.TryGet(out var record) && IdentityOf(record) != IdentityOf(cardData))
            {
                showGuiKa();
            }
        }));
        return false;
    }
}
