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

    /// <summary>
    /// An unlock whose answer was lost may or may not have been taken. The card is covered again and cannot be played
    /// until the board has said which; if that question is lost too, the next touch sends the unlock again, which the
    /// server takes once.
    /// </summary>
    private void AskWhetherUnlocked(CardInfoData card)
    {
        card.clientlock = true;
        AlertUtils.Instance.OpenFloatAlert("网络异常，请重试");
        foreach (var face in _isClaiming ? [] : FacesOf(card))
        {
            face.Mask?.UpdateHelp();
        }

        UnlockAfterAbandonedHelp();

        Api.Get(NetUrls.common_info, WhileOpen<RomateData<CardData>>(OnBoard), WhileOpen(() => card.clientlock = false));

        void OnBoard(RomateData<CardData> answer)
        {
            card.clientlock = false;
            if (!answer.TryGet(out var record))
            {
                return;
            }

            GameManager.Account.RefreshAccount();
            if (record.cardTypeList?.Select(tier => tier.cardInfo).FirstOrDefault(known => known?.logId == card.logId) is { } known)
            {
                card.lockState = known.lockState;
                playlist.Refresh();
            }
            else
            {
                showGuiKa();
            }
        }
    }

    /// <summary>Every theme of a tier shows its one card.</summary>
    private IEnumerable<CardFace> FacesOf(CardInfoData card) => playlist.Children.OfType<Panel>()
        .SelectMany(tier => tier.Find<ListView>("wanfalist")?.Children.OfType<CardFace>() ?? [])
        .Where(face => face.Card == card);
}
